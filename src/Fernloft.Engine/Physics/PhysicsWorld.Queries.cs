/*
 * Answers casts and overlap tests against the live colliders where they stand now. Cast and
 * Overlap scan the world's list, filter with Accepts, throw out far colliders with a bounds test
 * and only then run the exact shape test, writing into the caller's span. Nearest, CastAll and
 * OverlapAll wrap them with buffers kept on the world, so calls to the same one must not run on
 * two threads at once.
 */
using System.Numerics;

namespace Fernloft.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private RayHit[] _hitScratch = new RayHit[32];
    private Collider[] _overlapScratch = new Collider[32];
    private readonly RayHit[] _nearest = new RayHit[1];

    /// <summary>
    /// Sweeps an upright core against the live colliders and keeps the nearest hits, sorted by distance,
    /// up to the room in <paramref name="hits"/>. Skips triggers unless asked, the colliders of
    /// <paramref name="ignore"/>, and colliders the core starts inside.
    /// </summary>
    internal int Cast(in WorldShape caster, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, Body? ignore, Span<RayHit> hits)
    {
        // The negated comparison turns NaN away along with negative lengths; 0 and infinity pass.
        if (hits.Length == 0 || !(maxDistance >= 0f) || !Normalise(ref direction))
        {
            return 0;
        }
        var count = 0;
        // A zero component becomes an infinity here, which RayMeetsBox reads as no movement on
        // that axis.
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        var reach = caster.Bounds.Extents;
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask, includeTriggers, ignore))
            {
                continue;
            }
            var target = collider.Shape;
            // Growing the target by the caster's extents lets the caster shrink to its centre: a
            // half-width of 0.5 against one of 1 becomes a ray against 1.5.
            var slab = new Rendering.Bounds(target.Bounds.Center, target.Bounds.Extents + reach);
            if (!RayMeetsBox(caster.Center, inverse, slab, maxDistance))
            {
                continue;
            }
            if (!ShapeCast.Cast(caster, direction, maxDistance, target, ShapeCast.HitGap, skipStartInside: true, out var distance, out var point, out var normal))
            {
                continue;
            }
            count = Insert(hits, count, new RayHit(point, normal, distance, collider));
        }
        return count;
    }

    /// <summary>Colliders whose shapes meet the given one, in the order they joined the world.</summary>
    internal int Overlap(in WorldShape shape, int layerMask, bool includeTriggers, Span<Collider> results)
    {
        var count = 0;
        foreach (var collider in _colliders)
        {
            if (count == results.Length)
            {
                break;
            }
            if (!Accepts(collider, layerMask, includeTriggers, null))
            {
                continue;
            }
            var target = collider.Shape;
            if (shape.Bounds.Intersects(target.Bounds) && ShapeMath.Distance(shape, target, out _, out _) <= 0f)
            {
                results[count++] = collider;
            }
        }
        return count;
    }

    internal bool Nearest(in WorldShape caster, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, Body? ignore, out RayHit hit)
    {
        // A one-slot span makes Insert keep just the closest hit; on a tie the collider that
        // joined first stays.
        var found = Cast(caster, direction, maxDistance, layerMask, includeTriggers, ignore, _nearest) > 0;
        hit = found ? _nearest[0] : default;
        _nearest[0] = default;
        return found;
    }

    /// <summary>Every hit of a cast, in a new array sorted by distance.</summary>
    internal RayHit[] CastAll(in WorldShape caster, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, Body? ignore)
    {
        while (true)
        {
            var count = Cast(caster, direction, maxDistance, layerMask, includeTriggers, ignore, _hitScratch);
            // A full buffer can't tell an exact fit from hits left out, so 32 hits in 32 slots
            // cause another run with 64, while 31 are returned. A cast gives at most one hit per
            // collider, so the doubling comes to an end.
            if (count < _hitScratch.Length)
            {
                var result = _hitScratch.AsSpan(0, count).ToArray();
                // A hit left in the scratch would keep its collider, and through it a destroyed scene, alive.
                Array.Clear(_hitScratch, 0, count);
                return result;
            }
            _hitScratch = new RayHit[_hitScratch.Length * 2];
        }
    }

    /// <summary>Every collider meeting a shape, in a new array.</summary>
    internal Collider[] OverlapAll(in WorldShape shape, int layerMask, bool includeTriggers)
    {
        while (true)
        {
            var count = Overlap(shape, layerMask, includeTriggers, _overlapScratch);
            if (count < _overlapScratch.Length)
            {
                var result = _overlapScratch.AsSpan(0, count).ToArray();
                Array.Clear(_overlapScratch);
                return result;
            }
            _overlapScratch = new Collider[_overlapScratch.Length * 2];
        }
    }

    private static bool Accepts(Collider collider, int layerMask, bool includeTriggers, Body? ignore)
    {
        if (!collider.Live || (!includeTriggers && collider.IsTrigger) || (layerMask & (1 << collider.RawEntity.RawLayer)) == 0)
        {
            return false;
        }
        // The null test matters: a static collider has no body, so its null would otherwise equal
        // a null ignore and leave it out.
        return ignore is null || collider.FindBody() != ignore;
    }

    /// <summary>
    /// Keeps the filled part sorted and within the span, and returns its new length. With 1, 3, 5
    /// in three slots, a hit at 2 moves 3 up, drops 5 and leaves 1, 2, 3; a hit at 9 finds no slot
    /// and changes nothing.
    /// </summary>
    private static int Insert(Span<RayHit> hits, int count, RayHit hit)
    {
        var at = count;
        while (at > 0 && hits[at - 1].Distance > hit.Distance)
        {
            at--;
        }
        if (at >= hits.Length)
        {
            return count;
        }
        var last = Math.Min(count, hits.Length - 1);
        for (var i = last; i > at; i--)
        {
            hits[i] = hits[i - 1];
        }
        hits[at] = hit;
        return Math.Min(count + 1, hits.Length);
    }

    /// <summary>
    /// Fails for a zero, NaN or infinite length and then leaves the vector as it was.
    /// </summary>
    private static bool Normalise(ref Vector3 direction)
    {
        var length = direction.Length();
        if (!(length > 0f) || float.IsInfinity(length))
        {
            return false;
        }
        direction /= length;
        return true;
    }

    /// <summary>Slab test of a ray against a box, for skipping colliders a cast cannot reach.</summary>
    private static bool RayMeetsBox(Vector3 origin, Vector3 inverse, Rendering.Bounds box, float maxDistance)
    {
        var min = box.Min;
        var max = box.Max;
        var near = 0f;
        var far = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var inv = inverse[axis];
            // Multiplying by the infinity would give NaN for an origin exactly on a face, so an
            // axis without motion only checks that the origin lies between the faces.
            if (float.IsInfinity(inv))
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }
                continue;
            }
            var t1 = (min[axis] - o) * inv;
            var t2 = (max[axis] - o) * inv;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            // Narrows the stretch of the ray that lies inside the slabs so far. For a box from 2
            // to 4 ahead and a reach of 1, near is 2 and far is 1, so it misses; near starting at
            // 0 rejects boxes behind the origin in the same way.
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far)
            {
                return false;
            }
        }
        return true;
    }
}
