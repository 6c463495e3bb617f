using Fernloft.Engine.Scenes;

namespace Fernloft.Desktop.Demo;

/// <summary>A one-object scene the window opens until the game has scenes of its own.</summary>
internal sealed class DemoScene : ISceneSource
{
    public const string Name = "Demo";

    public IReadOnlyList<Entity> BuildRoots()
    {
        var root = Entity.CreateTemplate("Demo");
        root.AddComponent<DemoBackdrop>();
        return [root];
    }
}
