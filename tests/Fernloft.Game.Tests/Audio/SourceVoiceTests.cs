/*
 * Exercises one logical source that spreads its plays over several engine voices. The first test
 * reads playback times and callback counts, while the second listens to which clip each play
 * picks. Both create sources after the boot has started and run a few frames before the first
 * play, so that the new components have started.
 */
using Fernloft.Engine.Audio;
using Fernloft.Game.Audio;

namespace Fernloft.Game.Tests.Audio;

/// <summary>Voices of one logical sound: the kill rules, the gap, finish callbacks, random picks and mixing headroom.</summary>
public class SourceVoiceTests
{
    [Fact]
    public void Kill_rules_gap_and_finish_callbacks_decide_which_voice_sounds()
    {
        using var boot = new AudioBoot().Tone("Audio/Test/Tone", 440f, 0.1f, 1f);
        boot.Start();
        // Third play 0.2 s in: the voice whose playback restarted took it.
        var expected = new (CoreAudioSource.KillRule Rule, bool Voice0Restarted, bool Voice1Restarted)[]
        {
            (CoreAudioSource.KillRule.KillOldest, true, false),
            (CoreAudioSource.KillRule.KillNewest, false, true),
            (CoreAudioSource.KillRule.DontPlay, false, false),
        };
        var sources = new List<CoreAudioSource>();
        // One source for each rule, each with two voices, so the third play finds both voices
        // busy.
        foreach (var row in expected)
        {
            sources.Add(Source(row.Rule.ToString(), row.Rule, 2));
        }
        boot.Host.Run(2);
        // Plays fall at 0, 0.1 and 0.2 s and the check at 0.3 s. An untouched voice 0 then reads
        // about 0.3 and voice 1 about 0.2, while a restarted one reads about 0.1; the limit of
        // 0.15 separates them.
        for (var play = 0; play < 3; play++)
        {
            foreach (var s in sources)
            {
                s.Play(0f, "", "", "", 1f, null);
            }
            boot.Host.RunSeconds(0.1);
        }
        for (var i = 0; i < expected.Length; i++)
        {
            var voices = sources[i].Sources;
            Assert.Equal(expected[i].Voice0Restarted, voices[0].EngineSource.Time < 0.15f);
            Assert.Equal(expected[i].Voice1Restarted, voices[1].EngineSource.Time < 0.15f);
        }

        // The gap drops a play that comes too soon; a finish callback runs once, at the end or at Stop.
        var gapped = Source("Gapped", CoreAudioSource.KillRule.KillOldest, 3);
        gapped.minTimeBetweenPlays = 0.5f;
        boot.Host.Run(2);
        var finished = 0;
        gapped.Play(0f, "", "", "", 1f, () => finished++);
        boot.Host.RunSeconds(0.1);
        // Only 0.1 s after the last play, inside the 0.5 s gap. Adding 100 makes a callback from
        // this dropped play stand out in the count.
        gapped.Play(0f, "", "", "", 1f, () => finished += 100);
        // Runs past the end of the 1 s tone, so the first callback has come, and past the gap as
        // well.
        boot.Host.RunSeconds(1.2);
        Assert.Equal(1, finished);
        gapped.Play(0f, "", "", "", 1f, () => finished++);
        boot.Host.RunSeconds(0.1);
        Assert.True(gapped.IsPlaying);
        gapped.Stop();
        boot.Host.Run(2);
        Assert.Equal(2, finished);

        // A clip that does not exist: nothing sounds and the callback still runs, one frame later.
        boot.Host.RunSeconds(0.5);
        gapped.Play(0f, "Audio/Test/Missing", "", "", 1f, () => finished++);
        Assert.True(boot.Host.RunUntil(() => finished == 3, 120));
        Assert.False(gapped.IsPlaying);
    }

    /// <summary>
    /// Builds a source on the shared test tone. It is set up fully before the caller runs a frame,
    /// so it starts with its final voice limit and rule.
    /// </summary>
    private static CoreAudioSource Source(string name, CoreAudioSource.KillRule rule, int voices)
    {
        var entity = new Entity(name);
        entity.AddComponent<AudioSource>();
        var source = entity.AddComponent<CoreAudioSource>();
        source.bundledAssetsAudioClipPath = "Audio/Test/Tone";
        source.audioMixerName = "Master";
        source.outputAudioMixerGroupName = "UserSounds";
        source.SimultaneousSoundsLimit = voices;
        source.Rule = rule;
        return source;
    }

    [Fact]
    public void A_random_list_never_repeats_its_recent_picks()
    {
        using var boot = new AudioBoot().Tone("Audio/Test/A", 440f).Tone("Audio/Test/B", 550f).Tone("Audio/Test/C", 660f);
        boot.Start();
        var entity = new Entity("Random");
        entity.AddComponent<AudioSource>();
        var source = entity.AddComponent<CoreAudioSource>();
        source.audioMixerName = "Master";
        source.outputAudioMixerGroupName = "UserSounds";
        source.SimultaneousSoundsLimit = 4;
        var random = entity.AddComponent<CoreAudioRandom>();
        // More than three clips can honour: avoiding all of them would leave nothing to pick, so
        // the value is clamped to 3 - 1 = 2.
        random.avoidLast = 5;
        foreach (var name in new[] { "A", "B", "C" })
        {
            random.Sounds.Add(new CoreAudioClip { bundledAssetsAudioClipPath = "Audio/Test/" + name });
        }
        boot.Host.Run(3);
        Assert.Equal(2, random.ClampedAvoidLast);
        var picks = new List<string>();
        source.AddOnPlayListener(s => picks.Add(s.bundledAssetsAudioClipPath));
        for (var i = 0; i < 9; i++)
        {
            source.Play(0f, "", "", "", 1f, null);
            boot.Host.RunSeconds(0.05);
        }
        // Nine plays 0.05 s apart outrun four voices of 0.5 s tones, so this also shows that no
        // play was dropped.
        Assert.Equal(9, picks.Count);
        // Each window of three picks in a row must hold three different clips, which is what
        // avoiding the last two means.
        for (var i = 2; i < picks.Count; i++)
        {
            Assert.Equal(3, new HashSet<string> { picks[i], picks[i - 1], picks[i - 2] }.Count);
        }
    }
}
