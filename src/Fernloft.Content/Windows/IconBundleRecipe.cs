using Fernloft.Content.Build;
using Fernloft.Engine.Assets;

namespace Fernloft.Content.Windows;

/// <summary>A kit icon on its own: the sprite first (what the game loads), then its texture.</summary>
public sealed class IconBundleRecipe : IBundleRecipe
{
    private readonly string _name;

    public IconBundleRecipe(string name) => _name = name;

    public string AssetPath => IconBundles.Root + _name;

    public void Build(BundleWriter bundle, RecipeContext context)
    {
        var atlas = KitAtlasBuilder.Build(Path.Combine(context.ContentFolder, "ui"), new[] { KitPiece.Icon(_name) });
        bundle.Add("Sprite " + _name, atlas[_name]);
        bundle.Add("Icon atlas", atlas.Texture);
    }
}
