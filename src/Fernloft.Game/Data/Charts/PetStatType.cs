namespace Fernloft.Game.Data;

/// <summary>What an upgradable pet stat improves. Chart cells hold the numbers.</summary>
public enum PetStatType
{
    LureDropChance = 0,
    CoinMultiplier = 5,
    PowerupDuration = 10,
    PowerupDropChance = 15,
}
