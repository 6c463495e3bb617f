using Fernloft.Engine.Scenes;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// One gift of a promo-code answer: a currency (0 coins, 1 emeralds, 2 keys) and an amount. Other kinds
/// and amounts that are not positive grant nothing, so an answer can never take currency away.
/// </summary>
public sealed class RedemptionGift : IRewardRow
{
    public int type;

    public int amount;

    public string Id => "";

    public RewardType Type => type switch
    {
        0 => RewardType.Coins,
        1 => RewardType.Emeralds,
        _ => RewardType.Keys,
    };

    public string ItemId => "";

    public int Quantity => amount;

    /// <summary>Whether this gift grants anything.</summary>
    public bool IsGrantable => type is >= 0 and <= 2 && amount > 0;

    /// <summary>
    /// Gives the gift to the player as a mod gift through the reward manager, which also shows it in the gift
    /// window; answers whether anything was given.
    /// </summary>
    public bool Redeem()
    {
        if (!IsGrantable || UserInfoManager.instance.OrNull() is not { } record)
        {
            return false;
        }
        if (RewardManager.instance.OrNull() is { } rewards)
        {
            rewards.GiveReward(new Data.RewardDef(amount, (Data.RewardType)Type, "", ""), AcquisitionType.Soft, TransactionContext.ModGift);
            return true;
        }
        record.AddRewardToInventory(this, AcquisitionType.Soft, TransactionContext.ModGift);
        return true;
    }
}
