using Fernloft.Engine.Animation;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Tests.Pets;

public class IntroPetTests
{
    [Fact]
    public void The_clip_plays_after_whole_seconds_repeats_and_stops_once_the_intro_starts()
    {
        using var host = Core.Boot.MainCore();
        var clip = new AnimationClip("Intro", WrapMode.Once);
        clip.AddCurve("", AnimatedProperty.PositionX, new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 1f)));
        clip.AddEvent(0.5f, nameof(IntroPet.PlayRunAnimation));
        clip.AddEvent(1f, nameof(IntroPet.OnAnimationEnded));
        var rig = new Entity("IntroRig");
        rig.SetActive(false);
        var player = rig.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.DefaultClip = clip;
        var intro = rig.AddComponent<IntroPet>();
        intro.Reset();
        rig.SetActive(true);
        host.Run();
        // The first frame has already taken its own time off the whole seconds drawn.
        var first = MathF.Round(intro.Timer);
        Assert.InRange(first, 1f, 9f);
        Assert.InRange(first - intro.Timer, 0f, 0.02f);

        // No pet list here, so the spawn answers nothing; the clip still plays and its end sets a new wait.
        var starts = new List<double>();
        var playing = false;
        for (var frame = 0; frame < 600 && starts.Count < 2; frame++)
        {
            host.Run(1, 0.05);
            if (player.IsPlaying && !playing)
            {
                starts.Add(Time.Now);
            }
            playing = player.IsPlaying;
        }
        Assert.Equal(2, starts.Count);
        Assert.InRange(starts[0], first, first + 0.15);
        Assert.InRange(starts[1] - starts[0], 2f, 10.15f);

        // The intro starts while a pet is shown: it finishes, and no other comes.
        CoreMessageManager.SendMessage(VelkEventID.OnIntroStarted, new Message());
        for (var frame = 0; frame < 30; frame++)
        {
            host.Run(1, 0.05);
        }
        for (var frame = 0; frame < 240; frame++)
        {
            host.Run(1, 0.05);
            Assert.False(player.IsPlaying);
        }

        CoreMessageManager.SendMessage(VelkEventID.OnResetGame, new ResetGameMessage(true));
        var playedAgain = false;
        for (var frame = 0; frame < 200 && !playedAgain; frame++)
        {
            host.Run(1, 0.05);
            playedAgain = player.IsPlaying;
        }
        Assert.True(playedAgain);
        Log.TakeSwallowed();
    }
}
