/*
 * Handles the results window's buttons and its lure rows. Retry and Quit share one path that
 * closes all windows and broadcasts a reset, while Daycare closes this window and loads a fixed
 * level. Both paths wait for _displayRoutineCompleted, which DoDisplay sets. BuildLureRows fills
 * _lureItems during OnOpen, and PopLureRows, called from DoDisplay, animates that same list, so
 * building must come first.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Run;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_GameOver
{
    public const string DaycareLevelId = "330";

    public void BtnClicked_Retry() => Quit(true);

    public void BtnClicked_Quit() => Quit(false);

    /// <summary>Closes every window and resets the game, once the results are on screen.</summary>
    public void Quit(bool inRetry)
    {
        if (IsOpening || !_displayRoutineCompleted)
        {
            return;
        }
        CoreWindowManager.CloseAllWindows(null);
        CoreMessageManager.SendMessage(VelkEventID.OnResetGame, new ResetGameMessage(inRetry));
    }

    public void BtnClicked_Treasure() => CoreWindowManager.OpenWindow(UIWindowId.Treasure, null);

    public void BtnClicked_Daycare()
    {
        if (IsOpening || !_displayRoutineCompleted)
        {
            return;
        }
        if (IsOpen)
        {
            Close(false, true);
        }
        // The time scale is global, so it is put back to normal before the level loads.
        Time.TimeScale = 1f;
        if (CoreManagerBase<CoreLevelManager>.coreInstance.OrNull() is { } levels)
        {
            // Started on GCR rather than on this window, which may be closing at this point.
            GCR.instance?.StartRoutine(levels.LoadLevel(DaycareLevelId, false));
        }
    }

    public void BtnClicked_Lures()
    {
        if (CurrentState is WindowState.Open or WindowState.Closed)
        {
            CoreWindowManager.OpenWindow(UIWindowId.LureSelection, null);
        }
    }

    private void BuildLureRows(VelkGameManager? game)
    {
        // Rows of an earlier opening go first, or they would show again beside the new ones.
        foreach (var item in _lureItems)
        {
            if (item.Exists())
            {
                EngineObject.Destroy(item.Entity);
            }
        }
        _lureItems.Clear();
        // Shown before the checks, so the early return leaves the "+ 0" visible.
        _noLuresText.OrNull()?.SetActive(true);
        if (game is null || !_lureItemPrefab.Exists() || !_lureItemParent.Exists())
        {
            return;
        }
        var index = 0;
        foreach (var (lureId, count) in game.CollectedLures)
        {
            var row = Entity.Clone(_lureItemPrefab.Entity, _lureItemParent).GetComponent<UI_LureResultsItem>()!;
            row.Entity.SetActive(true);
            row.Setup(LureChartData.GetDefWithDefID(lureId, false), count, index++);
            _lureItems.Add(row);
        }
        _noLuresText.OrNull()?.SetActive(_lureItems.Count == 0);
    }

    /// <summary>Pops the lure rows in one after another, each with its entry sound.</summary>
    private void PopLureRows()
    {
        for (var i = 0; i < _lureItems.Count; i++)
        {
            var t = _lureItems[i].Transform;
            // Zero scale hides each row until its turn: row 0 starts after 0.25 seconds, row 1
            // after 0.40, row 2 after 0.55.
            t.LocalScale = Vector3.Zero;
            var sound = _rowEntrySound;
            t.TweenScale(Vector3.One, 0.25f).SetDelay(0.25f + (0.15f * i)).OnStart(() => CoreAudioManager.PlayUISound(sound));
        }
    }
}
