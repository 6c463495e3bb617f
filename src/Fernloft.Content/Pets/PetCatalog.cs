using Fernloft.Content.Pets.Recipes;
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets;

/// <summary>
/// Every pet of the game, ten per species, with the recipe that builds each species. In each species
/// the first five are standard, then two special, two rare and one super-rare.
/// </summary>
public static partial class PetCatalog
{
    private static readonly SpeciesRecipe[] Recipes =
    {
        new DogRecipe(), new CatRecipe(), new BunnyRecipe(), new PonyRecipe(), new FoxRecipe(),
        new RaccoonRecipe(), new FrogRecipe(), new ReindeerRecipe(), new SnakeRecipe(), new TurtleRecipe(),
    };

    private static readonly Rarity[] RarityBySlot =
    {
        Rarity.Standard, Rarity.Standard, Rarity.Standard, Rarity.Standard, Rarity.Standard,
        Rarity.Special, Rarity.Special, Rarity.Rare, Rarity.Rare, Rarity.SuperRare,
    };

    private static PetVariant[]? _all;

    /// <summary>All hundred pets, species by species in chart order.</summary>
    public static IReadOnlyList<PetVariant> All => _all ??= Make();

    public static SpeciesRecipe Recipe(PetType species) => Recipes[(int)species];

    public static IReadOnlyList<SpeciesRecipe> Species => Recipes;

    public static PetVariant Find(PetType species, string name)
    {
        foreach (var pet in All)
        {
            if (pet.Species == species && string.Equals(pet.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return pet;
            }
        }
        throw new KeyNotFoundException($"No {species} named '{name}'.");
    }

    private static PetVariant[] Make()
    {
        var all = new List<PetVariant>();
        foreach (var (species, rows) in Table())
        {
            for (var i = 0; i < rows.Length; i++)
            {
                var r = rows[i];
                all.Add(new PetVariant(species, r.Name, RarityBySlot[i], PetCoat.Of(r.Main, r.Second, r.Belly, r.Pattern, r.PatternColor, r.Eye), r.Accessory));
            }
        }
        return all.ToArray();
    }

    private readonly record struct Row(string Name, string Main, string Second, string Belly, CoatPattern Pattern, string PatternColor, string Eye, Accessory Accessory = Accessory.None);
}
