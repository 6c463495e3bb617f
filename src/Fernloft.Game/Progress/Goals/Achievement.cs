/*
 * Builds three objectives from an achievement row and decides once, in the constructor, whether
 * they fill together or in turn. Gameplay messages reach the objectives through the base class; a
 * completion comes back as OnObjectiveCompleted, which announces the tier and, when tiers take
 * turns, opens the next. Saved progress enters through SetProgress, which completes tiers silently
 * and so has to unlock them itself. Completion and payment are kept apart: a reward is available
 * while its tier is complete and its flag unset.
 */
using System.Globalization;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>
/// An achievement of three tiers A, B and C, each an objective with its own reward. Tiers that measure
/// one thing at growing counts fill together; tiers that differ (action, filter, or an exact count) fill one
/// after another, the later ones locked until the one before is complete.
/// </summary>
public sealed partial class Achievement : AbstractObjectiveTracker
{
    /// <summary>
    /// Null when the id names no row; the list of tiers then stays empty and the tier properties
    /// return null.
    /// </summary>
    private readonly AchievementDef? _achievementDef;
    private bool _rewardAWasGiven;
    private bool _rewardBWasGiven;
    private bool _rewardCWasGiven;
    private readonly bool _trackSimultaneous;

    public Achievement(string inAchievementDefID)
    {
        _achievementDef = AchievementChartData.GetDefWithDefID(inAchievementDefID, true);
        _trackedObjectives = new List<Objective>(3);
        if (_achievementDef is not null)
        {
            // The order matters: TierA, TierB and TierC read these objectives by position.
            _trackedObjectives.Add(new Objective(_achievementDef.TierAObjectiveDefID, 0, false));
            _trackedObjectives.Add(new Objective(_achievementDef.TierBObjectiveDefID, 0, false));
            _trackedObjectives.Add(new Objective(_achievementDef.TierCObjectiveDefID, 0, false));
        }
        _trackSimultaneous = !CountsInTurn(_trackedObjectives);
        // Indexing is in range here, because CountsInTurn returns true only for exactly three
        // tiers.
        if (!_trackSimultaneous)
        {
            _trackedObjectives[1].SetCanEarnProgress(false);
            _trackedObjectives[2].SetCanEarnProgress(false);
        }
        Listeners.Listen<ObjectiveCompletedMessage>(VelkEventID.OnObjectiveCompleted, OnObjectiveCompleted);
        // Has to follow the filling of the list, since the base class looks through it to decide
        // whether to hear coins and distance. Locked tiers count in that decision too.
        AddListeners();
    }

    public AchievementDef? AchievementDef => _achievementDef;

    public string AchievementDefID => _achievementDef?.defID ?? "";

    public bool TrackSimultaneous => _trackSimultaneous;

    public bool RewardAWasGiven => _rewardAWasGiven;

    public bool RewardBWasGiven => _rewardBWasGiven;

    public bool RewardCWasGiven => _rewardCWasGiven;

    public bool RewardAAvailable => TierA is { IsComplete: true } && !_rewardAWasGiven;

    public bool RewardBAvailable => TierB is { IsComplete: true } && !_rewardBWasGiven;

    public bool RewardCAvailable => TierC is { IsComplete: true } && !_rewardCWasGiven;

    public Objective? TierA => _trackedObjectives.Count > 0 ? _trackedObjectives[0] : null;

    public Objective? TierB => _trackedObjectives.Count > 1 ? _trackedObjectives[1] : null;

    public Objective? TierC => _trackedObjectives.Count > 2 ? _trackedObjectives[2] : null;

    /// <summary>Restores progress saved without reward data: every complete tier counts as rewarded.</summary>
    public void SetProgress(int inObjectiveAProgress, int inObjectiveBProgress, int inObjectiveCProgress)
    {
        if (_trackedObjectives.Count != 3)
        {
            return;
        }
        SetTiers(inObjectiveAProgress, inObjectiveBProgress, inObjectiveCProgress);
        // Read after SetTiers, so the flags reflect the restored counts: with 10 required, a saved
        // 10 counts as paid and a saved 9 does not.
        _rewardAWasGiven = TierA!.IsComplete;
        _rewardBWasGiven = TierB!.IsComplete;
        _rewardCWasGiven = TierC!.IsComplete;
        // Silent completion sends no message, so OnObjectiveCompleted does not open the next tier
        // here.
        UnlockTiers();
    }

    /// <summary>Restores progress and reward flags; a tier marked rewarded but short of its count is completed silently.</summary>
    public void SetProgress(int inObjectiveAProgress, int inObjectiveBProgress, int inObjectiveCProgress, bool inRewardAGiven, bool inRewardBGiven, bool inRewardCGiven)
    {
        if (_trackedObjectives.Count != 3)
        {
            return;
        }
        SetTiers(inObjectiveAProgress, inObjectiveBProgress, inObjectiveCProgress);
        _rewardAWasGiven = inRewardAGiven;
        _rewardBWasGiven = inRewardBGiven;
        _rewardCWasGiven = inRewardCGiven;
        CompleteIfRewarded(TierA!, inRewardAGiven);
        CompleteIfRewarded(TierB!, inRewardBGiven);
        CompleteIfRewarded(TierC!, inRewardCGiven);
        // Runs last because a tier completed by its reward flag also opens the one after it.
        UnlockTiers();
    }

    /// <summary>
    /// Gives, for example, "id:10:4:0"; without a row the id is empty and the counts are 0.
    /// </summary>
    public string ToSaveString()
        => string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}:{3}", AchievementDefID, TierA?.Progress ?? 0, TierB?.Progress ?? 0, TierC?.Progress ?? 0);

    public string ToRewardDataSaveString() => Flag(_rewardAWasGiven) + ":" + Flag(_rewardBWasGiven) + ":" + Flag(_rewardCWasGiven);

    /// <summary>Tiers count in turn when all are filtered by different rows, any is an exact count, or their actions differ.</summary>
    private static bool CountsInTurn(List<Objective> tiers)
    {
        // A missing tier or objective row means the tiers count together, with none locked.
        if (tiers.Count != 3 || tiers[0].SourceDef is not { } a || tiers[1].SourceDef is not { } b || tiers[2].SourceDef is not { } c)
        {
            return false;
        }
        var distinctFilters = a.HasFilter() && b.HasFilter() && c.HasFilter()
            && !string.Equals(a.FilterObjectDefID, b.FilterObjectDefID, StringComparison.Ordinal)
            && !string.Equals(b.FilterObjectDefID, c.FilterObjectDefID, StringComparison.Ordinal);
        var exact = a.Scope == ObjectiveScope.RoundExact || b.Scope == ObjectiveScope.RoundExact || c.Scope == ObjectiveScope.RoundExact;
        // Coin tiers of 100, 500 and 1000 without filters or exact counts give false here, so 600
        // coins complete the first two together.
        return distinctFilters || exact || a.Action != b.Action || b.Action != c.Action;
    }

    /// <summary>
    /// A lower count does not undo a tier that is already complete.
    /// </summary>
    private void SetTiers(int a, int b, int c)
    {
        TierA!.SetProgress(a);
        TierB!.SetProgress(b);
        TierC!.SetProgress(c);
    }

    private static void CompleteIfRewarded(Objective tier, bool rewarded)
    {
        if (rewarded && !tier.IsComplete)
        {
            tier.SetProgress(tier.RequiredCount);
            // Still incomplete only when the objective's row is missing, as SetProgress checks
            // nothing without one.
            if (!tier.IsComplete)
            {
                tier.CompleteObjective(false);
            }
        }
    }

    private void UnlockTiers()
    {
        if (!_trackSimultaneous)
        {
            // If B was restored complete but A is short, both B and C stay locked.
            TierB!.SetCanEarnProgress(TierA!.IsComplete);
            TierC!.SetCanEarnProgress(TierB.IsComplete && TierA.IsComplete);
        }
    }

    private void OnObjectiveCompleted(ObjectiveCompletedMessage inMessage)
    {
        // The message carries a row and no objective, so the match is made by the row's defID.
        if (_achievementDef is null || !TracksObjective(inMessage.ObjectiveDef))
        {
            return;
        }
        CoreMessageManager.SendMessage(VelkEventID.OnAchievementCompleted, new AchievementCompletedMessage(_achievementDef, inMessage.ObjectiveDef));
        if (!_trackSimultaneous)
        {
            // The finished objective is marked complete before its message is sent, so this reads
            // the new state: A done opens B, and B done opens C.
            TierB!.SetCanEarnProgress(TierA!.IsComplete);
            TierC!.SetCanEarnProgress(TierB.IsComplete);
        }
    }

    private static string Flag(bool value) => value ? "True" : "False";
}
