using Fernloft.Content.Run.Scene;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Content.Run.WorldKit;

/// <summary>
/// Puts the run world's parts into the run's scene and connects them: the camera rig under the controller
/// (in place of any camera it had), the coin field under the track root, the wild pet's template on the
/// spawner, the carrier's lights and the character light. Answers the new scene roots.
/// </summary>
public static class RunWorldParts
{
    public static Entity[] AddTo(BundleWriter bundle, SceneAssets assets, VelkGameManager controller, Entity? carrier)
    {
        var game = controller.Entity;
        var rig = CameraRig.Build(bundle, game.Transform);
        controller.gameCamera = rig.Camera;
        // Back at the menu the runner stands still, so its trail stops.
        if (controller.player.OrNull()?.Entity.GetComponent<PlayerTrailFX>() is { } trails)
        {
            rig.MenuShown._triggerEvent.Bind(trails, nameof(PlayerTrailFX.StopTrailFX));
        }
        assets.AddTree(rig.Camera.Entity);
        assets.AddTree(rig.PounceRig);
        assets.AddTree(rig.Follower.Entity);
        if (controller.tileMover is { } mover && controller.levelGenerator is { } generator)
        {
            generator._coinController = CoinField.Build(bundle, mover.Transform);
        }
        if (controller.AISpawner is { } spawner)
        {
            var pet = AIPetTemplate.Build(bundle);
            assets.AddTemplate(pet.Entity.Name, pet.Entity);
            spawner._aiRunnerPrefab = pet;
        }
        if (carrier is not null)
        {
            CharacterLighting.CarrierLights(carrier.Transform);
        }
        var light = CharacterLighting.Build(bundle);
        return [light.Entity];
    }
}
