namespace Fernloft.Game.Data;

/// <summary>What a reward row grants. Chart cells hold the numbers.</summary>
public enum RewardType
{
    Lure = 0,
    Pet = 10,
    Vehicle = 20,
    Coins = 30,
    Emeralds = 40,
    Keys = 50,
}
