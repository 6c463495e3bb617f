namespace Fernloft.Game.Progress;

/// <summary>One side of a log-in conflict, as the player is shown it.</summary>
public readonly record struct AccountData(int coins, int emeralds, int keys, int pets);
