/*
 * Joins the recipes of the sound families into one list, built once, which SoundBundles turns into
 * clips and SoundDirectorKit checks its paths against.
 */
namespace Fernloft.Content.Sounds;

/// <summary>Every clip the game plays, by clip path; each is built in both qualities by the content build.</summary>
public static class SoundCatalog
{
    public static IReadOnlyList<SoundRecipe> All { get; } = Build();

    private static List<SoundRecipe> Build()
    {
        var all = new List<SoundRecipe>();
        all.AddRange(MusicSounds.All());
        all.AddRange(AmbienceSounds.All());
        all.AddRange(PowerUpSounds.All());
        all.AddRange(RunnerSounds.All());
        // The order of these recipes matters: SoundDirectorKit fills its coin series in the order
        // it meets them in the list.
        all.AddRange(CoinSounds.All());
        all.AddRange(MaterialSounds.All());
        all.AddRange(VehicleSounds.All());
        all.AddRange(CueSounds.All());
        all.AddRange(InterfaceSounds.All());
        return all;
    }

    /// <summary>
    /// Matches the exact path, case included and without quality suffix; the first match wins.
    /// </summary>
    public static SoundRecipe Find(string path)
    {
        foreach (var recipe in All)
        {
            if (recipe.Path == path)
            {
                return recipe;
            }
        }
        throw new KeyNotFoundException($"no sound recipe '{path}'");
    }
}
