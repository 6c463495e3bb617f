using System.Reflection;

namespace Fernloft.Engine.Scenes;

/// <summary>
/// Behaviours that override one per-frame hook, in the order they were enabled. Removal during a walk
/// leaves a hole that is closed after it, so the walk never skips or repeats an entry.
/// </summary>
internal sealed class BehaviourList
{
    private static readonly Dictionary<(Type, HookKind), bool> OverrideCache = new();
    private readonly List<Behaviour?> _items = new();
    private readonly HookKind _kind;
    private int _walking;
    private bool _hasHoles;

    public BehaviourList(HookKind kind) => _kind = kind;

    public int Count => _items.Count;

    public void Add(Behaviour behaviour)
    {
        if (Overrides(behaviour.GetType(), _kind))
        {
            _items.Add(behaviour);
        }
    }

    public void Remove(Behaviour behaviour)
    {
        var index = _items.IndexOf(behaviour);
        if (index < 0)
        {
            return;
        }
        if (_walking > 0)
        {
            _items[index] = null;
            _hasHoles = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    /// <summary>Calls each entry that is active and enabled. Entries added during the walk wait for the next one.</summary>
    public void Run(Action<Behaviour> hook)
    {
        _walking++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var b = _items[i];
                if (b is null || !b.Started || !b.IsActiveAndEnabled)
                {
                    continue;
                }
                Lifecycle.Guard(b, hook);
            }
        }
        finally
        {
            _walking--;
        }
        if (_walking == 0 && _hasHoles)
        {
            _items.RemoveAll(static b => b is null);
            _hasHoles = false;
        }
    }

    private static bool Overrides(Type type, HookKind kind)
    {
        lock (OverrideCache)
        {
            if (OverrideCache.TryGetValue((type, kind), out var known))
            {
                return known;
            }
            var name = kind switch
            {
                HookKind.Frame => nameof(Behaviour.OnFrame),
                HookKind.Step => nameof(Behaviour.OnStep),
                _ => nameof(Behaviour.OnLateFrame),
            };
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            var result = method is not null && method.DeclaringType != typeof(Behaviour);
            OverrideCache[(type, kind)] = result;
            return result;
        }
    }
}
