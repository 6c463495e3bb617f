using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>
/// The rules of opening a treasure chest, which the treasure window plays out between its animations: a
/// standard chest takes one collected chest and one key (or a watched video), a premium chest three keys.
/// The prize is granted and the price spent together, and only when there is a prize.
/// </summary>
public static class TreasureChests
{
    public const int StandardKeyCost = 1;
    public const int PremiumKeyCost = 3;

    /// <summary>A standard chest also needs a collected chest, so a late video answer cannot open one that is gone.</summary>
    public static bool CanAfford(bool inPremium, bool inUsedAd)
    {
        if (UserInfoManager.instance.OrNull() is not { } user)
        {
            return false;
        }
        return inPremium ? user.Keys >= PremiumKeyCost : user.Chests > 0 && (inUsedAd || user.Keys >= StandardKeyCost);
    }

    public static RewardDef? DrawPrize(bool inPremium) => ChestDraw.SelectReward(inPremium ? ChestDraw.PremiumListId : ChestDraw.StandardListId);

    /// <summary>Grants the prize, spends the chest's price and announces the opening.</summary>
    public static void GivePrize(RewardDef inPrize, bool inPremium, bool inUsedAd)
    {
        if (UserInfoManager.instance.OrNull() is not { } user)
        {
            return;
        }
        RewardManager.instance.OrNull()?.GiveReward(inPrize, AcquisitionType.Soft, TransactionContext.Chest);
        if (inPremium)
        {
            user.RemoveKeys(PremiumKeyCost, true);
        }
        else
        {
            if (!inUsedAd)
            {
                user.RemoveKeys(StandardKeyCost, true);
            }
            user.RemoveChests(1, true);
        }
        CoreMessageManager.SendMessage(VelkEventID.OnChestOpened, new ChestOpenedMessage(inPremium, inPrize));
    }
}
