/*
 * Records each call from the store in lists and properties that a test reads once the queue has
 * run. ProcessPurchase gives back whatever Answer holds, which decides whether the purchase stays
 * open or is finished.
 */
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Tests.Services;

/// <summary>Stands in for the game: records what the store tells it and answers purchases as set.</summary>
internal sealed class StoreListener : IStoreListener
{
    public IStoreController? Controller { get; private set; }

    public IStoreExtensions? Extensions { get; private set; }

    public List<StoreInitFailure> InitFailures { get; } = new();

    public List<StoreProduct> Purchases { get; } = new();

    public List<(string ProductId, StorePurchaseFailure Reason)> Failures { get; } = new();

    /// <summary>
    /// Pending by default, so a purchase stays open until the test confirms it. Set Complete before
    /// the queue delivers.
    /// </summary>
    public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Pending;

    /// <summary>Runs as each purchase arrives, before the answer.</summary>
    public Action<StoreProduct>? OnPurchase { get; set; }

    public void OnInitializeFailed(StoreInitFailure reason) => InitFailures.Add(reason);

    public PurchaseProcessingResult ProcessPurchase(StorePurchaseEvent purchase)
    {
        // Called before the purchase is recorded, so a callback reading Purchases does not find it
        // there yet.
        OnPurchase?.Invoke(purchase.PurchasedProduct);
        Purchases.Add(purchase.PurchasedProduct);
        return Answer;
    }

    public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason) => Failures.Add((product.DefinitionId, reason));

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Controller = controller;
        Extensions = extensions;
    }
}
