using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// The bundle of one window made from the kit: the window's id, which names its template and the path the
/// game asks for, and the recipe that makes it. The build writes it through <see cref="KitBundle"/>, and the
/// layout check makes each window the build finds from the same recipe.
/// </summary>
public abstract class KitWindowRecipe(string windowId, Func<InterfaceKit, Transform, Entity> make) : IBundleRecipe
{
    public string WindowId => windowId;

    public string AssetPath => UIWindowId.TemplatePath(windowId);

    /// <summary>Makes the window's template under <paramref name="parent"/>, as the build does.</summary>
    public Entity MakeWindow(InterfaceKit kit, Transform parent) => make(kit, parent);

    public void Build(BundleWriter bundle, RecipeContext context) => KitBundle.Write(bundle, context, windowId, make);
}
