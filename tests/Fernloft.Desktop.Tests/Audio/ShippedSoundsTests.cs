using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Input;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;
using Fernloft.Testing;
using GlobalMixers = Fernloft.Content.Sounds.GlobalMixers;
using SceneSounds = Fernloft.Content.Sounds.SceneSounds;

namespace Fernloft.Desktop.Tests.Audio;

/// <summary>
/// What a player hears in the shipped game, from the clips its sources start: a pop at a menu click and a slide as
/// a popup opens, at the player's sound volume; on a run, the mix ducking while paused (the pause window's clicks not) and while the continue window asks, and coming back; the
/// death sound at a death; the new-best fanfare and the row ticks on the results.
/// </summary>
public sealed class ShippedSoundsTests
{
    private static readonly (float Music, float Sounds) Play = (GlobalMixers.MusicBusDb, GlobalMixers.SoundBusDb);
    private static readonly (float Music, float Sounds) Paused = (GlobalMixers.MusicBusDb + GlobalMixers.PausedMusicDuckDb, GlobalMixers.SoundBusDb + GlobalMixers.PausedSoundsDuckDb);

    [Fact]
    public void A_power_up_picked_up_on_the_track_sounds_its_start_and_no_pickup_chime_over_it()
    {
        using var game = RealGame.AtMenu(5);
        var log = game.Host.PlayedClips;
        game.StartRun();
        game.Player.godMode = true;
        Assert.True(game.RunUntilRunning(1200), "the runner never got going");
        Fernloft.Game.Track.TovikObject_Powerup? pickup = null;
        Assert.True(
            game.Host.RunUntil(
                () =>
                {
                    if (Time.TimeScale == 0f)
                    {
                        game.Host.Press(Key.Space);
                    }
                    pickup = game.Host.Runtime.FindComponent<Fernloft.Game.Track.TovikObject_Powerup>();
                    return pickup is { IsActiveAndEnabled: true };
                },
                20_000),
            "no power-up on the track");
        // The chime a pickup plays when collected is its own sound; the frames waited for below, while the
        // power-up's start decodes, may collect letters on the way with theirs, so the power-up's is judged here.
        Assert.False(pickup!._pickupSound.Exists(), "the power-up chimes as it is picked up: " + pickup._pickupSound?.bundledAssetsAudioClipPath);
        var from = log.Count;
        // What the runner's contact does when it runs into the pickup.
        pickup.DoCollision(Fernloft.Game.Track.CollisionDirection.FRONT, false, game.Player);
        Assert.DoesNotContain(Since(log, from), p => p.Clip.StartsWith("Audio/Sfx/Pickup/", StringComparison.Ordinal));
        Assert.True(Heard(game, from, "Audio/Sfx/PowerUp/"), "the power-up started silently: " + Named(log, from));
        Assert.Empty(Log.TakeSwallowed());
    }

    [Fact]
    public void A_menu_click_pops_the_settings_window_slides_open_and_the_daycare_plays_its_room()
    {
        using var game = RealGame.AtMenu(3);
        var log = game.Host.PlayedClips;
        game.Host.RunSeconds(1);
        var from = log.Count;
        Assert.True(game.ClickWhenShown(nameof(UI_Window_Main.BtnClicked_Settings), 600), "no settings button");
        Assert.True(Heard(game, from, "Audio/UI/Click"), "no click at the click: " + Named(log, from));
        Assert.True(Heard(game, from, "Audio/UI/WindowOpen"), "the settings window opened silently: " + Named(log, from));
        Assert.True(game.Host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.MainMenuSettings) is { IsOpen: true }, 600), "no settings window");
        // Clicks go through the interface group, which the game routes into the player's sound volume.
        foreach (var played in Since(log, from))
        {
            Assert.True(!played.Clip.StartsWith("Audio/UI/", StringComparison.Ordinal) || played.Group == "GenericUISounds", played.Clip + " played on " + played.Group);
        }
        var manager = CoreAudioManager.coreInstance!;
        manager.SoundVolume = 0f;
        Assert.True(CoreAudioManager.GenericUIMixerGroup!.EffectiveGain < 1e-3f, "the sound switch left the clicks on");
        manager.SoundVolume = 1f;
        Assert.True(CoreAudioManager.GenericUIMixerGroup!.EffectiveGain > 0.3f, "the clicks stayed off with the sound back on");

        // The daycare's scene music plays the room's bed under the daycare's own music.
        Assert.True(game.ClickWhenShown(nameof(UI_Window_MainMenuSettings.BtnClicked_Close), 600), "no close button");
        from = log.Count;
        Assert.True(game.ClickWhenShown(nameof(UI_Window_Main.BtnClicked_Daycare), 600), "no daycare button");
        Assert.True(game.Host.RunUntil(() => game.Host.Runtime.Scenes.GetLoadedScene("Daycare") is not null, 6000), "the daycare did not load");
        Assert.True(Heard(game, from, SceneSounds.PlayroomPath), "the daycare's room is silent: " + Named(log, from));
        Assert.True(Heard(game, from, "Audio/Music/Daycare"), "no daycare music: " + Named(log, from));
        Assert.True(CoreSceneMusic.IsPlaying, "the scene music is not playing");
    }

    [Fact]
    public void A_run_ducks_the_mix_while_paused_and_asked_to_continue_and_sounds_its_death_and_new_best()
    {
        using var game = RealGame.AtMenu(4);
        var log = game.Host.PlayedClips;
        var (music, sounds) = Buses();
        game.StartRun();
        game.Player.godMode = true;
        Assert.True(game.RunUntilRunning(1200), "the runner never got going");
        game.Host.RunSeconds(1);
        Assert.Equal(Play, (music.VolumeDb, sounds.VolumeDb));
        var clicks = CoreAudioManager.GenericUIMixerGroup!;
        var clickGain = clicks.EffectiveGain;
        // The world's bed follows the pace: low at the start speed, rising towards the top speed.
        var speed = game.Game.tileMover!.Speed;
        Assert.True(music.Mixer.GetFloat(GlobalMixers.AmbienceVolume, out var bed), "no bed level");
        var expected = SceneSounds.SlowBedDb * (1f - Math.Clamp((speed - SceneSounds.SlowSpeed) / (SceneSounds.FastSpeed - SceneSounds.SlowSpeed), 0f, 1f));
        Assert.True(Math.Abs(bed - expected) < 0.5f, FormattableString.Invariant($"the bed is at {bed} dB at speed {speed}, not {expected}"));
        // The ears ride with the runner, into the next lane too.
        game.Host.Press(Key.Left);
        game.Host.RunSeconds(0.6);
        Assert.True(game.Player.Transform.Position.X < -1f, "the runner did not change lanes");
        var ears = game.Host.Runtime.System<AudioSystem>().Listener!.Transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(ears, game.Player.Transform.Position) < 0.01f, FormattableString.Invariant($"the listener is at {ears}, the runner at {game.Player.Transform.Position}"));

        Assert.True(game.ClickWhenShown(nameof(UI_Window_GameplayHUD.BtnClicked_Pause), 600), "no pause button");
        Assert.True(game.Host.RunUntil(() => game.Game.IsPaused() && CoreWindowManager.GetWindow(UIWindowId.PauseWindow) is { IsOpen: true }, 600), "the run did not pause");
        game.Host.RunSeconds(0.5);
        Assert.Equal(Paused, (music.VolumeDb, sounds.VolumeDb));
        // The pause ducks the game, not the pause window's own clicks.
        Assert.Equal(clickGain, clicks.EffectiveGain, 4);
        Assert.True(game.ClickWhenShown(nameof(UI_Window_Pause.BtnClicked_Resume), 600), "no resume button");
        Assert.True(game.RunUntilRunning(1200), "the run did not resume");
        game.Host.RunSeconds(0.5);
        Assert.Equal(Play, (music.VolumeDb, sounds.VolumeDb));

        // Left alone, the runner meets the next obstacle.
        var from = log.Count;
        game.Player.godMode = false;
        Assert.True(game.Host.RunUntil(() => game.Player.Died, 20_000), "the runner never died");
        Assert.True(Heard(game, from, "Audio/Sfx/Runner/Death"), "a silent death: " + Named(log, from));
        Assert.True(game.Host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.SaveMeWindow) is { IsOpen: true }, 1200), "no continue window");
        game.Host.RunSeconds(0.5);
        Assert.Equal(Paused, (music.VolumeDb, sounds.VolumeDb));

        // The first run's score is the first best.
        from = log.Count;
        Assert.True(game.ClickWhenShown(nameof(UI_Window_SaveMe.BtnPressed_Quit), 600), "no way to decline the continue");
        Assert.True(game.Host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.GameOverWindow) is { IsOpen: true }, 3000), "no results");
        Assert.True(Heard(game, from, "Audio/UI/HighScore"), "the new best was silent: " + Named(log, from));
        game.Host.RunSeconds(0.5);
        Assert.Equal(Play, (music.VolumeDb, sounds.VolumeDb));
        Assert.Empty(Log.TakeSwallowed());
    }

    /// <summary>The two buses that the play and pause snapshots move.</summary>
    private static (AudioMixerGroup Music, AudioMixerGroup Sounds) Buses()
    {
        var mixer = CoreAudioManager.MasterMusicMixerGroup!.Mixer;
        AudioMixerGroup? music = null, sounds = null;
        foreach (var group in mixer.Groups)
        {
            music = group.Name == "MusicBus" ? group : music;
            sounds = group.Name == "SoundBus" ? group : sounds;
        }
        return (music!, sounds!);
    }

    // Waits up to 1,200 frames for a clip of that name to sound.
    private static bool Heard(RealGame game, int from, string clipPrefix)
    {
        for (var frame = 0; frame < 1200; frame++)
        {
            foreach (var played in Since(game.Host.PlayedClips, from))
            {
                if (played.Clip.StartsWith(clipPrefix, StringComparison.Ordinal))
                {
                    return true;
                }
            }
            if (Time.TimeScale == 0f && frame % 30 == 29 && CoreWindowManager.GetWindow(UIWindowId.PounceTutorial) is { IsOpen: true })
            {
                game.Host.Press(Key.Space);
            }
            // A clip still decoding is waited for in real time, so the frames counted are the game's own.
            AudioDecodes.Settle();
            game.Host.Run();
        }
        return false;
    }

    private static List<PlayedClip> Since(List<PlayedClip> log, int from) => log.GetRange(from, log.Count - from);

    private static string Named(List<PlayedClip> log, int from) => string.Join(", ", Since(log, from).ConvertAll(p => p.Clip));
}
