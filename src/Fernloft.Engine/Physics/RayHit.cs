using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Physics;

/// <summary>One hit of a ray or a cast: the point on the hit surface, its outward normal and how far the cast went.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The hit collider's body; null for a static collider.</summary>
    public Body? Body => Collider.OrNull()?.FindBody();

    public Entity Entity => Collider.Entity;
}
