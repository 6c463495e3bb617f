using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Services;

namespace Fernloft.Game.Progress;

public sealed partial class UserInfoManager
{
    /// <summary>How many granted store transactions the record remembers; older ones cannot be delivered again by then.</summary>
    public const int GrantedPurchasesKept = 64;

    private readonly List<string> _grantedOrder = new();
    private readonly HashSet<string> _grantedIds = new(StringComparer.Ordinal);
    private VelkUserData? _grantsOf;
    private string? _grantsText;
    private bool _grantsChanged;
    private int _grantBatch;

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
        if (string.IsNullOrEmpty(transactionId))
        {
            return false;
        }
        ReadGrants();
        return _grantedIds.Contains(transactionId);
    }

    /// <summary>
    /// Writes the record to disk now, with its grants; answers whether the record holds the transaction's
    /// grant and reached the disk, so the store is told the purchase is consumed only once it cannot be lost.
    /// While a first log-in holds the record aside, or another copy of the game holds the save, nothing is
    /// written and the answer is false: the purchase stays open with the store and comes again.
    /// </summary>
    public bool KeepPurchaseGrant(string? transactionId) => KeepPurchaseGrants(new[] { transactionId });

    /// <summary>As <see cref="KeepPurchaseGrant"/> for several transactions granted together, in one write.</summary>
    public bool KeepPurchaseGrants(IReadOnlyList<string?> transactionIds)
    {
        _grantBatch = 0;
        if (Info is null)
        {
            return false;
        }
        foreach (var id in transactionIds)
        {
            if (!string.IsNullOrEmpty(id) && !HasGrantedPurchase(id))
            {
                return false;
            }
        }
        return DoSave(async: false);
    }

    /// <summary>
    /// Starts a batch of grants kept by one <see cref="KeepPurchaseGrants"/>: every transaction of the batch is
    /// remembered until that write, however many there are, so none of them can be granted twice.
    /// </summary>
    public void BeginPurchaseGrants() => _grantBatch = 0;

    private static void SendPermanentPurchase(IAPDef def)
        => CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(AcquisitionType.Premium, nameof(TransactionContext.Purchase), 1, def.defID, "PERSISTANT_IAP", ""));

    private void MarkPurchaseGranted(string? transactionId)
    {
        if (Info is null || string.IsNullOrEmpty(transactionId) || HasGrantedPurchase(transactionId))
        {
            return;
        }
        _grantBatch++;
        _grantedOrder.Add(EscapeGrant(transactionId));
        _grantedIds.Add(transactionId);
        var keep = Math.Max(GrantedPurchasesKept, _grantBatch);
        if (_grantedOrder.Count > keep)
        {
            var drop = _grantedOrder.Count - keep;
            foreach (var old in _grantedOrder.GetRange(0, drop))
            {
                _grantedIds.Remove(old);
                _grantedIds.Remove(UnescapeGrant(old));
            }
            _grantedOrder.RemoveRange(0, drop);
        }
        _grantsChanged = true;
    }

    /// <summary>Reads the record's granted transactions once per record and text; marks not yet saved stay.</summary>
    private void ReadGrants()
    {
        var info = Info;
        if (ReferenceEquals(info, _grantsOf) && ReferenceEquals(info?.grantedPurchasesStr, _grantsText))
        {
            return;
        }
        _grantsOf = info;
        _grantsText = info?.grantedPurchasesStr;
        _grantsChanged = false;
        _grantedOrder.Clear();
        _grantedIds.Clear();
        if (string.IsNullOrEmpty(_grantsText))
        {
            return;
        }
        foreach (var item in _grantsText.Split(','))
        {
            if (item.Length == 0)
            {
                continue;
            }
            _grantedOrder.Add(item);
            // An id stored before ids were escaped reads as it was written.
            _grantedIds.Add(item);
            _grantedIds.Add(UnescapeGrant(item));
        }
    }

    /// <summary>Puts grants made since the last save into the record's text; called as the record is saved.</summary>
    private void WriteGrants()
    {
        if (!_grantsChanged || _grantsOf is not { } info || !ReferenceEquals(info, Info))
        {
            return;
        }
        info.grantedPurchasesStr = string.Join(',', _grantedOrder);
        _grantsText = info.grantedPurchasesStr;
        _grantsChanged = false;
    }

    // The list's separator and the escape sign itself are written as %2C and %25, so any id can be kept.
    private static string EscapeGrant(string id)
        => id.Contains(',') || id.Contains('%') ? id.Replace("%", "%25", StringComparison.Ordinal).Replace(",", "%2C", StringComparison.Ordinal) : id;

    private static string UnescapeGrant(string item)
    {
        if (!item.Contains('%'))
        {
            return item;
        }
        var text = new System.Text.StringBuilder(item.Length);
        for (var i = 0; i < item.Length; i++)
        {
            if (item[i] == '%' && i + 2 < item.Length)
            {
                var code = item.Substring(i + 1, 2);
                if (code == "25" || code == "2C" || code == "2c")
                {
                    text.Append(code == "25" ? '%' : ',');
                    i += 2;
                    continue;
                }
            }
            text.Append(item[i]);
        }
        return text.ToString();
    }
}
