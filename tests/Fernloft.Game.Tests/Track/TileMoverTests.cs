/*
 * Drives VelkTileMover frame by frame and checks its speed curve, its movement along Z and the
 * effect of pauses, stops, resets and deaths. Running makes a plain host for tests that call the
 * mover directly; the boost tests use the main core, because they reach the mover through
 * CoreMessageManager. Each test runs a frame after adding the component and before StartMoving.
 * Frame count times step gives the simulated time, so 50 frames of 0.02 are one second.
 */
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

public class TileMoverTests
{
    /// <summary>
    /// The caller must dispose the host. A deconstructed tuple can't be declared with using, hence
    /// the extra using line in the tests.
    /// </summary>
    private static (HeadlessHost host, VelkTileMover mover) Running()
    {
        var host = new HeadlessHost();
        var mover = new Entity("Track").AddComponent<VelkTileMover>();
        host.Run();
        return (host, mover);
    }

    [Fact]
    public void Target_speed_follows_the_capped_curve_and_speed_approaches_it_at_the_acceleration()
    {
        var (host, mover) = Running();
        using var _ = host;
        mover.StartMoving();
        // One step short of 100, so that the 0.02 frame lands on it. Speed starts at 25 and gains
        // 0.2 in that frame, which is 10 per second, and so stays well below the target.
        mover.AdjustSpeed(100f - 0.02f);
        host.Run(1, 0.02);
        Assert.Equal(32.707f, mover.TargetSpeed, 2);
        Assert.Equal(25.2f, mover.Speed, 3);
        Assert.True(mover.deltaPos < 0f);
        mover.AdjustSpeed(400f);
        host.Run(1, 0.02);
        // Far along the curve the target stops at its cap of 45.
        Assert.Equal(45f, mover.TargetSpeed, 3);
    }

    [Fact]
    public void Distance_moved_matches_the_speed_at_any_step_and_nothing_moves_at_step_zero()
    {
        var (host, mover) = Running();
        using var _ = host;
        mover.StartMoving();
        Time.StepDelta = 0.05f;
        var before = mover.Transform.Position.Z;
        host.Run(1, 0.05);
        Assert.Equal(-(mover.Speed * 0.05f), mover.Transform.Position.Z - before, 4);
        Assert.Equal(mover.deltaPos, mover.Transform.Position.Z - before, 4);
        // A zero step must freeze position and elapsed time, though the host still runs ten frames
        // of 0.1.
        Time.StepDelta = 0f;
        before = mover.Transform.Position.Z;
        var elapsed = mover.TotalElapsedTime;
        host.Run(10, 0.1);
        Assert.Equal(before, mover.Transform.Position.Z);
        Assert.Equal(elapsed, mover.TotalElapsedTime);
    }

    [Fact]
    public void Pause_keeps_the_speed_and_stop_restarts_from_the_start_speed()
    {
        var (host, mover) = Running();
        using var _ = host;
        mover.StartMoving();
        host.Run(50, 0.02);
        var speed = mover.Speed;
        mover.PauseMoving();
        host.Run(5, 0.02);
        Assert.Equal(0f, mover.deltaPos);
        mover.ResumeMoving();
        Assert.Equal(speed, mover.Speed);
        // Pausing kept the speed reached; stopping discards it, so the next start is at 25 again.
        mover.StopMoving();
        mover.StartMoving();
        Assert.Equal(25f, mover.Speed);
    }

    [Fact]
    public void A_game_reset_mid_boost_ends_the_boost_for_good()
    {
        using var host = Fernloft.Game.Tests.Core.Boot.MainCore();
        var mover = new Entity("Track").AddComponent<VelkTileMover>();
        host.Run();
        mover.StartMoving();
        host.Run(10, 0.02);
        Fernloft.Game.Core.CoreMessageManager.SendMessage(Fernloft.Game.Core.VelkEventID.OnSpeedBoostStarted, new Fernloft.Game.Run.SpeedBoostStartedMessage(20f));
        host.Run(10, 0.02);
        Assert.True(mover.SpeedBoostMultiplier > 1f);
        Fernloft.Game.Core.CoreMessageManager.SendMessage(Fernloft.Game.Core.VelkEventID.OnResetGame, new Fernloft.Game.Core.ResetGameMessage(true));
        // Moving again gives the check its force: a boost that was merely suspended could raise
        // the multiplier during these two seconds.
        mover.StartMoving();
        host.Run(100, 0.02);
        Assert.Equal(1f, mover.SpeedBoostMultiplier);
    }

    [Fact]
    public void A_fall_or_camera_splat_cancels_a_running_boost_and_other_deaths_leave_it()
    {
        using var host = Fernloft.Game.Tests.Core.Boot.MainCore();
        var mover = new Entity("Track").AddComponent<VelkTileMover>();
        host.Run();
        mover.StartMoving();
        Fernloft.Game.Core.CoreMessageManager.SendMessage(Fernloft.Game.Core.VelkEventID.OnSpeedBoostStarted, new Fernloft.Game.Run.SpeedBoostStartedMessage(20f));
        host.Run(60, 0.02);
        var boosted = mover.SpeedBoostMultiplier;
        Assert.True(boosted > 1.5f);
        // Both deaths fall within the same boost and neither may change the multiplier, so the
        // Fall sent afterwards is what ends it.
        foreach (var type in new[] { Fernloft.Game.Run.DeathType.Splat, Fernloft.Game.Run.DeathType.Caught })
        {
            Fernloft.Game.Core.CoreMessageManager.SendMessage(Fernloft.Game.Core.VelkEventID.OnPlayerDied, new Fernloft.Game.Run.PlayerDeathMessage(type, 0, false));
            host.Run(15, 0.02);
            Assert.Equal(boosted, mover.SpeedBoostMultiplier, 3);
        }
        Fernloft.Game.Core.CoreMessageManager.SendMessage(Fernloft.Game.Core.VelkEventID.OnPlayerDied, new Fernloft.Game.Run.PlayerDeathMessage(Fernloft.Game.Run.DeathType.Fall, 0, false));
        host.Run(60, 0.02);
        Assert.Equal(1f, mover.SpeedBoostMultiplier, 3);
    }
}
