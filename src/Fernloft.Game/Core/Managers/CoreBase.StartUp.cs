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
                WriteBack(manager, live);
            }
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

    /// <summary>
    /// Puts the live clone where its template was. A slot whose declared class is not the template's would
    /// keep the template, and a later tear-down would then miss the live manager: the slot that held the
    /// template takes the clone instead, and the mismatch is logged.
    /// </summary>
    private void WriteBack(ManagerBase template, ManagerBase live)
    {
        if (GetManagerField(template) is { } slot)
        {
            slot.Set(this, live);
            return;
        }
        if (SlotHolding(template) is { } holder)
        {
            Fernloft.Engine.Log.Error($"{GetType().Name}.{holder.Name} is declared {holder.DeclaredType.Name} but holds a {template.GetType().Name} template.");
            holder.Set(this, live);
        }
    }

    /// <summary>
    /// Takes a manager that was placed in a later scene into its slot and starts it. A manager that no
    /// slot declares joins after the slots only when its class says it belongs to no core's list; any other
    /// such manager stays out, as before.
    /// </summary>
    public void AddSceneManagerAndInit(ManagerBase manager)
    {
        Log("Adding Scene Manager " + manager.Entity.Name);
        if (GetManagerField(manager) is { } slot)
        {
            slot.Set(this, manager);
        }
        else if (manager.JoinsWithoutSlot && !_sceneManagers.Contains(manager))
        {
            _sceneManagers.Add(manager);
        }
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
        var held = slot is null ? (_sceneManagers.Contains(manager) ? manager : null) : slot.Get(this);
        if (held is null)
        {
            return;
        }
        Log("\tDeiniting Scene Manager " + held.RawEntityName());
        held.initedByCore = false;
        held.DeinitInternal();
        if (slot is null)
        {
            _sceneManagers.Remove(held);
        }
        else
        {
            slot.Set(this, null);
        }
        if (held.Exists())
        {
            EngineObject.Destroy(held.Entity);
        }
    }

    /// <summary>Tears every manager down in slot order; the caller destroys the core right after.</summary>
    public void DeinitManagers()
    {
        Log("Deiniting Managers...");
        foreach (var manager in GetManagerList().ToArray())
        {
            Log("\tDeiniting " + manager.RawEntityName());
            manager.DeinitInternal();
        }
    }
}
