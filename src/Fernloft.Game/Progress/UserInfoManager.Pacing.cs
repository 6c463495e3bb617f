/*
 * Decides when the player record is written to disk and when it is synced. SaveInfo and the force
 * methods only set flags and start timers; AfterFrame later saves if asked, and syncs when a timer
 * runs out or an immediate sync is wanted. OnPause does not wait for that and saves on the spot.
 * The remaining methods carry account questions from the sync side to the game as messages, and
 * the player's answers back to the sync manager.
 */
using Fernloft.Engine;
using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

public sealed partial class UserInfoManager
{
    public void SaveInfo(SyncPriority priority)
    {
        // Set for any priority, so a value without a case below, such as None, still saves locally
        // but starts no sync.
        _doSaveInfo = true;
        switch (priority)
        {
            case SyncPriority.Immediate:
                _doImmediateSync = true;
                break;
            case SyncPriority.High:
                ArmHigh();
                break;
            case SyncPriority.Low:
                ArmLow();
                break;
        }
    }

    public void ForceSave()
    {
        if (_syncData is not null)
        {
            _doSaveInfo = true;
        }
    }

    public void ForceSaveAndSync()
    {
        if (_syncData is not null)
        {
            _doSaveInfo = true;
            _doImmediateSync = true;
        }
    }

    /// <summary>Closing the window comes here too: the desktop sends the pause notice before quitting.</summary>
    protected override void OnPause(bool paused)
    {
        if (!paused || ApplicationPauseHandlingDisabled)
        {
            return;
        }
        DoSave(async: false);
        // A pending immediate or high request is not left to its timer, since no further frame may
        // come. A pending low one alone starts no sync here.
        if (_doImmediateSync || _highPriorityTimer > 0f)
        {
            DoSync();
        }
    }

    /// <summary>Rebuilds the record's texts and saves it; answers whether it is (async: will be) written.</summary>
    internal bool DoSave(bool async)
    {
        if (_syncData is null || Info is not { } info)
        {
            return false;
        }
        info.dataVersion = VelkUserData.DATA_VERSION;
        info.achievementsStr = AchievementsToString();
        info.achievementRewardDataStr = AchievementsRewardDataToString();
        info.missionStr = MissionToString();
        info.missionRewardDataStr = MissionRewardDataToString();
        info.petStatsStr = PetStatsToString();
        info.vehicleInventoryStr = VehicleListToString();
        // Has to come before Save: new purchase grants live only in memory until this call, and
        // KeepPurchaseGrants relies on this write to hold them.
        WriteGrants();
        return _syncData.Save(async);
    }

    internal void DoSync()
    {
        if (ShouldDoSync)
        {
            _syncData!.Sync();
        }
        // One sync answers all waiting requests, so both timers and the flag are cleared, even
        // when ShouldDoSync says no.
        _lowPriorityTimer = 0f;
        _highPriorityTimer = 0f;
        _doImmediateSync = false;
    }

    private void AfterFrame()
    {
        // Saving comes first, so the record's texts are rebuilt before a sync in the same frame.
        if (_doSaveInfo)
        {
            DoSave(async: true);
            _doSaveInfo = false;
        }
        var dt = Time.UnscaledDelta;
        // Both timers are ticked before the test below, because || would skip the second once the
        // first has fired.
        var highFired = Tick(ref _highPriorityTimer, dt);
        var lowFired = Tick(ref _lowPriorityTimer, dt);
        if ((highFired || _doImmediateSync || lowFired) && !IsSyncing)
        {
            DoSync();
        }
    }

    /// <summary>
    /// True only on the call that takes the timer to zero or below: 0.01 with dt 0.02 gives -0.01
    /// and true, and the next call finds it stopped and answers false.
    /// </summary>
    private static bool Tick(ref float timer, float dt)
    {
        if (timer <= 0f)
        {
            return false;
        }
        timer -= dt;
        return timer <= 0f;
    }

    /// <summary>
    /// A running timer is left alone, so frequent requests cannot keep pushing the sync back.
    /// </summary>
    private void ArmHigh()
    {
        if (_highPriorityTimer <= 0f)
        {
            _highPriorityTimer = kHighPrioritySyncInterval;
        }
    }

    private void ArmLow()
    {
        if (_lowPriorityTimer <= 0f)
        {
            _lowPriorityTimer = kLowPrioritySyncInterval;
        }
    }

    private void RequestSave(SyncPriority priority) => SaveInfo(priority);

    private void HandleAccountSwitch() => CoreMessageManager.SendMessage(VelkEventID.OnFacebookAccountSwitch);

    private void HandleGameInfoAccountConflict(VelkUserData local, VelkUserData cloud)
        => CoreMessageManager.SendMessage(VelkEventID.OnSyncAccountConflict, new SyncAccountConflictMessage(Summary(local), Summary(cloud)));

    /// <summary>
    /// The last value counts entries, not amounts: "334:1,12:4" gives 2.
    /// </summary>
    private static AccountData Summary(VelkUserData data)
        => new(data.coins, data.emeralds, data.keys, string.IsNullOrEmpty(data.petInventoryStr) ? 0 : data.petInventoryStr.Split(',').Length);

    public void UserHandledAccountSwitch(bool doSwitch) => syncManager?.UserChoseSwitchAccounts(doSwitch);

    public void UserhandledGameInfoAccountConflict(bool local) => syncManager?.UserChoseLocalOrFacebook(local);

    public void UserHandledGameInfoAccountConflictCancel()
    {
        syncManager?.UserCancelledLocalOrFacebook();
        OnGameInfoUpdated();
        DoSave(async: false);
    }
}
