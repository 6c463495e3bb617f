/*
 * Runs the intro rig's whole cycle with a dressed companion. The rig holds the follower as its
 * child, OnIntroStarted plays the clip, the clip's events set the outfit's triggers, and its last
 * event releases the follower to trail the runner until OnResetGame takes it back. Each step is
 * 0.02 s, so the step counts place every check before or after an event of the one-second clip.
 */
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Tests.Pets;

public class IntroTozzleTests
{
    [Fact]
    public void The_rig_holds_Tozzle_until_its_clip_ends_then_hands_it_to_the_run_and_takes_it_back_on_reset()
    {
        using var rig = new CompanionRig().Start(new[] { "Fuzz" }, new[] { "Umbrella" });
        rig.Dress(CompanionRig.Outfit("2463", "Fuzz"), CompanionRig.Stroller("2462", "Umbrella"));
        var follower = rig.Follower;
        var clip = new AnimationClip("TozzleIntro", WrapMode.Once);
        clip.AddCurve("", AnimatedProperty.PositionZ, new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 4f)));
        clip.AddEvent(0.2f, nameof(IntroTozzle.PlayIntroSequenceA));
        clip.AddEvent(0.5f, nameof(IntroTozzle.PlayIntroSequenceB));
        clip.AddEvent(1f, nameof(IntroTozzle.OnAnimationEnded));
        var rigEntity = new Entity("IntroRig");
        rigEntity.SetActive(false);
        rigEntity.Transform.Position = new Vector3(0f, 0f, -3f);
        var player = rigEntity.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.DefaultClip = clip;
        var intro = rigEntity.AddComponent<IntroTozzle>();
        intro.Reset();
        intro._tozzle = follower;
        // Following is switched on first, so the check after activation proves that the rig
        // switches it off.
        follower.SetIsFollowing(true);
        rigEntity.SetActive(true);
        rig.Step();
        AssertInRig();

        CoreMessageManager.SendMessage(VelkEventID.OnIntroStarted, new Message());
        // Thirty steps are 0.6 s: past the events at 0.2 and 0.5, short of the end at 1.
        rig.Step(30);
        var outfit = follower.PetMesh!.Animator!;
        Assert.True(outfit.IsTriggerSet("IntroSequenceA") && outfit.IsTriggerSet("IntroSequenceB"));
        Assert.False(follower.IsFollowing);
        rig.Step(25);
        Assert.Null(follower.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, -8.5f), follower.Transform.Position);
        Assert.True(follower.IsFollowing && follower.CartIsShowing);
        Assert.Equal(-8.5f, follower.ZOffset);
        // Zero is the clip's first key, not the 4 it ends on or the -3 set above.
        Assert.Equal(0f, rigEntity.Transform.Position.Z);
        Assert.False(player.IsPlaying);
        rig.Step(75);
        Assert.InRange(follower.ZOffset, -14.9f, -8.6f);

        CoreMessageManager.SendMessage(VelkEventID.OnResetGame, new ResetGameMessage(true));
        rig.Step();
        AssertInRig();
        Assert.Empty(rig.Boot.Errors);

        void AssertInRig()
        {
            Assert.Same(rigEntity.Transform, follower.Transform.Parent);
            Assert.Equal(new Vector3(2f, 2f, 2f), follower.Transform.LocalScale);
            Assert.Equal(Vector3.Zero, follower.Transform.LocalPosition);
            Assert.False(follower.IsFollowing);
            Assert.False(follower.CartIsShowing);
            Assert.False(follower.CartAnimator!.Entity.ActiveSelf);
        }
    }
}
