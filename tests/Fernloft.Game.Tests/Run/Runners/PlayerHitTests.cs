/*
 * Sends hits, falls, a continue and a reset to the runner and checks what it announces and the
 * state it is left in. A test makes its own RunWorld, calls the player directly or presses keys,
 * then steps the world with Run or Seconds before looking again. Messages come back through Heard
 * by event id, in the order they were sent, so an index of 1 means the second one. Checks made
 * straight after a call, with no step between, show what that call settles at once.
 */
using System.Numerics;
using Fernloft.Engine.Input;
using Fernloft.Game.Run;
using Fernloft.Game.Track;
using static Fernloft.Game.Core.VelkEventID;

namespace Fernloft.Game.Tests.Run.Runners;

public class PlayerHitTests
{
    /// <summary>
    /// The events recorded by the tests that call Listen. Recording all of them lets a test show
    /// that something was not sent, such as a death after an absorbed hit.
    /// </summary>
    private static readonly string[] Ids = { OnPlayerDamaged, OnPlayerDied, OnShieldUsed, OnVehicleShieldUsed, OnPlayerSaved };

    [Fact]
    public void A_fatal_head_on_hit_kills_with_a_splat_after_the_damage_message_and_a_dead_runner_ignores_more()
    {
        using var world = RunWorld.Make().Listen(Ids);
        // Heard gives the messages of one event at a time, so the order between two events needs a
        // list that both listeners add to.
        var order = new List<string>();
        CoreMessageManager.AddListener<Message>(OnPlayerDamaged, m => order.Add("damaged"), "", order);
        CoreMessageManager.AddListener<Message>(OnPlayerDied, m => order.Add("died"), "", order);
        // A fatal front hit with the second flag false ends as Splat. The continue test passes
        // true there and gets CameraSplat.
        world.Player.PlayerHit(CollisionDirection.FRONT, true, false, TovikObjectMaterialType.Wood);
        Assert.Equal(new[] { "damaged", "died" }, order);
        var damage = Assert.Single(world.Heard<PlayerDamageMessage>(OnPlayerDamaged));
        Assert.True(damage.IsFatal && damage.IsHeadOn);
        var death = Assert.Single(world.Heard<PlayerDeathMessage>(OnPlayerDied));
        Assert.Equal(DeathType.Splat, death.DeathType);
        Assert.True(world.Player.Died);
        Assert.False(world.Player.Running);

        // A side hit and a fall both reach the dead runner, and three steps pass so that a late
        // message would be seen too. The counts must stay at one.
        world.Player.PlayerHit(CollisionDirection.LEFT, true, false, TovikObjectMaterialType.Wood);
        world.Player.PlayerHitWater();
        world.Run(3);
        Assert.Single(world.Heard(OnPlayerDied));
        Assert.Single(world.Heard(OnPlayerDamaged));
    }

    [Fact]
    public void A_stumble_starts_the_damaged_state_and_a_side_hit_during_it_kills_as_caught()
    {
        using var world = RunWorld.Make().Listen(Ids);
        world.Mover.StartMoving();
        world.Run();
        // The same front direction, but not fatal: the damage message is neither fatal nor
        // head-on, and the runner keeps running with the mover in its damaged state.
        world.Player.PlayerHit(CollisionDirection.FRONT, false, false, TovikObjectMaterialType.Rock);
        var damage = Assert.Single(world.Heard<PlayerDamageMessage>(OnPlayerDamaged));
        Assert.False(damage.IsFatal || damage.IsHeadOn);
        Assert.Empty(world.Heard(OnPlayerDied));
        Assert.True(world.Mover.Damaged);
        Assert.True(world.Player.Running);

        // Ten steps of 0.02 s are 0.2 s, short enough for the stumble still to be in force at the
        // second hit.
        world.Run(10);
        world.Player.PlayerHit(CollisionDirection.RIGHT, false, false, TovikObjectMaterialType.Rock);
        var death = Assert.Single(world.Heard<PlayerDeathMessage>(OnPlayerDied));
        Assert.Equal(DeathType.Caught, death.DeathType);
        // The stumble's message is at 0 and this hit's at 1. It reports a fatal hit although the
        // call passed false, because the runner was already damaged.
        var fatal = world.Heard<PlayerDamageMessage>(OnPlayerDamaged)[1];
        Assert.True(fatal.IsFatal);
        Assert.False(fatal.IsHeadOn);
    }

    [Fact]
    public void Armour_absorbs_a_hit_and_its_cool_down_absorbs_the_next_and_a_side_hit_sends_the_runner_back()
    {
        using var world = RunWorld.Make().Listen(Ids);
        world.Give(TovikObject_Powerup.PowerupType.ARMOR);
        // From middle lane 1 this heads for lane 0, so the hit from the left below comes from the
        // side the runner is moving to.
        world.Press(Key.Left).Run();
        Assert.True(world.Player.IsChangingLanes);

        world.Player.PlayerHit(CollisionDirection.LEFT, true, false, TovikObjectMaterialType.Rock);
        // No step has run since the hit, so the timer still holds its full starting value and can
        // be compared exactly.
        Assert.Equal(1f, world.Player.ShieldCooldownTimer);
        var shield = Assert.Single(world.Heard<ShieldUsedMessage>(OnShieldUsed));
        Assert.False(shield.FrontCollision);
        // The hit came from the side it was heading to: it goes back to the middle lane.
        Assert.Equal(1, world.Player.TargetLaneIndex);

        world.Run(10);
        // About 0.8 s of the cool-down is left. Even a fatal front hit is absorbed, and it is
        // announced as a second shield use instead of as damage.
        world.Player.PlayerHit(CollisionDirection.FRONT, true, true, TovikObjectMaterialType.Rock);
        Assert.Equal(2, world.Heard(OnShieldUsed).Count);
        Assert.Empty(world.Heard(OnPlayerDamaged));
        Assert.Empty(world.Heard(OnPlayerDied));

        // The cool-down runs out in about a second of running.
        world.Seconds(1.1);
        Assert.False(world.Player.ShieldCooldownTimer > 0f);
    }

    [Fact]
    public void Falls_kill_unprotected_once_and_god_mode_alone_brings_the_runner_back_to_the_track()
    {
        // Each case has its own block, so the first world is disposed before the second one is
        // made.
        using (var world = RunWorld.Make().Listen(Ids))
        {
            world.Player.PlayerHitWater();
            // The runner is already dead from the water, so this second fall adds no message and
            // the one death keeps FallInWater true.
            world.Player.PlayerHitAir();
            var death = Assert.Single(world.Heard<PlayerDeathMessage>(OnPlayerDied));
            Assert.Equal(DeathType.Fall, death.DeathType);
            Assert.True(death.FallInWater);
        }
        using (var world = RunWorld.Make().Listen(Ids))
        {
            world.Player.godMode = true;
            // Puts the body 8 below the track, so that a height of 0 four steps later can only
            // come from the rescue.
            world.Body.Teleport(new Vector3(0f, -8f, 0f));
            world.Player.PlayerHitAir();
            world.Run(4);
            Assert.Empty(world.Heard(OnPlayerDied));
            Assert.True(world.Player.Running);
            Assert.Equal(0f, world.Body.Position.Y, 2);
            Assert.Equal(1, world.Player.CurrentLaneIndex);
        }
    }

    [Fact]
    public void A_continue_after_a_camera_splat_brings_the_runner_back_upright_dynamic_and_running_on_lane_1()
    {
        using var world = RunWorld.Make().Listen(Ids);
        // Leaves lane 1 before the hit; otherwise the check that the continue returns to lane 1
        // would prove nothing.
        world.Press(Key.Right).Run();
        world.Player.PlayerHit(CollisionDirection.FRONT, true, true, TovikObjectMaterialType.Rock);
        world.Run(20);
        Assert.Equal(DeathType.CameraSplat, Assert.Single(world.Heard<PlayerDeathMessage>(OnPlayerDied)).DeathType);
        // After the camera splat the body is kinematic and the transform is held at height 5.5,
        // both of which the continue has to undo.
        Assert.True(world.Body.IsKinematic);
        Assert.Equal(5.5f, world.Player.Transform.Position.Y, 2);

        world.Player.Save(SaveType.Emeralds);
        Assert.Equal(SaveType.Emeralds, Assert.Single(world.Heard<PlayerSavedMessage>(OnPlayerSaved)).SaveType);
        // One step after the save the runner is still held with its capsule off. Three steps later
        // it runs again with collision and a dynamic body.
        world.Run();
        Assert.False(world.Player.Running, "held up without collision for two frames");
        Assert.False(world.Player.Capsule!.Enabled);
        world.Run(3);
        Assert.True(world.Player.Running);
        Assert.False(world.Player.Died);
        Assert.False(world.Body.IsKinematic);
        Assert.True(world.Player.Capsule.Enabled);
        Assert.Equal(Quaternion.Identity, world.Player.Transform.Rotation);
        Assert.Equal(new Vector3(0f, 0f, 0f), world.Body.Position);
        Assert.Equal(1, world.Player.CurrentLaneIndex);
    }

    [Fact]
    public void A_reset_clears_the_run_s_tallies_cool_down_slide_and_queued_lane_and_restores_the_intro_pose()
    {
        // The intro pose differs from the origin in position and rotation, so the checks after the
        // reset can tell a restored pose from an untouched one.
        using var world = RunWorld.Make(configure: p =>
        {
            p.IntroStartPosition = new Vector3(2f, 0f, -3f);
            p.IntroStartRotation = new Vector3(0f, 30f, 0f);
        });
        world.Give(TovikObject_Powerup.PowerupType.ARMOR);
        world.Player.PlayerHit(CollisionDirection.LEFT, true, false, TovikObjectMaterialType.Rock);
        // Asks for a slide and two moves to the right on top of the running cool-down, so that the
        // reset has something to clear.
        world.Press(Key.Down).Run().Press(Key.Right).Run().Press(Key.Right).Run();
        Assert.True(world.Player.ShieldCooldownTimer > 0f);

        CoreMessageManager.SendMessage(OnResetGame, new ResetGameMessage(true));
        Assert.False(world.Player.Running);
        Assert.False(world.Player.Sliding);
        Assert.Equal(0f, world.Player.ShieldCooldownTimer);
        Assert.Equal(0, world.Player.TotalJumpedObstacles + world.Player.TotalDuckedObstacles);
        Assert.Equal(new Vector3(2f, 0f, -3f), world.Player.Transform.LocalPosition);
        Assert.Equal(30f, MathUtil.ToEulerDegrees(world.Player.Transform.LocalRotation).Y, 2);

        // The next run starts in the middle lane with no lane change left over.
        world.Player.OnRunIntroEnded();
        // One second is 50 steps, long enough for a leftover lane change to show: lane 2 lies at X
        // 5, while the runner must stay at 0.
        world.Seconds(1);
        Assert.Equal(1, world.Player.CurrentLaneIndex);
        Assert.Equal(0f, world.Body.Position.X, 3);
    }
}
