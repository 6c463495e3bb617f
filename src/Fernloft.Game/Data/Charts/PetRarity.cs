namespace Fernloft.Game.Data;

/// <summary>How rare a pet is, as the pet rarity chart numbers it. Chart cells hold the numbers.</summary>
public enum PetRarity
{
    Standard = 0,
    Special = 1,
    Rare = 2,
    SuperRare = 3,
}
