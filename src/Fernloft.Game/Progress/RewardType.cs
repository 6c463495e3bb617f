namespace Fernloft.Game.Progress;

/// <summary>What a reward row grants.</summary>
public enum RewardType
{
    Lure = 0,
    Pet = 10,
    Vehicle = 20,
    Coins = 30,
    Emeralds = 40,
    Keys = 50,
}
