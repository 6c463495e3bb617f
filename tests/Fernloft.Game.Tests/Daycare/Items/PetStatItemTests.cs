/*
 * Drives UI_PetStatItem rows over the player record that ItemsRig sets up, and checks their texts,
 * fill, purchases and animations. Setup ties a row to a stat, says whether it may offer the
 * upgrade button and can force an older level to be shown. A press then charges coins, raises the
 * stat and animates both the pressed row and its neighbour. The rise lasts 2.15 seconds, so tests
 * run the host for 2.3 before they read a resting state.
 */
using System.Numerics;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.UI.Daycare.Items;

namespace Fernloft.Game.Tests.Daycare.Items;

public class PetStatItemTests
{
    [Fact]
    public void A_forced_level_shows_the_old_value_and_replaying_the_rise_animates_to_the_stat()
    {
        using var rig = new ItemsRig();
        var stat = rig.StatsOf("12")[0];
        // A stat starts at level 1, so three additions bring it to 4, while the row below is told
        // to show 2.
        stat.AddLevel(TransactionContext.None);
        stat.AddLevel(TransactionContext.None);
        stat.AddLevel(TransactionContext.None);
        var row = rig.Row();
        row.Setup(stat, false, 2);

        Assert.Equal(stat.GetValueTextAtLevel(2), row._valueText!.Text);
        // The fill is the level over the top level of 5: 2 / 5 gives 0.4 here, and 4 / 5 gives 0.8
        // after the rise.
        Assert.Equal(0.4f, row._progressImage!.fillAmount, 3);
        Assert.False(row._upgradeButton!.Entity.ActiveSelf);

        var sequence = row.ShowAddLevel(2);
        Assert.Equal(2.15f, sequence.Duration, 2);
        Assert.True(row.IsAnimating);
        rig.Host.RunSeconds(2.3);
        Assert.Equal(0.8f, row._progressImage.fillAmount, 3);
        Assert.Equal(stat.GetValueTextAtLevel(4), row._valueText.Text);
        Assert.False(row.IsAnimating);
        Assert.Equal(Vector3.One, row.Transform.LocalScale);
    }

    [Fact]
    public void Buying_with_the_exact_price_levels_once_and_a_coin_short_opens_the_not_enough_window()
    {
        using var rig = new ItemsRig();
        var stats = rig.StatsOf("12");
        var a = rig.Row("A");
        var b = rig.Row("B");
        a.Setup(stats[0], true, 0);
        b.Setup(stats[1], true, 0);
        Assert.Equal("100", a._priceText!.Text);
        rig.User.GiveCoins(1000, AcquisitionType.Soft, TransactionContext.None, "", false);

        // However fast the presses come, one level is granted and one price charged.
        for (var i = 0; i < 5; i++)
        {
            a.BtnClicked_Upgrade();
        }
        // The five presses come with no frame between them, so four must be refused: level 1
        // becomes 2, and 1000 less 100 leaves 900.
        Assert.Equal(2, stats[0].StatLevel);
        Assert.Equal(900, rig.User.Coins);
        Assert.True(a.IsAnimating);
        Assert.True(b.IsAnimating);
        rig.Host.RunSeconds(0.3);
        // The row that was not pressed fades to half and shrinks to 0.8 during the rise, then
        // returns to full alpha.
        Assert.Equal(0.5f, b._canvasGroup!.Alpha, 2);
        Assert.Equal(0.8f, b.Transform.LocalScale.X, 2);
        rig.Host.RunSeconds(2.0);
        Assert.False(a.IsAnimating || b.IsAnimating);
        Assert.Equal(1f, b._canvasGroup.Alpha, 2);
        Assert.Equal("200", a._priceText.Text);

        // 900 less 700 leaves 200, exactly the price at level 2, so the purchase goes through and
        // leaves 0.
        rig.User.RemoveCoins(700, false);
        a.BtnClicked_Upgrade();
        Assert.Equal((3, 0), (stats[0].StatLevel, rig.User.Coins));
        rig.Host.RunSeconds(2.3);

        rig.User.GiveCoins(299, AcquisitionType.Soft, TransactionContext.None, "", false);
        a.BtnClicked_Upgrade();
        Assert.Equal((3, 299), (stats[0].StatLevel, rig.User.Coins));
        Assert.True(rig.CantAfford.IsOpenOrOpening);
        // At level 3 the price is 300. The window is told this whole price, not the single coin
        // that is missing.
        Assert.Equal((CurrencyType.Coins, 300), (rig.CantAfford.CurrencyType, rig.CantAfford.AmountNeeded));
    }

    [Fact]
    public void A_top_level_stat_has_no_button_and_a_press_charges_nothing()
    {
        using var rig = new ItemsRig();
        var stat = rig.StatsOf("12")[1];
        for (var i = 0; i < 4; i++)
        {
            stat.AddLevel(TransactionContext.None);
        }
        var row = rig.Row();
        row.Setup(stat, true, 0);
        rig.User.GiveCoins(1000, AcquisitionType.Soft, TransactionContext.None, "", false);
        Assert.False(row._upgradeButton!.Entity.ActiveSelf);
        // Calls the handler although the button is hidden. The 1000 coins would cover a price, so
        // the refusal must come from the top level.
        row.BtnClicked_Upgrade();
        Assert.Equal((5, 1000), (stat.StatLevel, rig.User.Coins));
    }

    [Fact]
    public void A_pet_with_fewer_stats_hides_the_rows_it_does_not_fill_and_they_sell_nothing()
    {
        using var rig = new ItemsRig();
        var rows = new[] { rig.Row("A"), rig.Row("B"), rig.Row("C") };
        UI_PetStatItem.ShowStats(rows, rig.StatsOf("12"), true);
        Assert.Equal(new[] { true, true, false }, Array.ConvertAll(rows, r => r.Entity.ActiveSelf));

        // Pet 334 has no stats: the rows of pet 12 must neither show nor sell.
        UI_PetStatItem.ShowStats(rows, rig.StatsOf("334"), true);
        Assert.All(rows, r => Assert.False(r.Entity.ActiveSelf));
        rig.User.GiveCoins(1000, AcquisitionType.Soft, TransactionContext.None, "", false);
        // This row was tied to a stat of pet 12 before. The coins would cover its price of 100, so
        // the sale must fail because the row was emptied.
        rows[0].BtnClicked_Upgrade();
        Assert.Equal(1, rig.StatsOf("12")[0].StatLevel);
        Assert.Equal(1000, rig.User.Coins);
    }
}
