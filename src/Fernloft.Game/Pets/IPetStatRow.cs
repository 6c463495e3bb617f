using Fernloft.Game.Data;
namespace Fernloft.Game.Pets;

/// <summary>The pet-stat chart row as a stat reads it: its type, level-1 value, the lure or power-up it names and its four upgrade prices.</summary>
public interface IPetStatRow
{
    PetStatType Type { get; }

    float Value { get; }

    string LureRef { get; }

    string PowerupRef { get; }

    /// <summary>The price of going from the level (1 to 4) to the next, and its currency id.</summary>
    (int Cost, int CurrencyType) UpgradeCost(int level);
}
