using System.Numerics;

namespace Fernloft.Engine.Physics;

/// <summary>
/// Queries against the current runtime's physics. Casts report the nearest hits first, with the point
/// on the hit surface, its outward normal and the distance travelled; they skip triggers unless asked,
/// the colliders of an ignored body, and colliders they start inside. Capsules are always upright:
/// the two given points only set the capsule's centre and height.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    private static PhysicsWorld World => Runtime.Current.System<PhysicsWorld>();

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>The mask for one layer.</summary>
    public static int LayerMask(int layer) => 1 << layer;

    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = false, Body? ignore = null)
        => Nearest(WorldShape.Core(origin, 0f, 0f), direction, maxDistance, layerMask, includeTriggers, ignore, out hit);

    /// <summary>Writes the nearest hits into <paramref name="hits"/> and answers how many there are.</summary>
    public static int Raycast(Vector3 origin, Vector3 direction, Span<RayHit> hits, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = false, Body? ignore = null)
        => World.Cast(WorldShape.Core(origin, 0f, 0f), direction, maxDistance, layerMask, includeTriggers, ignore, hits);

    public static RayHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = false, Body? ignore = null)
        => World.CastAll(WorldShape.Core(origin, 0f, 0f), direction, maxDistance, layerMask, includeTriggers, ignore);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = false, Body? ignore = null)
        => Nearest(WorldShape.Core(origin, 0f, radius), direction, maxDistance, layerMask, includeTriggers, ignore, out hit);

    /// <summary>Sweeps a sphere against the solid colliders, skipping those it starts inside.</summary>
    public static int SphereCast(Vector3 origin, float radius, Vector3 direction, Span<RayHit> hits, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = false, Body? ignore = null)
        => World.Cast(WorldShape.Core(origin, 0f, radius), direction, maxDistance, layerMask, includeTriggers, ignore, hits);

    public static RayHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = false, Body? ignore = null)
        => World.CastAll(WorldShape.Core(origin, 0f, radius), direction, maxDistance, layerMask, includeTriggers, ignore);

    /// <summary>Sweeps the upright capsule whose end spheres are centred on <paramref name="point1"/> and <paramref name="point2"/>.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false, Body? ignore = null)
        => Nearest(Capsule(point1, point2, radius), direction, maxDistance, layerMask, includeTriggers, ignore, out hit);

    public static int CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, Span<RayHit> hits,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false, Body? ignore = null)
        => World.Cast(Capsule(point1, point2, radius), direction, maxDistance, layerMask, includeTriggers, ignore, hits);

    public static RayHit[] CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false, Body? ignore = null)
        => World.CastAll(Capsule(point1, point2, radius), direction, maxDistance, layerMask, includeTriggers, ignore);

    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
        => World.Overlap(WorldShape.Core(center, 0f, radius), layerMask, includeTriggers, results);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = false)
        => World.OverlapAll(WorldShape.Core(center, 0f, radius), layerMask, includeTriggers);

    public static int OverlapCapsule(Vector3 point1, Vector3 point2, float radius, Span<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
        => World.Overlap(Capsule(point1, point2, radius), layerMask, includeTriggers, results);

    public static Collider[] OverlapCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = AllLayers, bool includeTriggers = false)
        => World.OverlapAll(Capsule(point1, point2, radius), layerMask, includeTriggers);

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
        => World.Overlap(WorldShape.Box(center, rotation, halfExtents), layerMask, includeTriggers, results);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers, bool includeTriggers = false)
        => World.OverlapAll(WorldShape.Box(center, rotation, halfExtents), layerMask, includeTriggers);

    /// <summary>
    /// Whether two colliders overlap as they stand, and if so the direction to move <paramref name="a"/>
    /// and the distance that separates them.
    /// </summary>
    public static bool ComputePenetration(Collider a, Collider b, out Vector3 direction, out float distance)
    {
        var d = ShapeMath.Distance(a.Shape, b.Shape, out _, out var normal);
        if (d < 0f)
        {
            direction = normal;
            distance = -d;
            return true;
        }
        direction = Vector3.Zero;
        distance = 0f;
        return false;
    }

    private static bool Nearest(in WorldShape caster, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, Body? ignore, out RayHit hit)
        => World.Nearest(caster, direction, maxDistance, layerMask, includeTriggers, ignore, out hit);

    private static WorldShape Capsule(Vector3 point1, Vector3 point2, float radius)
        => WorldShape.Core((point1 + point2) * 0.5f, Vector3.Distance(point1, point2) * 0.5f, radius);
}
