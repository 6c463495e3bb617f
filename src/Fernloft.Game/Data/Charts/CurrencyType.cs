namespace Fernloft.Game.Data;

/// <summary>The currencies that prices and upgrade costs are paid in. Chart cells hold the numbers.</summary>
public enum CurrencyType
{
    Coins = 0,
    Emeralds = 10,
    Keys = 20,
}
