using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Services;

namespace Fernloft.Game.UI.Shop;

/// <summary>
/// The loading scrim around a store call: it goes up before the call and comes down with the answer. A
/// call the store cannot start takes it down at once, and a call left unanswered takes it down after
/// <see cref="AnswerSeconds"/> of real time, so the screen is never left covered.
/// </summary>
public static class StoreScrim
{
    public const float AnswerSeconds = 30f;

    private static readonly RuntimeSlot<int> _ticketSlot = new();
    private static int _ticket
    {
        get => _ticketSlot.Value;
        set => _ticketSlot.Value = value;
    }

    /// <summary>Whether the store can start buying the product now; when it cannot, no answer will ever come.</summary>
    public static bool CanPurchase(string? productId)
        => IAPManager.instance.OrNull() is { IsInitialized: true } store && store.GetProductWithProductId(productId) is { AvailableToPurchase: true };

    /// <summary>Puts the scrim up and, once it is up, makes the call.</summary>
    public static void Show(Action inCall)
    {
        var ticket = ++_ticket;
        CoreWindowManager.OpenWindow(UIWindowId.LoadingScrim, _ =>
        {
            GCR.instance?.StartRoutine(Watch(ticket));
            inCall();
        });
    }

    /// <summary>Buys a product behind the scrim; a product the store cannot sell now leaves no scrim behind.</summary>
    public static void Purchase(string inProductId) => Show(() =>
    {
        if (!CanPurchase(inProductId))
        {
            Release();
            return;
        }
        IAPManager.instance.OrNull()?.Purchase(inProductId);
    });

    public static void Release()
    {
        _ticket++;
        CoreWindowManager.CloseWindow(UIWindowId.LoadingScrim, true);
    }

    private static IEnumerator Watch(int ticket)
    {
        yield return Wait.RealSeconds(AnswerSeconds);
        if (ticket == _ticket)
        {
            Release();
        }
    }
}
