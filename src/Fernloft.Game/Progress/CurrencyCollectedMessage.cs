using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

/// <summary>"OnCoinsCollected", "OnEmeraldsCollected", "OnKeysCollected": currency picked up on the track; senders reuse one object.</summary>
public sealed class CurrencyCollectedMessage : Message
{
    public CurrencyCollectedMessage(int amount)
    {
        Amount = amount;
    }

    public int Amount { get; set; }
}
