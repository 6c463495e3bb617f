using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Run;

namespace Fernloft.Game.UI;

/// <summary>
/// Read-out of the swipe's scale against the screen, and a field to try another scale: the screen is set
/// to the device's resolution times the scale. Only a positive number is taken.
/// </summary>
public sealed class UI_Debug_SwipeInfo : UI_BaseController
{
    /// <summary>The field the scale is typed in; the read-out's own children hold only its text.</summary>
    public Fernloft.Engine.UI.UiInputField? scaleField;

    protected override void FrameStep()
    {
    }

    protected override void OnEnabled() => UpdateText();

    // The first enable comes before the start step has found the label.
    protected override void StartStep()
    {
        base.StartStep();
        UpdateText();
    }

    public void UpdateText()
    {
        if (!text.Exists())
        {
            return;
        }
        var input = InputManager.instance;
        var device = CorePlatformManager.DeviceResolution;
        text.Text = "DPI: " + (input?.DPI ?? 0f).ToString(CultureInfo.InvariantCulture)
            + "\nSwipe Scale: " + (input?.SwipeScale ?? 0f).ToString(CultureInfo.InvariantCulture)
            + "\nScreen Height: " + Runtime.Current.Screen.RenderHeight.ToString(CultureInfo.InvariantCulture)
            + "\nSystem Height: " + (device?.Y ?? 0f).ToString(CultureInfo.InvariantCulture);
    }

    public void BtnClicked_ApplyCustomSwipeScale()
    {
        if (TryScale((scaleField.OrNull() ?? inputField.OrNull())?.Text, out var scale) && CorePlatformManager.DeviceResolution is { } device)
        {
            Runtime.Current.Screen.SetResolution((int)(device.X * scale), (int)(device.Y * scale));
            UpdateText();
        }
    }

    /// <summary>A finite positive number; anything else (a word, zero, a negative) is ignored.</summary>
    public static bool TryScale(string? typed, out float scale)
        => float.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out scale) && float.IsFinite(scale) && scale > 0f;
}
