using Fernloft.Game.UI;

namespace Fernloft.Content.Windows.Run;

/// <summary>Bundles the promo-code window.</summary>
public sealed class EnterCodeRecipe() : KitWindowRecipe(UIWindowId.EnterCode, MenuPopupRecipes.EnterCode);
