using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Content.Scenes;

/// <summary>The empty scene loaded alone between levels, so the old level is gone before the new one opens.</summary>
public sealed class LoadingScene : IBundleRecipe
{
    public string AssetPath => "Scenes/loading";

    public void Build(BundleWriter bundle, RecipeContext context) => bundle.AddScene(Reset.LoadingSceneName, Entity.CreateTemplate("Loading_Root"));
}
