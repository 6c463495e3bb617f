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
        Listeners.Listen<AnalyticsScreenVisitedMessage>(VelkEventID.OnScreenVisited, OnScreenVisited);
        Listeners.Listen<RunStartedMessage>(VelkEventID.OnRunStarted, OnRunStarted);
        Listeners.Listen<RunResultsMessage>(VelkEventID.OnRunResults, OnRunResults);
        Listeners.Listen(VelkEventID.OnFirstAppInteraction, OnFirstAppInteraction);
        Listeners.Listen(VelkEventID.OnTutorialStarted, OnTutorialStarted);
        Listeners.Listen(VelkEventID.OnTutorialCompleted, OnTutorialCompleted);
        Listeners.Listen<AchievementCompletedMessage>(VelkEventID.OnAchievementCompleted, OnAchievementCompleted);
        Listeners.Listen<MissionCompletedMessage>(VelkEventID.OnMissionCompleted, OnMissionCompleted);
        Listeners.Listen<MissionObjectiveCompletedMessage>(VelkEventID.OnMissionObjectiveCompleted, OnMissionObjectiveCompleted);
        Listeners.Listen(VelkEventID.OnUserSignup, OnUserSignup);
        Listeners.Listen<AnalyticsSocialShareMessage>(VelkEventID.OnSocialShare, OnSocialShare);
        Listeners.Listen(VelkEventID.OnIAPSuccess, OnIAPSuccess);
        Listeners.Listen<ItemAcquiredMessage>(VelkEventID.OnItemAcquired, OnItemAcquired);
        Listeners.Listen(VelkEventID.OnItemSpent, OnItemSpent);
        Listeners.Listen(VelkEventID.OnAdOffered, OnAdOffered);
        Listeners.Listen(VelkEventID.OnAdStarted, OnAdStarted);
        Listeners.Listen(VelkEventID.OnAdSkipped, OnAdSkipped);
        Listeners.Listen(VelkEventID.OnAdCompleted, OnAdCompleted);
    }
}
