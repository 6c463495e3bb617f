using Fernloft.Content.Build;
using Fernloft.Content.Run.Scene;
using Fernloft.Engine.Assets;
using Fernloft.Game.Core;

namespace Fernloft.Content.Levels;

/// <summary>The level the game opens after start-up (level row "54"): the menu scene with the whole run in it.</summary>
public sealed class MainMenuLevel : IBundleRecipe
{
    public const string SceneName = "Main_Menu";

    public string AssetPath => "Levels/main_menu";

    public void Build(BundleWriter bundle, RecipeContext context)
    {
        GameTypes.Register(TypeRegistry.Shared);
        var roots = new List<Fernloft.Engine.Scenes.Entity>(RunScene.Build(bundle, new SceneAssets(bundle)));
        roots.AddRange(Windows.Debug.DebugOverlayScene.Roots(bundle, context));
        roots.Add(LevelMarker.Build());
        bundle.AddScene(SceneName, roots.ToArray());
    }
}
