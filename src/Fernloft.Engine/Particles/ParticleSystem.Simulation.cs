/*
 * Advances a particle system by one frame and creates its particles. Simulate ages and moves the
 * live ones, closes the gaps left by the dead, then lets EmitForTime add the steady flow and the
 * bursts that fall due. Everything ends in Emit, which callers may also use directly. Because
 * emission comes last, a new particle is first aged on a later frame.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Particles;

public sealed partial class ParticleSystem
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);
    /// <summary>
    /// Set by Play and at each wrap of the cycle, so bursts timed at 0 fire once per cycle.
    /// </summary>
    private bool _burstPending;

    /// <summary>Emits a number of particles at once, as a burst would.</summary>
    public void Emit(int count)
    {
        var random = Runtime.Current.EffectsRandom;
        var transform = Transform;
        var world = SimulationSpace == SimulationSpace.World;
        var origin = world ? transform.Position : Vector3.Zero;
        var rotation = world ? transform.Rotation : Quaternion.Identity;
        var limit = Math.Max(0, MaxParticles);
        // Particles beyond the limit are dropped, not held for later.
        for (var i = 0; i < count && _count < limit; i++)
        {
            EnsureCapacity(_count + 1);
            var angle = random.Range(0f, ConeAngle) * MathUtil.Deg2Rad;
            var around = random.Range(0f, MathF.Tau);
            var direction = new Vector3(MathF.Sin(angle) * MathF.Cos(around), MathF.Sin(angle) * MathF.Sin(around), MathF.Cos(angle));
            var life = Math.Max(0f, StartLifetime.Pick(random));
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(direction, rotation) * StartSpeed.Pick(random),
                Rotation3D = Vector3.Lerp(StartRotationMin, StartRotationMax, random.Value),
                StartSize = StartSize.Pick(random),
                StartColor = Rendering.Color.Lerp(StartColor, StartColorAlt, random.Value),
                RemainingLifetime = life,
                StartLifetime = life,
            };
        }
    }

    /// <summary>Ages, moves and emits for one frame of scaled time.</summary>
    internal void Simulate(float delta)
    {
        // After SetParticles the whole frame is skipped, so emission and the cycle clock stand
        // still too.
        if (_writtenFrame == Runtime.Current.Time.FrameCount || delta <= 0f)
        {
            return;
        }
        var pull = Gravity * GravityModifier * delta;
        if (SimulationSpace == SimulationSpace.Local && pull != Vector3.Zero)
        {
            // Local velocities turn with the transform, so world gravity is brought into the same
            // space.
            pull = Transform.InverseTransformDirection(pull);
        }
        // Survivors slide down in order; kept never passes i, so no unread particle is
        // overwritten.
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.RemainingLifetime -= delta;
            if (p.RemainingLifetime <= 0f)
            {
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * delta;
            _particles[kept++] = p;
        }
        _count = kept;
        if (_playing && EmissionEnabled)
        {
            EmitForTime(delta);
        }
    }

    private void EmitForTime(float delta)
    {
        // The loop below subtracts this each pass, so a zero duration would never let it end.
        var duration = Math.Max(Duration, 0.0001f);
        var from = _cycleTime;
        var to = from + delta;
        _emitCarry += Math.Max(0f, EmissionRate) * delta;
        var steady = (int)_emitCarry;
        // The fraction carries over: at 10 per second and 0.016 s frames, the seventh frame
        // reaches 1.12, emits one and keeps 0.12.
        _emitCarry -= steady;
        Emit(steady);
        while (true)
        {
            EmitBursts(from, Math.Min(to, duration));
            if (to < duration)
            {
                _cycleTime = to;
                return;
            }
            if (!Looping)
            {
                _playing = false;
                _cycleTime = duration;
                return;
            }
            // A frame may cross the cycle's end: from 4.9 to 5.2 with a duration of 5, bursts up
            // to 5 fire first, then those from 0 to 0.2.
            to -= duration;
            from = 0f;
            _burstPending = true;
        }
    }

    private void EmitBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            // A burst at the very start of a cycle fires once, when the cycle begins.
            var starts = burst.Time <= 0f && _burstPending;
            // The start is excluded and the end included, so a burst exactly on a frame boundary
            // is not fired twice.
            if (starts || (burst.Time > from && burst.Time <= to))
            {
                Emit(burst.Count);
            }
        }
        _burstPending = false;
    }
}
