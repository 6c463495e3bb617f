/*
 * Drives the booted game from its menu into the daycare, then twice steps left to the vehicle
 * station, closes the offer and steps back right. Buttons are clicked by handler name, and frames
 * run until the awaited window or controller is there. The local Offered check counts an opening
 * window too, so an offer on its way back is also caught.
 */
using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;
using Fernloft.Game.UI.Daycare.Items;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>A new player without a vehicle is offered them at the vehicle station, and can turn the offer down and walk back.</summary>
public sealed class VehicleOfferTests
{
    [Fact]
    public void A_closed_vehicle_offer_stays_closed_until_the_next_visit_so_the_arrows_lead_away()
    {
        using var game = RealGame.AtMenu(5);
        var host = game.Host;
        Assert.True(game.ClickWhenShown(nameof(UI_Window_Main.BtnClicked_Daycare), 600), "no daycare button");
        Assert.True(host.RunUntil(() => host.Runtime.FindComponent<DaycareController>() is not null && CoreWindowManager.GetWindow<UI_Window_DaycareMenu>(UIWindowId.DaycareMenu) is { IsOpen: true }, 3000), "no daycare");
        var daycare = host.Runtime.FindComponent<DaycareController>()!;
        bool Offered() => CoreWindowManager.GetWindow<UI_Window_VehicleSelection>(UIWindowId.VehicleSelectionWindow) is { IsOpenOrOpening: true };

        // The second pass shows that closing the offer holds for one stay only: arriving again
        // must open it.
        for (var visit = 0; visit < 2; visit++)
        {
            Assert.True(game.ClickWhenShown(nameof(UI_Window_DaycareMenu.BtnClicked_NavLeft), 600), "no left arrow");
            Assert.True(host.RunUntil(Offered, 120), "the offer did not open on arrival");
            Assert.True(game.ClickWhenShown(nameof(UI_Window_VehicleSelection.BtnClicked_Close), 600), "no close button");
            // Time for an unwanted reopening to show itself before the next check.
            host.RunSeconds(1.5);
            Assert.False(Offered(), "the offer opened again by itself");
            // The station stays current though its window is closed.
            Assert.Equal(UIWindowId.VehicleSelectionWindow, daycare.CurrentWindow);
            Assert.True(game.ClickWhenShown(nameof(UI_Window_DaycareMenu.BtnClicked_NavRight), 600), "no right arrow");
            host.RunSeconds(0.5);
            Assert.Equal(UIWindowId.PetSelectionWindow, daycare.CurrentWindow);
        }
        Assert.Empty(Log.TakeSwallowed());
    }
}
