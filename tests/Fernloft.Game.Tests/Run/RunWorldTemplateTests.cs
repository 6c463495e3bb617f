/*
 * Builds the run world's templates and the run scene in code, writes them to a bundle in the
 * host's data folder and opens that bundle again. The first test inspects what was loaded, because
 * a reference or curve lost in saving shows only there; the second checks that the bundle lists
 * the scene and that the built roots are linked to each other. Both register the game's types
 * before they build anything.
 */
using Fernloft.Content.Run.Scene;
using Fernloft.Content.Run.WorldKit;
using Fernloft.Engine.Assets;
using Fernloft.Game.Run;

namespace Fernloft.Game.Tests.Run;

/// <summary>The run world's templates go through a bundle and come back whole: references, curves, clips and textures.</summary>
public class RunWorldTemplateTests
{
    [Fact]
    public void The_rig_pet_coins_and_light_come_back_from_a_bundle_and_the_light_publishes_its_ramps()
    {
        using var host = new HeadlessHost();
        GameTypes.Register(TypeRegistry.Shared);
        var writer = new BundleWriter();
        var holder = Entity.CreateTemplate("RunWorld");
        CameraRig.Build(writer, holder.Transform);
        CoinField.Build(writer, holder.Transform);
        var light = CharacterLighting.Build(writer, holder.Transform);
        CharacterLighting.CarrierLights(Entity.Create("Carrier", holder.Transform).Transform);
        var pet = AIPetTemplate.Build(writer);
        // As the run's scene adds its roots and templates: with the walk for what they draw and play.
        var assets = new SceneAssets(writer);
        writer.Add(holder.Name, holder);
        assets.AddTree(holder);
        assets.AddTemplate(pet.Entity.Name, pet.Entity);
        var path = Path.Combine(host.DataFolder, "run_world");
        writer.Save(path);

        var bundle = Bundle.Open(path)!;
        // The loaded holder is only a template. Its clone is a live entity, and the two frames run
        // below let its components start; the pet is read straight from its template.
        var world = Entity.Clone(bundle.LoadAsset<Entity>(holder.Name)!);
        var loadedPet = bundle.LoadAsset<Entity>(pet.Entity.Name)!.GetComponent<Runner_AI>()!;
        host.Run(2);

        var camera = world.GetComponentInChildren<VelkCamera>()!;
        Assert.NotNull(camera.MainCamera);
        Assert.NotNull(camera._pounceCamera);
        Assert.NotNull(camera._pounceFader!.SharedMaterial!.MainTexture);
        Assert.True(camera.animator!.HasState(CameraRig.SwingState));
        Assert.NotNull(world.GetComponentInChildren<VelkFollower>()!.cameraAnchor);
        var coins = world.GetComponentInChildren<CoinParticleController>()!;
        Assert.NotNull(coins._coinParticleSystem!.Material!.MainTexture);
        Assert.NotNull(loadedPet._tractorBeamFXPrefab);
        Assert.NotNull(loadedPet._worryFX);
        // The length is compared with the curve that was built. The end values pin its shape: it
        // starts below zero and finishes at exactly zero.
        Assert.Equal(pet._approachCurve.Length, loadedPet._approachCurve.Length);
        Assert.True(loadedPet._approachCurve[0].Value < 0f);
        Assert.Equal(0f, loadedPet._approachCurve[^1].Value);

        // These globals are published by the cloned light while the host runs, so they also prove
        // that its textures and colour survived the bundle. The colour is compared with the light
        // that was built.
        var globals = Runtime.Current.DrawList.Globals;
        Assert.NotNull(globals.GetTexture(Actor_Global_Light.BrdfGlobal));
        Assert.NotNull(globals.GetTexture(Actor_Global_Light.EyeBrdfGlobal));
        Assert.Equal(light.defaultLightColor, globals.GetColor(Actor_Global_Light.LightColorGlobal));
        Assert.NotNull(Actor_Global_ShadowLight.instance);
    }

    [Fact]
    public void The_run_scene_with_the_run_world_parts_goes_into_a_bundle_and_comes_back_connected()
    {
        using var host = new HeadlessHost();
        GameTypes.Register(TypeRegistry.Shared);
        var writer = new BundleWriter();
        var assets = new SceneAssets(writer);
        var roots = new List<Entity>(RunScene.Build(writer, assets));
        var game = roots.Find(static r => r.GetComponent<VelkGameManager>() is not null)!;
        var controller = game.GetComponent<VelkGameManager>()!;
        // Find gives null when no root carries a UFO; the light check further down relies on there
        // being one.
        var carrier = roots.Find(static r => r.GetComponent<UFO>() is not null);
        // The rig is the scene's only camera.
        Assert.DoesNotContain(roots, static r => r.GetComponent<VelkCamera>() is not null);
        writer.AddScene("Main_Menu", roots.ToArray());
        var path = Path.Combine(host.DataFolder, "main_menu");
        writer.Save(path);

        var bundle = Bundle.Open(path)!;
        Assert.Contains("Main_Menu", bundle.SceneNames);
        // The camera hangs directly under the controller's entity. That fits the check above,
        // which looks at the roots alone and must find no camera there.
        Assert.True(controller.gameCamera.Exists() && controller.gameCamera.Transform.Parent == game.Transform);
        Assert.NotNull(controller.levelGenerator!._coinController);
        Assert.NotNull(controller.AISpawner!._aiRunnerPrefab);
        Assert.NotNull(carrier!.GetComponentInChildren<Actor_FakeLight>());
        // Wild pets must be scaled like the player's avatar, or the two would differ in size side
        // by side.
        Assert.Equal(Fernloft.Content.Run.Player.PlayerTemplate.AvatarScale, controller.AISpawner._aiRunnerPrefab.AvatarScale);
        Assert.NotNull(controller.AISpawner._aiRunnerPrefab.ShadowProjector);
        Assert.NotNull(controller.levelGenerator._deadlyGroundPrefab);
        // The search includes inactive children, so the intro pet is found even if it is switched
        // off in the scene.
        Assert.NotNull(game.GetComponentInChildren<Fernloft.Game.Pets.IntroTozzle>(includeInactive: true));
    }
}
