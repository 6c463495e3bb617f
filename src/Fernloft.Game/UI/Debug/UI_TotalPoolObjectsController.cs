/*
 * Compares the pools' object total with the last one on each frame step and builds new text only
 * when it has changed.
 */
using System.Globalization;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI;

/// <summary>Read-out of the number of objects in the pools.</summary>
public sealed class UI_TotalPoolObjectsController : UI_BaseController
{
    private string _shown = "";
    /// <summary>
    /// No real count is -1, so the first total is shown even when it is 0.
    /// </summary>
    private int _count = -1;

    protected override void FrameStep()
    {
        if (game.OrNull()?.poolManager.OrNull() is { } pools && pools.GetTotalPoolObjects() != _count)
        {
            _count = pools.GetTotalPoolObjects();
            ShowValue(ref _shown, _count.ToString(CultureInfo.InvariantCulture));
        }
    }
}
