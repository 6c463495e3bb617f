using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Core;

/// <summary>Shows, hides and tests layers in a camera's culling mask.</summary>
public static class CoreCameraExtensions
{
    public static void LayerCullingShow(this Camera cam, int layerMask) => cam.CullingMask |= layerMask;

    public static void LayerCullingHide(this Camera cam, int layerMask) => cam.CullingMask &= ~layerMask;

    public static void LayerCullingToggle(this Camera cam, int layerMask) => cam.CullingMask ^= layerMask;

    /// <summary>True when the camera draws any layer of the mask; layer 31 counts like the others.</summary>
    public static bool LayerCullingIncludes(this Camera cam, int layerMask) => (cam.CullingMask & layerMask) != 0;

    /// <summary>Shows the mask when it is wholly hidden and asked on; hides it when partly shown and asked off.</summary>
    public static void LayerCullingToggle(this Camera cam, int layerMask, bool isOn)
    {
        var included = cam.LayerCullingIncludes(layerMask);
        if (!included && isOn)
        {
            cam.LayerCullingShow(layerMask);
        }
        else if (included && !isOn)
        {
            cam.LayerCullingHide(layerMask);
        }
    }
}
