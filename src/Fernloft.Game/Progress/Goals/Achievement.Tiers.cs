using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

public sealed partial class Achievement
{
    /// <summary>0 while A is incomplete, 1 while B is, 2 while C is, 3 when all are; 0 without three tiers.</summary>
    public int GetActiveTier()
    {
        if (_trackedObjectives.Count != 3)
        {
            return 0;
        }
        for (var i = 0; i < 3; i++)
        {
            if (!_trackedObjectives[i].IsComplete)
            {
                return i;
            }
        }
        return 3;
    }

    public float GetActiveTierProgress()
    {
        if (_trackedObjectives.Count != 3)
        {
            return 0f;
        }
        var tier = GetActiveTier();
        return tier == 3 ? 1f : _trackedObjectives[tier].NormalizedProgress;
    }

    /// <summary>The reward of the active tier; tier C's once all are complete.</summary>
    public RewardDef? GetActiveTierReward()
    {
        if (_trackedObjectives.Count != 3 || _achievementDef is null)
        {
            return null;
        }
        var id = GetActiveTier() switch
        {
            0 => _achievementDef.TierARewardDefID,
            1 => _achievementDef.TierBRewardDefID,
            _ => _achievementDef.TierCRewardDefID,
        };
        return string.IsNullOrEmpty(id) ? null : RewardChartData.GetDefWithDefID(id, true);
    }

    /// <summary>Tier 0 (A), 1 (B) or 2 (C), or none when the achievement holds no such tier.</summary>
    public Objective? TierAt(int tier) => tier >= 0 && tier < _trackedObjectives.Count ? _trackedObjectives[tier] : null;

    /// <summary>The reward of tier 0 (A), 1 (B) or 2 (C); none when that reward id is empty.</summary>
    public RewardDef? GetTierReward(int tier)
    {
        var id = tier switch
        {
            0 => _achievementDef?.TierARewardDefID,
            1 => _achievementDef?.TierBRewardDefID,
            2 => _achievementDef?.TierCRewardDefID,
            _ => null,
        };
        return string.IsNullOrEmpty(id) ? null : RewardChartData.GetDefWithDefID(id, true);
    }

    public string GetTitleText() => GoalTexts.Localized(_achievementDef?.LocalizedNameID);

    /// <summary>The active tier's description; a fully complete achievement describes tier C.</summary>
    public string GetDescriptionText()
    {
        if (_trackedObjectives.Count == 0)
        {
            return GoalTexts.Missing;
        }
        var tier = Math.Clamp(GetActiveTier(), 0, _trackedObjectives.Count - 1);
        return _trackedObjectives[tier].GetDescriptionText();
    }

    public void GiveRewardA() => Give(RewardAAvailable, ref _rewardAWasGiven, _achievementDef?.TierARewardDefID);

    public void GiveRewardB() => Give(RewardBAvailable, ref _rewardBWasGiven, _achievementDef?.TierBRewardDefID);

    public void GiveRewardC() => Give(RewardCAvailable, ref _rewardCWasGiven, _achievementDef?.TierCRewardDefID);

    private static void Give(bool available, ref bool given, string? rewardId)
    {
        if (!available)
        {
            return;
        }
        given = true;
        if (!string.IsNullOrEmpty(rewardId))
        {
            RewardManager.instance.OrNull()?.GiveReward(rewardId, AcquisitionType.Soft, TransactionContext.Reward);
        }
    }
}
