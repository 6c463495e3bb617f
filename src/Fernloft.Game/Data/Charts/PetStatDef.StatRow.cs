using Fernloft.Game.Pets;

namespace Fernloft.Game.Data;

/// <summary>The row as a pet's stat reads it.</summary>
public sealed partial class PetStatDef : IPetStatRow
{
    PetStatType IPetStatRow.Type => PetStatType;

    string IPetStatRow.LureRef => LureDefID;

    string IPetStatRow.PowerupRef => PowerupDefID;

    /// <summary>The price of going from the level (1 to 4) to the next; none past the last.</summary>
    public (int Cost, int CurrencyType) UpgradeCost(int level) => level switch
    {
        1 => (Level1Cost, (int)Level1CostType),
        2 => (Level2Cost, (int)Level2CostType),
        3 => (Level3Cost, (int)Level3CostType),
        4 => (Level4Cost, (int)Level4CostType),
        _ => (0, (int)CurrencyType.Coins),
    };
}
