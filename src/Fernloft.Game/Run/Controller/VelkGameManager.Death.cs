/*
 * Takes the run from the player's death to a continue or to the results, and clears the run's
 * state on a reset. A death stops the track and opens the save-me window after a delay.
 * SaveContinue then revives the runner and resumes through the pause and its countdown, while
 * OnGameOver ends the run and opens a results window. OnResetGame empties the tallies before it
 * starts SetupGame again.
 */
using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.UI;

namespace Fernloft.Game.Run;

public sealed partial class VelkGameManager
{
    public const float SaveMeDelay = 2f;
    public const float SaveMeDelayAfterFall = 3f;
    private const float ContinueWait = 0.21f;
    private const float ContinueRampSeconds = 2f;

    private void OnPlayerDied(PlayerDeathMessage inMessage)
    {
        tileMover.OrNull()?.StopMoving();
        // _running stays true through a death, so OnFrame goes on counting; zero here keeps it
        // from announcing the end of a damaged state for a dead runner.
        _damageTimer = 0f;
        CallLater(nameof(OpenSaveMe), inMessage.DeathType == DeathType.Fall ? SaveMeDelayAfterFall : SaveMeDelay);
    }

    public void OpenSaveMe() => CoreWindowManager.OpenWindow(UIWindowId.SaveMeWindow, null);

    /// <summary>The continue: runs on the global routine host, so it finishes even when its window goes.</summary>
    public IEnumerator SaveContinue(SaveType inSaveType)
    {
        _continuesUsedDuringRun++;
        player.OrNull()?.Save(inSaveType);
        if (noDamageAfterSave)
        {
            SetPlayerDamageOff();
        }
        else
        {
            SetObjectsOff();
        }
        player.OrNull()?.Save(inSaveType);
        yield return Wait.Seconds(ContinueWait);
        // The controller can be destroyed during the wait, and Pause would then freeze time for a
        // level that is gone.
        if (!this.Exists())
        {
            yield break;
        }
        // Time is frozen first so that the countdown runs over a still scene; its end starts the
        // two-second ramp.
        Pause();
        UnPause(ContinueRampSeconds);
        tileMover.OrNull()?.StartMoving();
    }

    public void SetPlayerDamageOff()
    {
        if (player.Exists())
        {
            player.godMode = true;
        }
        // The way back is scheduled even without a player, and SetPlayerDamageOn checks again
        // because the runner can go in the meantime.
        CallLater(nameof(SetPlayerDamageOn), noDamageTime);
    }

    public void SetPlayerDamageOn()
    {
        if (player.Exists())
        {
            player.godMode = false;
        }
    }

    public void SetObjectsOff() => levelGenerator.OrNull()?.ResetToStartOfSpawnList(null);

    public void OnGameOver()
    {
        tileMover.OrNull()?.StopMoving();
        Time.TimeScale = 1f;
        Time.StepDelta = NormalStep;
        // Cleared before the results open: OnFrame stops reporting score and later coin, emerald,
        // key and chest messages no longer count.
        _running = false;
        ShowResults();
        CoreWindowManager.CloseWindow(UIWindowId.GameplayHUD, true);
        VelkAudioManager.GoToPauseMenuTrack(false);
    }

    public void ShowResults()
    {
        VelkAudioManager.GoToDefaultSnapshot();
        var id = _petsCaughtDuringRun.Count > 0 ? UIWindowId.PetCaptureResults : UIWindowId.GameOverWindow;
        CoreWindowManager.OpenWindow(id, OnResultsOpened);
    }

    private void OnResultsOpened(UI_Window inWindow) => inWindow.OnOpenCompleteEvent.AddListener(OnResultsOpenComplete);

    // The track goes back to its pools once the results cover it; the run's statistics stay for the windows.
    private void OnResultsOpenComplete(UI_Window inWindow)
    {
        // Removing itself makes the listener fire once; left on a window that is used again, it
        // would despawn the level at the next opening.
        inWindow.OnOpenCompleteEvent.RemoveListener(OnResultsOpenComplete);
        levelGenerator.OrNull()?.DespawnLevel();
    }

    private void OnResetGame(ResetGameMessage inMessage)
    {
        ResetGameValues();
        powerUps.OrNull()?.RemoveAllPowerUps();
        _activeLure = null;
        DaycareGroup?.SetActive(true);
        Time.TimeScale = 1f;
        ApplyStartMood();
        // A retry goes straight to the intro; otherwise the set-up ends at the main menu.
        StartRoutine(SetupGame(inMessage.Retry));
    }

    private void ResetGameValues()
    {
        _running = false;
        _paused = false;
        _lastReportedScoreDistance = 0;
        _currentDistance = 0;
        _coinsCollectedDuringRun = 0;
        _emeraldsCollectedDuringRun = 0;
        _keysCollectedDuringRun = 0;
        _chestsCollectedDuringRun = 0;
        _continuesUsedDuringRun = 0;
        _petsCaughtDuringRun.Clear();
        _statsIncreasedDuringRun.Clear();
        _collectedLures.Clear();
        // A hit just before the run ended must not end its damaged state in the next run.
        _damageTimer = 0f;
    }
}
