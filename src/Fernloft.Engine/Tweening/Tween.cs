namespace Fernloft.Engine.Tweening;

/// <summary>
/// A handle to a running tween or sequence. The default handle, and any handle once its tween is
/// killed, refers to nothing: every query then answers a neutral value and every operation does
/// nothing, even after the tween object has been reused for another tween.
/// </summary>
public readonly partial struct Tween : ITweenHandle, IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _generation;

    internal Tween(TweenCore core)
    {
        _core = core;
        _generation = core.Generation;
    }

    /// <summary>The live tween, or null once killed.</summary>
    internal TweenCore? Core => _core is not null && _core.Generation == _generation && !_core.Killed ? _core : null;

    public Tween AsTween => this;

    /// <summary>True until the tween is killed (by a kill or by completing with auto-kill on).</summary>
    public bool IsActive => Core is not null;

    public bool IsPlaying => Core?.IsPlaying ?? false;

    public bool IsComplete => Core?.Completed ?? false;

    public bool IsBackwards => Core?.Backwards ?? false;

    public bool IsSequence => Core is SequenceCore;

    /// <summary>True once the delay has passed and the tween has read its start values.</summary>
    public bool HasStarted => Core?.Started ?? false;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => Core?.Duration ?? 0f;

    /// <summary>Seconds of all loops, without the delay; infinite for endless loops.</summary>
    public float FullDuration => Core?.FullDuration ?? 0f;

    public float Delay => Core?.Delay ?? 0f;

    /// <summary>Seconds played since the delay, loops included.</summary>
    public float Elapsed => Core?.Elapsed ?? 0f;

    /// <summary>Seconds into the current loop.</summary>
    public float LoopElapsed => Core?.LoopTime ?? 0f;

    /// <summary>Share of all loops played, 0..1; of the current loop for endless loops.</summary>
    public float ElapsedPercentage
    {
        get
        {
            var core = Core;
            if (core is null)
            {
                return 0f;
            }
            if (core.Infinite)
            {
                return core.Duration > 0f ? core.LoopTime / core.Duration : 1f;
            }
            var full = core.FullDuration;
            return full > 0f ? core.Elapsed / full : core.Completed ? 1f : 0f;
        }
    }

    /// <summary>The loop count as set: 0 and 1 play once, -1 forever.</summary>
    public int Loops => Core?.Loops ?? 0;

    public int CompletedLoops => Core?.CompletedLoops ?? 0;

    public object? Id => Core?.Id;

    public object? Target => Core?.Target;

    public Action? StartCallback => Core?.OnStart;

    public Action? PlayCallback => Core?.OnPlay;

    public Action? UpdateCallback => Core?.OnUpdate;

    public Action? StepCompleteCallback => Core?.OnStepComplete;

    public Action? CompleteCallback => Core?.OnComplete;

    public Action? KillCallback => Core?.OnKill;

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _generation);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
