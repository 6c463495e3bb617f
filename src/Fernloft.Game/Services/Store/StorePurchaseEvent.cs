namespace Fernloft.Game.Services;

/// <summary>The store's report of a completed purchase, also one left open by an earlier start of the game.</summary>
public sealed class StorePurchaseEvent
{
    public StorePurchaseEvent(StoreProduct purchasedProduct)
    {
        PurchasedProduct = purchasedProduct;
    }

    public StoreProduct PurchasedProduct { get; }
}
