using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>"OnChestOpened": a treasure chest was opened in the treasure window and paid out its prize.</summary>
public sealed class ChestOpenedMessage : Message
{
    public ChestOpenedMessage(bool inIsPremium, RewardDef inReward)
    {
        IsPremium = inIsPremium;
        Reward = inReward;
    }

    public bool IsPremium { get; private set; }

    public RewardDef Reward { get; private set; }
}
