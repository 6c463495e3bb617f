using System.Reflection;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// The component and asset types that bundles may name, by registered name. Starts with the engine's
/// own (types marked <see cref="RegisteredTypeAttribute"/> and every <see cref="IAssetSerializer"/>);
/// the game registers its own. A name maps to one type for good: re-registering it elsewhere throws.
/// </summary>
public sealed partial class TypeRegistry
{
    private readonly Dictionary<string, Type> _components = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _componentNames = new();
    private readonly Dictionary<string, IAssetSerializer> _serializers = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, IAssetSerializer> _serializersByType = new();
    private readonly object _gate = new();

    /// <summary>A registry holding the engine's types.</summary>
    public TypeRegistry()
    {
        RegisterAssembly(typeof(TypeRegistry).Assembly);
    }

    /// <summary>The registry that bundles use unless given another.</summary>
    public static TypeRegistry Shared { get; } = new();

    /// <summary>Registers every marked type and every serializer of an assembly.</summary>
    public void RegisterAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition)
            {
                continue;
            }
            if (typeof(IAssetSerializer).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                Register((IAssetSerializer)Activator.CreateInstance(type)!);
            }
        }
        foreach (var type in assembly.GetTypes())
        {
            if (type.GetCustomAttribute<RegisteredTypeAttribute>() is { } mark && !type.IsAbstract)
            {
                Register(type, mark.Name);
            }
        }
    }

    /// <summary>Registers a component type, a state behaviour, or a data asset read and written through its saved fields.</summary>
    public void Register(Type type, string name)
    {
        if (typeof(Component).IsAssignableFrom(type))
        {
            if (type == typeof(Transform))
            {
                throw new ArgumentException("Transforms are part of every entity and need no registration.", nameof(type));
            }
            lock (_gate)
            {
                CheckFree(name, type, _components.TryGetValue(name, out var known) ? known : null);
                _components[name] = type;
                _componentNames[type] = name;
            }
            return;
        }
        if (typeof(Asset).IsAssignableFrom(type))
        {
            lock (_gate)
            {
                if (_serializersByType.ContainsKey(type))
                {
                    // A dedicated serializer already carries this type.
                    return;
                }
            }
            Register(new SavedFieldsSerializer(type, name));
            return;
        }
        if (typeof(Animation.StateBehaviour).IsAssignableFrom(type))
        {
            RegisterBehaviour(type, name);
            return;
        }
        throw new ArgumentException($"{type.Name} is neither a component, an asset nor a state behaviour.", nameof(type));
    }

    public void Register<T>(string name) => Register(typeof(T), name);

    public void Register(IAssetSerializer serializer)
    {
        lock (_gate)
        {
            CheckFree(serializer.Name, serializer.AssetType, _serializers.TryGetValue(serializer.Name, out var known) ? known.AssetType : null);
            _serializers[serializer.Name] = serializer;
            _serializersByType[serializer.AssetType] = serializer;
        }
    }

    private static void CheckFree(string name, Type type, Type? known)
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new ArgumentException("A registered name must not be empty.", nameof(name));
        }
        if (known is not null && known != type)
        {
            throw new InvalidOperationException($"'{name}' already names {known.FullName}.");
        }
    }

    public Type? ComponentType(string name)
    {
        lock (_gate)
        {
            return _components.TryGetValue(name, out var t) ? t : null;
        }
    }

    public string? ComponentName(Type type)
    {
        lock (_gate)
        {
            return _componentNames.TryGetValue(type, out var n) ? n : null;
        }
    }

    public IAssetSerializer? Serializer(string name)
    {
        lock (_gate)
        {
            return _serializers.TryGetValue(name, out var s) ? s : null;
        }
    }

    /// <summary>The serializer for exactly this type; a derived type needs its own, or it would read back as its base.</summary>
    public IAssetSerializer? SerializerFor(Type type)
    {
        lock (_gate)
        {
            return _serializersByType.TryGetValue(type, out var s) ? s : null;
        }
    }
}
