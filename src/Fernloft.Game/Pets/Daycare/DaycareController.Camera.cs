using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.UI;

namespace Fernloft.Game.Pets.Daycare;

public sealed partial class DaycareController
{
    private const float CameraSeconds = 0.25f;

    /// <summary>
    /// Moves the camera to a station's closed, open or alternative open pose in a fixed 0.25 s, whatever
    /// <paramref name="inDuration"/> says; a move under way is dropped without its completion.
    /// </summary>
    public void AnimateCamera(UICameraPositionSet inPositionSet, bool inWindowOpen, float inDuration, bool inUseAlt)
    {
        if (!_sceneCamera.Exists())
        {
            return;
        }
        var camera = _sceneCamera.Transform;
        camera.KillTweens();
        var (position, rotation) = !inWindowOpen
            ? (inPositionSet.windowClosedPosition, inPositionSet.windowClosedRotation)
            : inUseAlt
                ? (inPositionSet.windowOpenAltPosition, inPositionSet.windowOpenAltRotation)
                : (inPositionSet.windowOpenPosition, inPositionSet.windowOpenRotation);
        camera.TweenLocalMove(position, CameraSeconds);
        camera.TweenRotate(rotation, CameraSeconds).OnComplete(OnCameraAnimationComplete);
    }

    // A player without vehicles who arrives at the vehicle station is offered them at once, but once closed
    // the offer stays closed until the next arrival: else it would reopen at once and hide the way back.
    private void OnCameraAnimationComplete()
    {
        // Not on the way out: a window opened now would outlive the daycare, over the menu.
        if (this.Exists()
            && !_leaving
            && !_vehicleOfferClosed
            && _currentWindow == UIWindowId.VehicleSelectionWindow
            && CoreWindowManager.GetWindow(UIWindowId.VehicleSelectionWindow) is null
            && OwnsNoVehicle())
        {
            OpenVehicles();
        }
    }
}
