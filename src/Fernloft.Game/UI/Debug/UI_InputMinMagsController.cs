using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Game.UI;

/// <summary>
/// The developer field for the swipe magnitude along one axis: shows the input manager's minimum swipe
/// distance, and writes a typed number into the run's "Input X Magnitude" or "Input Y Magnitude" setting.
/// </summary>
[NothingPlaces("a developer tool for tuning the swipe thresholds")]
public sealed class UI_InputMinMagsController : UI_BaseController
{
    public bool x;

    protected override void StartStep()
    {
        base.StartStep();
        var saved = CoreLocalSaveManager.instance.GetFloat(saveKey, 0f, false);
        if (saveKey.Length > 0 && CoreLocalSaveManager.instance.HasKey(saveKey, false))
        {
            game.OrNull()?.player.OrNull()?.SetTouchInputMagnitudes(x ? saved : -1f, x ? -1f : saved);
        }
        inputField.OrNull()?.SetTextWithoutNotify(saved.ToString(CultureInfo.InvariantCulture));
    }

    protected override void FrameStep()
    {
    }

    protected override void OnEnabled()
    {
        if (inputField.Exists() && InputManager.instance is { } input)
        {
            inputField.SetTextWithoutNotify(input.MinSwipeDistance.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Stores the field's number in the run's magnitude setting; a field that is not a number changes nothing.</summary>
    public void SetMagValue()
    {
        if (!inputField.Exists() || !float.TryParse(inputField.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            return;
        }
        var setting = TrackDataManager.instance.OrNull()?.GlobalSettings?.GetSetting(x ? "Input X Magnitude" : "Input Y Magnitude");
        if (setting is null)
        {
            return;
        }
        setting.fValue = value;
        game.OrNull()?.UpdateVelkDataSetting(true, false);
        if (saveKey.Length > 0)
        {
            CoreLocalSaveManager.instance.SetFloat(saveKey, setting.fValue, false, true);
        }
    }
}
