using System.Collections;
using System.Reflection;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// What an asset serializer reads through: checked primitives, references to other assets of the bundle,
/// and saved values. Values are built only as the declared field types of registered types, never as a
/// type the data names, and every mismatch throws <see cref="BundleFormatException"/>.
/// </summary>
public sealed class AssetReader : DataReader
{
    private const int MaxDepth = 32;
    // Read without a lock: bundles are read on several threads at once, and every record asks for its type's fields.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> FieldsByName = new();
    // Per list type, its constructor taking a capacity: looked up once, not on every list read.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ConstructorInfo> ListMakers = new();
    // Boxes of the commonest stored values, shared: a loaded template sets thousands of small numbers and flags.
    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;
    private static readonly object[] SmallInts = MakeSmallInts();
    private const int SmallIntMin = -16;
    private readonly Func<int, EngineObject?> _loadAsset;

    internal AssetReader(byte[] data, int offset, int length, TypeRegistry types, Func<int, EngineObject?> loadAsset)
        : base(data, offset, length)
    {
        Types = types;
        _loadAsset = loadAsset;
    }

    public TypeRegistry Types { get; }

    /// <summary>Objects of the entity tree being read, by their index in the tree.</summary>
    internal List<EngineObject>? GraphObjects { get; set; }

    /// <summary>Reads a reference written by <see cref="AssetWriter.WriteAssetReference"/>; throws when it is not a T.</summary>
    public T? ReadAssetReference<T>() where T : EngineObject
    {
        var tag = (ValueTag)ReadByte();
        if (tag == ValueTag.Null)
        {
            return null;
        }
        if (tag != ValueTag.AssetReference)
        {
            throw new BundleFormatException("An asset reference was expected.");
        }
        return ReadAssetTarget(typeof(T)) as T;
    }

    /// <summary>References to other assets of the bundle read so far.</summary>
    internal int ReferencesRead { get; private set; }

    private EngineObject ReadAssetTarget(Type declared)
    {
        ReferencesRead++;
        var index = ReadVarUInt();
        var asset = index <= int.MaxValue ? _loadAsset((int)index) : null;
        if (asset is null)
        {
            throw new BundleFormatException($"Referenced asset {index} could not be loaded.");
        }
        return declared.IsInstanceOfType(asset) ? asset : throw new BundleFormatException($"Referenced asset {index} is not a {declared.Name}.");
    }

    /// <summary>Reads saved fields into an object; unknown names are skipped, missing ones keep their defaults.</summary>
    public void ReadFieldsInto(object target) => ReadFieldsInto(target, 0);

    private void ReadFieldsInto(object target, int depth)
    {
        var fields = NamedFields(target.GetType()).GetAlternateLookup<ReadOnlySpan<char>>();
        var count = ReadCount(2);
        Span<char> buffer = stackalloc char[128];
        for (var i = 0; i < count; i++)
        {
            var name = ReadName(buffer);
            if (fields.TryGetValue(name, out var field))
            {
                field.SetValue(target, ReadValue(field.FieldType, depth + 1));
            }
            else
            {
                SkipValue(depth + 1);
            }
        }
    }

    /// <summary>Reads a value of a declared type.</summary>
    public object? ReadValue(Type declared) => ReadValue(declared, 0);

    private object? ReadValue(Type declared, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new BundleFormatException("Data is nested too deeply.");
        }
        var nullable = Nullable.GetUnderlyingType(declared);
        var type = nullable ?? declared;
        var tag = (ValueTag)ReadByte();
        if (tag == ValueTag.Null)
        {
            return !type.IsValueType || nullable is not null ? null : throw new BundleFormatException($"A {type.Name} cannot be empty.");
        }
        if (tag == ValueTag.GraphReference)
        {
            var index = ReadVarUInt();
            if (GraphObjects is null || index >= (ulong)GraphObjects.Count)
            {
                throw new BundleFormatException("A reference points outside the tree.");
            }
            var target = GraphObjects[(int)index];
            return type.IsInstanceOfType(target) ? target : throw new BundleFormatException($"A reference is not a {type.Name}.");
        }
        if (tag == ValueTag.AssetReference)
        {
            return ReadAssetTarget(type);
        }
        if (tag == ValueTag.TemplateComponent)
        {
            var root = (Entity)ReadAssetTarget(typeof(Entity));
            var ordinal = ReadVarUInt();
            var components = root.RawComponents;
            if (ordinal >= (ulong)components.Count || !type.IsInstanceOfType(components[(int)ordinal]))
            {
                throw new BundleFormatException($"Template '{root.RawName}' has no {type.Name} at place {ordinal}.");
            }
            return components[(int)ordinal];
        }
        if (ValueKinds.IsReference(type) || ValueKinds.TagFor(type) != tag)
        {
            throw new BundleFormatException($"Stored {tag} does not fit a {type.Name}.");
        }
        return tag switch
        {
            ValueTag.Bool => ReadBool() ? BoxedTrue : BoxedFalse,
            ValueTag.Int => ToInteger(ReadVarInt(), type),
            ValueTag.UInt => ReadVarUInt(),
            ValueTag.Float => ReadFloat(),
            ValueTag.Double => ReadDouble(),
            ValueTag.String => ReadString(),
            ValueTag.Vector2 => ReadVector2(),
            ValueTag.Vector3 => ReadVector3(),
            ValueTag.Vector4 => ReadVector4(),
            ValueTag.Quaternion => ReadQuaternion(),
            ValueTag.Color => ReadColor(),
            ValueTag.Bytes => ReadBytes(),
            ValueTag.MixerSnapshot => ReadSnapshot(),
            ValueTag.MixerGroup => ReadGroup(),
            ValueTag.Sequence => ReadSequence(type, depth),
            ValueTag.Record => ReadRecord(type, depth),
            _ => throw new BundleFormatException($"Unknown value kind {(byte)tag}."),
        };
    }

    private object ReadSequence(Type type, int depth)
    {
        var element = ValueKinds.ElementType(type)!;
        var count = ReadCount();
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, count);
            for (var i = 0; i < count; i++)
            {
                array.SetValue(ReadValue(element, depth + 1), i);
            }
            return array;
        }
        var maker = ListMakers.GetOrAdd(type, static t => t.GetConstructor(new[] { typeof(int) })!);
        var list = (IList)maker.Invoke(new object[] { count });
        for (var i = 0; i < count; i++)
        {
            list.Add(ReadValue(element, depth + 1));
        }
        return list;
    }

    private object ReadRecord(Type type, int depth)
    {
        object record;
        try
        {
            record = Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException e)
        {
            throw new BundleFormatException($"{type.Name} has no parameterless constructor.", e);
        }
        ReadFieldsInto(record, depth);
        return record;
    }

    private static object[] MakeSmallInts()
    {
        var boxes = new object[256];
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = SmallIntMin + i;
        }
        return boxes;
    }

    private static object ToInteger(long value, Type type)
    {
        if (type == typeof(int) && value - SmallIntMin is >= 0 and < 256)
        {
            return SmallInts[value - SmallIntMin];
        }
        var integral = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        object result;
        try
        {
            result = Type.GetTypeCode(integral) switch
            {
                TypeCode.SByte => (object)checked((sbyte)value),
                TypeCode.Byte => (object)checked((byte)value),
                TypeCode.Int16 => (object)checked((short)value),
                TypeCode.UInt16 => (object)checked((ushort)value),
                TypeCode.Int32 => (object)checked((int)value),
                TypeCode.UInt32 => (object)checked((uint)value),
                TypeCode.Char => (object)checked((char)value),
                TypeCode.Int64 => (object)value,
                _ => throw new BundleFormatException($"{type.Name} is not a whole number."),
            };
        }
        catch (OverflowException e)
        {
            throw new BundleFormatException($"{value} does not fit a {type.Name}.", e);
        }
        return type.IsEnum ? Enum.ToObject(type, result) : result;
    }

    /// <summary>Passes over a value whose field no longer exists.</summary>
    private void SkipValue(int depth)
    {
        if (depth > MaxDepth)
        {
            throw new BundleFormatException("Data is nested too deeply.");
        }
        var tag = (ValueTag)ReadByte();
        switch (tag)
        {
            case ValueTag.Null:
                break;
            case ValueTag.Bool:
                ReadBool();
                break;
            case ValueTag.Int:
            case ValueTag.UInt:
            case ValueTag.GraphReference:
            case ValueTag.AssetReference:
                ReadVarUInt();
                break;
            case ValueTag.Float:
                ReadFloat();
                break;
            case ValueTag.Double:
                ReadDouble();
                break;
            case ValueTag.String:
                ReadString();
                break;
            case ValueTag.Vector2:
                ReadVector2();
                break;
            case ValueTag.Vector3:
                ReadVector3();
                break;
            case ValueTag.Vector4:
            case ValueTag.Quaternion:
            case ValueTag.Color:
                ReadVector4();
                break;
            case ValueTag.Bytes:
                ReadBytes();
                break;
            case ValueTag.TemplateComponent:
                ReadVarUInt();
                ReadVarUInt();
                break;
            case ValueTag.MixerSnapshot:
            case ValueTag.MixerGroup:
                SkipValue(depth + 1);
                ReadString();
                break;
            case ValueTag.Sequence:
                var count = ReadCount();
                for (var i = 0; i < count; i++)
                {
                    SkipValue(depth + 1);
                }
                break;
            case ValueTag.Record:
                var fields = ReadCount(2);
                for (var i = 0; i < fields; i++)
                {
                    ReadName();
                    SkipValue(depth + 1);
                }
                break;
            default:
                throw new BundleFormatException($"Unknown value kind {(byte)tag}.");
        }
    }

    private Audio.AudioMixerSnapshot ReadSnapshot()
    {
        var mixer = ReadAssetReference<Audio.AudioMixer>() ?? throw new BundleFormatException("A snapshot names no mixer.");
        var name = ReadString() ?? "";
        return mixer.FindSnapshot(name) ?? throw new BundleFormatException($"Mixer '{mixer.Name}' has no snapshot '{name}'.");
    }

    private Audio.AudioMixerGroup ReadGroup()
    {
        var mixer = ReadAssetReference<Audio.AudioMixer>() ?? throw new BundleFormatException("A mixer group names no mixer.");
        var name = ReadString() ?? "";
        foreach (var group in mixer.Groups)
        {
            if (group.Name == name)
            {
                return group;
            }
        }
        throw new BundleFormatException($"Mixer '{mixer.Name}' has no group '{name}'.");
    }

    private static Dictionary<string, FieldInfo> NamedFields(Type type)
        => FieldsByName.TryGetValue(type, out var known) ? known : FieldsByName.GetOrAdd(type, MapFields);

    private static Dictionary<string, FieldInfo> MapFields(Type type)
    {
        var map = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var f in SavedFields.Of(type))
        {
            map.TryAdd(f.Name, f);
        }
        return map;
    }
}
