namespace Fernloft.Game.Pets;

/// <summary>What a pet stat raises.</summary>
public enum PetStatType
{
    LureDropChance = 0,
    CoinMultiplier = 5,
    PowerupDuration = 10,
    PowerupDropChance = 15,
}
