using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>
/// Draws a treasure chest's prize: a uniform pick by position among the list's reward rows, leaving out pets
/// the player already owns. An entry that names no reward row is reported and left out.
/// </summary>
public static class ChestDraw
{
    public const string StandardListId = ListDefDefines.TREASURE_STANDARDREWARDS;
    public const string PremiumListId = ListDefDefines.TREASURE_PREMIUMREWARDS;

    public static RewardDef? SelectReward(string inListDefID)
    {
        var ids = ListChartData.GetListWithDefID(inListDefID);
        if (ids is null || ids.Count == 0)
        {
            return null;
        }
        var user = UserInfoManager.instance.OrNull();
        var qualifying = new List<RewardDef>(ids.Count);
        foreach (var id in ids)
        {
            if (RewardChartData.GetDefWithDefID(id, false) is not { } reward)
            {
                Dbg.Report("Chest list " + inListDefID + " names '" + id + "', which is no reward row; it is left out of the draw.");
                continue;
            }
            if (reward.RewardType == Data.RewardType.Pet && (user?.OwnsPet(reward.PetDefID) ?? false))
            {
                continue;
            }
            qualifying.Add(reward);
        }
        return qualifying.Count == 0 ? null : qualifying[Rng.Range(0, qualifying.Count)];
    }
}
