namespace Fernloft.Game.Services;

/// <summary>The game's answer to a reported purchase: Complete closes the transaction, Pending keeps it open until confirmed.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
