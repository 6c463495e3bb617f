using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>
/// The ways out of the daycare: a new player, who owns no vehicle, turns down the vehicle station's offer and
/// leaves by the close button, pressed with the pointer; and a station window still loading when the player
/// leaves does not turn up over the menu.
/// </summary>
public sealed class DaycareWayBackTests
{
    [Fact]
    public void A_player_without_vehicles_leaves_the_vehicle_station_by_the_close_button()
    {
        using var game = RealGame.AtMenu(13);
        var host = game.Host;
        CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu)!.BtnClicked_Daycare();
        Assert.True(host.RunUntil(() => host.Runtime.FindComponent<DaycareController>() is not null && CoreWindowManager.GetWindow<UI_Window_DaycareMenu>(UIWindowId.DaycareMenu) is { IsOpen: true }, 3000), "no daycare");
        host.Runtime.FindComponent<DaycareController>()!.NavigateLeft();
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.VehicleSelectionWindow) is { IsOpen: true }, 600), "the vehicle window did not offer itself");

        // Turned down with its own button, the offer waits for the next visit and the way back shows.
        Assert.True(game.ClickWhenShown("BtnClicked_Close", 10), "no close button on the vehicle window");
        Assert.True(game.ClickWhenShown(nameof(UI_Window_DaycareMenu.BtnClicked_Back), 120), "no way back once the offer is turned down");
        Assert.True(host.RunUntil(() => game.FindButton(nameof(UI_Window_Main.BtnClicked_Play)) is not null && host.Runtime.FindComponent<DaycareController>() is null, 3000), "not back at the menu");
        Assert.Null(CoreWindowManager.GetWindow(UIWindowId.VehicleSelectionWindow));
        Assert.Empty(Log.TakeSwallowed());
    }

    [Fact]
    public void A_station_window_still_loading_when_the_player_leaves_stays_out_of_the_menu()
    {
        using var game = RealGame.AtMenu(14);
        var host = game.Host;
        CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu)!.BtnClicked_Daycare();
        Assert.True(host.RunUntil(() => host.Runtime.FindComponent<DaycareController>() is not null && CoreWindowManager.GetWindow<UI_Window_DaycareMenu>(UIWindowId.DaycareMenu) is { IsOpen: true }, 3000), "no daycare");
        var daycare = host.Runtime.FindComponent<DaycareController>()!;
        daycare.OpenVehicles();
        host.Run();
        Assert.Null(CoreWindowManager.GetWindow(UIWindowId.VehicleSelectionWindow));
        daycare.ReturnToMainMenu();
        Assert.True(host.RunUntil(() => game.FindButton(nameof(UI_Window_Main.BtnClicked_Play)) is not null && host.Runtime.FindComponent<DaycareController>() is null, 3000), "not back at the menu");
        host.Run(60);
        Assert.False(CoreWindowManager.GetWindow(UIWindowId.VehicleSelectionWindow) is { IsOpenOrOpening: true }, "the vehicle window stands over the menu");
        Assert.Empty(Log.TakeSwallowed());
    }
}
