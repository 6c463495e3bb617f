/*
 * Carries the chest count and its change exactly as the sender passed them, with no check that the
 * two agree.
 */
using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

/// <summary>"OnChestsUpdated": the chest count was written.</summary>
public sealed class ChestsUpdatedMessage : Message
{
    public ChestsUpdatedMessage(int inCurrentAmount, int inChange)
    {
        CurrentAmount = inCurrentAmount;
        Change = inChange;
    }

    public int CurrentAmount { get; set; }

    public int Change { get; set; }
}
