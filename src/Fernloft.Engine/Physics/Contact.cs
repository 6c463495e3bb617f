using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Physics;

/// <summary>
/// A solid contact as one side sees it: the first touching point, the normal pointing from the other
/// collider at this side, and the other collider with its body and the top of its bounds.
/// </summary>
public readonly record struct Contact(Collider Collider, Collider Other, Vector3 Point, Vector3 Normal, float OtherTop)
{
    /// <summary>The other collider's body; null when it is static.</summary>
    public Body? OtherBody => Other.OrNull()?.FindBody();

    public Entity OtherEntity => Other.Entity;
}
