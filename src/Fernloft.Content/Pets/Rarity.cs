namespace Fernloft.Content.Pets;

/// <summary>How rare a pet is; rarer pets wear more: a keepsake, then horns, then wings and sparkle.</summary>
public enum Rarity
{
    Standard = 0,
    Special = 1,
    Rare = 2,
    SuperRare = 3,
}
