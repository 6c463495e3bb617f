using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Services;

namespace Fernloft.Game.Progress;

public sealed partial class UserInfoManager
{
    /// <summary>How many granted store transactions the record remembers; older ones cannot be delivered again by then.</summary>
    public const int GrantedPurchasesKept = 64;

    /// <summary>Grants a store purchase by what its row gives, marks its transaction granted and asks for a save with an immediate sync.</summary>
    public void OnIAPSucess(IAPSuccessMessage message)
    {
        var def = message.IAPDef;
        switch (def.iapRewardType)
        {
            case IAPRewardType.EMERALDS:
                GiveEmeralds(def.emeralds, AcquisitionType.Premium, TransactionContext.Purchase, def.defID, true);
                break;
            case IAPRewardType.COINS:
                GiveCoins(def.coins, AcquisitionType.Premium, TransactionContext.Purchase, def.defID, true);
                break;
            case IAPRewardType.KEYS:
                GiveKeys(def.keys, AcquisitionType.Premium, TransactionContext.Purchase, def.defID, true);
                break;
            case IAPRewardType.PETS:
                RewardManager.instance.OrNull()?.GiveIAPPetRewards(def.pets, def.defID);
                break;
            case IAPRewardType.DOUBLE_COINS:
                HasDoubleCoins = true;
                SendPermanentPurchase(def);
                break;
            case IAPRewardType.HEAD_START:
                HasHeadStart = true;
                SendPermanentPurchase(def);
                break;
        }
        MarkPurchaseGranted(message.TransactionId);
        SaveInfo(SyncPriority.Immediate);
    }

    /// <summary>Whether the record has granted the store transaction with this id.</summary>
    public bool HasGrantedPurchase(string? transactionId)
    {
        if (string.IsNullOrEmpty(transactionId) || Info?.grantedPurchasesStr is not { Length: > 0 } granted)
        {
            return false;
        }
        foreach (var id in granted.Split(','))
        {
            if (string.Equals(id, transactionId, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Writes the record to disk now, with its grants; answers whether the record holds the transaction's
    /// grant, so the store is told the purchase is consumed only once it cannot be lost.
    /// </summary>
    public bool KeepPurchaseGrant(string? transactionId)
    {
        if (Info is null || (!string.IsNullOrEmpty(transactionId) && !HasGrantedPurchase(transactionId)))
        {
            return false;
        }
        DoSave(async: false);
        return true;
    }

    private static void SendPermanentPurchase(IAPDef def)
        => CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(AcquisitionType.Premium, nameof(TransactionContext.Purchase), 1, def.defID, "PERSISTANT_IAP", ""));

    private void MarkPurchaseGranted(string? transactionId)
    {
        // A transaction id with the list's separator in it cannot be kept; it is granted but not remembered.
        if (Info is not { } info || string.IsNullOrEmpty(transactionId) || transactionId.Contains(',') || HasGrantedPurchase(transactionId))
        {
            return;
        }
        var ids = new List<string>();
        if (!string.IsNullOrEmpty(info.grantedPurchasesStr))
        {
            ids.AddRange(info.grantedPurchasesStr.Split(','));
        }
        ids.Add(transactionId);
        if (ids.Count > GrantedPurchasesKept)
        {
            ids.RemoveRange(0, ids.Count - GrantedPurchasesKept);
        }
        info.grantedPurchasesStr = string.Join(',', ids);
    }
}
