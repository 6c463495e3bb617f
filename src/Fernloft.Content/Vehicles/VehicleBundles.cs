using Fernloft.Content.Build;
using Fernloft.Content.Pets;
using Fernloft.Content.Tozzle;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;

namespace Fernloft.Content.Vehicles;

/// <summary>The vehicles' bundles: each model as "Vehicles/&lt;bundle&gt;" and its icon as "Vehicles/Icons/&lt;bundle&gt;".</summary>
public sealed class VehicleBundles : IBundleRecipeSet
{
    public const string IconPrefix = "Vehicles/Icons/";

    public IEnumerable<IBundleRecipe> Recipes
    {
        get
        {
            foreach (var look in VehicleModels.All)
            {
                yield return new ModelRecipe(look);
                yield return new TozzleBundles.IconRecipe(IconPrefix + look.BundleId, () => VehicleModels.Model(look).Build());
            }
        }
    }

    /// <summary>A vehicle's template: the model, its animator and event sender on the first child, and the vehicle component on the root.</summary>
    public static Entity Template(VehicleLook look)
    {
        PetMesh.RegisterTypes();
        var model = VehicleModels.Model(look);
        var root = model.Build();
        var rig = root.Transform.GetChild(0).Entity;
        rig.AddComponent<Animator>().Machine = VehicleMachine.Build(model, look);
        rig.AddComponent<AnimationEventSender>();
        root.AddComponent<PetVehicle>().Reset();
        return root;
    }

    private sealed class ModelRecipe(VehicleLook look) : IBundleRecipe
    {
        public string AssetPath => "Vehicles/" + look.BundleId;

        public void Build(BundleWriter bundle, RecipeContext context)
        {
            // Preparing the template adds components, which asks for a running engine.
            using var host = new Engine.Platform.HeadlessHost();
            PetBundleAssets.AddTemplate(bundle, "Prefab", Template(look));
        }
    }
}
