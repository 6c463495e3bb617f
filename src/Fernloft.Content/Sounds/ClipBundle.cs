using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Audio;

namespace Fernloft.Content.Sounds;

/// <summary>One clip in one quality, at its path plus the quality's suffix, as Ogg Vorbis with its loop length.</summary>
public sealed class ClipBundle : IPreparedRecipe
{
    // Clips do not differ by platform: encode each path and quality once per build run.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, EncodedSound> Encoded = new(StringComparer.Ordinal);

    private readonly SoundRecipe _sound;
    private readonly SoundQuality _quality;

    public ClipBundle(SoundRecipe sound, SoundQuality quality)
    {
        _sound = sound;
        _quality = quality;
    }

    public string AssetPath => _sound.Path + _quality.Suffix();

    public void Prepare() => Encoded.GetOrAdd(AssetPath, _ => _sound.Encode(_quality));

    public void Build(BundleWriter bundle, RecipeContext context)
    {
        var encoded = Encoded.GetOrAdd(AssetPath, _ => _sound.Encode(_quality));
        bundle.Add(_sound.Path, AudioClip.FromOgg(_sound.Path, encoded.Ogg, encoded.LoopFrames));
    }
}
