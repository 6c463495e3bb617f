/*
 * Translates the engine's lifecycle calls into the managed hooks. Enabling starts a routine that
 * waits for the manager, and disabling or destroying must settle whatever state that registration
 * has reached.
 */
namespace Fernloft.Game.Core;

public abstract partial class ManagedBehaviour
{
    protected override void OnCreated()
    {
        // The instance is set first so that MAwake and UAwake can already use it.
        SetInstanceInternal();
        AwakeInternal();
        UAwake();
    }

    protected override void OnEnabled()
    {
        var host = GCR.instance;
        if (managedRegistered || host is null)
        {
            return;
        }
        _registerWithManagerRoutine = host.StartRoutine(RegisterWithManager());
    }

    protected override void OnDisabled()
    {
        if (CoreBase<Core>.Quitting || CoreBase<Core>.IsResetting)
        {
            return;
        }
        // A null routine means registration finished, so the manager is told and the disable is
        // left to it.
        if (managedRegistered && _registerWithManagerRoutine is null)
        {
            UnregisterWithManager();
            return;
        }
        if (_registerWithManagerRoutine is not null)
        {
            GCR.instance?.StopRoutine(_registerWithManagerRoutine);
            _registerWithManagerRoutine = null;
            managedRegistered = false;
        }
        // Disabled before the manager took over: the missed MStart and MOnEnable run here, so
        // MOnDisable has its pair.
        if (!managedStarted)
        {
            managedStarted = true;
            MStart();
        }
        if (!managedEnabled)
        {
            managedEnabled = true;
            managedDisabled = false;
            MOnEnable();
        }
        OnDisableInternal();
    }

    protected override void OnDestroyed()
    {
        var manager = CoreBase<Core>.Quitting ? null : Manager;
        if (manager is not null)
        {
            UnsetInstanceInternal();
            // A disable the manager still owed is delivered now, ahead of MOnDestroy.
            if (manager.RemoveOwedDisable(this))
            {
                managedEnabled = false;
                managedDisabled = true;
                MOnDisable();
            }
            MOnDestroy();
        }
        // Also without a manager: a destroyed component must hear nothing more.
        _enabledListeners?.DropAll();
        _listeners?.DropAll();
    }
}
