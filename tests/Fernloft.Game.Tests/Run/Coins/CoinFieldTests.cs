using System.Numerics;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.Track;
using PowerupType = Fernloft.Game.Track.TovikObject_Powerup.PowerupType;

namespace Fernloft.Game.Tests.Run.Coins;

/// <summary>The particle coins: arches, the pickup band, chains, magnet, multiplier, growth past the first arrays.</summary>
public class CoinFieldTests
{
    [Fact]
    public void Arches_follow_the_jump_curve_and_odd_layouts_stay_finite()
    {
        using var rig = new RunWorldRig();
        var coins = rig.Coins;
        // At the start speed a jump spans 15 units: three coins 7.5 apart, the middle one at the apex.
        coins.AddCoinArch(new Vector3(0f, 1f, 50f), false, false, 1f, 5f);
        Assert.Equal(new[] { new Vector3(0f, 1f, 42.5f), new Vector3(0f, 4.3f, 50f), new Vector3(0f, 1f, 57.5f) }, Positions(coins));
        coins.ClearCoins();

        // A chain arch spans 0.6 of the top speed (row 1774) and rounds an even count down.
        coins.AddCoinArch(new Vector3(5f, 1f, 50f), true, false, 1f, 5f);
        var chain = Positions(coins);
        Assert.Equal(5, chain.Length);
        Assert.Equal(0.6f * GlobalChartData.GetDefWithDefID("1774")!.floatValue, chain[^1].Z - chain[0].Z, 3);
        coins.ClearCoins();

        // Anchored with its end above the base: no root of a negative number, just the arch up to the apex.
        coins.AddCoinArch(new Vector3(0f, 1f, 50f), false, true, 3f, 5f);
        var anchored = Positions(coins);
        Assert.Equal(3, anchored.Length);
        Assert.All(anchored, p => Assert.True(float.IsFinite(p.Y) && float.IsFinite(p.Z)));
        Assert.Equal(50f, anchored[0].Z, 3);
        Assert.Equal(1f, anchored[0].Y, 3);
        Assert.Equal(4.3f, anchored[^1].Y, 3);
        coins.ClearCoins();

        // An arch so short that it holds one coin puts that coin at its apex instead of dividing by zero.
        GlobalChartData.GetDefWithDefID("1774")!.floatValue = 5f;
        coins.AddCoinArch(new Vector3(0f, 1f, 50f), true, false, 1f, 5f);
        Assert.Equal(new[] { new Vector3(0f, 4.3f, 50f) }, Positions(coins));
    }

    [Fact]
    public void Coins_are_collected_near_the_runner_and_a_straight_line_counts_a_chain()
    {
        using var rig = new RunWorldRig();
        var heard = 0;
        CoreMessageManager.AddListener<CurrencyCollectedMessage>(VelkEventID.OnCoinsCollected, m => heard += m.Amount, "", rig);
        var coins = rig.Coins;
        coins.AddCoin(new Vector3(0f, 1f, 1f));
        coins.AddCoin(new Vector3(0f, 1f, 3f));
        coins.AddCoin(new Vector3(0f, 1f, 5f));
        coins.AddCoin(new Vector3(0f, 1f, 30f));
        coins.AddCoin(new Vector3(5f, 1f, 9f));
        coins.AddCoin(new Vector3(0f, 1f, 11f));
        rig.Host.Run();
        Assert.Equal(1, heard);
        Assert.Equal(0, coins.ChainCount);
        rig.MoveTrack(-2f);
        rig.Host.Run();
        rig.MoveTrack(-2f);
        rig.Host.Run();
        Assert.Equal(3, heard);
        Assert.Equal(2, coins.ChainCount);
        // The coin in the next lane is passed by, so the next one collected is not the one expected: the line restarts.
        rig.MoveTrack(-6f);
        rig.Host.Run();
        Assert.Equal(4, heard);
        Assert.Equal(0, coins.ChainCount);
        // The far coin, outside the band, stays where it was laid.
        Assert.Equal(new[] { new Vector3(0f, 1f, 30f), new Vector3(5f, 1f, 9f) }, Positions(coins));
    }

    [Fact]
    public void The_magnet_pulls_coins_in_its_band_and_keeps_pulling_those_it_caught()
    {
        using var rig = new RunWorldRig();
        var coins = rig.Coins;
        coins.AddCoin(new Vector3(5f, 1f, 20f));
        coins.AddCoin(new Vector3(-5f, 1f, 24f));
        coins.AddCoin(new Vector3(0f, 1f, 40f));
        rig.PowerUp(PowerupType.MAGNET, "1086");
        rig.Host.Run(3);
        Assert.True(coins.ActiveCoins[0].isMagnetized);
        Assert.True(coins.ActiveCoins[0].position.Z < 20f);
        Assert.Equal(new Vector3(0f, 1f, 40f), coins.ActiveCoins[2].position);
        rig.PowerUps.RemovePowerUp(PowerupType.MAGNET);
        var before = coins.ActiveCoins[1].position;
        rig.Host.Run();
        Assert.True(Vector3.Distance(coins.ActiveCoins[1].position, new Vector3(0f, 0.625f, 0f)) < Vector3.Distance(before, new Vector3(0f, 0.625f, 0f)));
        rig.Host.Run(400);
        Assert.Single(coins.ActiveCoins);
    }

    [Fact]
    public void The_multiplier_splits_each_coin_in_range_once()
    {
        using var rig = new RunWorldRig();
        var coins = rig.Coins;
        coins.AddCoin(new Vector3(0f, 1f, 20f));
        coins.AddCoin(new Vector3(0f, 1f, 100f));
        rig.PowerUp(PowerupType.MULTIPLIER, "1084");
        rig.Host.Run();
        Assert.Equal(3, coins.ActiveCoins.Count);
        Assert.True(coins.ActiveCoins[0].hasBeenCloned);
        Assert.True(coins.ActiveCoins[2].isClone);
        Assert.False(coins.ActiveCoins[1].hasBeenCloned);
        rig.Host.Run(40);
        Assert.Equal(3, coins.ActiveCoins.Count);
        Assert.Equal(0.5f, coins.ActiveCoins[0].position.X, 2);
        Assert.Equal(-0.5f, coins.ActiveCoins[2].position.X, 2);
        Assert.Equal(0.9f, coins.ActiveCoins[2].size, 2);
    }

    [Fact]
    public void More_coins_than_the_first_arrays_hold_are_all_drawn_and_those_behind_are_dropped()
    {
        using var rig = new RunWorldRig();
        var generator = new Entity("Generator");
        generator.SetActive(false);
        rig.Game.levelGenerator = generator.AddComponent<VelkLevelGenerator>();
        rig.Game.levelGenerator.DestroyTileDistance = 10f;
        var coins = rig.Coins;
        for (var i = 0; i < 700; i++)
        {
            coins.AddCoin(new Vector3(5f, 1f, 40f + (i * 0.5f)));
        }
        rig.Host.Run();
        Assert.Equal(700, coins._coinParticleSystem!.ParticleCount);
        Assert.Equal(700, coins._glowParticleSystem!.ParticleCount);
        // Carried behind the runner past the band and the destroy distance, the coins go.
        rig.MoveTrack(-450f);
        rig.Host.Run();
        Assert.Empty(coins.ActiveCoins);
    }

    private static Vector3[] Positions(CoinParticleController coins)
    {
        var result = new Vector3[coins.ActiveCoins.Count];
        for (var i = 0; i < result.Length; i++)
        {
            var p = coins.ActiveCoins[i].position;
            result[i] = new Vector3(MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3));
        }
        return result;
    }
}
