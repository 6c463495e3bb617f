/*
 * Formats the track's speed only when it differs from the last one read, so a steady speed builds
 * no new text.
 */
using System.Globalization;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI;

/// <summary>Read-out of the track's speed with one decimal.</summary>
public sealed class UI_SpeedController : UI_BaseController
{
    private string _shown = "";
    /// <summary>
    /// NaN differs from every number, so the first speed is shown even when it is 0.
    /// </summary>
    private float _speed = float.NaN;

    protected override void FrameStep()
    {
        if (game.OrNull()?.tileMover.OrNull() is { } mover && mover.Speed != _speed)
        {
            _speed = mover.Speed;
            ShowValue(ref _shown, _speed.ToString("F1", CultureInfo.InvariantCulture));
        }
    }
}
