using Fernloft.Engine;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Services;

/// <summary>
/// A store of our own for the desktop, which charges nothing. Each purchase asks the player to confirm it
/// with a note that no money is charged; a confirmed purchase is written to the data folder before the game
/// hears of it and stays there until the game confirms it has granted it, so a crash in between delivers it
/// again at the next start. Permanent products are remembered and delivered again on restore. Answers come
/// on the main thread after the current frame.
/// </summary>
internal sealed partial class SandboxStore : IStoreService, IStoreController, IStoreExtensions
{
    /// <summary>Shows the confirmation (title, message) and answers whether the player confirmed.</summary>
    public delegate void Confirmation(string title, string message, Action<bool> answer);

    public const string ConfirmationTitle = "Sandbox store";
    public const string ConfirmText = "Get it free";
    public const string CancelText = "Cancel";

    private readonly MainThreadQueue _queue;
    private readonly SandboxStoreFile _file;
    private readonly Confirmation _confirm;
    private readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    private IStoreListener? _listener;
    private StoreProduct? _confirming;
    private long _serial;

    public SandboxStore(MainThreadQueue queue, string dataFolder, Confirmation confirm)
    {
        _queue = queue;
        _file = SandboxStoreFile.Open(dataFolder);
        _confirm = confirm;
    }

    /// <summary>Starts the store for a listener; a new listener (the game after a reset) gets a fresh start, the same one nothing.</summary>
    public void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products)
    {
        if (ReferenceEquals(_listener, listener))
        {
            return;
        }
        _listener = listener;
        _confirming = null;
        _products.Clear();
        foreach (var wanted in products)
        {
            if (SandboxCatalogue.Find(wanted.Id) is { } shelf)
            {
                _products[wanted.Id] = new StoreProduct(wanted.Id, wanted.Kind, true, shelf.PriceText, shelf.Price);
            }
        }
        _queue.Post(() =>
        {
            if (!ReferenceEquals(_listener, listener))
            {
                return;
            }
            if (_products.Count == 0)
            {
                listener.OnInitializeFailed(StoreInitFailure.NoProductsAvailable);
                return;
            }
            listener.OnInitialized(this, this);
            DeliverPending();
        });
    }

    /// <summary>What the player is asked before a purchase: that nothing is charged, and what they get.</summary>
    public static string ConfirmationText(SandboxProduct shelf)
        => "A sandbox store: no money is charged.\nGet " + shelf.Title + " (" + shelf.PriceText + ") for free?";

    public StoreProduct? FindProduct(string id) => _products.GetValueOrDefault(id);

    public void InitiatePurchase(StoreProduct product, string payload)
    {
        if (_listener is not { } listener || !_products.TryGetValue(product.DefinitionId, out var known))
        {
            return;
        }
        if (_confirming is not null || HasPending(known.DefinitionId))
        {
            _queue.Post(() => listener.OnPurchaseFailed(known, StorePurchaseFailure.ExistingPurchasePending));
            return;
        }
        if (known.Kind == StoreProductKind.NonConsumable && OwnedTransaction(known.DefinitionId) is { } owned)
        {
            // Already owned: delivered again at no charge, as a restore would.
            _queue.Post(() => Deliver(known, owned, fresh: false));
            return;
        }
        _confirming = known;
        try
        {
            _confirm(ConfirmationTitle, ConfirmationText(SandboxCatalogue.Find(known.DefinitionId)!.Value), yes => _queue.Post(() => OnAnswer(known, yes)));
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("The sandbox store could not ask for a confirmation: " + e.Message);
            _queue.Post(() => OnAnswer(known, false));
        }
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        if (product is null)
        {
            return;
        }
        var removed = _file.Pending.RemoveAll(p => p.ProductId == product.DefinitionId && p.TransactionId == product.TransactionId);
        if (removed > 0)
        {
            TrySave();
        }
    }

    /// <summary>Closes all of them with one write of the file, however many there are.</summary>
    public void ConfirmPendingPurchases(IReadOnlyList<StoreProduct> products)
    {
        var closed = new HashSet<SandboxTransaction>();
        foreach (var product in products)
        {
            if (product?.TransactionId is { } id)
            {
                closed.Add(new SandboxTransaction(product.DefinitionId, id));
            }
        }
        if (closed.Count > 0 && _file.Pending.RemoveAll(closed.Contains) > 0)
        {
            TrySave();
        }
    }

    public void RestoreTransactions(Action<bool> answer)
    {
        _queue.Post(() =>
        {
            foreach (var owned in _file.Owned.ToArray())
            {
                if (_products.TryGetValue(owned.ProductId, out var product) && !HasPending(owned.ProductId))
                {
                    Deliver(product, owned, fresh: false);
                }
            }
            answer(true);
        });
    }
}
