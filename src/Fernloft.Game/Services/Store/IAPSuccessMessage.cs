using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Services;

/// <summary>"OnIAPSuccess": a store purchase of a known product came through; the player record grants it on hearing this.</summary>
public sealed class IAPSuccessMessage : Message, IStorePurchaseReport
{
    public IAPSuccessMessage(IAPDef inIAPDef, string inTransactionId)
    {
        IAPDef = inIAPDef;
        TransactionId = inTransactionId;
    }

    public IAPDef IAPDef { get; }

    public string TransactionId { get; }

    public string ItemId => IAPDef.defID;

    public string ItemType => IAPDef.iapRewardType.ToString();

    public decimal? LocalizedPrice => IAPDef.Product?.LocalizedPrice;

    public int Quantity => IAPDef.Quantity;
}
