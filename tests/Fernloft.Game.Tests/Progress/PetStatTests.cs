/*
 * Checks how PetStat derives its texts from a catalog row's base value and a level, and how it
 * behaves at level 5, the top. The first test adds its own row under id 9; the second relies on
 * row 301 and the prices of TestCatalog.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Tests.Progress;

public class PetStatTests
{
    /// <summary>
    /// Coin multipliers rise by 5 points a level and durations by one second: at level 3, 5 becomes
    /// 15% and 2.5 becomes 4.5 sec.
    /// </summary>
    [Theory]
    [InlineData(PetStatType.CoinMultiplier, 5f, new[] { "+ 5%", "+ 10%", "+ 15%", "+ 20%", "+ 25%" })]
    [InlineData(PetStatType.PowerupDuration, 2f, new[] { "+ 2 sec", "+ 3 sec", "+ 4 sec", "+ 5 sec", "+ 6 sec" })]
    [InlineData(PetStatType.PowerupDuration, 2.5f, new[] { "+ 2.5 sec", "+ 3.5 sec", "+ 4.5 sec", "+ 5.5 sec", "+ 6.5 sec" })]
    public void Values_and_texts_rise_by_level(PetStatType type, float value, string[] texts)
    {
        var catalog = new TestCatalog();
        catalog.Stats["9"] = new TestCatalog.StatRow(type, value, "", "");
        var stat = new PetStat("12", "9", 1, catalog);
        for (var level = 1; level <= 5; level++)
        {
            Assert.Equal(texts[level - 1], stat.GetValueTextAtLevel(level));
        }
    }

    [Fact]
    public void A_top_level_stat_offers_no_upgrade_and_does_not_level()
    {
        var stat = new PetStat("12", "301", 5, new TestCatalog());
        Assert.True(stat.IsMaxLevel);
        // A cost of -1 means there is no upgrade to buy. One level lower the catalog price
        // applies: 4 * 100 = 400.
        Assert.Equal((-1, 10), (stat.UpgradeCost, stat.UpgradeCurrencyType));
        stat.AddLevel(Fernloft.Game.Progress.TransactionContext.Purchase);
        Assert.Equal(5, stat.StatLevel);
        Assert.Equal(400, new PetStat("12", "301", 4, new TestCatalog()).UpgradeCost);
        PetStatManager.AutoUpgradeStatForPet(new List<PetStat> { stat });
        Assert.Equal(5, stat.StatLevel);
    }
}
