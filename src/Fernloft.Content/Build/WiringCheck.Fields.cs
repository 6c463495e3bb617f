using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Build;

public sealed partial class WiringCheck
{
    /// <summary>Reports the game's own saved reference fields that are empty, and looks inside the game's records.</summary>
    private void CheckFields(object owner, Type type, string place, string? outer = null)
    {
        foreach (var field in SavedFields.Of(type))
        {
            if (field.DeclaringType?.Assembly != _game || field.IsDefined(typeof(MayBeEmptyAttribute), inherit: false))
            {
                continue;
            }
            // Named after the type that declares the field, so a base class's field left empty everywhere is one offender.
            var name = (outer ?? field.DeclaringType.Name) + "." + field.Name;
            var value = field.GetValue(owner);
            if (EmptyReason(field.FieldType, value) is { } empty)
            {
                _report.EmptyFields.Add($"{place}: {name} {empty}");
            }
            else if (value is not null && IsGameRecord(field.FieldType))
            {
                CheckFields(value, field.FieldType, place, name);
            }
        }
    }

    /// <summary>Why a value reads as empty, or null when it is filled or holds no reference at all.</summary>
    private static string? EmptyReason(Type declared, object? value)
    {
        if (IsReference(declared))
        {
            return IsEmpty(value) ? "is empty" : null;
        }
        if (IsHook(declared))
        {
            return value is null || HookBindings(value) == 0 ? "binds nothing" : null;
        }
        if (ElementOf(declared) is not { } element)
        {
            return null;
        }
        if (value is not System.Collections.IList list || list.Count == 0)
        {
            return "is an empty list";
        }
        if (!IsReference(element))
        {
            return null;
        }
        var empty = 0;
        foreach (var item in list)
        {
            if (IsEmpty(item))
            {
                empty++;
            }
        }
        return empty == 0 ? null : $"has {empty} empty of {list.Count} entries";
    }

    private static bool IsEmpty(object? value) => value is null || (value is EngineObject o && !o.Exists());

    private static bool IsReference(Type type)
        => typeof(EngineObject).IsAssignableFrom(type) || type == typeof(object) || type.IsInterface;

    /// <summary>An interface event, whose stored bindings are what content hooks up.</summary>
    private static bool IsHook(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(UiEvent<>))
            {
                return true;
            }
        }
        return false;
    }

    private static int HookBindings(object hook)
        => hook.GetType().GetProperty(nameof(UiEvent<int>.Bindings))?.GetValue(hook) is System.Collections.ICollection c ? c.Count : 0;

    private static Type? ElementOf(Type type)
    {
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        }
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>A record of the game's own (a struct or serializable class) whose fields are checked in turn.</summary>
    private bool IsGameRecord(Type type)
        => type.Assembly == _game && !type.IsPrimitive && !type.IsEnum && !typeof(EngineObject).IsAssignableFrom(type)
            && (type.IsValueType || type.IsDefined(typeof(SerializableAttribute), inherit: false));
}
