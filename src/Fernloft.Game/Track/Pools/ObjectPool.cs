using Fernloft.Engine.Scenes;
namespace Fernloft.Game.Track;

/// <summary>The instances of one template: those waiting to spawn, oldest first, and every one ever made.</summary>
public sealed class ObjectPool
{
    public Entity? prefab;
    public int poolSize;
    public bool reparentToPoolManager = true;
    public Queue<Entity> unused = new();
    public List<Entity> all = new();
}
