namespace Fernloft.Game.Services;

/// <summary>
/// What a completed store purchase ("OnIAPSuccess") tells analytics and attribution: the row, the name of
/// what it grants, the store's transaction, the store product's price and the amount granted.
/// </summary>
public interface IStorePurchaseReport
{
    /// <summary>The purchase row's def id.</summary>
    string ItemId { get; }

    /// <summary>The name of the row's reward type ("EMERALDS", "COINS", ... "NONE").</summary>
    string ItemType { get; }

    /// <summary>The store's transaction id; empty when the store gave none.</summary>
    string TransactionId { get; }

    /// <summary>The store product's decimal localized price; null when the row has no store product.</summary>
    decimal? LocalizedPrice { get; }

    /// <summary>The amount the row grants: the currency of a pack, or 1.</summary>
    int Quantity { get; }
}
