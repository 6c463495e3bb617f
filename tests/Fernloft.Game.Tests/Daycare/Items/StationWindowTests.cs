/*
 * Checks two behaviours of the station windows: closing on a background tap together with the
 * currency panel, and turning the camera as the wardrobe scrolls between outfits and strollers.
 * Both tests take the core and the window manager from ItemsRig. The first sends the tap as a
 * message, with no controller; the second places the rows by hand and calls CheckFocus itself, so
 * no scrolling or layout takes part.
 */
using System.Numerics;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.Tests.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare.Items;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Game.Tests.Daycare.Items;

public class StationWindowTests
{
    [Fact]
    public void A_background_tap_closes_an_open_station_window_and_its_currency_panel()
    {
        using var rig = new ItemsRig();
        var panel = WindowRig.Attach<TestWindow>(WindowRig.WindowObject(UIWindowId.CurrencyPanel), static w => w._destroyOnClose = false);
        // The panel starts closed, so finding it open later shows that opening the vehicle window
        // opened it.
        panel.Close(false, false);
        var vehicles = WindowRig.Attach<UI_Window_VehicleSelection>(WindowRig.WindowObject(UIWindowId.VehicleSelectionWindow));
        rig.Host.Run();
        vehicles.Open(false);
        Assert.True(panel.IsOpenOrOpening);

        CoreMessageManager.SendMessage(VelkEventID.OnDaycareBackgroundClicked, new DaycareBackgroundClickedMessage());
        rig.Host.Run();
        // Unlike the panel, this window was attached with its default closing behaviour, so once
        // closed it is gone from the registry.
        Assert.Null(CoreWindowManager.GetWindow(UIWindowId.VehicleSelectionWindow));
        Assert.False(panel.IsOpenOrOpening);

        // A closed window no longer listens: a later tap closes nothing else.
        panel.Open(false);
        CoreMessageManager.SendMessage(VelkEventID.OnDaycareBackgroundClicked, new DaycareBackgroundClickedMessage());
        Assert.True(panel.IsOpenOrOpening);
    }

    [Fact]
    public void Scrolling_from_outfits_to_strollers_turns_the_camera_once_and_back()
    {
        using var rig = new ItemsRig();
        var camera = new Entity("Camera").AddComponent<Fernloft.Engine.Rendering.Camera>();
        var scene = new Entity("Daycare");
        scene.SetActive(false);
        var controller = scene.AddComponent<DaycareController>();
        controller._sceneCamera = camera;
        controller._pandaCameraPositions.windowOpenPosition = new Vector3(1, 0, 0);
        controller._pandaCameraPositions.windowOpenAltPosition = new Vector3(0, 0, 5);

        var e = new Entity("Wardrobe");
        e.SetActive(false);
        var window = e.AddComponent<UI_Window_TozzleItemSelection>();
        window._viewport = new Entity("Viewport").AddComponent<UiRect>();
        window.Initialize(controller);
        var rows = new List<UI_PurchasableItem>();
        for (var i = 0; i < 5; i++)
        {
            var row = new Entity("Row " + i).AddComponent<UI_PurchaseableItem_TozzleItem>();
            // Rows 0 to 2 are outfits and rows 3 and 4 strollers, so the kind changes between 2
            // and 3.
            row.Setup(i < 3 ? new TozzleOutfitDef() : new TozzleStrollerDef(), false, true);
            rows.Add(row);
        }

        var moves = 0;
        Vector3 Scroll(float focus)
        {
            for (var i = 0; i < rows.Count; i++)
            {
                // Rows lie 100 apart going down, so a focus of 300 puts row 3, the first stroller,
                // at height 0.
                rows[i].Transform.Position = new Vector3(0, focus - (i * 100), 0);
            }
            // Back to zero before each check, so another position after 0.3 seconds means that
            // this scroll started a move.
            camera.Transform.LocalPosition = Vector3.Zero;
            window.CheckFocus(rows);
            rig.Host.RunSeconds(0.3);
            if (camera.Transform.LocalPosition != Vector3.Zero)
            {
                moves++;
            }
            return camera.Transform.LocalPosition;
        }

        Assert.Equal(Vector3.Zero, Scroll(0));
        Assert.Equal(Vector3.Zero, Scroll(200));
        Assert.Equal(new Vector3(0, 0, 5), Scroll(300));
        Assert.Equal(Vector3.Zero, Scroll(400));
        Assert.Equal(new Vector3(1, 0, 0), Scroll(100));
        // Only the scrolls to 300 and to 100 change the kind in focus; 0, 200 and 400 must leave
        // the camera alone.
        Assert.Equal(2, moves);
        // Halfway between two rows the earlier one has the focus.
        Scroll(250);
        // At 250, row 2 lies 50 above and row 3 lies 50 below, a tie that goes to row 2.
        Assert.Equal(2, window.ClosestItem);
        // The check runs every frame while the wardrobe is open.
        Assert.Equal(0, Fernloft.Testing.Allocations.Steady(() => window.CheckFocus(rows)));
    }
}
