using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>A scene read from a bundle for one load: its roots, freshly built as templates.</summary>
internal sealed class BundleScene : ISceneSource
{
    private readonly List<Entity> _roots;

    public BundleScene(List<Entity> roots) => _roots = roots;

    public IReadOnlyList<Entity> BuildRoots() => _roots;
}
