using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Run;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Game.Progress;

/// <summary>
/// The one way rewards reach the player: each is added to the record at once, announced, and shown in the
/// gift window one at a time. While a run is under way, or a gift is showing, rewards wait in a queue that
/// shows once the main menu has loaded or the results ask for it.
/// </summary>
public sealed partial class RewardManager : SingletonManagerBase<RewardManager>
{
    public const string MainMenuLevelId = "54";

    /// <summary>The reward given by <see cref="GiveTestReward"/>, set on the manager's template.</summary>
    public string _testRewardDefID = "";

    private Queue<RewardDef> _rewardQueue = new();
    private bool _showingReward;

    public int QueuedRewards => _rewardQueue.Count;

    public bool ShowingReward => _showingReward;

    public override void Init()
    {
        base.Init();
        _rewardQueue = new Queue<RewardDef>();
        Listeners.Listen(CoreEventID.LevelLoaded, OnLevelLoaded);
    }

    public void GiveReward(string inRewardDefID, AcquisitionType inAcquisitionType, TransactionContext inTransactionContext)
    {
        if (RewardChartData.GetDefWithDefID(inRewardDefID, true) is { } row)
        {
            GiveReward(row, inAcquisitionType, inTransactionContext);
        }
    }

    public void GiveReward(RewardDef? inRewardDef, AcquisitionType inAcquisitionType, TransactionContext inTransactionContext)
    {
        if (inRewardDef is null)
        {
            return;
        }
        UserInfoManager.instance.OrNull()?.AddRewardToInventory(new RewardRow(inRewardDef), inAcquisitionType, inTransactionContext);
        CoreMessageManager.SendMessage(VelkEventID.OnRewardGiven, new RewardGivenMessage(inRewardDef));
        if (_showingReward || _rewardQueue.Count > 0 || VelkGameManager.instance is { PlayerIsRunning: true })
        {
            _rewardQueue.Enqueue(inRewardDef);
            return;
        }
        _showingReward = true;
        OpenGiftWindow(inRewardDef);
    }

    public void GiveTestReward() => GiveReward(_testRewardDefID, AcquisitionType.Soft, TransactionContext.None);

    /// <summary>Shows what the queue holds once the loading window has closed.</summary>
    public void ShowQueuedRewards() => GCR.instance?.StartRoutine(RewardWindowRoutine());

    public void OnRewardWindowClosed(UI_Window inWindow)
    {
        inWindow.OnCloseCompleteEvent.RemoveListener(OnRewardWindowClosed);
        if (_rewardQueue.Count > 0)
        {
            GCR.instance?.StartRoutine(OpenNextRewardWindow(_rewardQueue.Dequeue()));
            return;
        }
        _showingReward = false;
    }

    public IEnumerator OpenNextRewardWindow(RewardDef inRewardDef)
    {
        yield return null;
        OpenGiftWindow(inRewardDef);
    }

    public IEnumerator RewardWindowRoutine()
    {
        while (UI_GlobalWindow_Loading.instance.OrNull() is { } loading && loading.CurrentState != WindowState.Closed)
        {
            yield return null;
        }
        if (_rewardQueue.Count > 0 && !_showingReward)
        {
            _showingReward = true;
            GCR.instance?.StartRoutine(OpenNextRewardWindow(_rewardQueue.Dequeue()));
        }
    }

    public void OnLevelLoaded(Message inMessage)
    {
        if (LevelManager.instance.OrNull()?.CurrentLevelID == MainMenuLevelId)
        {
            ShowQueuedRewards();
        }
    }

    private void OpenGiftWindow(RewardDef inRewardDef)
        => CoreWindowManager.OpenWindow(UIWindowId.Gift, window =>
        {
            if (window is UI_Window_Gift gift)
            {
                gift.Setup(inRewardDef, UI_Window_Gift.NoCustomTitle);
            }
            window.OnCloseCompleteEvent.AddListener(OnRewardWindowClosed);
        });
}
