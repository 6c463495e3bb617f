using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// The interface kit's atlas, sprites and fonts, shipped once: every window bundle borrows them from this
/// bundle, which the game keeps open from the first window it loads until a reset.
/// </summary>
public sealed class KitRecipe : IBundleRecipe
{
    /// <summary>The kit's asset path, which is also the name the window bundles borrow from it by.</summary>
    public const string Path = "UI/Kit";

    public string AssetPath => Path;

    public void Build(BundleWriter bundle, RecipeContext context)
    {
        var kit = InterfaceKit.Load(context.ContentFolder);
        bundle.LendAs(Path);
        Share(kit, (name, asset) => bundle.Add(name, asset));
    }

    /// <summary>Hands each of the kit's assets, atlas first, to <paramref name="take"/> under its name in the kit's bundle.</summary>
    public static void Share(InterfaceKit kit, Action<string, Engine.Scenes.EngineObject> take)
    {
        take("Kit atlas", kit.Atlas.Texture);
        foreach (var (name, sprite) in kit.Atlas.Sprites)
        {
            take("Sprite " + name, sprite);
        }
        var fonts = new HashSet<UiFont>();
        foreach (var style in new[] { kit.Title, kit.Heading, kit.Body, kit.Small, kit.ButtonText, kit.Number })
        {
            if (fonts.Add(style.Font))
            {
                take("Font " + style.Font.Name, style.Font);
            }
        }
    }
}
