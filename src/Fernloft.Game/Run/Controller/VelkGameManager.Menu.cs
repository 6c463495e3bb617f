/*
 * Opens the windows reached from the main menu and leaves for the daycare level. GoToWindow does
 * the work for the GoTo methods that open a window: when asked to hide the menu, it fades it out
 * and hooks the new window's close event to bring it back. GoToDaycare instead closes the menu and
 * starts a level load.
 */
using Fernloft.Game.Core;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Run;

public sealed partial class VelkGameManager
{
    public const string DaycareLevelId = "330";

    public void GoToShop() => GoToWindow(UIWindowId.Shop, true);

    public void GoToSettings() => GoToWindow(UIWindowId.MainMenuSettings, true);

    public void GoToTreasure() => GoToWindow(UIWindowId.Treasure, true);

    public void GoToAchievements() => GoToWindow(UIWindowId.Achievements, true);

    public void GoToDailyMissions() => GoToWindow(UIWindowId.DailyMissions, true);

    public void GoToSocial() => GoToWindow(UIWindowId.Social, false);

    public void GoToLureSelection() => GoToWindow(UIWindowId.LureSelection, true);

    public void GoToFacebookPrompt() => GoToWindow(UIWindowId.FacebookPrompt, false);

    /// <summary>Opens a menu window; with <paramref name="hideMain"/> the main menu fades out until it closes.</summary>
    public static void GoToWindow(string inWindowId, bool hideMain)
    {
        if (hideMain)
        {
            CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu)?.HideWindow(true);
        }
        // Without hideMain no callback is passed, so closing the window leaves the menu untouched.
        CoreWindowManager.OpenWindow(inWindowId, hideMain ? OnHidingWindowOpened : null);
    }

    private static void OnHidingWindowOpened(UI_Window inWindow) => inWindow.OnCloseEvent.AddListener(OnHidingWindowClosed);

    private static void OnHidingWindowClosed(UI_Window inWindow)
    {
        // A named method can be removed again; otherwise a window that is reused would gather one
        // more listener at each opening.
        inWindow.OnCloseEvent.RemoveListener(OnHidingWindowClosed);
        CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu)?.HideWindow(false);
    }

    /// <summary>Leaves for the daycare, only while the main menu stands open; the level change ends this controller.</summary>
    public void GoToDaycare()
    {
        var main = CoreWindowManager.GetWindow(UIWindowId.MainMenu);
        // A second tap while the menu is closing returns here, so the level load is not started
        // twice.
        if (main is null || main.IsOpening || main.IsClosing)
        {
            return;
        }
        main.Close(true);
        var levels = LevelManager.instance;
        if (levels is not null)
        {
            // Started on GCR, so the load does not depend on this controller, which the level
            // change ends.
            GCR.instance?.StartRoutine(levels.LoadLevel(DaycareLevelId, false));
        }
    }

    public void ObjectClicked_GoToDaycare() => GoToDaycare();
}
