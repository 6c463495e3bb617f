using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Levels;

/// <summary>
/// A level bundle holding one scene with a single empty root, so level loading has a real scene to
/// open. Placeholder: the level issues replace these with the menu track and the daycare.
/// </summary>
public abstract class PlaceholderLevel : IBundleRecipe
{
    protected PlaceholderLevel(string bundleId, string sceneName)
    {
        AssetPath = "Levels/" + bundleId;
        SceneName = sceneName;
    }

    public string AssetPath { get; }

    public string SceneName { get; }

    public void Build(BundleWriter bundle, RecipeContext context) => bundle.AddScene(SceneName, Entity.CreateTemplate(SceneName + "_Root"));
}
