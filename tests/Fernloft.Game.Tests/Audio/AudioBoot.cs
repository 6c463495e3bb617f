using Fernloft.Content.Build;
using Fernloft.Content.Sounds;
using Fernloft.Engine.Audio;
using Fernloft.Game.Audio;
using Fernloft.Game.Tests.Bundles;

namespace Fernloft.Game.Tests.Audio;

/// <summary>
/// Boots a main core with bundles, the object cache and the authored sound director, the global mixers
/// shipped, and small synthetic clips shipped at the paths a test names. Captures the mix from the start.
/// </summary>
internal sealed class AudioBoot : IDisposable
{
    public readonly BundleBoot Boot = new();
    public CapturedAudio? Mix;

    public HeadlessHost Host => Boot.Host;

    public static VelkAudioManager Director => VelkAudioManager.instance!;

    /// <summary>Ships a tone in both qualities at the clip path: a pure sine of the given level and length.</summary>
    public AudioBoot Tone(string path, float hz, float amplitude = 0.25f, float seconds = 0.5f, bool loops = false)
    {
        const int rate = 48_000;
        var frames = (int)(rate * seconds);
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            var v = amplitude * MathF.Sin(2f * MathF.PI * hz * i / rate);
            samples[i * 2] = v;
            samples[i * 2 + 1] = v;
        }
        foreach (var suffix in new[] { "/HQ", "/LQ" })
        {
            Ship(path + suffix, AudioClip.FromSamples(path, samples, 2, rate, loops ? frames : 0));
        }
        return this;
    }

    /// <summary>Ships the catalog's own sound at its path, in both qualities.</summary>
    public AudioBoot Real(string path)
    {
        var recipe = SoundCatalog.Find(path);
        Ship(path + "/HQ", recipe.Render(SoundQuality.High).ToClip());
        Ship(path + "/LQ", recipe.Render(SoundQuality.Low).ToClip());
        return this;
    }

    public void Start(Action<VelkAudioManager>? author = null)
    {
        Ship(GlobalMixers.MasterPath, GlobalMixers.Master());
        Ship(GlobalMixers.UiPath, GlobalMixers.Interface());
        var director = SoundDirectorKit.Build();
        author?.Invoke(director);
        Boot.Start(managers: core => core.velkAudioManager = director);
        Assert.True(Host.RunUntil(static () => VelkAudioManager.instance?.Listener is not null, 600), "the audio manager did not start");
        Mix = new CapturedAudio(Host.Runtime);
    }

    /// <summary>Largest sample mixed over the next stretch of time.</summary>
    public float PeakOver(double seconds)
    {
        var from = Mix!.Frames;
        Host.RunSeconds(seconds);
        return Mix.Peak(from, Mix.Frames);
    }

    public void Dispose()
    {
        Mix?.Dispose();
        Boot.Dispose();
    }

    private void Ship(string path, Fernloft.Engine.Assets.Asset asset)
        => Boot.AddBundle(BundleNames.RowId(Platform.Unknown, path), "a1", asset, shipped: true);
}
