namespace Fernloft.Engine;

/// <summary>
/// A subsystem driven by the frame loop (physics, tweens, animation, audio, interface, drawing).
/// Systems are created on first use through <see cref="Runtime.System{T}"/> and run in <see cref="Order"/>.
/// </summary>
public abstract class EngineSystem
{
    protected internal Runtime Runtime { get; internal set; } = null!;

    /// <summary>Lower runs first within each phase.</summary>
    public virtual int Order => 0;

    /// <summary>Once per physics step, after the behaviours' step hooks.</summary>
    protected internal virtual void Step(float delta)
    {
    }

    /// <summary>After all steps of a frame, before the frame's updates.</summary>
    protected internal virtual void AfterSteps()
    {
    }

    /// <summary>After updates and routines: animation, tweens, particles.</summary>
    protected internal virtual void Animate()
    {
    }

    /// <summary>After late updates: layout of the interface.</summary>
    protected internal virtual void Layout()
    {
    }

    /// <summary>Adds this system's share of the frame's drawing.</summary>
    protected internal virtual void Draw(Rendering.DrawList drawList)
    {
    }

    /// <summary>After end-of-frame routines and destruction.</summary>
    protected internal virtual void EndFrame()
    {
    }

    /// <summary>The runtime is being torn down.</summary>
    protected internal virtual void Shutdown()
    {
    }
}
