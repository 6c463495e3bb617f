namespace Fernloft.Game.Services;

/// <summary>
/// A product as the store knows it: its id and kind, whether it can be bought now, its price as the
/// player's store shows it, and the id of the transaction that last bought it (empty before any).
/// </summary>
public sealed class StoreProduct
{
    public StoreProduct(string definitionId, StoreProductKind kind, bool availableToPurchase, string localizedPriceString, decimal localizedPrice)
    {
        DefinitionId = definitionId;
        Kind = kind;
        AvailableToPurchase = availableToPurchase;
        LocalizedPriceString = localizedPriceString;
        LocalizedPrice = localizedPrice;
    }

    public string DefinitionId { get; }

    public StoreProductKind Kind { get; }

    public bool AvailableToPurchase { get; }

    public string LocalizedPriceString { get; }

    public decimal LocalizedPrice { get; }

    /// <summary>Set by the store when it reports a purchase of this product.</summary>
    public string TransactionId { get; set; } = "";

    /// <summary>A copy that stands for one transaction, so purchases of one product in flight together keep their own ids.</summary>
    public StoreProduct ForTransaction(string transactionId)
        => new(DefinitionId, Kind, AvailableToPurchase, LocalizedPriceString, LocalizedPrice) { TransactionId = transactionId };
}
