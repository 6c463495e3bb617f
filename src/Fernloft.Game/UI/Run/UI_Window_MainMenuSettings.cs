/*
 * Copies the current volumes, device quality and log-in state into the controls when the window
 * opens, and writes each later switch change straight back to the manager that owns it. The window
 * holds no settings of its own, so there is nothing to confirm on closing. UpdateFacebookUI draws
 * the log-in row both on opening and when a status message arrives.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// The settings window: music, sound and power-saving switches, the social log-in row (shown only once the
/// age gate is passed) and the way to the promo-code window. The switches show the stored state when the
/// window opens without acting on it.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_MainMenuSettings")]
public sealed partial class UI_Window_MainMenuSettings : UI_Window
{
    public const string PowerSavingKey = "PowerSaving";
    public const string LogOutText = "Log out of your account";
    public const string LogInText = "Log in to your account";

    public VxToggleSlider? _musicToggleSlider;

    public VxToggleSlider? _soundFXToggleSlider;

    public VxToggleSlider? _powerSaveToggleSlider;

    public UiLabel? _facebookText;

    public Entity? _facebookContainer;

    public Entity? _facebookLogoutIcon;

    public override void OnOpen()
    {
        base.OnOpen();
        var audio = CoreAudioManager.coreInstance.OrNull();
        // A switch knows only on and off, so a volume of 0.3 shows as on; without an audio manager
        // it shows as off.
        _musicToggleSlider.OrNull()?.Set(audio is not null && audio.MusicVolume > 0f, false);
        _soundFXToggleSlider.OrNull()?.Set(audio is not null && audio.SoundVolume > 0f, false);
        // The switch reflects the device quality in force, not the bool saved under
        // PowerSavingKey.
        _powerSaveToggleSlider.OrNull()?.Set(CorePlatformManager.DeviceQuality == DeviceQualityLevel.Low, false);
        ListenSocial();
        UpdateFacebookUI(Services.Social.SocialManager.instance.OrNull()?.IsLoggedInToFacebook ?? false);
    }

    public void UpdateFacebookUI(bool loggedIn)
    {
        var container = _facebookContainer.OrNull();
        // The age check is repeated on each call, so a status message cannot bring the row back
        // while the check fails.
        if (!SharedUtils.PassedAgeCheck())
        {
            container?.SetActive(false);
            return;
        }
        container?.SetActive(true);
        UI_Window_OkPopup.SetText(_facebookText, loggedIn ? LogOutText : LogInText);
        _facebookLogoutIcon.OrNull()?.SetActive(loggedIn);
    }

    public void ValueChanged_MusicToggleSlider(bool inOn)
    {
        if (CoreAudioManager.coreInstance.OrNull() is { } audio)
        {
            // Switching on writes full volume: 0.3 turned off and on again becomes 1.
            audio.MusicVolume = inOn ? 1f : 0f;
        }
    }

    public void ValueChanged_SoundFXToggleSlider(bool inOn)
    {
        if (CoreAudioManager.coreInstance.OrNull() is { } audio)
        {
            audio.SoundVolume = inOn ? 1f : 0f;
        }
    }

    public void ValueChanged_PowerSavingToggleSlider(bool inOn)
    {
        CorePlatformManager.coreInstance.OrNull()?.SetDeviceQuality(inOn ? DeviceQualityLevel.Low : DeviceQualityLevel.High);
        // The choice is saved even when there is no platform manager to apply it now.
        CoreLocalSaveManager.instance.SetBool(PowerSavingKey, inOn, false, true);
    }

    public void BtnClicked_EnterCode() => CoreWindowManager.OpenWindow(UIWindowId.EnterCode, null);

    /// <summary>The close button: closes the window, animated.</summary>
    public void BtnClicked_Close() => Close(false, true);
}
