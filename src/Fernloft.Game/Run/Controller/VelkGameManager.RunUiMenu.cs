using System.Collections;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Run;

public sealed partial class VelkGameManager
{
    public const string DaycareLevelId = "330";
    private const float SaveSettleSeconds = 0.21f;

    public void GoToShop() => OpenOverMenu(UIWindowId.Shop);

    public void GoToSettings() => OpenOverMenu(UIWindowId.MainMenuSettings);

    public void GoToTreasure() => OpenOverMenu(UIWindowId.Treasure);

    public void GoToAchievements() => OpenOverMenu(UIWindowId.Achievements);

    public void GoToDailyMissions() => OpenOverMenu(UIWindowId.DailyMissions);

    public void GoToLureSelection() => OpenOverMenu(UIWindowId.LureSelection);

    public void GoToSocial() => CoreWindowManager.OpenWindow(UIWindowId.Social, null);

    public void GoToFacebookPrompt() => CoreWindowManager.OpenWindow(UIWindowId.FacebookPrompt, null);

    /// <summary>Leaves the menu for the daycare level, only from a menu that is open and still.</summary>
    public void GoToDaycare()
    {
        var menu = CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu);
        if (!menu.Exists() || !menu.IsOpen)
        {
            return;
        }
        menu.Close(false, true);
        var levels = CoreManagerBase<CoreLevelManager>.coreInstance.OrNull();
        if (levels is not null)
        {
            GCR.instance?.StartRoutine(levels.LoadLevel(DaycareLevelId, false));
        }
    }

    /// <summary>Resets the track, starts the gameplay music and announces the intro, which leads into the run.</summary>
    public void StartIntro()
    {
        levelGenerator.OrNull()?.Reset(true);
        VelkAudioManager.GoToGameplayTrack();
        CoreMessageManager.SendMessage(VelkEventID.OnIntroStarted, new IntroStartedMessage());
    }

    /// <summary>Continues after a death: counts the continue, brings the runner back and resumes through the countdown.</summary>
    public IEnumerator SaveContinue(SaveType inSaveType)
    {
        ContinuesUsedDuringRun++;
        player.OrNull()?.Save(inSaveType);
        yield return Wait.Seconds(SaveSettleSeconds);
        Pause();
        UnPause(2f);
        tileMover.OrNull()?.StartMoving();
    }

    /// <summary>Fades the menu out for a window opened from it, and back in when that window closes.</summary>
    private static void OpenOverMenu(string id)
    {
        CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu).OrNull()?.HideWindow(true);
        CoreWindowManager.OpenWindow(id, w => w.OnCloseEvent.AddListener(_ => CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu).OrNull()?.HideWindow(false)));
    }
}
