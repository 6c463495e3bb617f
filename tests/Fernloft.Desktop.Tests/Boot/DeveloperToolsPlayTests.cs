/*
 * Boots the shipped game to its menu once for each setting of the developer switch, presses the
 * developer key and compares which buttons appear. Without the tools, the case ends after checking
 * that no button, active overlay or coin came of the press.
 */
using Fernloft.Desktop.Boot;
using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Game.Progress;
using Fernloft.Game.UI;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>
/// F9 at the shipped game's menu: a player's build ignores it and offers no grants; a developer's build
/// shows the overlay, whose menu grants coins.
/// </summary>
public sealed class DeveloperToolsPlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void F9_opens_the_developer_tools_only_in_a_build_that_has_them(bool tools)
    {
        // Applied before the game starts, so the whole boot already runs under the chosen setting.
        DeveloperBuild.Apply(tools);
        using var game = RealGame.AtMenu(1);
        var host = game.Host;
        host.RunSeconds(1);
        var coins = UserInfoManager.instance!.Coins;
        host.Press(DebugUI.DeveloperKey).RunSeconds(0.5);
        var open = nameof(DebugUI.Show);
        var grant = nameof(DebugUI.BtnClicked_AddCoins);
        if (!tools)
        {
            Assert.Null(game.FindButton(open));
            Assert.Null(game.FindButton(grant));
            Assert.DoesNotContain(host.Runtime.FindComponents<DebugUI>(), static m => m.IsActiveAndEnabled);
            Assert.Equal(coins, UserInfoManager.instance.Coins);
            return;
        }
        Assert.True(game.ClickWhenShown(open, 60), "F9 showed no developer menu button; " + game.Describe());
        Assert.True(game.ClickWhenShown(grant, 60), "the developer menu has no coin grant; " + game.Describe());
        Assert.True(UserInfoManager.instance.Coins > coins, "the grant gave nothing");
        // A second press must put the menu away again, so the grant button clicked a moment ago
        // can no longer be found.
        host.Press(Key.F9).RunSeconds(0.5);
        Assert.Null(game.FindButton(grant));
        Assert.Empty(Log.TakeSwallowed());
    }
}
