/*
 * Adds the mixer made by GlobalMixers.Master to the bundle at the master path, under the entry
 * name Master.
 */
using Fernloft.Content.Build;
using Fernloft.Engine.Assets;

namespace Fernloft.Content.Sounds;

/// <summary>Ships the master mixer.</summary>
public sealed class MasterMixerBundle : IBundleRecipe
{
    public string AssetPath => GlobalMixers.MasterPath;

    public void Build(BundleWriter bundle, RecipeContext context) => bundle.Add("Master", GlobalMixers.Master());
}
