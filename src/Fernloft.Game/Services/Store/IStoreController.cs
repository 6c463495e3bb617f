namespace Fernloft.Game.Services;

/// <summary>The started store: its products, purchases and the confirmation of open transactions.</summary>
public interface IStoreController
{
    /// <summary>The product with that id, or null when the store does not sell it.</summary>
    StoreProduct? FindProduct(string id);

    /// <summary>Starts buying the product; the answer comes later through the listener, or never.</summary>
    void InitiatePurchase(StoreProduct product, string payload);

    /// <summary>Closes the product's open transaction: the game has granted it.</summary>
    void ConfirmPendingPurchase(StoreProduct product);

    /// <summary>Closes several open transactions granted together; a store may keep that in one write.</summary>
    void ConfirmPendingPurchases(IReadOnlyList<StoreProduct> products)
    {
        foreach (var product in products)
        {
            ConfirmPendingPurchase(product);
        }
    }
}
