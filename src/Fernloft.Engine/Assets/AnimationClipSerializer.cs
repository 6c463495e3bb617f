/*
 * Converts animation clips to and from the bundle's binary form. Write and Read are mirror images:
 * the data carries no field names, so both must handle the same values in the same order and with
 * the same encodings, and a change to one needs the matching change to the other. Read checks enum
 * numbers and times as it goes and throws BundleFormatException on a bad one, so no partly read
 * clip is returned.
 */
using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Stores a clip's wrap mode, its length when set, its curves with what they drive, and its events with
/// their arguments; an event's object argument is an asset (or template component) of the same bundle.
/// </summary>
public sealed class AnimationClipSerializer : IAssetSerializer
{
    public string Name => "AnimationClip";

    public Type AssetType => typeof(AnimationClip);

    public void Write(EngineObject asset, AssetWriter writer)
    {
        var clip = (AnimationClip)asset;
        writer.WriteVarInt((int)clip.WrapMode);
        writer.WriteBool(clip.HasExplicitLength);
        // The flag above tells Read whether a length follows; without it, Read would take the
        // curve count for a length.
        if (clip.HasExplicitLength)
        {
            writer.WriteFloat(clip.Length);
        }
        writer.WriteCount(clip.Curves.Count);
        foreach (var binding in clip.Curves)
        {
            writer.WriteString(binding.Path);
            writer.WriteVarInt((int)binding.Property);
            writer.WriteString(binding.Name);
            var curve = binding.Curve;
            writer.WriteCount(curve.Length);
            for (var k = 0; k < curve.Length; k++)
            {
                var key = curve[k];
                writer.WriteFloat(key.Time);
                writer.WriteFloat(key.Value);
                writer.WriteFloat(key.InTangent);
                writer.WriteFloat(key.OutTangent);
            }
        }
        writer.WriteCount(clip.Events.Count);
        foreach (var e in clip.Events)
        {
            writer.WriteFloat(e.Time);
            writer.WriteString(e.MethodName);
            writer.WriteString(e.StringArgument);
            writer.WriteFloat(e.FloatArgument);
            writer.WriteVarInt(e.IntArgument);
            // The declared type passed here matches the one Read passes to ReadValue, which
            // accepts null or an EngineObject.
            writer.WriteValue(e.ObjectArgument, typeof(EngineObject));
        }
    }

    public EngineObject Read(AssetReader reader, string name)
    {
        var wrap = reader.ReadInt32();
        // The number is checked before the cast, because C# casts any int to an enum without
        // complaint: 3 passes as ClampForever, 4 throws.
        if (!Enum.IsDefined(typeof(WrapMode), wrap))
        {
            throw new BundleFormatException($"Clip '{name}' has an unknown wrap mode.");
        }
        var clip = new AnimationClip(name, (WrapMode)wrap);
        if (reader.ReadBool())
        {
            clip.Length = Finite(reader.ReadFloat(), name);
        }
        var curves = reader.ReadCount(4);
        for (var c = 0; c < curves; c++)
        {
            var path = reader.ReadString() ?? "";
            var property = reader.ReadInt32();
            if (!Enum.IsDefined(typeof(AnimatedProperty), property))
            {
                throw new BundleFormatException($"Clip '{name}' drives an unknown property.");
            }
            var propertyName = reader.ReadString() ?? "";
            // A key is four floats of 4 bytes, which gives the 16 passed here.
            var keys = new Keyframe[reader.ReadCount(16)];
            for (var k = 0; k < keys.Length; k++)
            {
                // Arguments are evaluated left to right, matching the order Write used. Only the
                // time must be finite; the value and tangents are taken as stored.
                keys[k] = new Keyframe(Finite(reader.ReadFloat(), name), reader.ReadFloat(), reader.ReadFloat(), reader.ReadFloat());
            }
            clip.AddCurve(path, (AnimatedProperty)property, new Curve(keys), propertyName);
        }
        var events = reader.ReadCount(12);
        for (var i = 0; i < events; i++)
        {
            // Constructor arguments are evaluated before the initializer, whose members then run
            // in textual order, so reordering these assignments would misread the data.
            clip.AddEvent(new ClipEvent(Finite(reader.ReadFloat(), name), reader.ReadString() ?? "")
            {
                StringArgument = reader.ReadString() ?? "",
                FloatArgument = reader.ReadFloat(),
                IntArgument = reader.ReadInt32(),
                ObjectArgument = (EngineObject?)reader.ReadValue(typeof(EngineObject)),
            });
        }
        return clip;
    }

    /// <summary>Times and lengths must be real numbers: a NaN key or event time would break the clip's ordering.</summary>
    private static float Finite(float value, string name)
        => float.IsFinite(value) ? value : throw new BundleFormatException($"Clip '{name}' has a time that is not a number.");
}
