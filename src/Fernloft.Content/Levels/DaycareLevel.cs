/*
 * Packs the daycare into its bundle as one scene: Build first registers the game types, then
 * gathers the playroom's entities, a level marker and the music root in a list and adds them under
 * SceneName.
 */
using Fernloft.Content.Build;
using Fernloft.Content.Daycare;
using Fernloft.Engine.Assets;
using Fernloft.Game.Core;

namespace Fernloft.Content.Levels;

/// <summary>The daycare level (level row "330"): the playroom with its three stations.</summary>
public sealed class DaycareLevel : IBundleRecipe
{
    public const string SceneName = "Daycare";

    public string AssetPath => "Levels/daycare";

    public void Build(BundleWriter bundle, RecipeContext context)
    {
        GameTypes.Register(TypeRegistry.Shared);
        var roots = new List<Fernloft.Engine.Scenes.Entity>(DaycareScene.Build(bundle)) { LevelMarker.Build(), Sounds.SceneSounds.DaycareMusic() };
        bundle.AddScene(SceneName, roots.ToArray());
    }
}
