using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Game.Pets;

namespace Fernloft.Content.Pets;

/// <summary>The shared eye material that pets copy and colour.</summary>
public sealed class PetEyeMaterialBundle : IBundleRecipe
{
    public string AssetPath => PetMesh.EyeMaterialPath;

    public void Build(BundleWriter bundle, RecipeContext context) => bundle.Add("Aaa_EyeMat", PetBundles.EyeMaterial());
}
