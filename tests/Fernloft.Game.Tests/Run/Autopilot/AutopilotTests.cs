/*
 * Plays generated courses frame by frame and checks that the runner can survive them, die on them
 * and recover. Each run builds a RunWorld that records chosen messages and a Course from a fixed
 * seed, starts the mover, then repeats one cycle: lay the course, give any keys, run the world.
 * Deaths are read from the recorded messages, and Log.TakeSwallowed must come back empty where
 * exceptions are checked.
 */
using Fernloft.Engine.Input;
using Fernloft.Game.Run;
using static Fernloft.Game.Core.VelkEventID;

namespace Fernloft.Game.Tests.Run.Autopilot;

public class AutopilotTests
{
    /// <summary>
    /// Rows lie at 45, 75, 105 and so on, so a run of 5000 units meets 166 of them, the last at
    /// 4995.
    /// </summary>
    public const float Goal = 5000f;

    public const int Seeds = 20;

    [Fact]
    public void The_autopilot_runs_5000_units_of_20_seeded_courses_with_keys_alone()
    {
        for (var seed = 1; seed <= Seeds; seed++)
        {
            Pilot(seed);
        }
    }

    [Fact]
    public void Without_input_the_runner_dies_and_random_keys_meet_no_exception_and_no_stuck_state()
    {
        using (var world = RunWorld.Make().Listen(OnPlayerDied))
        {
            var course = new Course(world, 7);
            world.Mover.StartMoving();
            // The loop ends at the first death; if none comes within 3000 frames, the check after
            // it fails.
            for (var frame = 0; frame < 3000 && world.Heard(OnPlayerDied).Count == 0; frame++)
            {
                course.Update();
                world.Run();
            }
            Assert.Single(world.Heard(OnPlayerDied));
        }
        var random = new Random(11);
        var keys = new[] { Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.A, Key.D, Key.W, Key.S };
        using (var world = RunWorld.Make().Listen(OnPlayerDied, OnPlayerSaved))
        {
            var course = new Course(world, 3);
            world.Mover.StartMoving();
            for (var frame = 0; frame < 6000; frame++)
            {
                course.Update();
                if (random.Next(8) == 0)
                {
                    world.Press(keys[random.Next(keys.Length)]);
                }
                world.Run();
                // Saves come only on frames divisible by 120, so keys also reach a dead runner for
                // a while, and they stop after ten.
                if (world.Player.Died && world.Heard(OnPlayerSaved).Count < 10 && frame % 120 == 0)
                {
                    // Continue as the save window would, and keep playing.
                    world.Player.Save(SaveType.Emeralds);
                    world.Mover.StartMoving();
                }
            }
            Assert.Empty(Log.TakeSwallowed());
            Assert.NotEmpty(world.Heard(OnPlayerDied));
            // Whatever happened, the runner can still be brought back and run.
            world.Player.Save(SaveType.VideoAd);
            world.Run(5);
            Assert.True(world.Player.Running);
            Assert.False(world.Player.Died);
        }
    }

    private static void Pilot(int seed)
    {
        using var world = RunWorld.Make().Listen(OnPlayerDied);
        world.Host.FrameSeconds = 1.0 / 60.0;
        var course = new Course(world, seed);
        var pilot = new Autopilot(world, course);
        world.Mover.StartMoving();
        // The course is laid before the pilot looks, so it decides on current rows, and its key is
        // queued before the frame runs.
        while (course.Travelled < Goal)
        {
            course.Update();
            pilot.Step();
            world.Run();
            Assert.True(world.Heard(OnPlayerDied).Count == 0, FormattableString.Invariant($"seed {seed}: died at {course.Travelled:0}"));
        }
        Assert.Empty(Log.TakeSwallowed());
    }
}
