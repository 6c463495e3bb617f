/*
 * Hands the platform manager's ready-made FPS text to ShowValue on each frame step, looking the
 * manager up again whenever the held one does not exist.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI;

/// <summary>Read-out of the current frames per second.</summary>
public sealed class UI_FPSController : UI_BaseController
{
    private string _shown = "";

    protected override void FrameStep()
    {
        if (!platformManger.Exists())
        {
            platformManger = PlatformManager.instance;
        }
        if (platformManger.Exists())
        {
            ShowValue(ref _shown, platformManger.FPSCurrentString);
        }
    }
}
