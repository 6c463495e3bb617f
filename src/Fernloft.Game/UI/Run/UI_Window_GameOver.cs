/*
 * Settles and shows a finished run. OnOpen reads the run's counters from VelkGameManager, reports
 * the coins, credits the bonus, builds the lure rows and sends the run summary, then calls
 * DoDisplay. DoDisplay fills the labels, raises the stored high score if it was beaten, and sets
 * _displayRoutineCompleted, which lets Retry, Quit and Daycare act. Counts fall back to zero when
 * no game exists, so the window can still fill its labels. Opening changes the player's record, so
 * each call of OnOpen runs the bonus grant again.
 */
using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// The results of a run. Opening it grants the bonus coins, reports the run's coins, sends the run summary,
/// and shows score, high score, coins, keys, emeralds, chests and the lures found. Retry, Quit and Daycare
/// act only once the results are on screen.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_GameOver")]
public sealed partial class UI_Window_GameOver : UI_Window
{
    public const string HeadStartRow = GlobalDefDefines.HEADSTART_STARTDISTANCE;
    public const string NoSpawnList = "start";

    public Entity? _newTreasureGroup;

    public UiLabel? _scoreText;

    public Entity? _highScoreBurstGroup;

    public Entity? _highScoreStampGroup;

    public CoreAudioSource? _highScoreSound;

    public CoreAudioSource? _rowEntrySound;

    public Transform? _lureItemParent;

    public UiLabel? _coinText;

    public UiImage? _coinDoublerImage;

    public UiLabel? _emeraldText;

    public UiLabel? _keyText;

    public UiLabel? _chestText;

    public UI_LureResultsItem? _lureItemPrefab;

    /// <summary>The lure line's "+ 0", shown when the run found no lures.</summary>
    public Entity? _noLuresText;

    [NotSaved] private readonly List<UI_LureResultsItem> _lureItems = new();
    [NotSaved] private int _score;
    [NotSaved] private int _coins;
    [NotSaved] private int _emeralds;
    [NotSaved] private int _keys;
    [NotSaved] private int _chests;
    [NotSaved] private bool _displayRoutineCompleted;

    public bool DisplayRoutineCompleted => _displayRoutineCompleted;

    public override void OnOpen()
    {
        base.OnOpen();
        // Cleared on each opening so the buttons stay locked until DoDisplay has run.
        _displayRoutineCompleted = false;
        // Subscribed before DoDisplay, whose SetHighScore call can change the high score this
        // handler celebrates.
        OpenListeners.Listen<HighScoreUpdatedMessage>(VelkEventID.OnHighScoreUpdated, OnHighScore);
        var game = VelkGameManager.instance.OrNull();
        var player = game?.player.OrNull();
        var spawnList = SpawnListName(game, player);
        _coins = game?.CoinsCollectedDuringRun ?? 0;
        CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(AcquisitionType.Soft, nameof(TransactionContext.Pickup), _coins, "", "Coin", ""));
        GiveBonusCoins(_coins);
        // Must be set before DoDisplay, which uses this field for the treasure group and does not
        // read the count again.
        _chests = game?.ChestsCollectedDuringRun ?? 0;
        UI_Window_OkPopup.SetText(_chestText, Plus(_chests));
        BuildLureRows(game);
        if (game is not null)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnRunResults, new RunResultsMessage(
                player?.Died ?? false, player?.PetMesh.OrNull()?.PetDef, game.CurrentScoreDistance, game.PetsCaughtDuringRun,
                game.CoinsCollectedDuringRun, game.EmeraldsCollectedDuringRun, game.KeysCollectedDuringRun, game.ChestsCollectedDuringRun,
                player?.TotalJumpedObstacles ?? 0, player?.TotalDuckedObstacles ?? 0, game.tileMover.OrNull()?.TotalElapsedTime ?? 0f, spawnList));
        }
        DoDisplay();
    }

    public void DoDisplay()
    {
        var game = VelkGameManager.instance.OrNull();
        var record = UserInfoManager.instance.OrNull();
        _score = game?.CurrentScoreDistance ?? 0;
        UI_Window_OkPopup.SetText(_scoreText, _score.ToString(CultureInfo.InvariantCulture));
        // Only a strictly higher score counts: equalling the record leaves it alone.
        if (record is not null && record.HighScore < _score)
        {
            record.SetHighScore(_score);
        }
        _coins = game?.CoinsCollectedDuringRun ?? 0;
        UI_Window_OkPopup.SetText(_coinText, Plus(_coins));
        _coinDoublerImage.OrNull()?.Entity.SetActive(record is not null && record.HasDoubleCoins);
        _keys = game?.KeysCollectedDuringRun ?? 0;
        _emeralds = game?.EmeraldsCollectedDuringRun ?? 0;
        UI_Window_OkPopup.SetText(_keyText, Plus(_keys));
        UI_Window_OkPopup.SetText(_emeraldText, Plus(_emeralds));
        // Lit by a chest from this run or by a balance of at least 3 keys; record.Keys is the
        // player's balance, not the run's _keys.
        _newTreasureGroup.OrNull()?.SetActive(_chests > 0 || (record is not null && record.Keys > 2));
        _displayRoutineCompleted = true;
        PopLureRows();
        RewardManager.instance.OrNull()?.ShowQueuedRewards();
    }

    public override void OnOpenComplete()
    {
        // The camera moves once the window has finished opening, not when it starts.
        VelkGameManager.instance.OrNull()?.gameCamera.OrNull()?.SetToMenuPosition();
        base.OnOpenComplete();
    }

    public void OnHighScore(HighScoreUpdatedMessage inMessage)
    {
        _highScoreBurstGroup.OrNull()?.SetActive(true);
        _highScoreStampGroup.OrNull()?.SetActive(true);
        CoreAudioManager.PlayUISound(_highScoreSound);
    }

    internal static string Plus(int amount) => "+ " + amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Names the spawn list for the run summary: the current one, or NoSpawnList when there is
    /// none. After a death the list stored in HitSpawnList wins if it is set and differs; for
    /// example, current "b" with HitSpawnList "a" reports "a".
    /// </summary>
    private static string SpawnListName(VelkGameManager? game, Runner_Player? player)
    {
        var name = game?.levelGenerator.OrNull()?.CurrentSpawnList?.name;
        if (string.IsNullOrEmpty(name))
        {
            name = NoSpawnList;
        }
        if (player is not null && player.Died && player.HitSpawnList.Length > 0 && player.HitSpawnList != name)
        {
            return player.HitSpawnList;
        }
        return name;
    }

    /// <summary>The coin doubler's share and the runner pet's coin bonus, given without a save request.</summary>
    private static void GiveBonusCoins(int collected)
    {
        var record = UserInfoManager.instance.OrNull();
        if (record is null)
        {
            return;
        }
        // With the doubler, 100 collected coins give a share of 100 and a pet base of 200; without
        // it, a share of 0 and a base of 100. The pet bonus is thus worked out on the doubled
        // amount, but only the share and the bonus are paid here.
        var share = record.HasDoubleCoins ? collected : 0;
        var baseCoins = record.HasDoubleCoins ? collected * 2 : collected;
        var petBonus = PetStatManager.instance.OrNull()?.GetBonusCoins(baseCoins) ?? 0;
        // A sum below 1 makes no transaction.
        if (share + petBonus >= 1)
        {
            record.GiveCoins(share + petBonus, AcquisitionType.Soft, TransactionContext.Bonus, "", false);
        }
    }
}
