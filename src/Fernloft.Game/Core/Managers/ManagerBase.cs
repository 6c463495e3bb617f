/*
 * Registers a manager so that others can find it, and holds the components it drives. InitInternal
 * runs once, and SetInstance enters the object in a dictionary by class name and in the statics
 * marked for it; DeinitInternal takes the names out again and then calls the Deinit hook. The
 * virtual methods do nothing by default. Component registration fills the lists that the frame
 * drive walks, where an unregistered component waits in a second list for its disable call.
 */
using System.Collections;
using System.Reflection;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>
/// Base of every manager: started by a core in a fixed order, registered under its class names,
/// drives its managed components each frame once the main core is loaded, torn down by its core.
/// </summary>
public abstract partial class ManagerBase : Behaviour
{
    private static readonly RuntimeSlot<Dictionary<string, ManagerBase>> _instanceDictionarySlot = RuntimeSlot.Each<Dictionary<string, ManagerBase>>(static () => new(StringComparer.Ordinal));
    private static Dictionary<string, ManagerBase> _instanceDictionary => _instanceDictionarySlot.Value;

    public bool debugAlwaysVerboseOnDevice;

    [NotSaved]
    public bool initedByCore;

    [NotSaved]
    public bool sceneManager;

    /// <summary>
    /// Set by InitInternal and not cleared by DeinitInternal, so a second InitInternal on the same
    /// object does nothing.
    /// </summary>
    private bool _inited;
    private readonly List<ManagedBehaviour> _registeredBehaviours = new();
    /// <summary>
    /// Components already unregistered but still owed OnDisableInternal; OnFrame calls them and
    /// empties the list.
    /// </summary>
    private readonly List<ManagedBehaviour> _registeredDisableBehaviours = new();
    /// <summary>
    /// Parallel to _registeredBehaviours: index i in both is the same component, so add and remove
    /// in pairs.
    /// </summary>
    private readonly List<string> _registeredBehaviourNames = new();
    private Type? _cachedType;
    private string? _debugVerboseName;
    private BusListeners? _listeners;

    public bool Inited => _inited;

    public bool loaded { get; set; }

    public IReadOnlyList<ManagedBehaviour> registeredBehaviours => _registeredBehaviours;

    public IReadOnlyList<ManagedBehaviour> registeredDisableBehaviours => _registeredDisableBehaviours;

    public Type GetTypeCached() => _cachedType ??= GetType();

    /// <summary>Bus listeners that last until the manager is destroyed.</summary>
    protected internal BusListeners Listeners => _listeners ??= new BusListeners(this);

    /// <summary>Removes the bus listeners kept by <see cref="Listeners"/>; the destruction hook calls it.</summary>
    protected void DropListeners() => _listeners?.DropAll();

    public virtual void MOnDestroy()
    {
    }

    public virtual void SetInstanceInternal()
    {
    }

    public virtual void UnsetInstanceInternal()
    {
    }

    public virtual void Init()
    {
    }

    public virtual bool HasInitCoroutine() => false;

    public virtual IEnumerator InitCoroutine()
    {
        yield break;
    }

    public virtual bool HasFinishCoroutine() => false;

    public virtual IEnumerator FinishCoroutine()
    {
        yield break;
    }

    public virtual int SplashProgressBarTotal() => 0;

    /// <summary>True for a manager that no core lists and that joins the main core from its scene instead.</summary>
    public virtual bool JoinsWithoutSlot => false;

    public virtual void MStart()
    {
    }

    public virtual void MUpdate()
    {
    }

    public virtual void Deinit()
    {
    }

    /// <summary>Registers once: under every class name below the manager bases, and in every marked static.</summary>
    public void InitInternal()
    {
        if (_inited)
        {
            return;
        }
        // Set before SetInstance, so a call coming back in from a property setter returns at once.
        // Init is not called here.
        _inited = true;
        SetInstance();
    }

    public void DeinitInternal()
    {
        if (loaded)
        {
            loaded = false;
        }
        // The names go before Deinit runs, so a subclass's Deinit can't count on finding itself by
        // name.
        UnsetInstance();
        Deinit();
    }

    public void SetInstance()
    {
        AddInstanceToDictInternal();
        // Climbs the base classes because DeclaredOnly returns just a class's own members. For a
        // class Foo derived from SingletonManagerBase of Foo, the first turn looks at Foo and the
        // second finds the marked instance property, whose type Foo accepts this object.
        for (var type = GetTypeCached(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The type check keeps SetValue from throwing when a marked static is declared for
                // some other manager class.
                if (field.IsDefined(typeof(SetInstanceAttribute), inherit: false) && field.FieldType.IsInstanceOfType(this))
                {
                    field.SetValue(null, this);
                }
            }
            foreach (var property in type.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (property.CanWrite && property.IsDefined(typeof(SetInstanceAttribute), inherit: false) && property.PropertyType.IsInstanceOfType(this))
                {
                    property.SetValue(null, this);
                }
            }
        }
    }

    public void AddInstanceToDictInternal()
    {
        foreach (var name in RegistryNames())
        {
            _instanceDictionary.AddIfAbsent(name, this);
        }
    }

    public void UnsetInstance()
    {
        foreach (var name in RegistryNames())
        {
            _instanceDictionary.RemoveIfExists(name);
        }
        foreach (var field in GetTypeCached().GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly))
        {
            if (field.Name is "instance" or "coreInstance")
            {
                field.SetValue(null, null);
            }
        }
        foreach (var property in GetTypeCached().GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly))
        {
            // The "or" is part of the name pattern, so both names also need a public setter;
            // GetSetMethod returns null for a private one.
            if (property.Name is "instance" or "coreInstance" && property.GetSetMethod() is not null)
            {
                property.SetValue(null, null);
            }
        }
    }

    private IEnumerable<string> RegistryNames()
    {
        // Stops at the first class whose name contains ManagerBase: CoreNotificationManager yields
        // only its own name, as its base is a CoreManagerBase. Names carry no namespace, so two
        // classes with equal names share a key.
        for (var type = GetTypeCached(); type is not null && !type.Name.Contains("ManagerBase", StringComparison.Ordinal); type = type.BaseType)
        {
            yield return type.Name;
        }
    }

    /// <summary>The manager registered under a class name, or null.</summary>
    public static ManagerBase? GetInstanceForManagerName(string name)
        => _instanceDictionary.GetExistingEntryOrNull(name);

    public void RegisterManagedBehaviour(ManagedBehaviour component)
    {
        if (_registeredBehaviours.Contains(component))
        {
            return;
        }
        _registeredBehaviours.Add(component);
        _registeredBehaviourNames.Add(component.Entity.Name);
    }

    public void UnregisterManagedBehaviour(ManagedBehaviour component)
    {
        var index = _registeredBehaviours.IndexOf(component);
        if (index < 0)
        {
            return;
        }
        _registeredBehaviours.RemoveAt(index);
        _registeredBehaviourNames.RemoveAt(index);
        // The disable call is left to OnFrame, and queued once even if the component comes and
        // goes several times before that. A component that was not registered is owed nothing.
        if (!_registeredDisableBehaviours.Contains(component))
        {
            _registeredDisableBehaviours.Add(component);
        }
    }

    /// <summary>
    /// Withdraws a pending disable; true if one was waiting.
    /// </summary>
    internal bool RemoveOwedDisable(ManagedBehaviour component) => _registeredDisableBehaviours.Remove(component);

    public bool DebugVerbose
    {
        get => Dbg.IsVerbose(GetTypeCached());
        set { }
    }

    /// <summary>
    /// Built on first use and kept, so later changes to the entity's name or TagMode don't show. An
    /// entity named AudioManager gives "#Audio# " in tag mode and "AudioManager: " otherwise.
    /// </summary>
    public string DebugVerboseName => _debugVerboseName ??= Dbg.TagMode
        ? "#" + Entity.Name.Replace("Manager", "", StringComparison.Ordinal) + "# "
        : Entity.Name + ": ";

    public void Log(string text) => Dbg.Verbose(this, DebugVerbose, DebugVerboseName, text);

    public void LogWarning(string text)
    {
    }

    public void LogError(string text)
    {
    }
}
