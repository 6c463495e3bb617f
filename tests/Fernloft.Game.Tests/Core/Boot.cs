namespace Fernloft.Game.Tests.Core;

/// <summary>Starts a main core with a message manager for tests of the framework.</summary>
internal static class Boot
{
    public static HeadlessHost MainCore()
    {
        var host = new HeadlessHost();
        var template = Entity.CreateTemplate("MessageManagerTemplate");
        var manager = template.AddComponent<MessageManager>();
        var core = new Entity("Core");
        core.SetActive(false);
        core.AddComponent<Fernloft.Game.Core.Core>().messageManager = manager;
        core.SetActive(true);
        host.Run();
        return host;
    }
}
