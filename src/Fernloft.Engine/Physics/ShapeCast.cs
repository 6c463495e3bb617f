using System.Numerics;

namespace Fernloft.Engine.Physics;

/// <summary>
/// Sweeps an upright core along a straight line against one placed shape by conservative advancement:
/// each step moves by the current gap, which can never pass through the target.
/// </summary>
internal static class ShapeCast
{
    /// <summary>Gap at which a cast counts as touching.</summary>
    public const float HitGap = 1e-4f;

    private const int MaxIterations = 64;

    /// <summary>
    /// First touch of <paramref name="caster"/> moving along the unit <paramref name="direction"/> for up to
    /// <paramref name="length"/>, touching meaning a gap of at most <paramref name="gap"/>. When
    /// <paramref name="skipStartInside"/> is set, a target the caster starts inside is no hit, nor one
    /// it starts against and moves away from.
    /// </summary>
    public static bool Cast(
        in WorldShape caster,
        Vector3 direction,
        float length,
        in WorldShape target,
        float gap,
        bool skipStartInside,
        out float distance,
        out Vector3 point,
        out Vector3 normal)
    {
        distance = 0f;
        var d = ShapeMath.Distance(caster, target, out point, out normal);
        if (d <= gap)
        {
            if (!skipStartInside)
            {
                return true;
            }
            return d >= -HitGap && Vector3.Dot(normal, direction) < 0f;
        }
        var t = 0f;
        for (var i = 0; i < MaxIterations; i++)
        {
            t += d;
            if (t > length || float.IsNaN(t))
            {
                return false;
            }
            d = ShapeMath.Distance(caster.Moved(direction * t), target, out point, out normal);
            if (d <= gap)
            {
                distance = t;
                return true;
            }
        }
        return false;
    }
}
