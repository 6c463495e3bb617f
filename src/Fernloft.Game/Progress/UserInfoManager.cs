using Fernloft.Engine;
using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

/// <summary>
/// Owns the player record through its dataset store, rebuilds the inventories from the record's texts and
/// writes them back, and paces saves (one request per change, written after the frame) and cloud syncs (120 s,
/// 900 s or at once). Every change goes through its operations; nothing else writes the record.
/// </summary>
public sealed partial class UserInfoManager : SingletonManagerBase<UserInfoManager>
{
    public const string DefaultPetId = "334";
    public const string DefaultOutfitId = "2463";
    public const string DefaultStrollerId = "2462";
    private const float kLowPrioritySyncInterval = 900f;
    private const float kHighPrioritySyncInterval = 120f;

    /// <summary>The scene's cloud account handler.</summary>
    public SyncDataManager? syncManager;

    /// <summary>The chart rows the record refers to; the loaded charts unless set before the core starts.</summary>
    [Fernloft.Engine.Scenes.MayBeEmpty("made from the charts at start when none is given")]
    public IProgressCatalog? catalog;

    /// <summary>Whether the social network reports a logged-in player.</summary>
    public Func<bool>? isLoggedIn;

    private SyncData<VelkUserData>? _syncData;
    private bool _doSaveInfo;
    private bool _doImmediateSync;
    private float _lowPriorityTimer = -1f;
    private float _highPriorityTimer = -1f;
    private bool _afterFrameHooked;

    public VelkUserData? Info => _syncData?.Data;

    public bool IsSyncing => _syncData?.IsSyncing ?? false;

    public bool ShouldDoSync => (isLoggedIn?.Invoke() ?? false) && !string.IsNullOrEmpty(Info?.id);

    public bool ApplicationPauseHandlingDisabled { get; set; }

    public bool HasReceivedFacebookReward
    {
        get => Info?.receivedLoginBonus ?? false;
        set
        {
            if (Info is { } info)
            {
                info.receivedLoginBonus = value;
            }
        }
    }

    internal float LowPriorityTimer => _lowPriorityTimer;

    internal float HighPriorityTimer => _highPriorityTimer;

    public override void Init()
    {
        base.Init();
        Listeners.Listen<Pets.PetCaughtMessage>(VelkEventID.OnPetCaught, OnPetCaught);
        Listeners.Listen(VelkEventID.OnAchievementCompleted, OnGoalCompleted);
        Listeners.Listen(VelkEventID.OnMissionCompleted, OnGoalCompleted);
        Listeners.Listen(VelkEventID.OnMissionObjectiveCompleted, OnGoalCompleted);
        Listeners.Listen<Services.IAPSuccessMessage>(VelkEventID.OnIAPSuccess, OnIAPSucess);
    }

    public override void MStart()
    {
        base.MStart();
        catalog ??= new ChartProgressCatalog();
        if (syncManager is null)
        {
            LogError("No SyncDataManager is set; the player record cannot be kept.");
            return;
        }
        syncManager.onAccountSwitch = HandleAccountSwitch;
        ConnectSocial(syncManager);
        _syncData = syncManager.CreateSyncData<VelkUserData>(OnGameInfoUpdated, HandleGameInfoAccountConflict);
        LoadGameInfo(false);
        // Promo codes granted in an earlier game whose confirmation never reached their service.
        if (PendingPromoCodes.Count > 0)
        {
            GCR.instance?.StartRoutine(Services.PromoConfirmations.ConfirmPending());
        }
        if (!_afterFrameHooked)
        {
            Runtime.Current.AfterFrame += AfterFrame;
            _afterFrameHooked = true;
        }
    }

    public override void Deinit()
    {
        base.Deinit();
        // A record torn down hears no more goals or purchases, though the manager lives on until destroyed.
        Listeners.DropAll();
        if (_afterFrameHooked && Runtime.HasCurrent)
        {
            Runtime.Current.AfterFrame -= AfterFrame;
            _afterFrameHooked = false;
        }
    }

    public void OnGameInfoUpdated()
    {
        LoadGameInfo(true);
        CoreMessageManager.SendMessage(VelkEventID.OnGameInfoUpdated);
    }

    private void OnGoalCompleted(Message message) => SaveInfo(SyncPriority.Low);
}
