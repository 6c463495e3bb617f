/*
 * Checks how the player's runner judges what it touches: which side was hit, whether the hit may
 * harm, and what follows from it. One test calls Classify alone; the others build a RunWorld,
 * place obstacles that ride the track towards a runner standing at the origin, and step frames of
 * 0.02 seconds. Messages are kept only for ids passed to Listen beforehand.
 */
using System.Numerics;
using Fernloft.Engine.Input;
using Fernloft.Game.Run;
using Fernloft.Game.Track;
using static Fernloft.Game.Core.VelkEventID;

namespace Fernloft.Game.Tests.Run.Runners;

public class PlayerContactTests
{
    /// <summary>
    /// The normal points from the surface to the runner, so a face on the runner's right has normal
    /// x -1. A top and a hit from behind also read FRONT, so the side means nothing without the
    /// harm flag.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, 0f, CollisionDirection.FRONT, true)] // the face ahead
    [InlineData(0f, -1f, 0f, 0f, CollisionDirection.FRONT, true)] // the underside of something low
    [InlineData(-1f, 0f, 0f, -0.6f, CollisionDirection.RIGHT, true)] // a face right of the runner
    [InlineData(1f, 0f, 0f, 0.6f, CollisionDirection.LEFT, true)]
    [InlineData(0f, 1f, 0f, 0f, CollisionDirection.FRONT, false)] // a top
    [InlineData(0f, 0f, 1f, 0f, CollisionDirection.FRONT, false)] // from behind
    public void A_contact_normal_gives_the_side_and_whether_it_may_harm(float nx, float ny, float nz, float dx, CollisionDirection side, bool harm)
    {
        Assert.Equal(side, Runner_Player.Classify(new Vector3(nx, ny, nz), dx, Vector3.UnitZ, out var mayHarm));
        Assert.Equal(harm, mayHarm);
    }

    [Fact]
    public void Running_into_a_box_at_top_speed_with_a_boost_reports_one_head_on_contact_with_the_box_s_spawn_list()
    {
        using var world = RunWorld.Make();
        // End speed and a doubled track: 90 units a second, 1.8 units a step, far more than the capsule is thick.
        world.Mover._startSpeed = 45f;
        world.Mover._endSpeed = 45f;
        world.Mover.StartMoving();
        world.Mover.SpeedBoostMultiplier = 2f;
        // The box is 0.3 units thick and the track moves 1.8 a step, so a test of overlap at each
        // step alone could miss it.
        var box = world.Obstacle<Recorder>(new Vector3(0f, 1f, 30f), new Vector3(3f, 2f, 0.3f));
        box.poolOnHit = true;
        world.Run(40);
        var hit = Assert.Single(box.Hits);
        Assert.Equal((CollisionDirection.FRONT, true), hit);
        // The object went back to its pool in the contact; the list's name was read before.
        Assert.Equal("SpawnList_A", world.Player.HitSpawnList);
    }

    [Fact]
    public void Jumping_over_two_counted_obstacles_reports_two_on_landing_and_an_uncounted_one_never()
    {
        using var world = RunWorld.Make().Listen(OnObstaclesJumped);
        world.Mover.StartMoving();
        // A jump of 18 units clears all three obstacles, which start 8, 10 and 12 units ahead.
        world.Player.jumpDistance = 18f;
        var near = world.Obstacle<TovikObject_Obstacle>(new Vector3(0f, 0.5f, 8f), new Vector3(3f, 1f, 1f));
        world.Obstacle<TovikObject_Obstacle>(new Vector3(0f, 0.5f, 10f), new Vector3(3f, 1f, 1f));
        world.Obstacle<TovikObject_Obstacle>(new Vector3(0f, 0.5f, 12f), new Vector3(3f, 1f, 1f)).CountJumpOver = false;
        Assert.True(near.CountJumpOver);
        world.Press(Key.Up).Run();
        // At 20 units a second the track covers 24 units in this time, so the runner has landed.
        // The count comes as one message on landing, not one per obstacle.
        world.Seconds(1.2);
        var jumped = Assert.Single(world.Heard<ObstaclesJumpedMessage>(OnObstaclesJumped));
        Assert.Equal(2, jumped.ObstaclesJumped);
        Assert.Equal(2, world.Player.TotalJumpedObstacles);
    }

    [Fact]
    public void Changing_lanes_into_the_side_of_a_wall_stumbles_the_runner_back_to_its_lane()
    {
        using var world = RunWorld.Make().Listen(OnPlayerDamaged, OnPlayerDied);
        world.Mover.StartMoving();
        // The wall spans x 3.5 to 6.5 and z -4 to 8: clear of the middle lane, but alongside the
        // runner. It is long enough to be still there after the 17 frames in which the runner
        // steps into it.
        var wall = world.Obstacle<Autopilot.Hazard>(new Vector3(5f, 1.5f, 2f), new Vector3(3f, 3f, 12f));
        world.Run(2);
        world.Press(Key.Right).Run(15);
        var damage = Assert.Single(world.Heard<PlayerDamageMessage>(OnPlayerDamaged));
        Assert.False(damage.IsFatal);
        Assert.Empty(world.Heard(OnPlayerDied));
        world.Seconds(0.5);
        // The damage does not kill, and the lane change is undone: the runner is back in lane 1 at
        // x 0.
        Assert.Equal(1, world.Player.CurrentLaneIndex);
        Assert.Equal(0f, world.Body.Position.X, 3);
        Assert.True(wall.Exists());
    }

    [Fact]
    public void Gestures_do_nothing_while_paused_or_dead()
    {
        using var world = RunWorld.Make();
        world.Game.Pause();
        world.Press(Key.Left).Run();
        Assert.Equal(1, world.Player.TargetLaneIndex);
        world.Game.OnCountdownComplete();
        Assert.False(world.Game.IsPaused());
        // Full speed is set by hand instead of waiting for the ramp, so that the gestures below
        // are refused because of the death and not because time stands still.
        Time.TimeScale = 1f;
        Time.StepDelta = 0.02f;
        world.Player.PlayerHit(CollisionDirection.FRONT, true, false, TovikObjectMaterialType.Rock);
        world.Press(Key.Left).Press(Key.Up).Run(2);
        Assert.Equal(1, world.Player.TargetLaneIndex);
        Assert.False(world.Player.Jumping);
    }

    /// <summary>Notes each contact and, when asked, goes back to its pool as an obstacle that breaks does.</summary>
    internal sealed class Recorder : Behaviour, ICollideableObject
    {
        public readonly List<(CollisionDirection, bool)> Hits = new();
        public bool poolOnHit;

        public void DoCollision(CollisionDirection inCollisionDirection, bool inCanDoDamage, Runner_Player? inPlayer)
        {
            Hits.Add((inCollisionDirection, inCanDoDamage));
            if (poolOnHit)
            {
                // Leaving the parent cuts the way up to the spawn list, so a runner that read the
                // list's name after this call would not find it.
                Transform.SetParent(null, true);
                Entity.SetActive(false);
            }
        }
    }
}
