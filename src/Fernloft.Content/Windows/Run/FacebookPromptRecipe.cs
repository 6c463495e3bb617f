using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Run;

/// <summary>Bundles the social log-in prompt.</summary>
public sealed class FacebookPromptRecipe : IBundleRecipe
{
    public string AssetPath => UIWindowId.TemplatePath(UIWindowId.FacebookPrompt);

    public void Build(BundleWriter bundle, RecipeContext context) => KitBundle.Write(bundle, context, UIWindowId.FacebookPrompt, MenuPopupRecipes.FacebookPrompt);
}
