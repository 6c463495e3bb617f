/*
 * Turns one live number on a component into a 0 to 1 position and hands it to a list of driven
 * mixer parameters. MUpdate reads the number through the cached delegate from FastReader when it
 * can, and otherwise through GetProperty, which follows the dotted path by reflection. The value
 * is then scaled between the two bounds and passed to each entry that is not null.
 */
using System.Reflection;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Audio;

/// <summary>
/// Each frame reads a float property of a component (a dotted path) and drives exposed mixer parameters from it.
/// </summary>
[ManagedBehaviourManager("CoreAudioManager")]
public sealed class CoreAudioAutomation : ManagedBehaviour
{
    public Component? componentThatWillDrive;
    public string propertyThatWillDrive = "";
    public float minForDrivingProperty;
    public float maxForDrivingProperty = 1f;
    public DrivenAudioParameter?[]? drivenProperties = { null };
    public float curPropValue;

    private object? _propValue;
    /// <summary>
    /// The type and path that _reader was made for; a change in either makes FastReader look again.
    /// </summary>
    private Type? _readerType;
    private string? _readerPath;
    private Func<Component, float>? _reader;

    public override void MUpdate()
    {
        base.MUpdate();
        if (componentThatWillDrive is null || drivenProperties is null || drivenProperties.Length == 0)
        {
            return;
        }
        float value;
        if (FastReader() is { } read)
        {
            value = read(componentThatWillDrive);
        }
        else if (GetProperty(componentThatWillDrive.GetType(), propertyThatWillDrive, componentThatWillDrive) is float read2)
        {
            value = read2;
        }
        else
        {
            // Only a boxed float passes the test above, so a missing name, a null on the path, an
            // int or a double leaves curPropValue and the mixer parameters as they were.
            return;
        }
        curPropValue = value;
        // With bounds 0 and 10, a value of 2.5 gives 0.25 and 14 gives 1. Bounds of 10 and 0
        // reverse the direction, so 2.5 gives 0.75.
        var t = Math.Clamp((value - minForDrivingProperty) / (maxForDrivingProperty - minForDrivingProperty), 0f, 1f);
        foreach (var driven in drivenProperties)
        {
            driven?.UpdateValue(t);
        }
    }

    // A plain float property of the component itself is read through a typed delegate, made once, so a steady
    // frame neither reflects nor boxes; any other path walks the properties each frame.
    private Func<Component, float>? FastReader()
    {
        var type = componentThatWillDrive!.GetType();
        if (type == _readerType && propertyThatWillDrive == _readerPath)
        {
            return _reader;
        }
        _readerType = type;
        _readerPath = propertyThatWillDrive;
        // The null is cached too: a path that cannot have a delegate is not searched for again
        // here and goes to GetProperty each frame.
        _reader = null;
        if (propertyThatWillDrive.Contains('.', StringComparison.Ordinal))
        {
            return null;
        }
        // Static properties are left out because the delegate needs an instance; GetProperty does
        // find them.
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (string.Equals(p.Name, propertyThatWillDrive, StringComparison.Ordinal))
            {
                if (p.PropertyType == typeof(float) && p.GetMethod is { } getter)
                {
                    _reader = (Func<Component, float>)typeof(CoreAudioAutomation).GetMethod(nameof(Reader), BindingFlags.NonPublic | BindingFlags.Static)!
                        .MakeGenericMethod(type).Invoke(null, [getter])!;
                }
                break;
            }
        }
        return _reader;
    }

    private static Func<Component, float> Reader<T>(MethodInfo getter) where T : Component
    {
        // The delegate is bound to no object and takes the component as its argument, so it stays
        // usable when another component of the same type is assigned. The cast holds because T is
        // the component's exact runtime type.
        var read = getter.CreateDelegate<Func<T, float>>();
        return c => read((T)c);
    }

    /// <summary>Walks a dotted path of public properties; nothing when a name is not found.</summary>
    public object? GetProperty(Type type, string propName, object? inObj)
    {
        while (true)
        {
            var dot = propName.IndexOf('.', StringComparison.Ordinal);
            var head = dot < 0 ? propName : propName[..dot];
            PropertyInfo? found = null;
            foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
            {
                if (string.Equals(p.Name, head, StringComparison.Ordinal))
                {
                    found = p;
                    break;
                }
            }
            if (found is null || inObj is null)
            {
                return null;
            }
            _propValue = found.GetValue(inObj);
            if (dot < 0)
            {
                return _propValue;
            }
            propName = propName[(dot + 1)..];
            // The next name is searched on the declared type of the property, not on the type of
            // the value it returned. For "A.B", the first pass reads A and the second reads B from
            // A's value.
            type = found.PropertyType;
            inObj = _propValue;
        }
    }
}
