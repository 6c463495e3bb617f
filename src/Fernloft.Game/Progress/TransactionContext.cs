namespace Fernloft.Game.Progress;

/// <summary>Why something was acquired; its member name travels as text, and None sends no acquisition notice.</summary>
public enum TransactionContext
{
    None = 0,
    Purchase = 10,
    Chest = 15,
    Pickup = 20,
    Reward = 25,
    ModGift = 30,
    Bonus = 35,
}
