using Fernloft.Content.Build;
using Fernloft.Content.Sounds;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Audio;

namespace Fernloft.Game.Tests.Audio;

public class SoundBundleTests
{
    [Fact]
    public void The_content_build_ships_both_global_mixers_once_each()
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var recipe in BundleRecipes.Discover(typeof(SoundCatalog).Assembly))
        {
            Assert.True(paths.Add(recipe.AssetPath), recipe.AssetPath);
        }
        Assert.Contains("Audio/Mixers/AaaGlobal/Master", paths);
        Assert.Contains("Audio/Mixers/AaaGlobal/UISounds", paths);
    }

    [Fact]
    public void A_clip_bundle_holds_the_encoded_loop_in_its_quality()
    {
        var sound = SoundCatalog.Find("Audio/Sfx/PowerUp/MagnetLoop");
        var file = Path.Combine(Path.GetTempPath(), "fernloft-clip-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost();
        try
        {
            foreach (var quality in new[] { SoundQuality.High, SoundQuality.Low })
            {
                var writer = new BundleWriter();
                new ClipBundle(sound, quality).Build(writer, new RecipeContext("", Platform.Unknown));
                File.WriteAllBytes(file, writer.ToArray());
                var bundle = Bundle.Open(file)!;
                var clip = bundle.LoadAsset<AudioClip>(bundle.AllAssetNames[0])!;
                Assert.True(clip.LoadAudioData(background: false));
                Assert.Equal(quality.SampleRate(), clip.SampleRate);
                Assert.Equal(quality.Channels(), clip.Channels);
                Assert.True(clip.LoopFrames > 0);
                bundle.Unload(true);
            }
        }
        finally
        {
            File.Delete(file);
        }
    }
}
