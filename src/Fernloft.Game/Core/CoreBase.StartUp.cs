/*
 * Starts the core's managers and tears them down. A run uses a scene manager as it is or puts a
 * clone in place of the template, initialises it and waits for its coroutine before the next; a
 * second pass then runs the finishing coroutines. A manager from a later scene triggers the same
 * run again, in which initedByCore makes it skip those already started.
 */
using System.Collections;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

public abstract partial class CoreBase<T>
{
    /// <summary>One start-up run: initialise each manager in slot order, then the finishing pass, then loaded.</summary>
    public IEnumerator InitializeManagers()
    {
        var wasLoaded = _loaded;
        _loaded = false;
        // Holds only what this run starts, so a later run does not finish older managers again.
        var initialised = new List<ManagerBase>();
        foreach (var manager in GetManagerList())
        {
            if (manager.initedByCore)
            {
                continue;
            }
            Log("\tIniting " + manager.RawEntityName());
            ManagerBase live;
            if (manager.sceneManager)
            {
                Log("Already found existing manager " + manager.GetType().Name + ", not creating!");
                live = manager;
            }
            else
            {
                var copy = Entity.Clone(manager.Entity);
                copy.Name = manager.GetType().Name;
                copy.Transform.SetParent(Transform, keepWorldPose: false);
                live = copy.GetComponent<ManagerBase>()!;
                // Stored before Init, so that code reading the field from then on gets the live
                // copy and not the template.
                GetManagerField(manager)?.Set(this, live);
            }
            // Set before the first yield, so a run begun while this one waits skips the manager.
            live.initedByCore = true;
            initialised.Add(live);
            CoreSplashProgressManager.OnCoreInitManager(live.Entity.Name);
            live.InitInternal();
            live.Init();
            if (live.HasInitCoroutine())
            {
                yield return StartRoutine(live.InitCoroutine());
            }
            live.loaded = true;
        }
        // A separate pass, so a finishing coroutine can use managers that were initialised after
        // its own.
        foreach (var manager in initialised)
        {
            if (manager.HasFinishCoroutine())
            {
                CoreMessageManager.SendMessageOld(CoreEventID.OnCoreFinishManager, "Name", manager.Entity.Name);
                yield return StartRoutine(manager.FinishCoroutine());
            }
        }
        _loaded = true;
        if (!wasLoaded)
        {
            CoreMessageManager.SendMessageOld(CoreEventID.CoreLoaded);
            OnManagersInitialized();
        }
    }

    /// <summary>Takes a manager that was placed in a later scene into its slot and starts it.</summary>
    public void AddSceneManagerAndInit(ManagerBase manager)
    {
        Log("Adding Scene Manager " + manager.Entity.Name);
        GetManagerField(manager)?.Set(this, manager);
        // Must be set before the run, which would otherwise clone the manager. The run is not
        // awaited, so its coroutines may still be going when this returns.
        manager.sceneManager = true;
        StartRoutine(InitializeManagers());
    }

    public void RemoveSceneManagerAndDeinit(ManagerBase? manager)
    {
        if (manager is null || instance is null)
        {
            return;
        }
        Log("Removing Scene Manager " + manager.RawEntityName());
        var slot = GetManagerField(manager);
        // The argument only selects the slot; the manager torn down is the one the slot holds.
        var held = slot?.Get(this);
        if (slot is null || held is null)
        {
            return;
        }
        Log("\tDeiniting Scene Manager " + held.RawEntityName());
        held.initedByCore = false;
        held.DeinitInternal();
        slot.Set(this, null);
        if (held.Exists())
        {
            EngineObject.Destroy(held.Entity);
        }
    }

    /// <summary>Tears every manager down in slot order; the caller destroys the core right after.</summary>
    public void DeinitManagers()
    {
        Log("Deiniting Managers...");
        // Slots and flags stay as they are, so the managers are not ready for another run.
        foreach (var manager in GetManagerList().ToArray())
        {
            Log("\tDeiniting " + manager.RawEntityName());
            manager.DeinitInternal();
        }
    }
}
