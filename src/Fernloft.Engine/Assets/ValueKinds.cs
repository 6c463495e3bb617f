using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>Decides how a declared field type is stored; shared by writing and reading so they cannot disagree.</summary>
internal static class ValueKinds
{
    // Asked for every value read or written; the answer depends on the type alone.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ValueTag?> Tags = new();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Type?> Elements = new();

    /// <summary>The tag for values of a declared type, or null when the type is not plain data.</summary>
    public static ValueTag? TagFor(Type type) => Tags.GetOrAdd(type, static t => Decide(t));

    /// <summary>The element type of a one-dimensional array or a list, else null.</summary>
    public static Type? ElementType(Type type) => Elements.GetOrAdd(type, static t => ElementOf(t));

    private static ValueTag? Decide(Type type)
    {
        if (type.IsEnum)
        {
            return ValueTag.Int;
        }
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean:
                return ValueTag.Bool;
            case TypeCode.SByte:
            case TypeCode.Byte:
            case TypeCode.Int16:
            case TypeCode.UInt16:
            case TypeCode.Int32:
            case TypeCode.UInt32:
            case TypeCode.Int64:
            case TypeCode.Char:
                return ValueTag.Int;
            case TypeCode.UInt64:
                return ValueTag.UInt;
            case TypeCode.Single:
                return ValueTag.Float;
            case TypeCode.Double:
                return ValueTag.Double;
            case TypeCode.String:
                return ValueTag.String;
        }
        if (type == typeof(Vector2))
        {
            return ValueTag.Vector2;
        }
        if (type == typeof(Vector3))
        {
            return ValueTag.Vector3;
        }
        if (type == typeof(Vector4))
        {
            return ValueTag.Vector4;
        }
        if (type == typeof(Quaternion))
        {
            return ValueTag.Quaternion;
        }
        if (type == typeof(Color))
        {
            return ValueTag.Color;
        }
        if (type == typeof(byte[]))
        {
            return ValueTag.Bytes;
        }
        if (type == typeof(Audio.AudioMixerSnapshot))
        {
            return ValueTag.MixerSnapshot;
        }
        if (type == typeof(Audio.AudioMixerGroup))
        {
            return ValueTag.MixerGroup;
        }
        if (ElementType(type) is not null)
        {
            return ValueTag.Sequence;
        }
        if (IsRecord(type))
        {
            return ValueTag.Record;
        }
        return null;
    }

    private static Type? ElementOf(Type type)
    {
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        }
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>Plain data built from its saved fields: structs, and classes marked serializable; collections other than arrays and lists are not.</summary>
    public static bool IsRecord(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsAbstract || type.IsInterface || type.IsPointer
            || type.IsByRef || type.ContainsGenericParameters || typeof(EngineObject).IsAssignableFrom(type)
            || typeof(Delegate).IsAssignableFrom(type) || typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
            || Nullable.GetUnderlyingType(type) is not null)
        {
            return false;
        }
        return type.IsValueType || type.IsDefined(typeof(SerializableAttribute), inherit: false);
    }

    public static bool IsReference(Type type)
        => typeof(EngineObject).IsAssignableFrom(type) || type == typeof(object) || type.IsInterface;
}
