using Fernloft.Content.Build;

namespace Fernloft.Content.Sounds;

/// <summary>Every clip of the catalogue in both qualities, so the game finds the one its device asks for.</summary>
public sealed class SoundBundles : IBundleRecipeSet
{
    public IEnumerable<IBundleRecipe> Recipes
    {
        get
        {
            foreach (var sound in SoundCatalog.All)
            {
                yield return new ClipBundle(sound, SoundQuality.High);
                yield return new ClipBundle(sound, SoundQuality.Low);
            }
        }
    }
}
