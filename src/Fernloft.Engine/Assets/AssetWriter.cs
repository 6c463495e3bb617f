using System.Collections;
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// What an asset serializer writes through: binary primitives, references to other assets of the same
/// bundle, and saved values (numbers, text, vectors, colours, arrays, lists, plain data, references).
/// Anything that could not be read back fails here, at build time, naming the field.
/// </summary>
public sealed class AssetWriter : DataWriter
{
    private const int MaxDepth = 32;
    private readonly Func<EngineObject, int> _assetIndex;

    internal AssetWriter(TypeRegistry types, Func<EngineObject, int> assetIndex)
    {
        Types = types;
        _assetIndex = assetIndex;
    }

    public TypeRegistry Types { get; }

    /// <summary>Objects of the entity tree being written, by their index in the tree.</summary>
    internal Dictionary<EngineObject, int>? GraphIndex { get; set; }

    /// <summary>Writes a reference to an asset that the same bundle carries, or null.</summary>
    public void WriteAssetReference(EngineObject? asset)
    {
        if (asset is null)
        {
            WriteByte((byte)ValueTag.Null);
            return;
        }
        var index = _assetIndex(asset);
        if (index < 0)
        {
            throw new InvalidOperationException($"'{asset.RawName}' ({asset.GetType().Name}) is referenced but not added to the bundle.");
        }
        WriteByte((byte)ValueTag.AssetReference);
        WriteCount(index);
    }

    /// <summary>Writes the saved fields of an object by name, so readers can skip fields they no longer have.</summary>
    public void WriteFields(object target) => WriteFields(target, 0);

    private void WriteFields(object target, int depth)
    {
        var fields = SavedFields.Of(target.GetType());
        WriteCount(fields.Length);
        foreach (var field in fields)
        {
            WriteString(field.Name);
            try
            {
                WriteValue(field.GetValue(target), field.FieldType, depth + 1);
            }
            catch (NotSupportedException e)
            {
                throw new NotSupportedException($"{target.GetType().Name}.{field.Name}: {e.Message}", e);
            }
        }
    }

    /// <summary>Writes a value of a declared type.</summary>
    public void WriteValue(object? value, Type declared) => WriteValue(value, declared, 0);

    private void WriteValue(object? value, Type declared, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new NotSupportedException("data is nested too deeply.");
        }
        declared = Nullable.GetUnderlyingType(declared) ?? declared;
        if (ValueKinds.IsReference(declared) || value is EngineObject)
        {
            WriteReference(value, declared);
            return;
        }
        var tag = ValueKinds.TagFor(declared) ?? throw new NotSupportedException($"{declared.Name} cannot be stored in a bundle.");
        if (value is null)
        {
            WriteByte((byte)ValueTag.Null);
            return;
        }
        WriteByte((byte)tag);
        switch (tag)
        {
            case ValueTag.Bool:
                WriteBool((bool)value);
                break;
            case ValueTag.Int:
                WriteVarInt(value is char c ? c : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case ValueTag.UInt:
                WriteVarUInt((ulong)value);
                break;
            case ValueTag.Float:
                WriteFloat((float)value);
                break;
            case ValueTag.Double:
                WriteDouble((double)value);
                break;
            case ValueTag.String:
                WriteString((string)value);
                break;
            case ValueTag.Vector2:
                WriteVector2((Vector2)value);
                break;
            case ValueTag.Vector3:
                WriteVector3((Vector3)value);
                break;
            case ValueTag.Vector4:
                WriteVector4((Vector4)value);
                break;
            case ValueTag.Quaternion:
                WriteQuaternion((Quaternion)value);
                break;
            case ValueTag.Color:
                WriteColor((Color)value);
                break;
            case ValueTag.Bytes:
                WriteBytes((byte[])value);
                break;
            case ValueTag.MixerSnapshot:
                // A snapshot lives in its mixer: stored as that mixer, which the bundle must carry, and its name.
                var snapshot = (Audio.AudioMixerSnapshot)value;
                WriteAssetReference(snapshot.Mixer);
                WriteString(snapshot.Name);
                break;
            case ValueTag.MixerGroup:
                // Likewise a group: its mixer and its name.
                var group = (Audio.AudioMixerGroup)value;
                WriteAssetReference(group.Mixer);
                WriteString(group.Name);
                break;
            case ValueTag.Sequence:
                var element = ValueKinds.ElementType(declared)!;
                var items = (IList)value;
                WriteCount(items.Count);
                foreach (var item in items)
                {
                    WriteValue(item, element, depth + 1);
                }
                break;
            case ValueTag.Record:
                if (value.GetType() != declared)
                {
                    throw new NotSupportedException($"a {value.GetType().Name} in a field of type {declared.Name} would read back as the latter.");
                }
                WriteFields(value, depth);
                break;
        }
    }

    private void WriteReference(object? value, Type declared)
    {
        if (value is null)
        {
            WriteByte((byte)ValueTag.Null);
            return;
        }
        if (value is not EngineObject target)
        {
            throw new NotSupportedException($"a {value.GetType().Name} in a field of type {declared.Name} is not stored by reference.");
        }
        if (GraphIndex is not null && GraphIndex.TryGetValue(target, out var index))
        {
            WriteByte((byte)ValueTag.GraphReference);
            WriteCount(index);
            return;
        }
        if (target is Component component && TemplateRootIndex(component) is var (entry, ordinal) && entry >= 0)
        {
            // A component on the root of another template in the bundle, as a template field often holds.
            WriteByte((byte)ValueTag.TemplateComponent);
            WriteCount(entry);
            WriteCount(ordinal);
            return;
        }
        if (target is Component or Entity && !(target is Component c ? c.RawEntity.IsTemplate : ((Entity)target).IsTemplate))
        {
            throw new NotSupportedException($"'{target.RawName}' is a live object outside the tree being written.");
        }
        WriteAssetReference(target);
    }

    /// <summary>The bundle entry of the template whose root holds the component, and the component's place there.</summary>
    private (int Entry, int Ordinal)? TemplateRootIndex(Component component)
    {
        var entity = component.RawEntity;
        if (!entity.IsTemplate || entity.Transform.RawParent is not null)
        {
            return null;
        }
        var ordinal = 0;
        foreach (var c in entity.RawComponents)
        {
            if (c == component)
            {
                return (_assetIndex(entity), ordinal);
            }
            if (!c.IsDestroyed)
            {
                ordinal++;
            }
        }
        return null;
    }
}
