/*
 * Adds the interface mixer to its bundle under UISounds, the same mixer name InterfaceSoundKit
 * gives its sound sources.
 */
using Fernloft.Content.Build;
using Fernloft.Engine.Assets;

namespace Fernloft.Content.Sounds;

/// <summary>Ships the interface mixer.</summary>
public sealed class InterfaceMixerBundle : IBundleRecipe
{
    public string AssetPath => GlobalMixers.UiPath;

    public void Build(BundleWriter bundle, RecipeContext context) => bundle.Add("UISounds", GlobalMixers.Interface());
}
