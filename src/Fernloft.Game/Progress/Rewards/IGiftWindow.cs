using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>What the reward manager asks of the gift window it opens: show this reward ("-1" keeps the template's title).</summary>
public interface IGiftWindow
{
    void Setup(RewardDef inRewardDef, string inCustomTitle);
}
