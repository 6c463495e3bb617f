using Fernloft.Content.Build;
using Fernloft.Content.Pets;
using Fernloft.Content.Run.Player;
using Fernloft.Content.Sounds;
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

    /// <summary>
    /// A vehicle's template: the model, its animator, event sender and ground trail on the first child, and
    /// the vehicle component on the root.
    /// </summary>
    public static Entity Template(VehicleLook look)
    {
        PetMesh.RegisterTypes();
        GameTypes.Register(TypeRegistry.Shared);
        var model = VehicleModels.Model(look);
        var root = model.Build();
        var rig = root.Transform.GetChild(0).Entity;
        rig.AddComponent<Animator>().Machine = VehicleMachine.Build(model, look);
        rig.AddComponent<AnimationEventSender>();
        // The rig's clips switch the trail: on while it runs, off in the air, at rest and when it crashes.
        TrailArt.Add(rig, TrailArt.SoftDot("Vehicle trail dot"));
        VehicleCrash.Add(rig);
        var vehicle = root.AddComponent<PetVehicle>();
        vehicle.Reset();
        AddSounds(vehicle);
        return root;
    }

    /// <summary>The vehicle's sound templates, kept switched off under the root; seating a pet copies them under it.</summary>
    private static void AddSounds(PetVehicle vehicle)
    {
        const string Root = "Audio/Sfx/Vehicle/";
        var holder = Entity.Create("Sounds", vehicle.Transform);
        holder.SetActive(false);
        var parent = holder.Transform;
        vehicle._vehicleIdleLoop = SoundDirectorKit.Effect(parent, Root + "IdleLoop", loop: true);
        vehicle._vehicleStart = SoundDirectorKit.Effect(parent, Root + "Start", loop: false);
        vehicle._vehicleRunningLoop = SoundDirectorKit.Effect(parent, Root + "RunningLoop", loop: true);
        vehicle._vehicleLaneChange = SoundDirectorKit.Effect(parent, Root + "LaneChange", loop: false, voices: 2);
        vehicle._vehicleJump = SoundDirectorKit.Effect(parent, Root + "Jump", loop: false, voices: 2);
        vehicle._vehicleCrash = SoundDirectorKit.Effect(parent, Root + "Crash", loop: false, voices: 2);
        vehicle._vehicleSlide = SoundDirectorKit.Effect(parent, Root + "Slide", loop: false, voices: 2);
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
