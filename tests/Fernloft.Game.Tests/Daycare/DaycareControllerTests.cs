/*
 * Drives a DaycareController through the scene that DaycareRig builds and checks which station is
 * current, where the camera rests and which arrows and click targets are live. Each test starts
 * its own rig and disposes it at the end. Navigation and window calls start camera moves that need
 * time, so a test settles the rig before it reads a resting position. Station, arrow and window
 * state is also read straight after a call, where the change must be immediate.
 */
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;
using Fernloft.Game.UI.Daycare.Items;
using Fernloft.Game.UI.Shop;
using static Fernloft.Game.Tests.Daycare.DaycareRig;

namespace Fernloft.Game.Tests.Daycare;

public class DaycareControllerTests
{
    [Fact]
    public void The_arrows_walk_between_the_three_stations_and_stop_at_either_end()
    {
        using var rig = Start();
        var c = rig.Controller;
        var m = rig.Menu;
        Assert.Same(c, m.DaycareController);
        Assert.Equal(PetClosed, rig.CameraAt);
        Assert.True(rig.Shown(m._leftArrow) && rig.Shown(m._rightArrow) && rig.Shown(m._closeBtn));

        // Each step: the arrow pressed, the station reached, where the camera rests, which arrows show, which targets take clicks.
        (Action Press, string Station, System.Numerics.Vector3 Camera, bool Left, bool Right, bool Pet, bool Vehicle, bool Tozzle)[] steps =
        [
            (c.NavigateLeft, UIWindowId.VehicleSelectionWindow, VehicleClosed, false, true, false, true, false),
            (c.NavigateLeft, UIWindowId.VehicleSelectionWindow, VehicleClosed, false, true, false, true, false),
            (c.NavigateRight, UIWindowId.PetSelectionWindow, PetClosed, true, true, true, false, false),
            (c.NavigateRight, UIWindowId.TozzleItemSelectionWindow, TozzleClosed, true, false, false, false, true),
            (c.NavigateRight, UIWindowId.TozzleItemSelectionWindow, TozzleClosed, true, false, false, false, true),
        ];
        // The steps run in order on one controller, so each expectation depends on where the step
        // before it ended. The repeated left press and the repeated right press are made at the
        // two ends and must change nothing.
        foreach (var step in steps)
        {
            step.Press();
            rig.Settle();
            Assert.Equal(step.Station, c.CurrentWindow);
            Assert.Equal(step.Camera, rig.CameraAt);
            Assert.Equal((step.Left, step.Right), (rig.Shown(m._leftArrow), rig.Shown(m._rightArrow)));
            Assert.Equal(step.Pet, c._petCollider!.Enabled);
            Assert.Equal(step.Vehicle, c._vehicleCollider!.Enabled);
            Assert.Equal(step.Tozzle, c._pandaCollider!.Enabled && c._strollerCollider!.Enabled);
        }
        // The loop ends at the Tozzle station, where the indicator is hidden; one step left is the
        // pet station, where it must show without waiting for the camera.
        Assert.False(rig.Shown(m._newPetIndicator));
        c.NavigateLeft();
        Assert.True(rig.Shown(m._newPetIndicator));

        // Blocked navigation hides both arrows and the close button and ignores presses.
        c.DisableNavigation(true);
        Assert.False(rig.Shown(m._leftArrow) || rig.Shown(m._rightArrow) || rig.Shown(m._closeBtn));
        c.NavigateLeft();
        Assert.Equal(UIWindowId.PetSelectionWindow, c.CurrentWindow);

        // Leaving closes every window at once.
        c.ReturnToMainMenu();
        Assert.False(m.IsOpenOrOpening);
    }

    [Fact]
    public void A_station_window_takes_the_camera_to_its_open_pose_and_holds_navigation_until_it_starts_closing()
    {
        using var rig = Start();
        var c = rig.Controller;
        c.NavigateLeft();
        rig.Settle();
        var vehicles = rig.Window<UI_Window_VehicleSelection>(UIWindowId.VehicleSelectionWindow);

        c.ObjectClicked_Vehicles();
        Assert.True(vehicles.IsOpenOrOpening);
        Assert.Same(c, vehicles.DaycareController);
        Assert.True(c.NavigationDisabled);
        Assert.False(c._vehicleCollider!.Enabled);
        Assert.False(rig.Shown(rig.Menu._leftArrow) || rig.Shown(rig.Menu._rightArrow));
        // This press comes while the open window holds navigation, so the station must stay and
        // the camera must finish at the vehicle's open pose.
        c.NavigateRight();
        rig.Settle();
        Assert.Equal(UIWindowId.VehicleSelectionWindow, c.CurrentWindow);
        Assert.Equal(VehicleOpen, rig.CameraAt);

        // A tap on the room closes it: the camera goes back, the target and the arrows return.
        c.OnPointerClick(null);
        Assert.Single(rig.BackgroundClicks);
        rig.Settle();
        Assert.False(vehicles.IsOpenOrOpening);
        Assert.Equal(VehicleClosed, rig.CameraAt);
        Assert.True(c._vehicleCollider.Enabled);
        Assert.False(c.NavigationDisabled);
        Assert.True(rig.Shown(rig.Menu._rightArrow));

        // Within a quarter second of an opening, another is refused.
        c.OpenVehicles();
        vehicles.Close(false, false);
        // No time has run since the first opening, so this call is refused. Settle then runs 0.4
        // seconds, past the cooldown, and the next opening succeeds.
        c.OpenVehicles();
        Assert.False(vehicles.IsOpenOrOpening);
        rig.Settle();
        c.OpenCurrentWindow();
        Assert.True(vehicles.IsOpenOrOpening);
        vehicles.Close(false, false);
        rig.Settle();

        // The pet window is not asked for while one is there, even after the cooldown.
        c.NavigateRight();
        c.OpenPetSelection();
        Assert.False(rig.Window<UI_Window_PetSelection>(UIWindowId.PetSelectionWindow).IsOpenOrOpening);
        // A cooldown already spent shows that the refusal has another cause, and navigation must
        // stay free because no window opened.
        Assert.True(c.DragCooldown <= 0f);
        Assert.False(c.NavigationDisabled);
    }

    [Fact]
    public void Camera_moves_last_a_quarter_second_and_the_companion_window_looks_at_the_stroller_for_stroller_rows()
    {
        using var rig = Start();
        var c = rig.Controller;
        // The 5 passed here does not stretch the move: after 0.1 seconds the camera is still under
        // way, and after 0.3 in all it has arrived.
        c.AnimateCamera(c._vehicleCameraPositions, true, 5f, false);
        rig.Host.RunSeconds(0.1);
        Assert.NotEqual(VehicleOpen, rig.CameraAt);
        rig.Host.RunSeconds(0.2);
        Assert.Equal(VehicleOpen, rig.CameraAt);

        // A move under way is replaced by the next one.
        c.AnimateCamera(c._petCameraPositions, true, 0f, false);
        rig.Host.RunSeconds(0.1);
        // Starts 0.1 seconds into the pet move, and the camera must end at the alternate pose of
        // the panda set, not at the pet's.
        c.AnimateTozzleWindowCamera(TozzleItemType.Stroller);
        rig.Settle();
        Assert.Equal(StrollerOpen, rig.CameraAt);
        c.AnimateTozzleWindowCamera(TozzleItemType.Outfit);
        rig.Settle();
        Assert.Equal(TozzleOpen, rig.CameraAt);
    }
}
