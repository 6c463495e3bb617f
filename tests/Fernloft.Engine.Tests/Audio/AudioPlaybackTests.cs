/*
 * Checks the life of a sound on one source: when it starts, ends, loops, pauses and stops, and
 * what IsPlaying says meanwhile. The tests note the capture's frame count before acting, run the
 * rig for some seconds, then look up samples relative to that count. Flat clips make a level
 * readable at any frame, so timing can be checked to the sample.
 */
using Fernloft.Engine.Audio;

namespace Fernloft.Engine.Tests.Audio;

public class AudioPlaybackTests
{
    [Fact]
    public void Delayed_play_counts_as_playing_at_once_and_sounds_on_time_while_time_is_frozen()
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Flat(0.25f));
        Time.TimeScale = 0f;

        var startFrame = rig.Capture.Frames;
        source.PlayDelayed(0.5f);
        Assert.True(source.IsPlaying);
        rig.RunSeconds(0.4);
        Assert.True(source.IsPlaying);
        rig.RunSeconds(0.5);

        Assert.False(source.IsPlaying);
        // The delay of 0.5 s puts the first sound at frame 24,000 after the start, and the 0.25 s
        // clip ends on frame 35,999. Both are exact, so a start rounded to a game frame or a mix
        // block would fail.
        Assert.Equal(startFrame + rig.Capture.ToFrames(0.5), rig.Capture.FirstAudible(startFrame));
        Assert.Equal(startFrame + rig.Capture.ToFrames(0.75) - 1, rig.Capture.LastAudible());
        Assert.Equal(0.5f, rig.Capture.Peak(0, rig.Capture.Frames), 4);
    }

    [Fact]
    public void Play_ends_when_the_mix_reaches_the_clip_end_and_stop_cuts_it_short()
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Flat(0.1f));
        source.Play();
        rig.RunSeconds(0.08);
        Assert.True(source.IsPlaying);
        rig.RunSeconds(0.02);
        Assert.False(source.IsPlaying);

        source.Play();
        rig.Host.Run(1);
        source.Stop();
        var stoppedAt = rig.Capture.Frames;
        rig.RunSeconds(0.2);
        Assert.False(source.IsPlaying);
        // The last frame mixed before the stop is the last one heard, so stopping leaves no tail
        // or fade.
        Assert.Equal(stoppedAt - 1, rig.Capture.LastAudible());
    }

    [Fact]
    public void A_loop_wraps_at_its_stored_length_and_plays_until_stopped()
    {
        using var rig = new AudioRig();
        // 0.1 s of ramp, with codec padding after the loop point that must never be heard.
        var samples = new float[4800 + 1024];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = i < 4800 ? 0.1f + 0.5f * i / 4800f : 0.9f;
        }
        var clip = AudioClip.FromSamples("ramp", samples, 1, AudioRig.Rate, loopFrames: 4800);
        var source = rig.Source(clip);
        source.Loop = true;

        var start = rig.Capture.Frames;
        source.Play();
        rig.RunSeconds(0.5);

        Assert.True(source.IsPlaying);
        // The ramp stays below 0.6 and the padding is 0.9, so a peak under 0.61 shows that no
        // padding leaked in at a wrap.
        Assert.True(rig.Capture.Peak(start, rig.Capture.Frames) < 0.61f);
        // Frame 14,400 opens the fourth lap and must be back at the ramp's first value. A loop
        // that ran one frame long or short would drift further with each lap.
        Assert.Equal(0.1f, rig.Capture.Left(start + 4800 * 3), 3);
        Assert.Equal(samples[100], rig.Capture.Left(start + 4800 * 2 + 100), 3);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_share_the_source_volume_while_the_main_sound_goes_on()
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Flat(1f, 0.1f));
        source.Volume = 0.5f;
        var shot = AudioRig.Flat(0.2f, 0.4f);
        var start = rig.Capture.Frames;
        source.Play();
        source.PlayOneShot(shot);
        rig.RunSeconds(0.1);
        source.PlayOneShot(shot, 0.5f);
        rig.RunSeconds(0.3);

        // At 0.05 s a step, the first shot spans steps 0 to 4 and the second, at half scale, steps
        // 2 to 6. Reading at steps 1, 3, 5 and 7 stays clear of the edges: first shot alone, both,
        // second alone, then only the main sound.
        var f = rig.Capture.ToFrames(0.05);
        Assert.Equal(0.5f * (0.1f + 0.4f), rig.Capture.Left(start + f), 4);
        Assert.Equal(0.5f * (0.1f + 0.4f + 0.2f), rig.Capture.Left(start + f * 3), 4);
        Assert.Equal(0.5f * (0.1f + 0.2f), rig.Capture.Left(start + f * 5), 4);
        Assert.Equal(0.5f * 0.1f, rig.Capture.Left(start + f * 7), 4);

        source.Stop();
        // A one-shot alone keeps the source playing, and IsPlaying falls once its 0.2 s are over.
        source.PlayOneShot(shot);
        Assert.True(source.IsPlaying);
        rig.RunSeconds(0.25);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The 0.5 s clip lasts its length divided by the pitch: 0.5 / 2 = 0.25 s and 0.5 / 0.5 = 1 s.
    /// The run of 1.2 s outlasts both.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25)]
    [InlineData(0.5f, 1.0)]
    public void Pitch_changes_how_long_a_clip_lasts(float pitch, double expectedSeconds)
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Flat(0.5f));
        source.Pitch = pitch;
        var start = rig.Capture.Frames;
        source.Play();
        rig.RunSeconds(1.2);

        var heard = rig.Capture.LastAudible() - start + 1;
        Assert.InRange(heard, rig.Capture.ToFrames(expectedSeconds) - 2, rig.Capture.ToFrames(expectedSeconds) + 2);
    }

    [Fact]
    public void Pause_holds_the_place_and_seeking_sets_where_play_starts()
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Flat(1f));
        source.Time = 0.5f;
        source.Play();
        rig.RunSeconds(0.1);
        source.Pause();
        var pausedAt = source.Time;
        Assert.False(source.IsPlaying);
        rig.RunSeconds(1);
        Assert.Equal(pausedAt, source.Time);
        // Seeking to 0.5 and playing 0.1 s gives about 0.6; the range leaves room for whole
        // frames.
        Assert.InRange(pausedAt, 0.59f, 0.62f);

        source.UnPause();
        // About 0.4 s of the clip is left, so 0.45 s finishes it. Had the pause or the seek lost
        // its place, the 1 s clip would still be playing.
        rig.RunSeconds(0.45);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_a_source_silences_it_and_an_inactive_source_refuses_to_play()
    {
        using var rig = new AudioRig();
        var a = rig.Source(AudioRig.Flat(1f));
        var b = rig.Source(AudioRig.Flat(1f));
        a.Play();
        b.Play();
        rig.Host.Run(1);
        a.Enabled = false;
        EngineObject.Destroy(b);
        rig.Host.Run(1);
        // Silence is measured from one frame after the disable and the destroy, so both have taken
        // effect by then.
        var silentFrom = rig.Capture.Frames;
        rig.RunSeconds(0.1);

        Assert.False(a.IsPlaying);
        Assert.Equal(-1, rig.Capture.FirstAudible(silentFrom));
        a.Play();
        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void A_copy_takes_settings_but_not_playback_and_plays_on_awake_when_asked()
    {
        using var rig = new AudioRig();
        var mixer = new AudioMixer("M");
        var template = rig.Source(AudioRig.Flat(1f));
        template.Volume = 0.3f;
        template.Pitch = 1.5f;
        template.Loop = true;
        template.SpatialBlend = 1f;
        template.MaxDistance = 30f;
        template.Rolloff = AudioRolloff.Linear;
        template.OutputGroup = mixer.Master;
        template.Play();

        var copy = rig.Source();
        copy.CopySettingsFrom(template);
        Assert.Equal((0.3f, 1.5f, true, 1f, 30f, AudioRolloff.Linear), (copy.Volume, copy.Pitch, copy.Loop, copy.SpatialBlend, copy.MaxDistance, copy.Rolloff));
        Assert.Same(mixer.Master, copy.OutputGroup);
        Assert.Same(template.Clip, copy.Clip);
        Assert.False(copy.IsPlaying);

        var entity = new Entity("awake");
        // The entity is inactive while its source is added, so the clip and the flag are in place
        // before it wakes. Activating it then starts the sound at once, with no frame run.
        entity.SetActive(false);
        var awake = entity.AddComponent<AudioSource>();
        awake.Clip = AudioRig.Flat(1f);
        awake.PlayOnAwake = true;
        entity.SetActive(true);
        Assert.True(awake.IsPlaying);
    }
}
