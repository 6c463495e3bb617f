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
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Dictionary<string, SavedField>> FieldsByName = new();
    // What reading a declared type needs, worked out once per type rather than for every value: the
    // track's spawn lists alone hold hundreds of thousands of values.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Plan> Plans = new();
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
                field.Field.SetValue(target, ReadValue(field.Plan, depth + 1));
            }
            else
            {
                SkipValue(depth + 1);
            }
        }
    }

    /// <summary>Reads a value of a declared type.</summary>
    public object? ReadValue(Type declared) => ReadValue(PlanFor(declared), 0);

    private object? ReadValue(Plan plan, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new BundleFormatException("Data is nested too deeply.");
        }
        var type = plan.Type;
        var tag = (ValueTag)ReadByte();
        if (tag == ValueTag.Null)
        {
            return plan.MayBeEmpty ? null : throw new BundleFormatException($"A {type.Name} cannot be empty.");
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
        if (plan.IsReference || plan.Tag != tag)
        {
            throw new BundleFormatException($"Stored {tag} does not fit a {type.Name}.");
        }
        return tag switch
        {
            ValueTag.Bool => ReadBool() ? BoxedTrue : BoxedFalse,
            ValueTag.Int => ToInteger(ReadVarInt(), plan),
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
            ValueTag.Sequence => ReadSequence(plan, depth),
            ValueTag.Record => ReadRecord(type, depth),
            _ => throw new BundleFormatException($"Unknown value kind {(byte)tag}."),
        };
    }

    private object ReadSequence(Plan plan, int depth)
    {
        var element = plan.ElementPlan;
        var count = ReadCount();
        if (plan.Type.IsArray)
        {
            var array = Array.CreateInstance(plan.ElementType, count);
            for (var i = 0; i < count; i++)
            {
                array.SetValue(ReadValue(element, depth + 1), i);
            }
            return array;
        }
        var list = plan.MakeList(count);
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

    private static object ToInteger(long value, Plan plan)
    {
        if (plan.SmallValues is { } boxes && value - SmallIntMin is >= 0 and < 256 && boxes[value - SmallIntMin] is { } box)
        {
            return box;
        }
        return ToInteger(value, plan.Type);
    }

    private static object ToInteger(long value, Type type)
    {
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

    private static Dictionary<string, SavedField> NamedFields(Type type)
        => FieldsByName.TryGetValue(type, out var known) ? known : FieldsByName.GetOrAdd(type, MapFields);

    private static Dictionary<string, SavedField> MapFields(Type type)
    {
        var map = new Dictionary<string, SavedField>(StringComparer.Ordinal);
        foreach (var f in SavedFields.Of(type))
        {
            map.TryAdd(f.Name, new SavedField(f, PlanFor(f.FieldType)));
        }
        return map;
    }

    private static Plan PlanFor(Type declared)
        => Plans.TryGetValue(declared, out var known) ? known : Plans.GetOrAdd(declared, static t => new Plan(t));

    private static IList NewList<T>(int capacity) => new List<T>(capacity);

    private readonly record struct SavedField(FieldInfo Field, Plan Plan);

    /// <summary>How values of one declared type are read, decided by the type alone.</summary>
    private sealed class Plan
    {
        private Plan? _element;
        private Func<int, IList>? _makeList;

        public Plan(Type declared)
        {
            var nullable = Nullable.GetUnderlyingType(declared);
            Type = nullable ?? declared;
            MayBeEmpty = !Type.IsValueType || nullable is not null;
            IsReference = ValueKinds.IsReference(Type);
            Tag = ValueKinds.TagFor(Type);
            if (Type == typeof(int))
            {
                SmallValues = SmallInts;
            }
            else if (Type.IsEnum)
            {
                SmallValues = SmallEnumValues(Type);
            }
        }

        /// <summary>The type values are built as: the declared one, or the type a nullable one wraps.</summary>
        public Type Type { get; }

        public bool MayBeEmpty { get; }

        public bool IsReference { get; }

        public ValueTag? Tag { get; }

        /// <summary>Shared boxes of the values from <see cref="SmallIntMin"/> on, for whole numbers and enums; an empty place does not fit the type.</summary>
        public object?[]? SmallValues { get; }

        /// <summary>The declared element type of an array or list.</summary>
        public Type ElementType => ValueKinds.ElementType(Type)!;

        /// <summary>The plan of a sequence's elements, made on first use so that a type may hold lists of itself.</summary>
        public Plan ElementPlan => _element ??= PlanFor(ElementType);

        /// <summary>Makes an empty list of the sequence type with room for the given count.</summary>
        public Func<int, IList> MakeList => _makeList ??= typeof(AssetReader)
            .GetMethod(nameof(NewList), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(ElementType)
            .CreateDelegate<Func<int, IList>>();

        private static object?[] SmallEnumValues(Type type)
        {
            var boxes = new object?[256];
            for (var i = 0; i < boxes.Length; i++)
            {
                try
                {
                    boxes[i] = ToInteger(SmallIntMin + i, type);
                }
                catch (BundleFormatException)
                {
                    // Out of the enum's range: left to the checked conversion, which says so.
                }
            }
            return boxes;
        }
    }
}
