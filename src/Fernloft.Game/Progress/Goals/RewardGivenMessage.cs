using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>"OnRewardGiven": a reward row has just been added to the player record.</summary>
public sealed class RewardGivenMessage : Message
{
    public RewardGivenMessage(RewardDef inRewardDef)
    {
        RewardDef = inRewardDef;
    }

    public RewardDef RewardDef { get; private set; }
}
