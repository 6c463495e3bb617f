using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Content.Sounds;

/// <summary>
/// Gives a window built from the kit its interface sounds: a soft pop for every button, a tick for every switch, a slide up as a popup opens and down as it
/// closes, the game over's new-best and row sounds, the store's chime for a completed purchase, and the tutorial pages' sound hook. Each sound is a template carried in the window's bundle.
/// </summary>
public static class InterfaceSoundKit
{
    public const string Mixer = "UISounds";
    public const string Group = "GenericUISounds";
    // One click for every button: a random pick would draw on the game's random stream, which also lays the track.
    public const string Click = "Audio/UI/Click";

    // Screens that are the ground under the popups, or that come and go on their own: no sliding sound.
    private static readonly HashSet<string> Quiet = new(StringComparer.Ordinal)
    {
        UIWindowId.GameplayHUD, UIWindowId.MainMenu, UIWindowId.DaycareMenu, UIWindowId.CurrencyPanel,
        UIWindowId.LoadingScrim, UIWindowId.Countdown, UIWindowId.ObjectiveNotification,
    };

    /// <summary>Fills the sound slots that the window's recipe left empty and adds their templates to the bundle.</summary>
    public static void Apply(BundleWriter bundle, Entity window)
    {
        // Windows are written with only the marked types known; the sounds need the game's own.
        GameTypes.Register(TypeRegistry.Shared);
        var made = new Dictionary<string, CoreAudioSource>(StringComparer.Ordinal);
        CoreAudioSource Sound(string path)
        {
            if (!made.TryGetValue(path, out var source))
            {
                source = SoundDirectorKit.Configure(Entity.CreateTemplate("Sound " + path), path, Mixer, Group, false, 1, 0f);
                made.Add(path, source);
                bundle.Add(source.Entity.Name, source.Entity);
            }
            return source;
        }
        foreach (var button in window.GetComponentsInChildren<VxButton>(includeInactive: true))
        {
            button._clickSound ??= Sound(Click);
        }
        foreach (var toggle in window.GetComponentsInChildren<VxToggleSlider>(includeInactive: true))
        {
            toggle.m_ToggleSound ??= Sound("Audio/UI/Toggle");
        }
        foreach (var screen in window.GetComponentsInChildren<UI_Window>(includeInactive: true))
        {
            if (Quiet.Contains(screen.Entity.Name))
            {
                continue;
            }
            screen._openSoundSource ??= Sound("Audio/UI/WindowOpen");
            screen._closeSoundSource ??= Sound("Audio/UI/WindowClose");
        }
        foreach (var store in window.GetComponentsInChildren<UI_IAPPanel>(includeInactive: true))
        {
            store._iapSuccessSound ??= Sound("Audio/UI/PurchaseSuccess");
        }
        if (window.Name == UIWindowId.TempTutorial && window.GetComponent<VelkTutorialSound>() is null)
        {
            window.AddComponent<VelkTutorialSound>();
        }
        foreach (var gameOver in window.GetComponentsInChildren<UI_Window_GameOver>(includeInactive: true))
        {
            gameOver._highScoreSound ??= Sound("Audio/UI/HighScore");
            gameOver._rowEntrySound ??= Sound("Audio/UI/RowEntry");
        }
    }
}
