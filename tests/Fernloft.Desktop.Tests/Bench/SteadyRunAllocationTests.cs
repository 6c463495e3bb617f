using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;

namespace Fernloft.Desktop.Tests.Bench;

/// <summary>
/// The shipped run played by the pilot: the median frame of running allocates nothing, once the counts it
/// shows have been shown before (as in every run after the first). Arrivals, pickups and sounds may allocate
/// in their own frames; a cost paid every frame or every other one shows in the median.
/// </summary>
public sealed class SteadyRunAllocationTests
{
    [Fact]
    public void The_median_frame_of_a_played_run_allocates_nothing()
        => Scenario("");

    private static void Scenario(string _)
    {
        for (var count = 0; count < 20_000; count++)
        {
            Fernloft.Game.UI.CountText.Of(count);
        }
        using var game = RealGame.AtMenu(11);
        game.StartRun();
        Assert.True(game.RunUntilRunning(600), "the run did not get going");
        var pilot = new Pilot(game);
        var frames = new List<long>(1500);
        for (var i = 0; i < 2400 && frames.Count < 1200 && game.HasRun && !game.Player.Died; i++)
        {
            pilot.Step();
            var running = game.Game.PlayerIsRunning && game.Player.Running && !game.Game.IsPaused() && Time.TimeScale > 0f;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Run();
            if (running)
            {
                frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            }
        }
        Assert.True(frames.Count >= 300, $"only {frames.Count} frames of running");
        frames.Sort();
        Assert.Equal(0, frames[frames.Count / 2]);
    }
}
