using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>
/// The daily mission: three objectives and one reward, claimable once all three are complete. Each
/// completion of one of its objectives is announced, and the third is followed by the mission's own.
/// </summary>
public sealed class Mission : AbstractObjectiveTracker
{
    private readonly MissionDef? _missionDef;
    private bool _rewardClaimed;

    public Mission(string inMissionID)
    {
        _missionDef = MissionChartData.GetDefWithDefID(inMissionID, true);
        _trackedObjectives = new List<Objective>(3);
        if (_missionDef is not null)
        {
            _trackedObjectives.Add(new Objective(_missionDef.ObjectiveADefID, 0, false));
            _trackedObjectives.Add(new Objective(_missionDef.ObjectiveBDefID, 0, false));
            _trackedObjectives.Add(new Objective(_missionDef.ObjectiveCDefID, 0, false));
        }
        Listeners.Listen<ObjectiveCompletedMessage>(VelkEventID.OnObjectiveCompleted, OnObjectiveCompleted);
        AddListeners();
    }

    public MissionDef? MissionDef => _missionDef;

    public string MissionDefID => _missionDef?.defID ?? "";

    public bool RewardClaimed => _rewardClaimed;

    public bool AllObjectivesAreComplete => GetNumberOfCompletedMissions() == 3;

    public bool RewardIsAvailable => !_rewardClaimed && AllObjectivesAreComplete;

    public Objective? ObjectiveA => _trackedObjectives.Count > 0 ? _trackedObjectives[0] : null;

    public Objective? ObjectiveB => _trackedObjectives.Count > 1 ? _trackedObjectives[1] : null;

    public Objective? ObjectiveC => _trackedObjectives.Count > 2 ? _trackedObjectives[2] : null;

    /// <summary>How many of the mission's objectives are complete.</summary>
    public int GetNumberOfCompletedMissions()
    {
        var count = 0;
        foreach (var objective in _trackedObjectives)
        {
            count += objective.IsComplete ? 1 : 0;
        }
        return count;
    }

    /// <summary>Restores saved progress; a missing flag counts a complete mission as claimed.</summary>
    public void SetProgress(int inObjectiveAProgress, int inObjectiveBProgress, int inObjectiveCProgress, bool? inRewardWasClaimed = null)
    {
        if (_trackedObjectives.Count != 3)
        {
            return;
        }
        _trackedObjectives[0].SetProgress(inObjectiveAProgress);
        _trackedObjectives[1].SetProgress(inObjectiveBProgress);
        _trackedObjectives[2].SetProgress(inObjectiveCProgress);
        _rewardClaimed = inRewardWasClaimed != false && AllObjectivesAreComplete;
    }

    public string ToSaveString()
        => string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}:{3}:{4}", MissionDefID, ObjectiveA?.Progress ?? 0, ObjectiveB?.Progress ?? 0, ObjectiveC?.Progress ?? 0, _rewardClaimed ? "True" : "False");

    /// <summary>Grants the reward once, when all three objectives are complete; claimed even when the reward row is missing.</summary>
    public void GiveReward()
    {
        if (!RewardIsAvailable)
        {
            return;
        }
        _rewardClaimed = true;
        RewardManager.instance.OrNull()?.GiveReward(_missionDef!.RewardDefID, AcquisitionType.Soft, TransactionContext.Reward);
    }

    /// <summary>The collectible the first unfinished collect objective with a filter asks for, or null.</summary>
    public CollectibleDef? GetDailyCollectible()
    {
        foreach (var objective in _trackedObjectives)
        {
            if (objective.SourceDef is { Action: ObjectiveAction.CollectItem } row && !string.IsNullOrEmpty(row.FilterObjectDefID) && !objective.IsComplete)
            {
                return CollectibleChartData.GetDefWithDefID(row.FilterObjectDefID, true);
            }
        }
        return null;
    }

    private void OnObjectiveCompleted(ObjectiveCompletedMessage inMessage)
    {
        if (_missionDef is null || !TracksObjective(inMessage.ObjectiveDef))
        {
            return;
        }
        var completed = GetNumberOfCompletedMissions();
        CoreMessageManager.SendMessage(VelkEventID.OnMissionObjectiveCompleted, new MissionObjectiveCompletedMessage(_missionDef, inMessage.ObjectiveDef, completed));
        if (completed == 3)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnMissionCompleted, new MissionCompletedMessage(_missionDef));
        }
    }
}
