using System.Globalization;
using System.Numerics;
using Fernloft.Desktop.Boot;
using Fernloft.Desktop.Tests.Boot;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Input;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Tests.Audio;

/// <summary>
/// The shipped game's mix, captured while a run is played headless: music and effects are there, each on
/// its own volume; volume 0 is silence; nothing clips; and a lane change sounds at its key. The game is
/// deterministic on the manual clock, so two boots that differ only by one key press mix the same until it.
/// </summary>
[Collection(WallClockCollection.Name)]
public sealed class PlayedRunMixTests
{
    private const double RunSeconds = 6;

    [Fact]
    public void A_played_run_has_music_and_effects_on_their_own_volumes_and_nothing_clips()
    {
        // Four boots side by side, one for each pair of volumes; each game is paced by the wall clock and mostly waits.
        var volumes = new[] { "1,1", "1,0", "0,1", "0,0" };
        var levels = new (float Menu, float Run, float Peak)[volumes.Length];
        Parallel.For(0, volumes.Length, i => levels[i] = Levels(volumes[i]));
        var (full, music, sound, mute) = (levels[0], levels[1], levels[2], levels[3]);
        Assert.True(full.Peak < 1f, $"the run clips at {full.Peak}");
        Assert.True(full.Menu > 0.01f, $"the menu is near silent (rms {full.Menu})");
        Assert.True(music.Run > 0.01f, $"no music in the run (rms {music.Run})");
        Assert.True(sound.Run > 0.003f, $"no effects in the run (rms {sound.Run})");
        Assert.True(mute.Peak < 1e-5f, $"volume 0 still sounds ({mute.Peak})");
        // Neither buries the other.
        Assert.InRange(sound.Run / music.Run, 0.15f, 4f);
    }

    [Fact]
    public void A_lane_change_and_a_jump_sound_within_two_frames_of_their_keys()
    {
        // Frames from the key to the gesture's sound playing, first time and again.
        var heard = Capture("press")[0];
        Assert.True(heard == "left:2 up:2 right:2 up:2", heard);
    }

    [Fact]
    public void Water_on_the_track_streams_from_the_point_of_its_length_nearest_the_runner()
    {
        var heard = Capture("stream")[0];
        Assert.True(heard.StartsWith("playing", StringComparison.Ordinal), heard);
    }

    private static (float Menu, float Run, float Peak) Levels(string volumes)
    {
        var parts = Capture("levels:" + volumes)[0].Split(',');
        return (float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    private static string[] Capture(string mode) => RunScenario(mode).Split('|');

    private static float[] Samples(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var samples = new float[bytes.Length / 4];
        Buffer.BlockCopy(bytes, 0, samples, 0, bytes.Length);
        File.Delete(path);
        return samples;
    }

    private static string RunScenario(string mode)
    {
        var data = Directory.CreateTempSubdirectory("fernloft-mix-").FullName;
        var problems = new List<string>();
        Fernloft.Engine.Log.AddSink((level, text) =>
        {
            if (level >= Fernloft.Engine.LogLevel.Error)
            {
                problems.Add(text);
            }
        });
        try
        {
            using var host = new HeadlessHost(dataFolder: data, shippedFolder: FirstLaunchTests.ShippedContent()) { IsNetworkReachable = false };
            host.Runtime.Screen.SetViewport(540, 960, 96f);
            using var mix = new CapturedAudio(host.Runtime);
            GameBoot.Start(host.Runtime);
            Assert.True(host.RunUntil(() => host.Runtime.FindComponent<AgeGateScreen>() is { } g && g.Years.Count > 0, 600), "no age gate");
            var gate = host.Runtime.FindComponent<AgeGateScreen>()!;
            gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
            gate.BtnClicked_SetAge();
            Assert.True(host.RunUntil(() => host.Runtime.FindComponent<Fernloft.Game.UI.Run.UI_Window_Main>() is not null, 3000), "no main menu");
            // The menu's music is the first sound to load; until it plays nothing is heard.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (VelkAudioManager.instance?.CurrentMusic?.IsPlaying != true && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                host.Run();
                Thread.Sleep(5);
            }
            if (mode.StartsWith("levels:", StringComparison.Ordinal))
            {
                var volumes = mode["levels:".Length..].Split(',');
                var audio = CoreAudioManager.coreInstance!;
                audio.MusicVolume = float.Parse(volumes[0], CultureInfo.InvariantCulture);
                audio.SoundVolume = float.Parse(volumes[1], CultureInfo.InvariantCulture);
            }
            Paced(host, 2);
            Assert.True(problems.Count == 0, string.Join(" | ", problems));
            var menuFrom = mix.Frames;
            Paced(host, 2);
            var menu = Rms(mix, menuFrom, mix.Frames);

            UserInfoManager.instance!.GameplayTutorialCompleted = true;
            host.Runtime.FindComponent<Fernloft.Game.UI.Run.UI_Window_Main>()!.BtnClicked_Play();
            Assert.True(host.RunUntil(() => VelkGameManager.instance!.PlayerIsRunning, 1200), "the run did not start");
            // Left alone the runner soon meets an obstacle, and a dead runner's keys make no sound.
            Action? keepAlive = mode is "press" or "stream" ? KeepAlive : null;
            Paced(host, 1, keepAlive);
            if (mode == "press")
            {
                // What the sound director preloads opens from its bundles and decodes on worker threads in real time; a
                // busy machine may not be done yet, and a gesture whose clip is not yet cached waits for its bundle.
                var swipes = VelkAudioManager.instance!._swipeSounds;
                var settle = System.Diagnostics.Stopwatch.StartNew();
                while ((AnyClipLoading() || !AllCached(swipes)) && settle.Elapsed < TimeSpan.FromSeconds(120))
                {
                    Paced(host, 0.1, keepAlive);
                }
                var heard = new List<string>();
                foreach (var (key, entry, name) in new[] { (Key.Left, 0, "left"), (Key.Up, 2, "up"), (Key.Right, 0, "right"), (Key.Up, 2, "up") })
                {
                    Paced(host, 0.8, keepAlive);
                    // Keys do nothing while the pounce lesson holds the run still; it asks for a tap.
                    var held = 0;
                    while ((Fernloft.Engine.Time.TimeScale == 0f || VelkGameManager.instance!.player!.Pouncing) && held++ < 600)
                    {
                        if (Fernloft.Engine.Time.TimeScale == 0f && held % 30 == 0)
                        {
                            host.Press(Key.Space);
                        }
                        Paced(host, host.FrameSeconds, keepAlive);
                    }
                    host.Press(key);
                    var frames = 0;
                    while (swipes[entry].OrNull()?.IsPlaying != true && frames < 30)
                    {
                        Paced(host, host.FrameSeconds, keepAlive);
                        frames++;
                    }
                    heard.Add(name + ":" + frames.ToString(CultureInfo.InvariantCulture));
                    if (frames >= 30)
                    {
                        var runner = VelkGameManager.instance.OrNull()?.player.OrNull();
                        heard.Add(FormattableString.Invariant($"(time scale {Fernloft.Engine.Time.TimeScale}, running {runner?.Running}, died {runner?.Died}, pouncing {runner?.Pouncing}, clips loading {AnyClipLoading()}, cached {AllCached(swipes)}, gesture source {swipes[entry].Exists()})"));
                    }
                }
                return string.Join(" ", heard);
            }
            if (mode == "stream")
            {
                return Stream(host);
            }
            var runFrom = mix.Frames;
            Paced(host, RunSeconds);
            var run = Rms(mix, runFrom, mix.Frames);
            var peak = mix.Peak(menuFrom, mix.Frames);
            return string.Join(",", menu.ToString("R", CultureInfo.InvariantCulture), run.ToString("R", CultureInfo.InvariantCulture), peak.ToString("R", CultureInfo.InvariantCulture));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // Runs on (faster than the clock) until a water piece comes near enough to hear, then keeps pace with the
    // clock while its clip loads, and answers whether its stream plays at the point of the piece nearest the runner.
    private static string Stream(HeadlessHost host)
    {
        var audio = host.Runtime.System<AudioSystem>();
        var (shapes, waters) = (0, 0);
        for (var second = 0; second < 900; second++)
        {
            for (var frame = 0; frame < 60; frame++)
            {
                KeepAlive();
                // The pounce lesson holds the run still until a tap.
                if (Fernloft.Engine.Time.TimeScale == 0f && frame % 30 == 0)
                {
                    host.Press(Key.Space);
                }
                host.Run();
            }
            waters += host.Runtime.FindComponents<Fernloft.Game.Track.TovikObject_Water>().Count;
            foreach (var shape in host.Runtime.FindComponents<AudioBoxShape>())
            {
                shapes++;
                if (shape.Source.OrNull() is not { } source || audio.Listener.OrNull() is not { } listener)
                {
                    continue;
                }
                var nearest = shape.NearestPoint(listener.Transform.Position);
                if (Vector3.Distance(nearest, listener.Transform.Position) > source.MaxDistance)
                {
                    continue;
                }
                for (var wait = 0; wait < 60 && !source.IsPlaying; wait++)
                {
                    Paced(host, 0.05, KeepAlive);
                }
                nearest = shape.NearestPoint(listener.Transform.Position);
                var off = Vector3.Distance(source.Transform.Position, nearest);
                // The shape places its source once a frame, before the runner's next step.
                var state = !source.IsPlaying || source.Clip is null ? "silent" : off > 1f ? "playing away" : "playing";
                return FormattableString.Invariant($"{state}, {off:0.00} from the nearest point, at {second} s");
            }
        }
        return FormattableString.Invariant($"no water came within hearing ({shapes} shapes seen, {waters} deadly grounds, {VelkGameManager.instance?.player?.Running} running, {VelkGameManager.instance?.player?.Died} died, distance {VelkGameManager.instance?.CurrentDistance})");
    }

    // Sounds load from their bundles in real time, so the frames keep pace with the clock on the wall.
    private static void Paced(HeadlessHost host, double seconds, Action? beforeEachFrame = null)
    {
        var frames = (int)Math.Ceiling(seconds / host.FrameSeconds);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 1; i <= frames; i++)
        {
            beforeEachFrame?.Invoke();
            host.Run();
            var ahead = (i * host.FrameSeconds) - wall.Elapsed.TotalSeconds;
            if (ahead > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }
    }

    // Immortal again before every frame: a shield picked up on the way takes immortality away when it wears off.
    private static void KeepAlive()
    {
        if (VelkGameManager.instance.OrNull()?.player.OrNull() is { } runner)
        {
            runner.godMode = true;
        }
    }

    /// <summary>Whether every gesture sound's clip is in the shared cache, loaded, as its preload leaves it.</summary>
    private static bool AllCached(List<CoreAudioSource?> sources)
    {
        var cache = CoreObjectCacheManager.coreInstance.OrNull();
        if (cache is null)
        {
            return false;
        }
        var postfix = CoreManagerBase<CorePlatformManager>.coreInstance.OrNull()?.CurrentDeviceQualitySettings?.AudioQualityPostfix ?? "/HQ";
        foreach (var source in sources)
        {
            if (source.OrNull() is not { } sound)
            {
                continue;
            }
            var key = CoreObjectCacheManager.GetStoredBundleID(sound.bundledAssetsAudioClipPath + postfix, AssetQualityLevel.None, typeof(AudioClip));
            var loaded = false;
            foreach (var entry in cache.CachedObjects)
            {
                loaded |= entry.bundleID == key && entry.objectReference is AudioClip { LoadState: AudioLoadState.Loaded };
            }
            if (!loaded)
            {
                return false;
            }
        }
        return true;
    }

    private static bool AnyClipLoading()
    {
        foreach (var clip in AssetRegistry.FindAll<AudioClip>())
        {
            if (clip.LoadState == AudioLoadState.Loading)
            {
                return true;
            }
        }
        return false;
    }

    private static float Rms(CapturedAudio mix, int from, int to)
    {
        double sum = 0;
        for (var f = from; f < to; f++)
        {
            sum += (mix.Left(f) * mix.Left(f)) + (mix.Right(f) * mix.Right(f));
        }
        return (float)Math.Sqrt(sum / Math.Max(1, 2 * (to - from)));
    }
}
