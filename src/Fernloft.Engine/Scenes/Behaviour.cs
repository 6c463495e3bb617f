namespace Fernloft.Engine.Scenes;

/// <summary>
/// A component with life-cycle hooks, routines and delayed calls. Hooks are virtual and empty;
/// the engine calls only the per-frame hooks a type overrides.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Whether the component takes part; toggling runs the enable or disable hook at once.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            ThrowIfDestroyed();
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            Runtime.Current.Lifecycle.BehaviourEnabledChanged(this);
        }
    }

    internal bool RawEnabled => _enabled;

    internal void SetEnabledRaw(bool enabled) => _enabled = enabled;

    /// <summary>Enabled, awoken and on an entity active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && Awoken && RawEntity.IsActiveInHierarchyRaw;

    internal bool HookEnabled { get; set; }

    internal bool Started { get; set; }

    /// <summary>Runs once, the first time the entity is active: on adding, cloning or activation.</summary>
    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, before the first frame or step in which the component is enabled.</summary>
    protected internal virtual void OnStarted()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Runs each physics step, before the simulation.</summary>
    protected internal virtual void OnStep()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>The application was paused (window closed or hidden) or resumed.</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnFocus(bool focused)
    {
    }

    /// <summary>The application is quitting; runs before any disable or destruction hook of the teardown.</summary>
    protected internal virtual void OnQuit()
    {
    }
}
