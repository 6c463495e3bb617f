/*
 * Routes rewards and shop items to the inventory or balance they belong to, and keeps two purchase
 * flags in the device's preferences. Each routing method switches on the kind and calls the
 * matching add, remove or give method, so a new kind needs a case in each of them. A kind without
 * a case does nothing, or counts as 0 in GetNumOwned. The flags are read from the preferences on
 * first use and answered from memory afterwards.
 */
using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

public sealed partial class UserInfoManager
{
    private const string DoubleCoinsKey = "IAP_DoubleCoins";
    private const string HeadStartKey = "IAP_HeadStart";
    /// <summary>
    /// Null means not read yet, which is different from a stored false.
    /// </summary>
    private bool? _hasDoubleCoins;
    private bool? _hasHeadStart;

    /// <summary>The permanent double-coins purchase, kept in the device's preferences rather than the record.</summary>
    public bool HasDoubleCoins
    {
        get => _hasDoubleCoins ??= CoreLocalSaveManager.instance.GetBool(DoubleCoinsKey, false);
        set => WriteFlag(ref _hasDoubleCoins, DoubleCoinsKey, value);
    }

    public bool HasHeadStart
    {
        get => _hasHeadStart ??= CoreLocalSaveManager.instance.GetBool(HeadStartKey, false);
        set => WriteFlag(ref _hasHeadStart, HeadStartKey, value);
    }

    /// <summary>The one way a reward row enters the record; its id is the source of every notice.</summary>
    public void AddRewardToInventory(IRewardRow reward, AcquisitionType type, TransactionContext context)
    {
        // Quantity counts for lures and currencies; a pet or vehicle is added by id alone,
        // whatever quantity the row gives. The calls that take a save flag pass true, so the
        // caller need not ask for a save.
        switch (reward.Type)
        {
            case RewardType.Lure:
                AddLureToInventory(reward.ItemId, reward.Quantity, type, context, reward.Id, true);
                break;
            case RewardType.Pet:
                AddPetToInventory(reward.ItemId, type, context, reward.Id);
                break;
            case RewardType.Vehicle:
                AddVehicleToInventory(reward.ItemId, type, context, reward.Id);
                break;
            case RewardType.Coins:
                GiveCoins(reward.Quantity, type, context, reward.Id, true);
                break;
            case RewardType.Emeralds:
                GiveEmeralds(reward.Quantity, type, context, reward.Id, true);
                break;
            case RewardType.Keys:
                GiveKeys(reward.Quantity, type, context, reward.Id, true);
                break;
        }
    }

    /// <summary>
    /// Adds a shop item as a Soft purchase. Only the lure case uses quantity and requestSave; the
    /// other kinds are added by id, and passing false does not reach them.
    /// </summary>
    public void AddPurchaseableItemToInventory(PurchasableKind kind, string itemId, int quantity, bool requestSave)
    {
        switch (kind)
        {
            case PurchasableKind.Lure:
                // The suffix on the source tells single from multiple purchases: for an item "x",
                // quantity 1 gives "xSINGLE" and 5 gives "xBUNDLE".
                AddLureToInventory(itemId, quantity, AcquisitionType.Soft, TransactionContext.Purchase, itemId + (quantity == 1 ? "SINGLE" : "BUNDLE"), requestSave);
                break;
            case PurchasableKind.Vehicle:
                AddVehicleToInventory(itemId, AcquisitionType.Soft, TransactionContext.Purchase, itemId);
                break;
            case PurchasableKind.TozzleOutfit:
                AddTozzleOutfitToInventory(itemId, AcquisitionType.Soft, TransactionContext.Purchase, itemId);
                break;
            case PurchasableKind.TozzleStroller:
                AddTozzleStrollerToInventory(itemId, AcquisitionType.Soft, TransactionContext.Purchase, itemId);
                break;
        }
    }

    /// <summary>
    /// Takes no quantity, and as with adding, requestSave reaches only the lure case.
    /// </summary>
    public void RemovePurchaseableItemFrominventory(PurchasableKind kind, string itemId, bool requestSave)
    {
        switch (kind)
        {
            case PurchasableKind.Lure:
                RemoveLureFromInventory(itemId, requestSave);
                break;
            case PurchasableKind.Vehicle:
                RemoveVehicleFromInventory(itemId);
                break;
            case PurchasableKind.TozzleOutfit:
                RemoveTozzleOutfitFromInventory(itemId);
                break;
            case PurchasableKind.TozzleStroller:
                RemoveTozzleStrollerFromInventory(itemId);
                break;
        }
    }

    /// <summary>
    /// Lures answer with the amount held, the other handled kinds with 1 or 0 for owned or not. An
    /// id that is not in the inventory gives 0.
    /// </summary>
    public int GetNumOwned(PurchasableKind kind, string itemId)
    {
        switch (kind)
        {
            case PurchasableKind.Lure:
                var count = 0;
                foreach (var item in _lureInventory)
                {
                    // The loop does not add up: if an id were listed twice, the last entry's
                    // amount would be the answer.
                    count = item.DefId == itemId ? item.AmountOwned : count;
                }
                return count;
            case PurchasableKind.Vehicle:
                return _vehicleInventory.Contains(itemId) ? 1 : 0;
            case PurchasableKind.TozzleOutfit:
                return _tozzleOutfitInventory.Contains(itemId) ? 1 : 0;
            case PurchasableKind.TozzleStroller:
                return _tozzleStrollerInventory.Contains(itemId) ? 1 : 0;
            default:
                return 0;
        }
    }

    private static void WriteFlag(ref bool? cache, string key, bool value)
    {
        // Loads the stored value if no getter has done so yet, since the comparison below needs
        // it. Setting a flag to the value it already has then writes nothing to the preferences.
        cache ??= CoreLocalSaveManager.instance.GetBool(key, false);
        if (cache == value)
        {
            return;
        }
        // The cache is updated along with the preferences; otherwise the getter would go on
        // answering the old value until a restart.
        cache = value;
        CoreLocalSaveManager.instance.SetBool(key, value, false, true);
    }
}
