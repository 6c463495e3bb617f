/*
 * Checks that the content build and the sound director agree, and that a built clip survives the
 * trip through a bundle. The first test gathers the asset paths of the recipes, saves the director
 * to a temporary bundle, loads it back and looks up each clip path its sources name. The second
 * builds one looping sound in each quality and compares the loaded clip with the format of that
 * quality.
 */
using Fernloft.Content.Build;
using Fernloft.Content.Sounds;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Audio;

namespace Fernloft.Game.Tests.Audio;

public class SoundBundleTests
{
    [Fact]
    public void The_content_build_ships_both_global_mixers_and_every_clip_the_director_names_in_both_qualities()
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var recipe in BundleRecipes.Discover(typeof(SoundCatalog).Assembly))
        {
            // Add returns false for a path already present, so two recipes with the same path fail
            // here with that path as the message.
            Assert.True(paths.Add(recipe.AssetPath), recipe.AssetPath);
        }
        Assert.Contains("Audio/Mixers/AaaGlobal/Master", paths);
        Assert.Contains("Audio/Mixers/AaaGlobal/UISounds", paths);

        using var host = new HeadlessHost();
        // The game's component types must be registered before the bundle is loaded, so that its
        // sources can be recreated.
        Fernloft.Game.Core.GameTypes.Register(TypeRegistry.Shared);
        var writer = new BundleWriter();
        SoundDirectorKit.Build(writer);
        var file = Path.Combine(Path.GetTempPath(), "fernloft-director-" + Guid.NewGuid().ToString("N"));
        var named = 0;
        try
        {
            writer.Save(file);
            var bundle = Bundle.Open(file)!;
            foreach (var name in bundle.AllAssetNames)
            {
                if (bundle.LoadAsset<Fernloft.Engine.Scenes.Entity>(name) is { } template)
                {
                    // Inactive children are included, since a source that is switched off in the
                    // template still names a clip that must ship.
                    foreach (var source in template.GetComponentsInChildren<Fernloft.Game.Audio.CoreAudioSource>(includeInactive: true))
                    {
                        Check(source);
                    }
                }
            }
            bundle.Unload(true);
        }
        finally
        {
            File.Delete(file);
        }
        // Guards against an empty pass: without it, a bundle that yielded no sources would satisfy
        // the test.
        Assert.True(named > 40, $"only {named} sounds are named");

        void Check(Fernloft.Game.Audio.CoreAudioSource source)
        {
            var path = source.bundledAssetsAudioClipPath;
            // A source may have no clip path of its own; such sources are neither checked nor
            // counted.
            if (string.IsNullOrEmpty(path))
            {
                return;
            }
            named++;
            Assert.Contains(path + "/HQ", paths);
            Assert.Contains(path + "/LQ", paths);
        }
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
                // Decodes in the foreground, so the format can be read on the next lines without
                // waiting.
                Assert.True(clip.LoadAudioData(background: false));
                Assert.Equal(quality.SampleRate(), clip.SampleRate);
                Assert.Equal(quality.Channels(), clip.Channels);
                Assert.True(clip.LoopFrames > 0);
                // The next pass writes to the same file, so this bundle is released first.
                bundle.Unload(true);
            }
        }
        finally
        {
            File.Delete(file);
        }
    }
}
