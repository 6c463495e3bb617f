using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Run;

/// <summary>Bundles the promo-code window.</summary>
public sealed class EnterCodeRecipe : IBundleRecipe
{
    public string AssetPath => UIWindowId.TemplatePath(UIWindowId.EnterCode);

    public void Build(BundleWriter bundle, RecipeContext context) => KitBundle.Write(bundle, context, UIWindowId.EnterCode, MenuPopupRecipes.EnterCode);
}
