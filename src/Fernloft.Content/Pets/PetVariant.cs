using Fernloft.Game.Data;

namespace Fernloft.Content.Pets;

/// <summary>One pet: its species, name, rarity, coat and keepsake. <see cref="ModelName"/> names its model root.</summary>
public sealed record PetVariant(PetType Species, string Name, Rarity Rarity, PetCoat Coat, Accessory Accessory)
{
    /// <summary>"dog_sparky": the species prefix lets the game pick the head's shape by name.</summary>
    public string ModelName => Species.ToString().ToLowerInvariant() + "_" + Name.ToLowerInvariant();

    /// <summary>Folder of the pet's bundle, "Dog_Sparky".</summary>
    public string BundleId => Species + "_" + Name;
}
