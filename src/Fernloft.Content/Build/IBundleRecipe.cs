using Fernloft.Engine.Assets;

namespace Fernloft.Content.Build;

/// <summary>
/// Makes one bundle. Every non-abstract class of the content build that implements this and has a
/// public parameterless constructor is found and built, so a recipe folder only adds classes. The
/// asset path is how the game asks for the bundle ("Levels/main_menu", "UI/Windows/UI_Window_Main").
/// </summary>
public interface IBundleRecipe
{
    string AssetPath { get; }

    /// <summary>Adds the bundle's assets and scenes; the first asset is what the game loads from it.</summary>
    void Build(BundleWriter bundle, RecipeContext context);
}
