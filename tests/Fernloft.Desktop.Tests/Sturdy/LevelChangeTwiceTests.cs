using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;
using Fernloft.Game.UI.Run;
using Fernloft.Testing;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>Leaving the daycare twice at once (a button and the back key in one moment), from a station window, lands on the menu alone, without the error screen.</summary>
public sealed class LevelChangeTwiceTests
{
    [Fact]
    public void Leaving_the_daycare_twice_at_once_reaches_the_menu() => Assert.Equal("ok", FreshProcess.Run(typeof(LevelChangeTwiceTests), nameof(TwiceScenario)));

    private static string TwiceScenario(string _)
    {
        using var game = RealGame.AtMenu(11);
        var host = game.Host;
        CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu)!.BtnClicked_Daycare();
        Assert.True(host.RunUntil(() => host.Runtime.FindComponent<DaycareController>() is not null && CoreWindowManager.GetWindow<UI_Window_DaycareMenu>(UIWindowId.DaycareMenu) is { IsOpen: true }, 3000), "no daycare");
        var daycare = host.Runtime.FindComponent<DaycareController>()!;
        // At the vehicle station without a vehicle the vehicle window offers itself.
        daycare.NavigateLeft();
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.VehicleSelectionWindow) is { IsOpen: true }, 600), "no vehicle window");
        daycare.ReturnToMainMenu();
        host.Run(2);
        daycare.ReturnToMainMenu();
        Assert.True(host.RunUntil(() => game.HasRun && CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu) is { IsOpen: true } && host.Runtime.FindComponent<DaycareController>() is null, 3000), "no menu");
        host.Run(120);
        Assert.Null(CoreWindowManager.GetWindow(UIWindowId.VehicleSelectionWindow));
        Assert.Null(game.FindButton(nameof(UI_Reset.BtnClicked_Button)));
        Assert.Empty(Log.TakeSwallowed());
        return "ok";
    }
}
