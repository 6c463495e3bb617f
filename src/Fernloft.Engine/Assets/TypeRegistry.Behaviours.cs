using Fernloft.Engine.Animation;

namespace Fernloft.Engine.Assets;

public sealed partial class TypeRegistry
{
    private readonly Dictionary<string, Type> _behaviours = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _behaviourNames = new();

    /// <summary>Registers a state behaviour type, which state machines in bundles store by this name and their saved fields.</summary>
    private void RegisterBehaviour(Type type, string name)
    {
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"{type.Name} needs to be concrete with a parameterless constructor.", nameof(type));
        }
        lock (_gate)
        {
            CheckFree(name, type, _behaviours.TryGetValue(name, out var known) ? known : null);
            _behaviours[name] = type;
            _behaviourNames[type] = name;
        }
    }

    public Type? BehaviourType(string name)
    {
        lock (_gate)
        {
            return _behaviours.TryGetValue(name, out var t) ? t : null;
        }
    }

    public string? BehaviourName(Type type)
    {
        lock (_gate)
        {
            return _behaviourNames.TryGetValue(type, out var n) ? n : null;
        }
    }

    /// <summary>Creates a registered behaviour; null when the name is unknown.</summary>
    internal StateBehaviour? CreateBehaviour(string name)
    {
        var type = BehaviourType(name);
        return type is null ? null : (StateBehaviour)Activator.CreateInstance(type)!;
    }
}
