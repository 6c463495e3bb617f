namespace Fernloft.Engine.Scenes;

/// <summary>
/// Builds a scene's content as fresh inert template roots each time the scene loads;
/// the loader then brings them to life in the new scene.
/// </summary>
public interface ISceneSource
{
    IReadOnlyList<Entity> BuildRoots();
}
