using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Particles;

/// <summary>
/// Emits, moves and ages camera-facing particles: a steady rate plus timed bursts along a cone around
/// the transform's forward axis, with random start values, gravity and colour and size over lifetime.
/// Particles in world space stay where they were emitted when the system moves or is reparented.
/// Callers may also read and write the particles directly. Simulated and drawn by <see cref="ParticleSystemUpdater"/>.
/// </summary>
[RegisteredType("ParticleSystem")]
public sealed partial class ParticleSystem : Behaviour
{
    public bool Looping = true;

    /// <summary>Seconds in one cycle; bursts are timed within it, and a system that does not loop stops emitting after it.</summary>
    public float Duration = 5f;

    public bool PlayOnEnable = true;
    public SimulationSpace SimulationSpace = SimulationSpace.Local;
    public int MaxParticles = 1000;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate = 10f;

    /// <summary>When false a playing system emits nothing by itself; <see cref="Emit"/> still works.</summary>
    public bool EmissionEnabled = true;

    public ParticleBurst[] Bursts = Array.Empty<ParticleBurst>();
    public FloatRange StartLifetime = new(5f, 5f);
    public FloatRange StartSpeed = new(5f, 5f);
    public FloatRange StartSize = new(1f, 1f);

    /// <summary>Each particle's start colour is picked between these two.</summary>
    public Color StartColor = Color.White;
    public Color StartColorAlt = Color.White;

    /// <summary>Start rotation per axis, in degrees, picked between these.</summary>
    public Vector3 StartRotationMin;
    public Vector3 StartRotationMax;

    /// <summary>Half-angle in degrees of the emission cone around the forward axis.</summary>
    public float ConeAngle = 25f;

    /// <summary>Scale of world gravity (9.81 downwards) applied to every particle.</summary>
    public float GravityModifier;

    public Color ColorAtBirth = Color.White;
    public Color ColorAtDeath = Color.White;
    public float SizeAtBirth = 1f;
    public float SizeAtDeath = 1f;

    public Material? Material;

    /// <summary>Order among items of the same render queue; higher draws later.</summary>
    public int SortingOrder;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _cycleTime;
    private float _emitCarry;
    private bool _playing;
    private long _writtenFrame = -1;

    public bool IsPlaying => _playing;

    /// <summary>Playing, or still showing particles after a stop.</summary>
    public bool IsAlive => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while playing.</summary>
    public void Play()
    {
        if (_playing)
        {
            return;
        }
        _playing = true;
        _cycleTime = 0f;
        _emitCarry = 0f;
        _burstPending = true;
    }

    /// <summary>Stops emitting; the particles out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _count = 0;

    protected internal override void OnEnabled()
    {
        Runtime.Current.System<ParticleSystemUpdater>().Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => Runtime.Current.FindSystem<ParticleSystemUpdater>()?.Remove(this);

    /// <summary>Copies up to the span's length of the live particles; answers how many.</summary>
    public int GetParticles(Span<Particle> destination)
    {
        var n = Math.Min(destination.Length, _count);
        _particles.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    /// <summary>
    /// Replaces the live particles with the first <paramref name="count"/> given (at most <see cref="MaxParticles"/>).
    /// The write stands for the frame it is made in: that frame's simulation leaves them as written.
    /// </summary>
    public void SetParticles(ReadOnlySpan<Particle> source, int count)
    {
        var n = Math.Clamp(Math.Min(count, source.Length), 0, Math.Max(0, MaxParticles));
        EnsureCapacity(n);
        source[..n].CopyTo(_particles);
        _count = n;
        _writtenFrame = Runtime.Current.Time.FrameCount;
    }

    private void EnsureCapacity(int needed)
    {
        if (_particles.Length >= needed)
        {
            return;
        }
        var size = Math.Max(16, _particles.Length);
        while (size < needed)
        {
            size *= 2;
        }
        Array.Resize(ref _particles, size);
    }

    internal ReadOnlySpan<Particle> Live => _particles.AsSpan(0, _count);
}
