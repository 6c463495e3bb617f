/*
 * Stands in for the store on both sides: the game calls it through the store interfaces, and the
 * test plays the store's part through Answer, Deliver and Fail. Initialize only keeps the listener
 * and the product list, so Answer must follow it before products can be found. What the game asks
 * for is kept in lists, in call order, for the test to inspect.
 */
using Fernloft.Game.Services;

namespace Fernloft.Game.Tests.Services;

/// <summary>A store the test drives: it answers only when told, and records what the game asked of it.</summary>
internal sealed class FakeStore : IStoreService, IStoreController, IStoreExtensions
{
    private readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);

    public IStoreListener? Listener { get; private set; }

    public List<StoreProductDefinition> Registered { get; } = new();

    public List<(string ProductId, string Payload)> Started { get; } = new();

    public List<string> Confirmed { get; } = new();

    public List<Action<bool>> Restores { get; } = new();

    /// <summary>Runs when the game confirms a transaction, before the confirmation is recorded.</summary>
    public Action<string>? OnConfirm { get; set; }

    /// <summary>
    /// Nothing is answered here, which lets a test leave the store silent for good.
    /// </summary>
    public void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products)
    {
        Listener = listener;
        Registered.AddRange(products);
    }

    /// <summary>The store starts and sells every registered product but those named.</summary>
    public void Answer(params string[] notForSale)
    {
        foreach (var p in Registered)
        {
            _products[p.Id] = new StoreProduct(p.Id, p.Kind, Array.IndexOf(notForSale, p.Id) < 0, "$1.00", 1m);
        }
        // The same object serves as controller and extensions, so the game's later calls come back
        // here.
        Listener!.OnInitialized(this, this);
    }

    /// <summary>
    /// Returns the game's verdict on the purchase. An id that was never registered is delivered as
    /// a consumable, so a test can send products the game does not know; the same transaction id
    /// may be sent repeatedly.
    /// </summary>
    public PurchaseProcessingResult Deliver(string productId, string transactionId)
    {
        var product = _products.TryGetValue(productId, out var known) ? known : new StoreProduct(productId, StoreProductKind.Consumable, true, "$1.00", 1m);
        return Listener!.ProcessPurchase(new StorePurchaseEvent(product.ForTransaction(transactionId)));
    }

    public void Fail(string productId, StorePurchaseFailure reason)
        => Listener!.OnPurchaseFailed(_products.GetValueOrDefault(productId) ?? new StoreProduct(productId, StoreProductKind.Consumable, true, "", 0m), reason);

    public StoreProduct? FindProduct(string id) => _products.GetValueOrDefault(id);

    public void InitiatePurchase(StoreProduct product, string payload) => Started.Add((product.DefinitionId, payload));

    /// <summary>
    /// The hook runs first, so a test can look at the state the game had reached when it confirmed.
    /// Repeated confirmations of one transaction are each listed.
    /// </summary>
    public void ConfirmPendingPurchase(StoreProduct product)
    {
        OnConfirm?.Invoke(product.TransactionId);
        Confirmed.Add(product.TransactionId);
    }

    public void RestoreTransactions(Action<bool> answer) => Restores.Add(answer);
}
