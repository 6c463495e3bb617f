/*
 * Steps the intro rig through a headless host and checks the hand-over: Tozzle stays a child of
 * the intro while it plays, then is let go and follows the runner with its cart showing.
 */
using Fernloft.Content.Tozzle;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Tests.Tozzle;

public class TozzleIntroRigTests
{
    [Fact]
    public void The_intro_rig_plays_its_clip_and_leaves_Tozzle_behind_the_runner_following()
    {
        using var host = new HeadlessHost();
        var runner = new Entity("Runner");
        var intro = TozzleIntroRig.Build(null, runner.Transform);
        var tozzle = intro._tozzle!;
        host.Run(2, 0.02);
        Assert.Same(intro.Transform, tozzle.Transform.Parent);
        Assert.False(tozzle.IsFollowing || tozzle.CartIsShowing);
        Assert.False(intro._introAnimation!.PlayAutomatically);

        intro.PlayIntro();
        // These steps add up to 2.8 and the next twenty bring 3.2, so the hand-over must fall
        // between.
        host.Run(140, 0.02);
        Assert.Same(intro.Transform, tozzle.Transform.Parent);
        host.Run(20, 0.02);
        Assert.Null(tozzle.Transform.Parent);
        Assert.True(tozzle.IsFollowing && tozzle.CartIsShowing);
        Assert.Equal(-8.5f, tozzle.Transform.Position.Z, 2);
        Assert.Equal(0f, tozzle.Transform.Position.X, 2);
        Assert.Same(runner.Transform, tozzle._followTarget);
    }
}
