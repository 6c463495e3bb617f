using System.Reflection;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// An event of the toolkit: stored bindings (target, method name, argument) invoked by reflection, so
/// windows built as data can bind their controls, plus listeners added in code. A failing listener is logged
/// and the others still run. T is the value the event carries (use <see cref="UiEvent"/> for none).
/// </summary>
[Serializable]
public class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    // Saved, so copies of a template and bundles keep the bindings; code listeners belong to their instance.
    [Saved]
    private readonly List<UiEventBinding> _bindings = new();

    public List<UiEventBinding> Bindings => _bindings;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Adds a stored binding by method name.</summary>
    public UiEventBinding Bind(Component target, string method, object? argument = null)
    {
        var b = new UiEventBinding { Target = target, Method = method, Argument = argument };
        Bindings.Add(b);
        return b;
    }

    public void Invoke(T value)
    {
        foreach (var b in Bindings)
        {
            InvokeBinding(b, value);
        }
        for (var i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "interface event listener");
            }
        }
    }

    private static void InvokeBinding(UiEventBinding b, T value)
    {
        var target = b.Target;
        if (!target.Exists() || b.Method.Length == 0)
        {
            return;
        }
        var method = Find(target.GetType(), b.Method);
        if (method is null)
        {
            Log.Error($"{target}: no method '{b.Method}' to bind an interface event to.");
            return;
        }
        try
        {
            var parameters = method.GetParameters();
            object?[]? args = parameters.Length == 0 ? null : new[] { b.Argument ?? (object?)value };
            method.Invoke(target, args);
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, target.ToString());
        }
        catch (ArgumentException e)
        {
            Log.Exception(e, target.ToString());
        }
    }

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length <= 1)
                {
                    return m;
                }
            }
        }
        return null;
    }
}
