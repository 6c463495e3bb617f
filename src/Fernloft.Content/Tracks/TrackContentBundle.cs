using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Game.UI;

namespace Fernloft.Content.Tracks;

/// <summary>Ships the track records of every world, made from the grids, at the path of bundle-id row "1825".</summary>
public sealed class TrackContentBundle : IBundleRecipe
{
    public string AssetPath => TrackBundles.ContentPath;

    public void Build(BundleWriter bundle, RecipeContext context)
    {
        BundledComponents.Register();
        bundle.Add("SpawnLists", TrackBundles.Content(context.ContentFolder));
    }
}
