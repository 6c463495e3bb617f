/*
 * Takes the camera rig through the intro swing, following, hits, a death and the pounce close-up.
 * Each test gets its camera from Rig, then sends core messages and runs frames to let the easing
 * proceed. Only the first test plays the swing; the others switch the animator off and set
 * introState to END, to begin where the swing would finish. Eased values are compared with a
 * tolerance or a range.
 */
using System.Numerics;
using Fernloft.Content.Run.WorldKit;
using Fernloft.Engine.Assets;
using Fernloft.Game.Run;

namespace Fernloft.Game.Tests.Run.Camera;

/// <summary>The camera rig as the content recipe builds it: the intro swing, following, clamps, boosts and deaths.</summary>
public class RunCameraTests
{
    [Fact]
    public void The_swing_hands_over_to_following_which_clamps_and_eases_behind_the_runner()
    {
        using var rig = new RunWorldRig();
        var camera = Rig(rig);
        CoreMessageManager.SendMessage(VelkEventID.OnIntroStarted, new IntroStartedMessage());
        rig.Host.Run(60);
        Assert.Equal(VelkCamera.eIntroState.MENU_POSITION, camera.introState);
        // The animator holds the menu pose while waiting.
        Assert.True(Vector3.Distance(CameraRig.MenuPosition, camera.Transform.LocalPosition) < 0.2f);
        rig.Host.RunUntil(() => camera.introState == VelkCamera.eIntroState.END, 400);
        Assert.Equal(VelkCamera.eIntroState.END, camera.introState);
        // Once following drives the transform the animator has to be off, or both would write the
        // same position.
        Assert.False(camera.animator!.Enabled);
        Assert.True(Vector3.Distance(CameraRig.FollowPosition, camera.Transform.Position) < 0.3f);

        // Following clamps the runner's x; the remembered position is the runner's own.
        camera.clampX = true;
        // The runner is put at x = 5, outside the range of -3 to 3, so the camera and its
        // remembered target both end at 3.
        camera.leftClamp = -3f;
        camera.rightClamp = 3f;
        rig.Player.Transform.Position = new Vector3(5f, 0f, 0f);
        rig.Host.Run(400);
        Assert.Equal(3f, camera.Transform.Position.X, 2);
        Assert.Equal(3f, camera.TargetCamPos.X, 2);
        // The post-swing pull-back has eased in to the rest offset.
        Assert.Equal(-11f, camera.cameraGroundOffset.Z, 1);
        Assert.Equal(45f, camera.MainCamera!.FieldOfView, 2);

        // In the air the camera does not climb after the runner, and comes down when the runner does.
        var y = camera.Transform.Position.Y;
        camera.followY = true;
        rig.Player.Transform.Position = new Vector3(5f, 3f, 0f);
        rig.Host.Run(30);
        Assert.Equal(y, camera.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_crash_into_the_camera_holds_it_until_the_continue_and_hits_pull_it_back()
    {
        using var rig = new RunWorldRig();
        var camera = Rig(rig);
        camera.animator!.Enabled = false;
        camera.introState = VelkCamera.eIntroState.END;
        // These frames let the offset settle at its rest value of -11, from which the hit pulls it
        // back to -18.
        rig.Host.Run(200);
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(false, false));
        rig.Host.Run(40);
        Assert.Equal(-18f, camera.cameraGroundOffset.Z, 1);
        // A second hit during the ease back restarts the pull-back from where it is.
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamageComplete, new PlayerDamageCompleteMessage());
        rig.Host.Run(60);
        var easing = camera.cameraGroundOffset.Z;
        // The range lies strictly between the pulled-back -18 and the rest value -11, which proves
        // that the ease is under way and unfinished when the second hit arrives.
        Assert.InRange(easing, -17.9f, -11.1f);
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamaged, new PlayerDamageMessage(false, false));
        rig.Host.Run(2);
        Assert.True(camera.cameraGroundOffset.Z < easing);

        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDied, new PlayerDeathMessage(DeathType.CameraSplat, 0, false));
        // No frame runs between the death and these checks, so following stops and the offset
        // returns to exactly -11 while the message is handled.
        Assert.False(camera.FollowingPlayer);
        Assert.Equal(-11f, camera.cameraGroundOffset.Z);
        // The runner's step to x = -5 must leave the camera here while it is held; after the
        // continue the camera goes to -5.
        var held = camera.Transform.Position.X;
        rig.Player.Transform.Position = new Vector3(-5f, 0f, 0f);
        rig.Host.Run(120);
        Assert.Equal(held, camera.Transform.Position.X, 1);
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerSaved, new PlayerSavedMessage(SaveType.VideoAd));
        rig.Host.Run(200);
        Assert.True(camera.FollowingPlayer);
        Assert.Equal(-5f, camera.Transform.Position.X, 1);
    }

    [Fact]
    public void The_pounce_close_up_rides_the_rig_behind_a_fade_and_hands_the_camera_back()
    {
        using var rig = new RunWorldRig();
        var camera = Rig(rig);
        camera.animator!.Enabled = false;
        camera.introState = VelkCamera.eIntroState.END;
        rig.Host.Run(100);
        // Noted before the pounce moves the camera to another parent, for the comparison at the
        // end.
        var before = camera.Transform.LocalPosition;
        var pet = new Entity("Wild").AddComponent<Runner_AI>();
        CoreMessageManager.SendMessage(VelkEventID.OnPounceStarted, new Fernloft.Game.Pets.PounceStartedMessage(pet));
        Assert.Same(camera._pounceCameraAnimator!.Transform, camera.Transform.Parent);
        Assert.True(camera._pounceCamera!.Enabled && camera._pounceFader!.Enabled && camera._pounceCameraAnimator.Enabled);
        // The runner pounces meanwhile, which stops the following; here the target steps away instead.
        camera.target = null;
        // Ninety frames cover the fade to full alpha, the switching off of the main camera and the
        // camera's way to the local origin of its new parent.
        rig.Host.Run(90);
        Assert.False(camera.MainCamera!.Enabled);
        Assert.Equal(1f, camera._pounceFader.Material!.Color.A, 2);
        Assert.True(camera.Transform.LocalPosition.Length() < 0.01f);
        CoreMessageManager.SendMessage(VelkEventID.OnPounceEnded, new Fernloft.Game.Pets.PounceEndedMessage());
        // The main camera and the old parent are back as soon as the message is sent. The pounce
        // camera, fader and animator are checked only after 60 more frames, which leave time for
        // the fade to end.
        Assert.True(camera.MainCamera.Enabled);
        Assert.Same(rig.Game.Transform, camera.Transform.Parent);
        rig.Host.Run(60);
        // No frame runs after the target is set again, so the last check sees the place the
        // hand-back restored and not one reached by following.
        camera.SetTarget(rig.Player.Transform);
        Assert.False(camera._pounceCamera.Enabled || camera._pounceFader.Enabled || camera._pounceCameraAnimator.Enabled);
        Assert.True(Vector3.Distance(before, camera.Transform.LocalPosition) < 0.01f);
    }

    /// <summary>
    /// Builds the rig under the game's transform, makes it the game's camera and gives it the
    /// runner as target, then runs one frame so that the tests start from a rig that has already
    /// been updated.
    /// </summary>
    private static VelkCamera Rig(RunWorldRig rig)
    {
        var parts = CameraRig.Build(new BundleWriter(), rig.Game.Transform);
        rig.Game.gameCamera = parts.Camera;
        parts.Camera.SetTarget(rig.Player.Transform);
        rig.Host.Run();
        return parts.Camera;
    }
}
