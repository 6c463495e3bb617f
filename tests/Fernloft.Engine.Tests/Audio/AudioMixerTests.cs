/*
 * Checks how mixer groups, snapshots, exposed parameters and the listener shape what is heard.
 * Each test builds its mixer in code on a fresh rig, runs real time through the rig, then reads
 * either the group values or the captured samples. Snapshots and code-set parameters compete for
 * the same group values, and the tests fix which one wins.
 */
using Fernloft.Engine.Audio;

namespace Fernloft.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Fact]
    public void Group_volumes_multiply_down_the_tree_and_through_a_mixer_routed_into_another()
    {
        using var rig = new AudioRig();
        var master = new AudioMixer("Master");
        var sounds = master.AddGroup("UserSounds");
        // A gain of -6.0206 dB is a factor of 0.5, so this group and the one routed into it leave
        // 0.5 × 0.5 = 0.25 of the clip's level.
        sounds.VolumeDb = -6.0206f;
        var ui = new AudioMixer("UISounds");
        var generic = ui.AddGroup("GenericUISounds");
        ui.Output = sounds;
        generic.VolumeDb = -6.0206f;
        generic.Pitch = 2f;

        var source = rig.Source(AudioRig.Flat(0.5f));
        source.OutputGroup = generic;
        var start = rig.Capture.Frames;
        source.Play();
        rig.RunSeconds(0.5);

        Assert.Equal(0.5f * 0.25f, rig.Capture.Left(start + 100), 3);
        // Group pitch speeds the clip up like the source's own pitch.
        Assert.InRange(rig.Capture.LastAudible() - start, rig.Capture.ToFrames(0.25) - 2, rig.Capture.ToFrames(0.25) + 2);
        Assert.Same(generic, ui.FindGroup("GenericUISounds"));
        Assert.Null(ui.FindGroup("Generic"));
        // The generic group already flows through its mixer and the sounds group into master, so
        // this output would close a loop and must be refused.
        Assert.Throws<ArgumentException>(() => master.Output = generic);
    }

    [Fact]
    public void A_snapshot_blends_over_real_time_while_the_game_is_frozen()
    {
        using var rig = new AudioRig();
        var mixer = new AudioMixer("Master");
        var music = mixer.AddGroup("UserMusic");
        var play = mixer.AddSnapshot("Play");
        var paused = mixer.AddSnapshot("Paused").SetVolume(music, -20f).SetPitch(music, 0.5f);
        Assert.Same(paused, mixer.FindSnapshot("Paused"));
        // With game time stopped, only a blend that runs on real time can reach the values below.
        Time.TimeScale = 0f;

        paused.TransitionTo(1f);
        rig.RunSeconds(0.5);
        // Halfway through the one second the blend is linear in decibels, 0 to -20 giving -10, and
        // in pitch, 1 to 0.5 giving 0.75.
        Assert.Equal(-10f, music.VolumeDb, 2);
        Assert.Equal(0.75f, music.Pitch, 2);
        rig.RunSeconds(0.6);
        Assert.Equal(-20f, music.VolumeDb, 3);
        Assert.False(mixer.IsTransitioning);

        // A zero-length transition applies within the call, with no frame run before the values
        // are read. The snapshot sets nothing itself, yet brings the group back to 0 dB and pitch
        // 1.
        play.TransitionTo(0f);
        Assert.Equal(0f, music.VolumeDb);
        Assert.Equal(1f, music.Pitch);
    }

    [Fact]
    public void Parameters_set_by_code_survive_snapshots_until_cleared()
    {
        using var rig = new AudioRig();
        var mixer = new AudioMixer("Master");
        var music = mixer.AddGroup("UserMusic");
        var sounds = mixer.AddGroup("UserSounds");
        // A second group on another branch that the same setting drives.
        var jingles = mixer.AddGroup("Jingles");
        mixer.ExposeParameter("MusicVolume", music, AudioParameterKind.Volume);
        mixer.ExposeParameter("MusicVolume", jingles, AudioParameterKind.Volume);
        var quiet = mixer.AddSnapshot("Quiet").SetVolume(music, -30f).SetVolume(sounds, -30f).SetVolume(jingles, -20f);

        // One name drives both exposed groups, and the value set here outranks the snapshot that
        // follows. Only the sounds group, which has no parameter, moves to its -30.
        Assert.True(mixer.SetFloat("MusicVolume", -80f));
        quiet.TransitionTo(0.2f);
        rig.RunSeconds(0.3);

        Assert.True(mixer.GetFloat("MusicVolume", out var value));
        Assert.Equal((-80f, -80f), (value, jingles.VolumeDb));
        Assert.Equal(-30f, sounds.VolumeDb, 3);
        Assert.False(mixer.SetFloat("Missing", 0f));
        Assert.False(mixer.GetFloat("Missing", out _));

        // Clearing hands both groups back to the levels of the snapshot reached meanwhile, -30 and
        // -20, not to those from before the parameter was set.
        Assert.True(mixer.ClearFloat("MusicVolume"));
        Assert.Equal(-30f, music.VolumeDb, 3);
        Assert.Equal(-20f, jingles.VolumeDb, 3);
    }

    [Fact]
    public void Listener_volume_scales_the_mix_and_pause_all_holds_every_sound()
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Flat(0.2f));
        AudioListener.Volume = 0.5f;
        var start = rig.Capture.Frames;
        source.Play();
        rig.Host.Run(1);
        Assert.Equal(0.25f, rig.Capture.Left(start + 10), 4);

        AudioListener.Paused = true;
        var pausedFrom = rig.Capture.Frames;
        // The pause lasts five times the 0.2 s clip, so a sound that went on silently would have
        // ended. Held by the listener, the source still counts as playing.
        rig.RunSeconds(1);
        Assert.Equal(-1, rig.Capture.FirstAudible(pausedFrom));
        Assert.True(source.IsPlaying);
        AudioListener.Paused = false;
        rig.RunSeconds(0.25);
        Assert.False(source.IsPlaying);
    }
}
