using Fernloft.Content.Windows;
using Fernloft.Desktop.Tests.Shop;
using Fernloft.Game.Progress;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.UI;

/// <summary>
/// Windows of the shipped game judged through what they do: the golden chest opened with its clip and
/// sparkles, and the settings of a player who is logged in, with the log-out icon showing.
/// </summary>
public sealed class WindowMotionLayoutTests
{
    [Fact]
    public void Opening_the_golden_chest_and_the_logged_in_settings_cover_no_text_at_any_size()
    {
        using var game = ShopGame.AtMenu();
        var findings = new List<string>();
        var menu = CoreWindowManager.GetWindow(UIWindowId.MainMenu)!;

        game.Click(ShopGame.Button(menu.Entity, "Button settings"));
        var settings = game.Open<UI_Window_MainMenuSettings>(UIWindowId.MainMenuSettings);
        settings.UpdateFacebookUI(loggedIn: true);
        foreach (var (width, height) in Sizes)
        {
            Collect("settings", LayoutCheck.Run(settings.Entity, width, height), width, height, findings);
        }
        CoreWindowManager.CloseWindow(UIWindowId.MainMenuSettings, true);
        game.Closed(UIWindowId.MainMenuSettings);
        game.Open<UI_Window_Main>(UIWindowId.MainMenu);
        game.Record.GiveKeys(9, AcquisitionType.Soft, TransactionContext.None, "", true);
        game.Click(ShopGame.Button(menu.Entity, "Button chest"));
        var treasure = game.Open<UI_Window_Treasure>(UIWindowId.Treasure);
        var first = true;
        var sparkled = 0;
        // The opening plays for a second; each size watches one whole opening from its first frame.
        var opening = new LayoutMotion(70, _ =>
        {
            if (first)
            {
                // The button's own handler: a click is aimed for the game's screen size, not the one under check.
                treasure.BtnClicked_PremiumChestUnlock();
                first = false;
            }
            game.Host.Run();
            sparkled += treasure._premiumFXGroup!.ActiveSelf ? 1 : 0;
        });
        foreach (var (width, height) in Sizes)
        {
            (first, sparkled) = (true, 0);
            var keys = game.Record.Keys;
            Collect("treasure", LayoutCheck.Run(treasure.Entity, width, height, motion: opening), width, height, findings);
            Assert.True(sparkled > 0 && game.Record.Keys == keys - 3, $"the golden chest did not open at {width}x{height}");
            game.Host.RunSeconds(2);
        }
        CoreWindowManager.CloseWindow(UIWindowId.Treasure, true);
        game.Closed(UIWindowId.Treasure);

        Assert.True(findings.Count == 0, string.Join("\n", findings));
        Assert.Empty(game.Problems);
    }

    private static readonly IReadOnlyList<(int Width, int Height)> Sizes = LayoutCheck.Screens;

    private static void Collect(string what, List<LayoutFinding> found, int width, int height, List<string> findings)
    {
        foreach (var finding in found)
        {
            findings.Add(what + " " + width + "x" + height + ": " + finding);
        }
    }
}
