using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

/// <summary>A sphere that spring bones listing it are kept out of (a head that ears must not sink into).</summary>
[Fernloft.Engine.Assets.RegisteredType("SpringBoneCollider")]
public sealed class SpringBoneCollider : Behaviour
{
    public float Radius = 0.5f;

    /// <summary>Centre in the collider's local space.</summary>
    public Vector3 Center;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The radius under the largest axis of the world scale.</summary>
    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    /// <summary>Moves a sphere of the given radius out of this one; true when it had to.</summary>
    internal bool PushOut(ref Vector3 point, float radius)
    {
        var center = WorldCenter;
        var reach = WorldRadius + radius;
        var offset = point - center;
        var distanceSquared = offset.LengthSquared();
        if (distanceSquared >= reach * reach)
        {
            return false;
        }
        var distance = MathF.Sqrt(distanceSquared);
        point = distance > 1e-6f ? center + (offset * (reach / distance)) : center + new Vector3(0f, reach, 0f);
        return true;
    }
}
