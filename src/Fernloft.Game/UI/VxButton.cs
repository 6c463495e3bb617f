using Fernloft.Engine;
using Fernloft.Engine.UI;
using Fernloft.Game.Audio;

namespace Fernloft.Game.UI;

/// <summary>
/// A button sharing one click cooldown with every other: after an accepted click, clicks on any of them
/// are dropped for 0.25 s of real time, whatever the time scale. An accepted click plays its sound.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("VxButton")]
public class VxButton : UiButton
{
    public const float GLOBAL_BUTTON_COOLDOWN = 0.25f;

    private static readonly RuntimeSlot<float> _timeOfLastButtonPressSlot = new();
    private static float _timeOfLastButtonPress
    {
        get => _timeOfLastButtonPressSlot.Value;
        set => _timeOfLastButtonPressSlot.Value = value;
    }

    public CoreAudioSource? _clickSound;

    public override void OnClick(UiPointerEvent e)
    {
        var now = Time.RealNow;
        if (!IsActiveAndEnabled || !IsInteractable || now < _timeOfLastButtonPress + GLOBAL_BUTTON_COOLDOWN)
        {
            return;
        }
        _timeOfLastButtonPress = now;
        Press();
        UiSound.Play(_clickSound);
    }

    /// <summary>Lets a fresh game start without a cooldown left by an earlier one in the same process.</summary>
    internal static void ResetCooldown() => _timeOfLastButtonPress = float.MinValue / 2f;
}
