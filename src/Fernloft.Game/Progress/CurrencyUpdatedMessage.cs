using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

/// <summary>A balance was written: the stored balance and the requested change (before clamping).</summary>
public sealed class CurrencyUpdatedMessage : Message
{
    public CurrencyUpdatedMessage(int inCurrentAmount, int inChange)
    {
        CurrentAmount = inCurrentAmount;
        Change = inChange;
    }

    public int CurrentAmount { get; set; }

    public int Change { get; set; }
}
