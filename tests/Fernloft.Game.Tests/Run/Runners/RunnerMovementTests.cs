/*
 * Checks how key presses and direct calls become lane changes, jumps and slides, measured on the
 * body as the world is stepped. A Run call without a number is one step of 0.02 s, so times can be
 * turned into step counts. Lanes are numbered 0 to 2 and lie at X -5, 0 and 5, with the runner
 * starting in lane 1. Jump and slide durations are a distance divided by the track speed, which is
 * why the mover has to be started before they are timed.
 */
using System.Numerics;
using Fernloft.Engine.Input;

namespace Fernloft.Game.Tests.Run.Runners;

public class RunnerMovementTests
{
    /// <summary>
    /// The columns are height h, distance, track speed, take-off speed and gravity. With t as
    /// distance over speed, take-off is 4h/t and gravity is -8h/t². At speed 30, t is 20/30 s,
    /// giving 12 and -36. Speed 45 counts as 30, and speed 1 counts as 5, so t is 4 s, giving 2 and
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(2f, 20f, 20f, 8f, -16f)]
    [InlineData(2f, 20f, 30f, 12f, -36f)]
    [InlineData(2f, 20f, 45f, 12f, -36f)] // the speed over the ground never counts above 30
    [InlineData(2f, 20f, 1f, 2f, -1f)] // nor below 5
    public void The_jump_spans_its_distance_at_the_speed_over_the_ground(float height, float distance, float trackSpeed, float takeOff, float gravity)
    {
        using var world = RunWorld.Make();
        // Equal start and end speeds keep the track from speeding up, so the jump is worked out
        // for exactly the speed in the row.
        world.Mover._startSpeed = trackSpeed;
        world.Mover._endSpeed = trackSpeed;
        world.Mover.StartMoving();
        world.Player.jumpHeight = height;
        world.Player.jumpDistance = distance;
        world.Run(2);
        world.Player.Jump();
        Assert.Equal(takeOff, world.Player.JumpSpeed, 3);
        Assert.Equal(gravity, world.Player.Gravity, 3);
    }

    [Fact]
    public void A_key_moves_the_runner_by_the_next_physics_step_and_a_second_one_queues_the_next_lane()
    {
        using var world = RunWorld.Make();
        var player = world.Player;
        Assert.Equal(1, player.CurrentLaneIndex);
        Assert.Equal(0f, world.Body.Position.X);

        // The gesture is read in the frame's update; the very next step moves the body.
        world.Press(Key.Right).Run();
        Assert.Equal(2, player.TargetLaneIndex);
        var before = world.Body.Position.X;
        world.Run();
        Assert.True(world.Body.Position.X > before, "the runner moved in the next physics step");

        // A second swipe the same way queues one change; past the outer lane there is none.
        world.Press(Key.Right).Press(Key.D).Run();
        world.Seconds(1);
        Assert.Equal(2, player.CurrentLaneIndex);
        Assert.Equal(5f, world.Body.Position.X, 3);

        // From lane 2 the first key heads for lane 1, and the second, pressed during that change,
        // queues lane 0. The runner crosses from X 5 to -5.
        world.Press(Key.Left).Run().Press(Key.A).Run();
        world.Seconds(1);
        Assert.Equal(0, player.CurrentLaneIndex);
        Assert.Equal(-5f, world.Body.Position.X, 3);

        // The opposite swipe during a change sends the runner back to the lane it came from.
        world.Press(Key.Right).Run(2).Press(Key.Left).Run();
        world.Seconds(1);
        Assert.Equal(0, player.CurrentLaneIndex);
        Assert.Equal(-5f, world.Body.Position.X, 3);
    }

    [Fact]
    public void A_jump_lands_on_the_ground_after_its_distance_and_a_jump_asked_for_in_the_air_follows_on_landing()
    {
        using var world = RunWorld.Make();
        var player = world.Player;
        world.Mover.StartMoving();
        world.Run(2);
        world.Press(Key.Up).Run();
        Assert.True(player.Jumping);
        var peak = 0f;
        var airborne = 0;
        // The limit of 500 steps, 10 s, makes a jump that never lands fail the range check below
        // instead of hanging the test.
        while (player.Jumping && airborne < 500)
        {
            world.Run();
            airborne++;
            peak = MathF.Max(peak, world.Body.Position.Y);
        }
        // Seconds in the air divided by the step length. A distance of 20 at speed 20 would be 1
        // s, or 50 steps.
        var expected = player.jumpDistance / RunWorld.TrackSpeed / 0.02f;
        Assert.InRange(airborne, expected - 3, expected + 3);
        // A jump starts from 0.3 above the ground.
        Assert.InRange(peak, player.jumpHeight, player.jumpHeight + 0.35f);
        Assert.Equal(0f, world.Body.Position.Y, 3);

        // Asked for in the air, the next jump is made on landing.
        world.Press(Key.Up).Run(20).Press(Key.W).Run((int)expected);
        Assert.True(player.Jumping);
        Assert.True(world.Body.Position.Y > 0.5f, "took off again on landing");
    }

    [Fact]
    public void A_slide_lowers_the_capsule_and_lasts_while_something_is_overhead()
    {
        using var world = RunWorld.Make();
        var player = world.Player;
        world.Mover.StartMoving();
        world.Run(2);
        world.Press(Key.Down).Run();
        Assert.True(player.Sliding);
        Assert.Equal(Fernloft.Game.Run.Runner.SlidingHeight, player.Capsule!.Height);
        var slideTime = player.slideDistance / RunWorld.TrackSpeed;
        world.Seconds(slideTime + 0.1);
        Assert.False(player.Sliding);
        Assert.Equal(Fernloft.Game.Run.Runner.RunningHeight, player.Capsule.Height);

        // Under a low roof the slide goes on until the runner is clear of it.
        var roof = new Entity("Roof");
        roof.AddComponent<Fernloft.Engine.Physics.BoxCollider>().Size = new Vector3(3f, 0.5f, 3f);
        // The box is 0.5 high around 1.4, so its underside is at 1.15. It does not ride the track,
        // so it stays above the runner until destroyed.
        roof.Transform.Position = new Vector3(0f, 1.4f, 0f);
        world.Press(Key.S).Run();
        world.Seconds(slideTime + 0.5);
        Assert.True(player.Sliding);
        EngineObject.DestroyNow(roof);
        world.Seconds(0.3);
        Assert.False(player.Sliding);
    }

    [Fact]
    public void Running_jumping_and_sliding_allocate_nothing_in_steady_frames()
    {
        using var world = RunWorld.Make();
        world.Mover.StartMoving();
        var player = world.Player;

        // One measured round of 140 steps. Each move gets 60 steps, 1.2 s, before the next begins.
        void Pass()
        {
            world.Run(20);
            player.Jump();
            world.Run(60);
            player.Slide();
            world.Run(60);
        }

        Assert.Equal(0, Fernloft.Testing.Allocations.Steady(Pass));
    }
}
