using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Desktop.Tests.Run;

/// <summary>Power-ups of the shipped game at work in a run: the spring shoes' jump and the shield's absorbed hit.</summary>
public sealed class RunPowerUpTests
{
    [Fact]
    public void Spring_shoes_make_the_jump_higher_and_longer_and_it_comes_back_when_they_end()
    {
        using var game = RealGame.AtMenu(3);
        game.StartRun();
        // Nobody steers: only the jumps are measured, so nothing the runner meets may end them early.
        game.Player.godMode = true;
        Assert.True(game.RunUntilRunning(1200), "the runner never got going");
        var plain = Jump(game);
        Collect(game, TovikObject_Powerup.PowerupType.SPRING_SHOES, "1085");
        var sprung = Jump(game);
        Assert.True(sprung.Height > plain.Height * 1.3f, FormattableString.Invariant($"jump {plain.Height:0.00} high without, {sprung.Height:0.00} with spring shoes"));
        Assert.True(sprung.Length > plain.Length * 1.25f, FormattableString.Invariant($"jump {plain.Length:0.0} long without, {sprung.Length:0.0} with spring shoes"));

        var powerUps = game.Game.powerUps!;
        Assert.True(game.Host.RunUntil(() => { SkipLessons(game); return !powerUps.VerifyPowerup(TovikObject_Powerup.PowerupType.SPRING_SHOES); }, 1200), "the spring shoes never ran out");
        var after = Jump(game);
        Assert.True(MathF.Abs(after.Height - plain.Height) < 0.1f, FormattableString.Invariant($"jump {after.Height:0.00} high after the shoes, {plain.Height:0.00} before"));
        Assert.Empty(Log.TakeSwallowed());
    }

    [Fact]
    public void A_shield_takes_a_hit_that_would_have_ended_the_run_and_the_run_goes_on()
    {
        using var game = RealGame.AtMenu(4);
        var shielded = 0;
        var deaths = 0;
        CoreMessageManager.AddListener<ShieldUsedMessage>(VelkEventID.OnShieldUsed, _ => shielded++, "", game);
        CoreMessageManager.AddListener<PlayerDeathMessage>(VelkEventID.OnPlayerDied, _ => deaths++, "", game);
        game.StartRun();
        Collect(game, TovikObject_Powerup.PowerupType.ARMOR, "1087");
        Assert.True(game.Player.PetMesh?.Entity.GetComponentsInChildren<Fernloft.Engine.Rendering.MeshRenderer>().Any(r => r.Entity.Name == "Bubble") ?? false, "no shield bubble on the pet");
        // Left alone in the middle lane, the runner meets what would otherwise end its run.
        Assert.True(game.Host.RunUntil(() => { SkipLessons(game); return shielded > 0 || deaths > 0; }, 6000), "the runner met nothing");
        Assert.True(deaths == 0 && shielded > 0, "the shield did not take the hit");
        var distance = game.Game.CurrentDistance;
        game.Host.RunSeconds(1);
        Assert.True(game.Game.CurrentDistance > distance + 10, FormattableString.Invariant($"the run stood still after the hit at {distance}"));
        Assert.Equal(0, deaths);
        Assert.False(game.Player.Died);
        Assert.Empty(Log.TakeSwallowed());
    }

    /// <summary>Starts a power-up as its pickup on the track does.</summary>
    private static void Collect(RealGame game, TovikObject_Powerup.PowerupType type, string row)
        => game.Game.powerUps!.ApplyPowerUp(type, PowerupChartData.GetDefWithDefID(row, true)!);

    private static void SkipLessons(RealGame game)
    {
        if (Time.TimeScale == 0f)
        {
            game.Host.Press(Key.Space);
        }
    }

    /// <summary>Jumps with the Up key once the runner is on the ground; answers the peak over the ground and the track run in the air.</summary>
    private static (float Height, float Length) Jump(RealGame game)
    {
        var player = game.Player;
        Assert.True(game.Host.RunUntil(() => { SkipLessons(game); return player is { OnGround: true, Jumping: false, Pouncing: false } && Time.TimeScale > 0f; }, 600), "the runner did not land");
        var ground = player.Transform.Position.Y;
        game.Host.Press(Key.Up);
        Assert.True(game.Host.RunUntil(() => player.Jumping, 30), "the runner did not jump");
        var from = game.Game.CurrentDistance;
        var peak = ground;
        Assert.True(game.Host.RunUntil(() => { peak = MathF.Max(peak, player.Transform.Position.Y); return !player.Jumping; }, 600), "the jump never ended");
        return (peak - ground, game.Game.CurrentDistance - from);
    }
}
