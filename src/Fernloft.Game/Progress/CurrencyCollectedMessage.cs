using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

/// <summary>
/// Sent under "OnCoinsCollected", "OnEmeraldsCollected" and "OnKeysCollected" when a pickup grants currency.
/// Senders keep one and send it again for every pickup, so listeners must not hold on to it.
/// </summary>
public sealed class CurrencyCollectedMessage : Message
{
    public CurrencyCollectedMessage(int amount) => Amount = amount;

    public int Amount { get; set; }
}
