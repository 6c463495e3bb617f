/*
 * Carries a purchase from the player's answer to the game. OnAnswer records a confirmed purchase
 * on disk, then Deliver hands it to the listener, and it stays pending until the game confirms it.
 * DeliverPending sends the ones still open again after the store has initialised.
 */
using System.Globalization;
using Fernloft.Engine;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Services;

internal sealed partial class SandboxStore
{
    private void OnAnswer(StoreProduct product, bool confirmed)
    {
        // Cleared before any return, because InitiatePurchase refuses new purchases while it is
        // set.
        _confirming = null;
        if (_listener is not { } listener)
        {
            return;
        }
        if (!confirmed)
        {
            listener.OnPurchaseFailed(product, StorePurchaseFailure.UserCancelled);
            return;
        }
        var transaction = new SandboxTransaction(product.DefinitionId, NewTransactionId());
        _file.Pending.Add(transaction);
        // Permanent products are also kept as owned, which outlasts the confirmation and lets a
        // restore deliver them again.
        if (product.Kind == StoreProductKind.NonConsumable)
        {
            _file.Owned.Add(transaction);
        }
        if (!TrySave())
        {
            // A purchase the store cannot remember is not made: nothing is granted that a crash could lose.
            _file.Pending.Remove(transaction);
            _file.Owned.Remove(transaction);
            listener.OnPurchaseFailed(product, StorePurchaseFailure.PurchasingUnavailable);
            return;
        }
        Deliver(product, transaction, fresh: true);
    }

    /// <summary>Hands a purchase to the game; one it answers Complete for is closed at once.</summary>
    private void Deliver(StoreProduct product, SandboxTransaction transaction, bool fresh)
    {
        if (_listener is not { } listener)
        {
            return;
        }
        // A fresh transaction is already pending; one taken from the owned list is not, and is
        // added so that it too stays open until confirmed.
        if (!fresh && !HasPending(transaction.ProductId))
        {
            _file.Pending.Add(transaction);
            TrySave();
        }
        product.TransactionId = transaction.TransactionId;
        var delivered = product.ForTransaction(transaction.TransactionId);
        if (listener.ProcessPurchase(new StorePurchaseEvent(delivered)) == PurchaseProcessingResult.Complete)
        {
            ConfirmPendingPurchase(delivered);
        }
    }

    /// <summary>The purchases left open by an earlier start, each of a product the game still sells.</summary>
    private void DeliverPending()
    {
        // Loops over a copy, since a delivery answered with Complete removes its entry from the
        // pending list.
        foreach (var pending in _file.Pending.ToArray())
        {
            if (_products.TryGetValue(pending.ProductId, out var product))
            {
                Deliver(product, pending, fresh: true);
            }
        }
    }

    private bool HasPending(string productId)
    {
        foreach (var pending in _file.Pending)
        {
            if (pending.ProductId == productId)
            {
                return true;
            }
        }
        return false;
    }

    private SandboxTransaction? OwnedTransaction(string productId)
    {
        foreach (var owned in _file.Owned)
        {
            if (owned.ProductId == productId)
            {
                return owned;
            }
        }
        return null;
    }

    /// <summary>
    /// The counter starts again with each store, so the GUID is what keeps ids distinct between
    /// runs.
    /// </summary>
    private string NewTransactionId()
        => "sandbox-" + Guid.NewGuid().ToString("N") + "-" + (++_serial).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reports failure instead of throwing: OnAnswer then undoes its additions, while the other
    /// callers carry on with the lists in memory.
    /// </summary>
    private bool TrySave()
    {
        try
        {
            _file.Save();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The sandbox store could not write " + SandboxStoreFile.FileName + ": " + e.Message);
            return false;
        }
    }
}
