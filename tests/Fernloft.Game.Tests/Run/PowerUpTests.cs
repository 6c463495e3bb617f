/*
 * Tests the power-up timers on a run rig: rows built by Row go in through ApplyPowerUp, host
 * frames count them down, and messages or remove calls end them early. Events named in rig.Record
 * are collected in rig.Sent, which shows what was announced and in what order. Row also serves the
 * carrier test.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;
using Kind = Fernloft.Game.Track.TovikObject_Powerup.PowerupType;

namespace Fernloft.Game.Tests.Run;

public class PowerUpTests
{
    internal static PowerupDef Row(string id, float seconds, float var1 = 0f)
    {
        var row = RunRig.Def<PowerupDef>(id);
        row.Duration = seconds;
        // What Var1 means depends on the kind; for the speed boost it comes out as the BoostAmount
        // of the started message.
        row.Var1 = var1;
        return row;
    }

    [Fact]
    public void The_same_row_refreshes_to_full_time_silently_and_a_pounce_halts_every_timer()
    {
        using var rig = new RunRig();
        rig.Record(VelkEventID.OnPowerupUsed, VelkEventID.OnSpeedBoostStarted);
        var magnet = Row(PowerupDefDefines.MAGNET, 10f);
        rig.PowerUps.ApplyPowerUp(Kind.MAGNET, magnet);
        rig.Host.Run(30, 0.1);
        var state = rig.PowerUps.GetPowerByType(Kind.MAGNET)!;
        // 30 frames of 0.1 s use up 3 of the 10 s, which leaves 0.7.
        Assert.Equal(0.7f, state.NormalizedRemainingTime, 2);
        rig.PowerUps.ApplyPowerUp(Kind.MAGNET, Row(PowerupDefDefines.MAGNET, 10f));
        // The state was fetched before the second apply, so a full value here shows that the
        // refresh reset that same state and did not add another.
        Assert.Equal(1f, state.NormalizedRemainingTime);
        Assert.Single(rig.SentOf<PowerupUsedMessage>());

        // 10 s, with a 4 s pounce 9 s in: it ends 14 s after the refresh.
        rig.Host.Run(90, 0.1);
        CoreMessageManager.SendMessage(VelkEventID.OnPounceStarted, new PounceStartedMessage(new Entity("Wild").AddComponent<Runner_AI>()));
        rig.Host.Run(40, 0.1);
        Assert.True(rig.PowerUps.VerifyPowerup(Kind.MAGNET));
        CoreMessageManager.SendMessage(VelkEventID.OnPounceEnded, new PounceEndedMessage());
        // The timer stood at 9 s when the pounce began. Another 0.9 s stays below 10 and the next
        // 0.2 s passes it, so the 4 s of the pounce were not counted.
        rig.Host.Run(9, 0.1);
        Assert.True(rig.PowerUps.VerifyPowerup(Kind.MAGNET));
        rig.Host.Run(2, 0.1);
        Assert.False(rig.PowerUps.VerifyPowerup(Kind.MAGNET));
        Assert.Empty(rig.PowerUps.ActivePowerups);

        rig.PowerUps.ApplyPowerUp(Kind.SPEED_BOOST, Row(PowerupDefDefines.SPEEDBOOST, 5f, 25f));
        Assert.Equal(25f, Assert.Single(rig.SentOf<SpeedBoostStartedMessage>()).BoostAmount);
    }

    [Fact]
    public void An_expiring_row_ends_alone_and_rows_that_run_out_together_end_in_one_frame_in_order()
    {
        using var rig = new RunRig();
        rig.Record(VelkEventID.OnSpringShoesDisabled, VelkEventID.OnMultiplierDisabled, VelkEventID.OnTractorBeamDisabled);
        var shortShoes = Row("shoes_short", 2f);
        var longShoes = Row("shoes_long", 6f);
        rig.PowerUps.ApplyPowerUp(Kind.SPRING_SHOES, longShoes);
        rig.PowerUps.ApplyPowerUp(Kind.SPRING_SHOES, shortShoes);
        // After 2.5 s the 2 s row has run out and the 6 s row has 3.5 s left. Both are of one
        // kind, so ending by kind would wrongly take the longer one too.
        rig.Host.Run(25, 0.1);
        // The expired row left; the one still running stays with its own time.
        var left = Assert.Single(rig.PowerUps.ActivePowerups);
        Assert.Same(longShoes, left.PowerupDef);
        Assert.True(rig.PowerUps.VerifyPowerup(longShoes));

        rig.PowerUps.ApplyPowerUp(Kind.MULTIPLIER, Row(PowerupDefDefines.MULTIPLIER, 1f));
        rig.PowerUps.ApplyPowerUp(Kind.TRACTOR_BEAM, Row(PowerupDefDefines.TRACTORBEAM, 1f));
        rig.Sent.Clear();
        // In 1.1 s both 1 s rows run out, and the multiplier, applied first, is announced first.
        // The long shoes still have 6 - 2.5 - 1.1 = 2.4 s, so the exact list also shows that no
        // shoes event was sent.
        rig.Host.Run(11, 0.1);
        Assert.Equal(new[] { VelkEventID.OnMultiplierDisabled, VelkEventID.OnTractorBeamDisabled }, rig.Sent.ConvertAll(m => m.EventId));
        Assert.Same(longShoes, Assert.Single(rig.PowerUps.ActivePowerups).PowerupDef);
    }

    [Fact]
    public void The_end_of_the_armour_ends_invulnerability_and_a_shield_use_ends_the_armour()
    {
        using var rig = new RunRig();
        rig.PowerUps.ApplyPowerUp(Kind.ARMOR, Row(PowerupDefDefines.SHIELD, 10f));
        // Set by hand, so that finding it false below proves the end of the armour cleared it.
        rig.Player.godMode = true;
        CoreMessageManager.SendMessage(VelkEventID.OnShieldUsed, new ShieldUsedMessage(false));
        Assert.False(rig.PowerUps.VerifyPowerup(Kind.ARMOR));
        Assert.False(rig.Player.godMode);
        rig.PowerUps.ApplyPowerUp(Kind.ARMOR, Row(PowerupDefDefines.SHIELD, 10f));
        rig.PowerUps.ApplyPowerUp(Kind.MAGNET, Row(PowerupDefDefines.MAGNET, 10f));
        // Two kinds are active, so a removal that skipped an entry while emptying the list would
        // leave one behind.
        rig.PowerUps.RemoveAllPowerUps();
        Assert.Empty(rig.PowerUps.ActivePowerups);
    }
}
