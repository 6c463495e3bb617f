/*
 * Raises the reset popup directly for one fault, waits until its error group is active, then
 * checks its visible texts and runs the layout check at each listed screen size.
 */
using Fernloft.Content.Windows;
using Fernloft.Desktop.Tests.Shop;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.UI;

namespace Fernloft.Desktop.Tests.UI;

/// <summary>The shipped game's reset popup, shown for a fault as the game reports one: titled, and clean at every size.</summary>
public sealed class ResetPopupTests
{
    [Fact]
    public void The_reset_popup_for_a_fault_has_a_title_and_lays_out_clean_at_every_size()
    {
        using var game = ShopGame.AtMenu();
        var popup = UI_Reset.instance!;
        popup.Reset(SplashError.NO_CHARTS, "");
        Assert.True(game.Host.RunUntil(() => popup.groupError is { ActiveInHierarchy: true }, 600), "the popup did not show");
        game.Host.Run(2);
        // Only active labels count, so a title or message that is present but hidden fails the
        // checks below.
        var texts = popup.groupError!.GetComponentsInChildren<UiLabel>().Where(static l => l.IsActiveAndEnabled).Select(static l => l.Text).ToList();
        Assert.Contains(texts, static t => t == ResetPopupArt.Title);
        Assert.Contains(texts, t => t == popup.labelMessage!.Text && t.Length > 0);
        var findings = new List<string>();
        foreach (var (width, height) in LayoutCheck.Screens)
        {
            // Each finding is prefixed with its size and gathered, so one failure lists the faults
            // of all sizes instead of stopping at the first.
            findings.AddRange(LayoutCheck.Run(popup.Entity, width, height).Select(f => width + "x" + height + ": " + f));
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }
}
