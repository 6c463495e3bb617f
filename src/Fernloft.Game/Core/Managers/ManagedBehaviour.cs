using System.Collections;
using System.Reflection;
using Fernloft.Engine;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>
/// A component whose hooks are driven by a manager: enabling registers it with the manager named on its
/// class, which then calls MAwake, MOnEnable, MStart, MUpdate and MOnDisable in its drive. Every MOnEnable
/// is followed by one MOnDisable before the next.
/// </summary>
public abstract partial class ManagedBehaviour : Behaviour
{
    private static readonly RuntimeSlot<Dictionary<string, string>> _managerNameDictSlot = RuntimeSlot.Each<Dictionary<string, string>>(static () => new(StringComparer.Ordinal));
    private static Dictionary<string, string> _managerNameDict => _managerNameDictSlot.Value;

    private ManagedBehaviourManagerAttribute? _managerAttribute;
    private string _managerName = "";
    private Transform? _cachedTrans;
    private ManagerBase? _manager;
    private Routine? _registerWithManagerRoutine;
    private BusListeners? _listeners;
    private BusListeners? _enabledListeners;

    public bool managedRegistered { get; set; }

    public bool managedAwoken { get; set; }

    public bool managedStarted { get; set; }

    public bool managedEnabled { get; set; }

    public bool managedDisabled { get; set; }

    public Transform CachedTrans
    {
        get
        {
            if (!_cachedTrans.Exists())
            {
                _cachedTrans = Transform;
            }
            return _cachedTrans;
        }
    }

    /// <summary>The driving manager, looked up by name until one is found.</summary>
    public ManagerBase? Manager
    {
        get
        {
            if (_manager.Exists())
            {
                return _manager;
            }
            if (_managerName.Length == 0)
            {
                // Read once per component: a component waiting for its manager asks every frame, and a
                // type's name is rebuilt by the runtime after each collection.
                var className = GetType().Name;
                if (!_managerNameDict.TryGetValue(className, out var name))
                {
                    _managerAttribute = GetType().GetCustomAttribute<ManagedBehaviourManagerAttribute>(inherit: true);
                    name = _managerAttribute?.managerName ?? "PlatformManager";
                    _managerNameDict[className] = name;
                }
                _managerName = name;
            }
            _manager = ManagerBase.GetInstanceForManagerName(_managerName);
            return _manager;
        }
    }

    /// <summary>Bus listeners that last until the component is destroyed.</summary>
    protected BusListeners Listeners => _listeners ??= new BusListeners(this);

    /// <summary>Bus listeners made from <see cref="MOnEnable"/>: dropped after the paired <see cref="MOnDisable"/>, and at destruction.</summary>
    protected BusListeners EnabledListeners => _enabledListeners ??= new BusListeners(this);

    public virtual void UAwake()
    {
    }

    public virtual void MAwake()
    {
    }

    public virtual void MOnEnable()
    {
    }

    public virtual void MStart()
    {
    }

    public virtual void MOnDisable()
    {
    }

    public virtual void MOnDestroy()
    {
    }

    public virtual void MUpdate()
    {
    }

    public virtual void SetInstanceInternal()
    {
    }

    public virtual void UnsetInstanceInternal()
    {
    }

    public void AwakeInternal()
    {
        if (!managedAwoken)
        {
            managedAwoken = true;
            MAwake();
        }
    }

    public void OnEnableInternal()
    {
        if (!managedEnabled)
        {
            managedEnabled = true;
            managedDisabled = false;
            MOnEnable();
        }
    }

    public void StartInternal()
    {
        if (!managedStarted)
        {
            managedStarted = true;
            MStart();
        }
    }

    public void OnDisableInternal()
    {
        if (!managedDisabled)
        {
            managedEnabled = false;
            managedDisabled = true;
            MOnDisable();
            _enabledListeners?.DropAll();
        }
    }

    public void UpdateInternal() => MUpdate();

    public IEnumerator RegisterWithManager()
    {
        if (managedRegistered)
        {
            yield break;
        }
        managedRegistered = true;
        while (!CoreBase<Core>.Loaded && !CoreBase<SplashCore>.Loaded)
        {
            yield return null;
        }
        while (true)
        {
            var manager = Manager;
            if (manager is not null)
            {
                manager.RegisterManagedBehaviour(this);
                _registerWithManagerRoutine = null;
                yield break;
            }
            yield return null;
        }
    }

    public void UnregisterWithManager()
    {
        managedRegistered = false;
        if (!CoreBase<Core>.Quitting)
        {
            Manager?.UnregisterManagedBehaviour(this);
        }
    }
}
