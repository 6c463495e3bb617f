using GameCore = Fernloft.Game.Core.Core;

namespace Fernloft.Game.Tests.Core;

public class CoreStartupTests
{
    [Fact]
    public void The_core_clones_its_templates_registers_them_and_is_loaded_once() => Boot.Fresh(typeof(CoreStartupTests), nameof(StartupScenario));

    private static string StartupScenario(string _)
    {
        using var host = Boot.MainCore();
        var core = CoreBase<GameCore>.instance!;
        var manager = core.messageManager!;
        Assert.True(CoreBase<GameCore>.Loaded);
        Assert.False(manager.Entity.IsTemplate);
        Assert.Equal("MessageManager", manager.Entity.Name);
        Assert.Same(core.Transform, manager.Transform.Parent);
        Assert.True(manager.loaded && manager.initedByCore);
        Assert.Same(manager, MessageManager.instance);
        Assert.Same(manager, CoreManagerBase<CoreMessageManager>.coreInstance);
        Assert.Same(manager, ManagerBase.GetInstanceForManagerName("CoreMessageManager"));
        Assert.Same(manager, CoreBase<GameCore>.GetManagerInstance(typeof(MessageManager)));
        Assert.Null(CoreBase<GameCore>.GetManagerInstance(typeof(CoreMessageManager)));

        manager.DeinitInternal();
        Assert.Null(ManagerBase.GetInstanceForManagerName("MessageManager"));
        Assert.Null(MessageManager.instance);
        Assert.Same(manager, CoreManagerBase<CoreMessageManager>.coreInstance);
        return "ok";
    }

    [Fact]
    public void Quitting_hides_the_core_and_kept_objects_go_with_the_reset_list() => Boot.Fresh(typeof(CoreStartupTests), nameof(QuitScenario));

    private static string QuitScenario(string _)
    {
        using var host = Boot.MainCore();
        var kept = new Entity("Kept");
        kept.AddComponent<CoreDoNotDestroyOnLoad>();
        var spared = new Entity("Spared");
        spared.SetActive(false);
        spared.AddComponent<CoreDoNotDestroyOnLoad>().resetsWithCore = false;
        spared.SetActive(true);
        CoreBase<GameCore>.DestroyDoNotDestroyOnLoadList();
        host.Run();
        Assert.False(kept.Exists());
        Assert.True(spared.Exists());

        Assert.NotNull(GCR.instance);
        Assert.Same(GCR.instance, GCR.instance);
        host.Runtime.Quit();
        Assert.Null(CoreBase<GameCore>.instance);
        Assert.False(CoreBase<GameCore>.Loaded);
        Assert.Null(GCR.instance);
        return "ok";
    }
}
