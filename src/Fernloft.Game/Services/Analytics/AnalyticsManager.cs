using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Game.Services;

/// <summary>
/// Turns the game's bus messages into named analytics events: runs, missions and achievements, purchases,
/// acquired items and rewarded videos. Only the production tier sends; on the others every handler runs
/// and sends nothing. Whether it sends is fixed when it starts.
/// </summary>
public sealed partial class AnalyticsManager : CoreManagerBase<AnalyticsManager>
{
    private bool _actuallySend;

    public bool ActuallySend => _actuallySend;

    public override void MStart()
    {
        base.MStart();
        _actuallySend = CoreGlobalSettingsManager.coreInstance is { IsProdMode: true };
        CoreMessageManager.AddListener<AnalyticsScreenVisitedMessage>(VelkEventID.OnScreenVisited, OnScreenVisited, "", this);
        CoreMessageManager.AddListener<RunStartedMessage>(VelkEventID.OnRunStarted, OnRunStarted, "", this);
        CoreMessageManager.AddListener<RunResultsMessage>(VelkEventID.OnRunResults, OnRunResults, "", this);
        CoreMessageManager.AddListener(VelkEventID.OnFirstAppInteraction, OnFirstAppInteraction, "", this);
        CoreMessageManager.AddListener(VelkEventID.OnTutorialStarted, OnTutorialStarted, "", this);
        CoreMessageManager.AddListener(VelkEventID.OnTutorialCompleted, OnTutorialCompleted, "", this);
        CoreMessageManager.AddListener<AchievementCompletedMessage>(VelkEventID.OnAchievementCompleted, OnAchievementCompleted, "", this);
        CoreMessageManager.AddListener<MissionCompletedMessage>(VelkEventID.OnMissionCompleted, OnMissionCompleted, "", this);
        CoreMessageManager.AddListener<MissionObjectiveCompletedMessage>(VelkEventID.OnMissionObjectiveCompleted, OnMissionObjectiveCompleted, "", this);
        CoreMessageManager.AddListener(VelkEventID.OnUserSignup, OnUserSignup, "", this);
        CoreMessageManager.AddListener<AnalyticsSocialShareMessage>(VelkEventID.OnSocialShare, OnSocialShare, "", this);
        CoreMessageManager.AddListener(VelkEventID.OnIAPSuccess, OnIAPSuccess, "", this);
        CoreMessageManager.AddListener<ItemAcquiredMessage>(VelkEventID.OnItemAcquired, OnItemAcquired, "", this);
        CoreMessageManager.AddListener(VelkEventID.OnItemSpent, OnItemSpent, "", this);
        CoreMessageManager.AddListener(VelkEventID.OnAdOffered, OnAdOffered, "", this);
        CoreMessageManager.AddListener(VelkEventID.OnAdStarted, OnAdStarted, "", this);
        CoreMessageManager.AddListener(VelkEventID.OnAdSkipped, OnAdSkipped, "", this);
        CoreMessageManager.AddListener(VelkEventID.OnAdCompleted, OnAdCompleted, "", this);
    }

    public override void MOnDestroy()
    {
        CoreMessageManager.RemoveListener<AnalyticsScreenVisitedMessage>(VelkEventID.OnScreenVisited, OnScreenVisited, "", this);
        CoreMessageManager.RemoveListener<RunStartedMessage>(VelkEventID.OnRunStarted, OnRunStarted, "", this);
        CoreMessageManager.RemoveListener<RunResultsMessage>(VelkEventID.OnRunResults, OnRunResults, "", this);
        CoreMessageManager.RemoveListener(VelkEventID.OnFirstAppInteraction, OnFirstAppInteraction, "", this);
        CoreMessageManager.RemoveListener(VelkEventID.OnTutorialStarted, OnTutorialStarted, "", this);
        CoreMessageManager.RemoveListener(VelkEventID.OnTutorialCompleted, OnTutorialCompleted, "", this);
        CoreMessageManager.RemoveListener<AchievementCompletedMessage>(VelkEventID.OnAchievementCompleted, OnAchievementCompleted, "", this);
        CoreMessageManager.RemoveListener<MissionCompletedMessage>(VelkEventID.OnMissionCompleted, OnMissionCompleted, "", this);
        CoreMessageManager.RemoveListener<MissionObjectiveCompletedMessage>(VelkEventID.OnMissionObjectiveCompleted, OnMissionObjectiveCompleted, "", this);
        CoreMessageManager.RemoveListener(VelkEventID.OnUserSignup, OnUserSignup, "", this);
        CoreMessageManager.RemoveListener<AnalyticsSocialShareMessage>(VelkEventID.OnSocialShare, OnSocialShare, "", this);
        CoreMessageManager.RemoveListener(VelkEventID.OnIAPSuccess, OnIAPSuccess, "", this);
        CoreMessageManager.RemoveListener<ItemAcquiredMessage>(VelkEventID.OnItemAcquired, OnItemAcquired, "", this);
        CoreMessageManager.RemoveListener(VelkEventID.OnItemSpent, OnItemSpent, "", this);
        CoreMessageManager.RemoveListener(VelkEventID.OnAdOffered, OnAdOffered, "", this);
        CoreMessageManager.RemoveListener(VelkEventID.OnAdStarted, OnAdStarted, "", this);
        CoreMessageManager.RemoveListener(VelkEventID.OnAdSkipped, OnAdSkipped, "", this);
        CoreMessageManager.RemoveListener(VelkEventID.OnAdCompleted, OnAdCompleted, "", this);
        base.MOnDestroy();
    }
}
