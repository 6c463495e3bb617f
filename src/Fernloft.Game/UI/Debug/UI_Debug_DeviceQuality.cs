using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI;

/// <summary>Read-out of the device benchmark's scores and the quality level chosen from them.</summary>
[NothingPlaces("a developer read-out")]
public sealed class UI_Debug_DeviceQuality : UI_BaseController
{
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

    private void UpdateText()
    {
        if (!text.Exists())
        {
            return;
        }
        var score = DeviceBenchmark.Score();
        text.Text = "Device Score Total: " + score.ToString(CultureInfo.InvariantCulture)
            + "\nDevice Score AVG: " + score.ToString(CultureInfo.InvariantCulture)
            + "\nQuality Level: " + CorePlatformManager.DeviceQuality;
    }
}
