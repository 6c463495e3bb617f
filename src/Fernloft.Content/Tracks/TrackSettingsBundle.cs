using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Game.UI;

namespace Fernloft.Content.Tracks;

/// <summary>Ships the track's global settings at the path of bundle-id row "2091".</summary>
public sealed class TrackSettingsBundle : IBundleRecipe
{
    public string AssetPath => TrackBundles.SettingsPath;

    public void Build(BundleWriter bundle, RecipeContext context)
    {
        BundledComponents.Register();
        bundle.Add("GlobalSettings", TrackBundles.Settings(context.ContentFolder));
    }
}
