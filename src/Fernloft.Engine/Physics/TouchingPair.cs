namespace Fernloft.Engine.Physics;

/// <summary>Two colliders that touched in a step; kept to tell beginnings, stays and ends apart.</summary>
internal readonly record struct TouchingPair(Collider Mover, Collider Other, bool IsTrigger);
