/*
 * Moves the player between the daycare's stations and opens the window that belongs to each.
 * Opening goes through OpenStation, which blocks navigation, switches the station's colliders off
 * and moves the camera; OnStationClosing gets the same arguments and undoes those steps.
 * Navigation instead changes _currentWindow, hands the colliders over to the neighbouring station
 * and shows its closed-window camera pose. DisableNavigation holds the flag both ways share and
 * brings the menu's arrows in line with it.
 */
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Progress;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;

namespace Fernloft.Game.Pets.Daycare;

public sealed partial class DaycareController
{
    public void ObjectClicked_Vehicles() => OpenVehicles();

    public void ObjectClicked_PetSelect() => OpenPetSelection();

    public void ObjectClicked_TozzleItems() => OpenTozzleItemSelection();

    public void OpenVehicles()
    {
        // OpenStation sets this to 0.25 seconds and MUpdate counts it down, so a second request
        // inside that time is dropped.
        if (_dragCooldown > 0f)
        {
            return;
        }
        OpenStation(UIWindowId.VehicleSelectionWindow, _vehicleCameraPositions, _vehicleCollider, null);
    }

    public void OpenPetSelection()
    {
        // The pet station hands no collider to OpenStation, so its collider is not switched off
        // under the open window. The window check stops a repeated click after the cooldown has
        // run out.
        if (_dragCooldown > 0f || CoreWindowManager.GetWindow(UIWindowId.PetSelectionWindow) is not null)
        {
            return;
        }
        OpenStation(UIWindowId.PetSelectionWindow, _petCameraPositions, null, null);
    }

    public void OpenTozzleItemSelection()
    {
        if (_dragCooldown > 0f)
        {
            return;
        }
        OpenStation(UIWindowId.TozzleItemSelectionWindow, _pandaCameraPositions, _pandaCollider, _strollerCollider);
    }

    /// <summary>The daycare menu's window tab: opens the current station's window.</summary>
    public void OpenCurrentWindow()
    {
        switch (_currentWindow)
        {
            case UIWindowId.VehicleSelectionWindow:
                OpenVehicles();
                break;
            case UIWindowId.TozzleItemSelectionWindow:
                OpenTozzleItemSelection();
                break;
            default:
                OpenPetSelection();
                break;
        }
    }

    public void NavigateLeft()
    {
        if (_disableNavigation)
        {
            return;
        }
        // Left runs from Tozzle over the pet to the vehicle. At the vehicle no case matches, so
        // station, colliders and camera stay as they are.
        switch (_currentWindow)
        {
            case UIWindowId.TozzleItemSelectionWindow:
                _menu.OrNull()?.ToggleNewPetIndicator(true);
                _currentWindow = UIWindowId.PetSelectionWindow;
                SetTarget(_petCollider, true);
                SetTarget(_pandaCollider, false);
                SetTarget(_strollerCollider, false);
                AnimateCamera(_petCameraPositions, false, 0f, false);
                break;
            case UIWindowId.PetSelectionWindow:
                _menu.OrNull()?.ToggleNewPetIndicator(false);
                _currentWindow = UIWindowId.VehicleSelectionWindow;
                // A new arrival clears the mark that OnStationClosing sets when the vehicle window
                // closes.
                _vehicleOfferClosed = false;
                SetTarget(_petCollider, false);
                SetTarget(_vehicleCollider, true);
                AnimateCamera(_vehicleCameraPositions, false, 0f, false);
                break;
        }
        // Navigation is already free at this point; the call is made for the arrows, which depend
        // on the station just entered. After pet to vehicle the left arrow goes and the right one
        // shows.
        DisableNavigation(false);
    }

    public void NavigateRight()
    {
        if (_disableNavigation)
        {
            return;
        }
        switch (_currentWindow)
        {
            case UIWindowId.VehicleSelectionWindow:
                _menu.OrNull()?.ToggleNewPetIndicator(true);
                _currentWindow = UIWindowId.PetSelectionWindow;
                SetTarget(_vehicleCollider, false);
                SetTarget(_petCollider, true);
                AnimateCamera(_petCameraPositions, false, 0f, false);
                break;
            case UIWindowId.PetSelectionWindow:
                _menu.OrNull()?.ToggleNewPetIndicator(false);
                _currentWindow = UIWindowId.TozzleItemSelectionWindow;
                SetTarget(_petCollider, false);
                SetTarget(_strollerCollider, true);
                SetTarget(_pandaCollider, true);
                AnimateCamera(_pandaCameraPositions, false, 0f, false);
                break;
        }
        DisableNavigation(false);
    }

    /// <summary>Blocks or frees navigation and shows the menu's arrows that lead somewhere.</summary>
    public void DisableNavigation(bool inDisable)
    {
        // Stored before the menu is looked up, so a state set while the menu is still loading is
        // kept; OnMenuOpened passes it in again once the menu is there.
        _disableNavigation = inDisable;
        if (CoreWindowManager.GetWindow<UI_Window_DaycareMenu>(UIWindowId.DaycareMenu) is not { } menu)
        {
            return;
        }
        if (inDisable)
        {
            menu.ToggleArrows(false, false);
            return;
        }
        // The left arrow is hidden at the vehicle station and the right one at Tozzle's, the two
        // ends of the row; at the pet station both show.
        menu.ToggleArrows(_currentWindow != UIWindowId.VehicleSelectionWindow, _currentWindow != UIWindowId.TozzleItemSelectionWindow);
    }

    private void OpenStation(string inWindowId, UICameraPositionSet inSet, Collider? inTargetA, Collider? inTargetB)
    {
        // Cooldown, navigation block and colliders are set before the window is requested, because
        // the callback may come later and the player must not change station or click again in
        // between.
        _dragCooldown = CooldownSeconds;
        DisableNavigation(true);
        SetTarget(inTargetA, false);
        SetTarget(inTargetB, false);
        AnimateCamera(inSet, true, 0f, false);
        CoreWindowManager.OpenWindow<UI_WindowAbstract_DaycareWindow>(inWindowId, window =>
        {
            // Loaded after the player left: the close of every window missed it, and it would stand over the menu.
            if (!this.Exists() || _leaving)
            {
                window.Close(true, false);
                return;
            }
            // Added after the check for leaving, so closing a late window does not run
            // OnStationClosing, and before Initialize, so a close during Initialize is already
            // heard.
            window.OnCloseEvent.AddListener(_ => OnStationClosing(inWindowId, inSet, inTargetA, inTargetB));
            window.Initialize(this);
        });
    }

    private void OnStationClosing(string inWindowId, UICameraPositionSet inSet, Collider? inTargetA, Collider? inTargetB)
    {
        if (!this.Exists())
        {
            return;
        }
        // Or-assignment keeps a mark that is already set: closing the pet window after the vehicle
        // window leaves it true.
        _vehicleOfferClosed |= inWindowId == UIWindowId.VehicleSelectionWindow;
        AnimateCamera(inSet, false, 0f, false);
        SetTarget(inTargetA, true);
        SetTarget(inTargetB, true);
        DisableNavigation(false);
    }

    private static void SetTarget(Collider? inCollider, bool inOn)
    {
        // Null is a normal argument: stations with one collider or none pass it for the unused
        // places, and scene fields may be unset.
        if (inCollider.Exists())
        {
            inCollider.Enabled = inOn;
        }
    }

    /// <summary>Whether the player owns no vehicle at all, so the vehicle window offers itself.</summary>
    private static bool OwnsNoVehicle() => UserInfoManager.instance.OrNull() is { } user && user.VehicleInventory.Count == 0;
}
