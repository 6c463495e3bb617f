/*
 * Works out which colliders touched during a step and tells their handlers once the step is over.
 * FindTouchingPairs reads the StepBody, StepStart and StepEnd that Step has filled in, tests pairs
 * with Touch and compares them with the pairs kept from the step before. The differences become
 * queued events, and DispatchEvents sends them to both sides after the bodies' EndStep. The
 * handler lists are scratch space shared between sends, while the touching pairs carry over from
 * step to step.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Gap at which two colliders count as touching.</summary>
    private const float ContactGap = 0.005f;

    private readonly List<PairEvent> _events = new();
    private readonly List<IContactHandler> _contactHandlers = new();
    private readonly List<ITriggerHandler> _triggerHandlers = new();
    /// <summary>
    /// Pairs from the last finished step, by the key FindTouchingPairs builds; the second
    /// dictionary collects the current step and the two then swap roles, so their storage is
    /// reused.
    /// </summary>
    private Dictionary<long, TouchingPair> _touching = new();
    private Dictionary<long, TouchingPair> _touchingNext = new();

    private void FindTouchingPairs()
    {
        _touchingNext.Clear();
        foreach (var mover in _colliders)
        {
            var body = mover.StepBody;
            // A mover needs a dynamic, active body that detects collisions. Solid then turns down
            // dynamic partners and the mover's own body, so a pair turns up in one order only, and
            // two kinematic or two dynamic bodies raise nothing.
            if (body is null || body.IsKinematic || !body.DetectCollisions || !body.IsActiveAndEnabled || !mover.Live)
            {
                continue;
            }
            var moverReach = Union(mover.StepStart.Bounds, mover.StepEnd.Bounds);
            foreach (var other in _colliders)
            {
                if (!Solid(other.StepBody, body) || !other.Live)
                {
                    continue;
                }
                var otherReach = Union(other.StepStart.Bounds, other.StepEnd.Bounds);
                if (!Grow(moverReach, ContactGap).Intersects(otherReach) || !Touch(mover, other, out var point, out var normal))
                {
                    continue;
                }
                // The mover's id fills the high half and the other's the low half: ids 3 and 7
                // give 0x0000000300000007. The uint cast stops a negative id from spreading its
                // sign bits over the mover's half.
                var key = ((long)mover.InstanceId << 32) | (uint)other.InstanceId;
                var isTrigger = mover.IsTrigger || other.IsTrigger;
                _touchingNext[key] = new TouchingPair(mover, other, isTrigger);
                if (!_touching.ContainsKey(key))
                {
                    // Handlers may despawn either side, so contacts wait until the step is over.
                    _events.Add(new PairEvent(isTrigger ? PairEventKind.TriggerEnter : PairEventKind.ContactEnter, mover, other, point, normal));
                }
                else if (isTrigger)
                {
                    _events.Add(new PairEvent(PairEventKind.TriggerStay, mover, other, point, normal));
                }
            }
        }
        // Only triggers report an end, and this also covers colliders that left the world or
        // stopped being live, since those drop out of the loops above. A contact that ends just
        // leaves the dictionary, so touching again later counts as a new enter.
        foreach (var (key, pair) in _touching)
        {
            if (pair.IsTrigger && !_touchingNext.ContainsKey(key))
            {
                _events.Add(new PairEvent(PairEventKind.TriggerExit, pair.Mover, pair.Other, Vector3.Zero, Vector3.Zero));
            }
        }
        (_touching, _touchingNext) = (_touchingNext, _touching);
        _touchingNext.Clear();
    }

    /// <summary>Whether the two touched at any time in the step, sweeping the mover's motion relative to the other one.</summary>
    private static bool Touch(Collider mover, Collider other, out Vector3 point, out Vector3 normal)
    {
        // Working relative to the other collider turns two motions into one. A mover going from x
        // 0 to 4 while the other goes from 3 to 1 has a relative motion of 6, so its sweep starts
        // at 4 - 6 = -2 against the other at 1, the same 3 apart as at the start.
        var otherMotion = other.StepEnd.Center - other.StepStart.Center;
        var relative = (mover.StepEnd.Center - mover.StepStart.Center) - otherMotion;
        var length = relative.Length();
        // Almost no relative motion gives no usable direction; a fixed unit vector and a length of
        // 0 reduce the sweep to a test of the placement at hand.
        var direction = length > 1e-7f ? relative / length : Vector3.UnitY;
        if (length <= 1e-7f)
        {
            length = 0f;
        }
        bool hit;
        float travelled;
        if (!mover.StepEnd.IsBox)
        {
            hit = ShapeCast.Cast(mover.StepEnd.Moved(-relative), direction, length, other.StepEnd, ContactGap, skipStartInside: false, out travelled, out point, out normal);
        }
        else if (!other.StepEnd.IsBox)
        {
            // Sweep the round one instead, the other way, and turn the answer round.
            hit = ShapeCast.Cast(other.StepEnd.Moved(relative), -direction, length, mover.StepEnd, ContactGap, skipStartInside: false, out travelled, out point, out var n);
            normal = -n;
        }
        else
        {
            return ShapeMath.Distance(mover.StepEnd, other.StepEnd, out point, out normal) <= ContactGap;
        }
        if (hit && length > 0f)
        {
            // The sweep ran in the other's final place; put the point where the other stood at the touch.
            point -= otherMotion * (1f - (travelled / length));
        }
        return hit;
    }

    private void DispatchEvents()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            switch (e.Kind)
            {
                case PairEventKind.ContactEnter:
                    if (e.Mover.Live && e.Other.Live)
                    {
                        SendContact(e.Mover, e.Other, e.Point, e.Normal);
                        // The normal handed to a side points towards that side, hence the sign
                        // change for the second call.
                        SendContact(e.Other, e.Mover, e.Point, -e.Normal);
                    }
                    break;
                case PairEventKind.TriggerExit:
                    // An exit can come from one side being switched off, so the other must hear of
                    // it even though the pair is no longer live.
                    SendTrigger(e.Kind, e.Mover, e.Other, requireLive: false);
                    SendTrigger(e.Kind, e.Other, e.Mover, requireLive: false);
                    break;
                default:
                    SendTrigger(e.Kind, e.Mover, e.Other, requireLive: true);
                    SendTrigger(e.Kind, e.Other, e.Mover, requireLive: true);
                    break;
            }
        }
        _events.Clear();
    }

    private void SendContact(Collider self, Collider other, Vector3 point, Vector3 normal)
    {
        CollectHandlers(self, _contactHandlers);
        for (var i = 0; i < _contactHandlers.Count; i++)
        {
            // An earlier handler may have switched either side off.
            if (!self.Live || !other.Live)
            {
                break;
            }
            var handler = _contactHandlers[i];
            if (handler is Behaviour { IsActiveAndEnabled: false })
            {
                continue;
            }
            // A throwing handler is logged and the loop goes on, so it can't cost the others their
            // call or leave the event queue half sent.
            try
            {
                handler.OnContactEnter(new Contact(self, other, point, normal, other.Bounds.Max.Y));
            }
            catch (Exception e)
            {
                Log.Exception(e, $"contact handler on {self}");
            }
        }
        _contactHandlers.Clear();
    }

    private void SendTrigger(PairEventKind kind, Collider self, Collider other, bool requireLive)
    {
        // A destroyed collider gets no callback, not even an exit, though the other one passed to
        // an exit handler may itself be destroyed or switched off.
        if (self.IsDestroyed)
        {
            return;
        }
        CollectHandlers(self, _triggerHandlers);
        for (var i = 0; i < _triggerHandlers.Count; i++)
        {
            if (requireLive && (!self.Live || !other.Live))
            {
                break;
            }
            var handler = _triggerHandlers[i];
            if (handler is Behaviour { IsActiveAndEnabled: false })
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case PairEventKind.TriggerEnter:
                        handler.OnTriggerEnter(other);
                        break;
                    case PairEventKind.TriggerStay:
                        handler.OnTriggerStay(other);
                        break;
                    default:
                        handler.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"trigger handler on {self}");
            }
        }
        _triggerHandlers.Clear();
    }

    /// <summary>Handlers on the collider's entity, then on its body's entity when that is another one.</summary>
    private static void CollectHandlers<T>(Collider collider, List<T> handlers) where T : class
    {
        handlers.Clear();
        var entity = collider.RawEntity;
        if (entity.IsDestroyed)
        {
            return;
        }
        entity.GetComponents(handlers);
        var body = collider.FindBody();
        // Comparing the entities keeps a handler that shares one entity with both collider and
        // body from being collected, and so called, twice.
        if (body is not null && body.RawEntity != entity && !body.RawEntity.IsDestroyed)
        {
            body.RawEntity.GetComponents(handlers);
        }
    }

    private static Rendering.Bounds Union(Rendering.Bounds a, Rendering.Bounds b)
        => Rendering.Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    private static Rendering.Bounds Grow(Rendering.Bounds b, float by) => b with { Extents = b.Extents + new Vector3(by) };
}
