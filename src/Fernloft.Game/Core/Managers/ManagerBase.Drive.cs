/*
 * Moves a manager through its life on the engine's hooks. Enabling starts a routine that waits for
 * the main core and joins it unless it already holds a manager of this type; starting runs another
 * that waits for loaded, wakes the components and calls MStart. OnFrame drives the registered
 * lists, and destruction leaves the core and drops the listeners.
 */
using System.Collections;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

public abstract partial class ManagerBase
{
    protected override void OnEnabled() => StartRoutine(WaitForCoreAndInit());

    protected override void OnStarted() => StartRoutine(WaitForLoadedAndStart());

    private IEnumerator WaitForCoreAndInit()
    {
        while (!CoreBase<Core>.Loaded)
        {
            yield return null;
        }
        if (!_inited && CoreBase<Core>.GetManagerInstance(GetTypeCached()) is null)
        {
            CoreBase<Core>.instance?.AddSceneManagerAndInit(this);
        }
    }

    private IEnumerator WaitForLoadedAndStart()
    {
        // Either core is enough for MStart, but OnFrame waits for the main one, so a manager can
        // be started under the splash core and get no MUpdate yet.
        while (!((CoreBase<Core>.Loaded || CoreBase<SplashCore>.Loaded) && loaded))
        {
            yield return null;
        }
        for (var i = 0; i < _registeredBehaviours.Count; i++)
        {
            _registeredBehaviours[i].AwakeInternal();
        }
        MStart();
    }

    /// <summary>The per-frame drive: waking, enabling, starting, disabling, then updates, in registration order.</summary>
    protected override void OnFrame()
    {
        if (!_inited || !loaded || !CoreBase<Core>.Loaded)
        {
            return;
        }
        ValidateRegisteredBehaviours();
        // Each phase covers the whole list before the next begins. Count is read again on every
        // turn, so a component registered during a pass is still reached in it.
        for (var i = 0; i < _registeredBehaviours.Count; i++)
        {
            _registeredBehaviours[i].AwakeInternal();
        }
        for (var i = 0; i < _registeredBehaviours.Count; i++)
        {
            _registeredBehaviours[i].OnEnableInternal();
        }
        for (var i = 0; i < _registeredBehaviours.Count; i++)
        {
            _registeredBehaviours[i].StartInternal();
        }
        for (var i = 0; i < _registeredDisableBehaviours.Count; i++)
        {
            _registeredDisableBehaviours[i].OnDisableInternal();
        }
        if (_registeredDisableBehaviours.Count > 0)
        {
            _registeredDisableBehaviours.Clear();
        }
        UpdateInternal();
    }

    public void ValidateRegisteredBehaviours()
    {
        // Backwards, so RemoveAt shifts only entries already checked; the names go at the same
        // index to stay in step.
        for (var i = _registeredBehaviours.Count - 1; i >= 0; i--)
        {
            if (!_registeredBehaviours[i].Exists())
            {
                _registeredBehaviours.RemoveAt(i);
                _registeredBehaviourNames.RemoveAt(i);
            }
        }
        for (var i = _registeredDisableBehaviours.Count - 1; i >= 0; i--)
        {
            if (!_registeredDisableBehaviours[i].Exists())
            {
                _registeredDisableBehaviours.RemoveAt(i);
            }
        }
    }

    public void UpdateInternal()
    {
        MUpdate();
        for (var i = 0; i < _registeredBehaviours.Count; i++)
        {
            var b = _registeredBehaviours[i];
            if (b.managedAwoken && b.managedStarted && b.managedEnabled)
            {
                b.UpdateInternal();
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (sceneManager && CoreBase<Core>.instance is { } core)
        {
            core.RemoveSceneManagerAndDeinit(this);
        }
        // MOnDestroy runs with or without a core, and before the listeners go.
        MOnDestroy();
        DropListeners();
    }
}
