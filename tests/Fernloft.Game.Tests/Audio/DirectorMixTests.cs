/*
 * Drives the director through its static calls and through core messages, then judges the result
 * by the peak level of the captured mix and by the state of its sources. Each test ships the clips
 * it needs before the boot starts, because the director loads sounds by path. Simulated time moves
 * only when the host runs, so a test sends an event, runs a stretch and reads the peak of that
 * stretch. Tones have known amplitudes, so an expected peak is the amplitude times the gain of the
 * bus it plays through.
 */
using Fernloft.Engine.Audio;
using Fernloft.Game.Audio;

namespace Fernloft.Game.Tests.Audio;

/// <summary>The sound director heard on the captured mix: music, effects at their events, volumes, snapshots, loads.</summary>
public class DirectorMixTests
{
    /// <summary>
    /// Peaks below this count as silence; it leaves room for tiny residues that an exact comparison
    /// with zero would reject.
    /// </summary>
    private const float Silent = 1e-4f;
    /// <summary>
    /// Taken from the mixer definitions, so the expected levels follow when a bus level is changed
    /// there.
    /// </summary>
    private static readonly float MusicGain = Decibels.ToGain(Fernloft.Content.Sounds.GlobalMixers.MusicBusDb);
    private static readonly float SoundGain = Decibels.ToGain(Fernloft.Content.Sounds.GlobalMixers.SoundBusDb);

    /// <summary>
    /// Accepts 5 percent under to 3 percent over: for an expected 0.2, from 0.19 to 0.206.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected * 0.95f, expected * 1.03f);

    [Fact]
    public void Music_follows_the_saved_volume_and_fades_in_after_each_loading()
    {
        using var boot = new AudioBoot().Tone("Audio/Music/MainMenu", 220f, 0.25f, 1f, loops: true);
        boot.Start();
        var d = AudioBoot.Director;
        // Nothing may play before it is asked for, so this peak is exactly zero.
        Assert.Equal(0f, boot.PeakOver(0.2));
        VelkAudioManager.PlayMusicMainMenu();
        Assert.True(boot.Host.RunUntil(() => d._musicMainMenu!.IsPlaying, 30));
        Near(0.25f * MusicGain, boot.PeakOver(0.3));

        d.MusicVolume = 0f;
        // Volume 0 must reach the mixer as its floor of -80 dB, not as the logarithm of zero.
        Assert.True(d.musicMixerGroup!.Mixer.GetFloat("MusicVolume", out var db));
        Assert.Equal(-80f, db);
        // The default passed here is 1, so reading 0 proves that the setter stored the value.
        Assert.Equal(0f, CoreLocalSaveManager.instance.GetFloat("MusicVolume", 1f, false));
        Assert.True(boot.PeakOver(0.3) < Silent);

        // A loading silences the listener at once and re-applies the saved volumes when its window closes.
        d.MusicVolume = 1f;
        CoreMessageManager.SendMessage(CoreEventID.OnLoadingStart);
        Assert.True(boot.PeakOver(0.2) < Silent);
        // Written straight to the save, past the director's property, so only the re-apply at the
        // window's close can bring 0.5 into the director.
        CoreLocalSaveManager.instance.SetFloat("MusicVolume", 0.5f, false);
        CoreMessageManager.SendMessage(CoreEventID.OnLoadingUIClosed);
        Assert.Equal(0.5f, d.MusicVolume);
        // The volume maps linearly to decibels: 0 gives -80 and 0.5 gives -40.
        Assert.Equal(-40f, d.musicMixerVol);
        boot.Host.RunSeconds(0.5);
        // The listener rises over about a second: near half after 0.5 s, and exactly 1 once 1.1 s
        // have passed.
        Assert.InRange(AudioListener.Volume, 0.4f, 0.6f);
        boot.Host.RunSeconds(0.6);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void Pounce_music_and_effects_start_at_their_events_and_effects_obey_the_sound_volume()
    {
        // The director picks one of two variants at random, so both are shipped with the same
        // pitch, level and length and the outcome does not depend on the pick.
        using var boot = new AudioBoot()
            .Tone("Audio/Music/Pounce1", 330f, 0.2f, 2f).Tone("Audio/Music/Pounce2", 330f, 0.2f, 2f)
            .Tone("Audio/Sfx/Cue/Pounce1", 880f, 0.1f, 0.3f).Tone("Audio/Sfx/Cue/Pounce2", 880f, 0.1f, 0.3f)
            .Tone("Audio/Sfx/Cue/PounceEnd", 660f, 0.2f, 0.3f).Tone("Audio/Sfx/Runner/ShieldUsed", 440f, 0.2f, 0.3f);
        boot.Start();
        var d = AudioBoot.Director;
        // Marks the mix position before the event, so that the delay to the first audible frame
        // can be measured; it may be at most 0.1 s.
        var before = boot.Mix!.Frames;
        CoreMessageManager.SendMessage(VelkEventID.OnPounceStarted);
        boot.Host.RunSeconds(0.2);
        var start = boot.Mix.FirstAudible(before);
        Assert.InRange(start - before, 0, boot.Mix.ToFrames(0.1));
        Assert.True(d._randomizedCutSceneMusic.Exists(static m => m!.IsPlaying));
        Assert.True(d._randomizedCutSceneSfx.Exists(static m => m!.IsPlaying));
        // Outlasts the 2 s music, so the silence checked next is not broken by what is left of it.
        boot.Host.RunSeconds(2.2);

        // Sounds off: effects and one-offs do not start; the pounce music plays whatever the sound volume.
        d.SoundVolume = 0f;
        CoreMessageManager.SendMessage(VelkEventID.OnPounceEnded);
        CoreMessageManager.SendMessage(VelkEventID.OnShieldUsed);
        Assert.True(boot.PeakOver(0.3) < Silent);
        Assert.False(d._endCutSceneSfx!.IsPlaying);
        CoreMessageManager.SendMessage(VelkEventID.OnPounceStarted);
        Assert.True(boot.Host.RunUntil(() => d._randomizedCutSceneMusic.Exists(static m => m!.IsPlaying), 30));

        // Lets the second pounce music run out, so the peak below belongs to the shield sound
        // alone.
        boot.Host.RunSeconds(2.2);
        d.SoundVolume = 1f;
        CoreMessageManager.SendMessage(VelkEventID.OnShieldUsed);
        Near(0.2f * SoundGain, boot.PeakOver(0.2));
    }

    /// <summary>
    /// Runs a table of messages against one boot. A damage message with its first flag set stays
    /// silent, both forms of the pet display sound, and a lure is heard only when its flag is true.
    /// </summary>
    [Fact]
    public void Damage_the_capture_results_and_a_lure_at_the_start_sound_once_each_and_only_when_they_should()
    {
        const string R = "Audio/Sfx/Runner/";
        using var boot = new AudioBoot().Tone(R + "Damaged", 440f, 0.2f, 0.2f).Tone(R + "CaptureNew", 520f, 0.2f, 0.2f)
            .Tone(R + "CaptureStats", 620f, 0.2f, 0.2f).Tone(R + "LureUsed", 720f, 0.2f, 0.2f);
        boot.Start();
        boot.Host.RunSeconds(0.5);
        (string Id, Message Message, bool Heard)[] cases =
        [
            (VelkEventID.OnPlayerDamaged, new Fernloft.Game.Run.PlayerDamageMessage(false, true), true),
            (VelkEventID.OnPlayerDamaged, new Fernloft.Game.Run.PlayerDamageMessage(true, true), false),
            (VelkEventID.OnPetDisplayStarted, new Fernloft.Game.Pets.PetDisplayMessage(true), true),
            (VelkEventID.OnPetDisplayStarted, new Fernloft.Game.Pets.PetDisplayMessage(false), true),
            (VelkEventID.OnLureActivated, new Fernloft.Game.Pets.PetLureActivatedMessage("1", true), true),
            (VelkEventID.OnLureActivated, new Fernloft.Game.Pets.PetLureActivatedMessage("1", false), false),
        ];
        foreach (var (id, message, heard) in cases)
        {
            CoreMessageManager.SendMessage(id, message);
            // The 0.3 s window is longer than the 0.2 s tones, so a sound that starts at the event
            // falls inside it whole.
            Assert.True((boot.PeakOver(0.3) > Silent) == heard, $"{id} {message}: expected heard {heard}");
            // Keeps the cases apart, so that one sound cannot be counted for the next message.
            boot.Host.RunSeconds(0.2);
        }
    }

    [Fact]
    public void Pause_ducks_by_the_paused_snapshot_and_adverts_mute_without_touching_the_saved_volumes()
    {
        using var boot = new AudioBoot().Tone("Audio/Sfx/PowerUp/MagnetLoop", 440f, 0.2f, 0.5f, loops: true)
            .Tone("Audio/Sfx/PowerUp/MagnetOn", 660f, 0.2f, 0.1f);
        boot.Start(d =>
        {
            // The authored snapshots are dropped before the start and replaced below with those
            // found on the mixer the running director uses.
            d._defaultSnapshots.Clear();
            d._pausedSnapshots.Clear();
        });
        var d = AudioBoot.Director;
        var master = d.sfxMixerGroup!.Mixer;
        d._defaultSnapshots.Add(master.FindSnapshot("Default")!);
        d._pausedSnapshots.Add(master.FindSnapshot("Paused")!);
        VelkAudioManager.PlayMagnet(true);
        // The 0.1 s switch-on tone ends within this wait, so the reference level holds only the
        // loop.
        boot.Host.RunSeconds(0.3);
        var open = boot.PeakOver(0.3);
        Near(0.2f * SoundGain, open);

        VelkAudioManager.GoToPauseSnapshot();
        boot.Host.RunSeconds(0.3);
        // The paused level is about a quarter of the open one, or 12 dB down. Comparing with the
        // measured level keeps the bus gain out of the check.
        Assert.InRange(boot.PeakOver(0.3) / open, 0.22f, 0.28f);
        VelkAudioManager.GoToDefaultSnapshot();
        boot.Host.RunSeconds(0.3);
        Assert.InRange(boot.PeakOver(0.3) / open, 0.97f, 1.03f);

        CoreMessageManager.SendMessage(VelkEventID.OnAdStarted);
        Assert.True(boot.PeakOver(0.2) < Silent);
        // The advert mutes the output but must leave the stored volume at 1, or a quit during an
        // advert would keep the game silent.
        Assert.Equal(1f, CoreLocalSaveManager.instance.GetFloat("SoundVolume", 1f, false));
        CoreMessageManager.SendMessage(VelkEventID.OnAdCompleted);
        Near(open, boot.PeakOver(0.2));
        VelkAudioManager.PlayMagnet(false);
        boot.Host.RunSeconds(0.2);
        Assert.False(d._magnetLoop!.IsPlaying);
    }

    [Fact]
    public void Music_made_current_again_during_its_fade_out_keeps_playing_and_tunnels_change_the_track()
    {
        using var boot = new AudioBoot().Tone("Audio/Music/Gameplay1", 220f, 0.2f, 1f, loops: true)
            .Tone("Audio/Music/Gameplay2", 330f, 0.2f, 1f, loops: true).Tone("Audio/Music/MainMenu", 110f, 0.2f, 1f, loops: true);
        // With a count of 2, the first tunnel leaves the track alone and the second one changes
        // it.
        boot.Start(d => d.transitionMusicOnTunnelCount = 2);
        var d = AudioBoot.Director;
        var first = d._gameplayTracks[0];
        var second = d._gameplayTracks[1];
        VelkAudioManager.GoToGameplayTrack();
        boot.Host.RunSeconds(1.5);
        Assert.True(first.IsPlaying);

        CoreMessageManager.SendMessage(VelkEventID.OnTunnelEnter);
        Assert.Same(first, d.CurrentMusic);
        CoreMessageManager.SendMessage(VelkEventID.OnTunnelEnter);
        Assert.Same(second, d.CurrentMusic);
        // Stops partway through the fade, while the first track is still going out, and then makes
        // it current again.
        boot.Host.RunSeconds(0.3);
        VelkAudioManager.GoToNextGameplayTrack();
        Assert.Same(first, d.CurrentMusic);
        // Long enough for the earlier fade-out to finish. If its stop were still pending, it would
        // silence the track that is current again.
        boot.Host.RunSeconds(2);
        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);
        // The level shows that the track came back to full volume and that the second one no
        // longer adds to it.
        Near(0.2f * MusicGain, boot.PeakOver(0.3));

        // A reset stops the gameplay music and rewinds the track order, but not the main-menu music.
        VelkAudioManager.PlayMusicMainMenu();
        boot.Host.RunSeconds(0.2);
        CoreMessageManager.SendMessage(VelkEventID.OnResetGame, new ResetGameMessage(false));
        boot.Host.RunSeconds(0.1);
        Assert.Equal(0, d.CurrentMusicTrackIndex);
        Assert.False(first.IsPlaying);
        Assert.True(d._musicMainMenu!.IsPlaying);
    }

    /// <summary>
    /// Uses the catalog's own sounds instead of test tones, because the question is whether the
    /// authored levels leave headroom when many play together.
    /// </summary>
    [Fact]
    public void A_busy_run_of_the_real_sounds_never_clips()
    {
        using var boot = new AudioBoot().Real("Audio/Ambience/Veldora").Real("Audio/Sfx/PowerUp/MagnetLoop")
            .Real("Audio/Sfx/PowerUp/MultiplierLoop").Real("Audio/Sfx/PowerUp/MagnetOn").Real("Audio/Sfx/PowerUp/MultiplierOn")
            .Real("Audio/Sfx/PowerUp/BoostOn").Real("Audio/Sfx/Coin/Horde").Real("Audio/Sfx/Coin/Coin1").Real("Audio/Sfx/Runner/Damaged")
            .Real("Audio/Sfx/Cue/TunnelStinger");
        boot.Start();
        VelkAudioManager.PlayVeldoraAmbientSfx();
        boot.Host.RunSeconds(1.2);
        VelkAudioManager.PlayMagnet(true);
        VelkAudioManager.PlayMultiplier(true);
        VelkAudioManager.PlaySpeedBoost(true);
        VelkAudioManager.PlayCoinHorde();
        CoreMessageManager.SendMessage(VelkEventID.OnCurveTranition);
        var peak = 0f;
        // Covers 2 s in steps of 0.1 s with a coin at each step and one damage hit at the sixth,
        // keeping the highest peak.
        for (var i = 0; i < 20; i++)
        {
            VelkAudioManager.Coin(null, true, false, 0);
            if (i == 5)
            {
                AudioBoot.Director.OnPlayerDamaged(false);
            }
            peak = Math.Max(peak, boot.PeakOver(0.1));
        }
        // The lower bound proves that sounds were heard at all; the upper one keeps the mix just
        // under full scale.
        Assert.InRange(peak, 0.1f, 0.99f);
    }
}
