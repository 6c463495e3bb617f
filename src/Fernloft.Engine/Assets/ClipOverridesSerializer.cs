/*
 * Saves a clip override table as a count followed by original and replacement references in turn,
 * and rebuilds it by setting the pairs in that order. Nothing in the data marks which reference is
 * which, so both directions must keep the alternation.
 */
using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>Stores a clip override table as pairs of clips of the same bundle, original then replacement.</summary>
public sealed class ClipOverridesSerializer : IAssetSerializer
{
    public string Name => "ClipOverrides";

    public Type AssetType => typeof(ClipOverrides);

    public void Write(EngineObject asset, AssetWriter writer)
    {
        var overrides = (ClipOverrides)asset;
        // The shorter list sets the count: 3 originals with 2 replacements write 2 pairs, and
        // neither index runs past its list.
        var count = Math.Min(overrides.Originals.Count, overrides.Replacements.Count);
        writer.WriteCount(count);
        for (var i = 0; i < count; i++)
        {
            writer.WriteAssetReference(overrides.Originals[i]);
            writer.WriteAssetReference(overrides.Replacements[i]);
        }
    }

    public EngineObject Read(AssetReader reader, string name)
    {
        var overrides = new ClipOverrides(name);
        var count = reader.ReadCount(2);
        for (var i = 0; i < count; i++)
        {
            var original = reader.ReadAssetReference<AnimationClip>()
                ?? throw new BundleFormatException($"Overrides '{name}' replace a missing clip.");
            // Only the original must resolve; a null replacement goes to Set as it is.
            overrides.Set(original, reader.ReadAssetReference<AnimationClip>());
        }
        return overrides;
    }
}
