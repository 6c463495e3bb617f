using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Run;

/// <summary>Bundles the social log-in prompt.</summary>
public sealed class FacebookPromptRecipe() : KitWindowRecipe(UIWindowId.FacebookPrompt, MenuPopupRecipes.FacebookPrompt);
