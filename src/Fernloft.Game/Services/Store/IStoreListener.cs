namespace Fernloft.Game.Services;

/// <summary>What the store calls back, always on the main thread.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(StoreInitFailure reason);

    /// <summary>A completed purchase; answer Pending to keep the transaction open until the game confirms it.</summary>
    PurchaseProcessingResult ProcessPurchase(StorePurchaseEvent purchase);

    void OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason);

    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
}
