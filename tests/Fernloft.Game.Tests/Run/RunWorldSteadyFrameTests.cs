/*
 * Guards the run's steady frames against garbage: it loads a RunWorldRig with a camera, a light, a
 * pet and 600 coins, lets it settle, then measures the allocations of 30 more frames.
 */
using System.Numerics;
using Fernloft.Content.Run.WorldKit;
using Fernloft.Engine.Assets;
using Fernloft.Game.Run;
using Fernloft.Testing;
using PowerupType = Fernloft.Game.Track.TovikObject_Powerup.PowerupType;

namespace Fernloft.Game.Tests.Run;

public class RunWorldSteadyFrameTests
{
    [Fact]
    public void Frames_with_hundreds_of_coins_a_running_pet_and_the_following_camera_allocate_nothing()
    {
        using var rig = new RunWorldRig();
        var parts = CameraRig.Build(new BundleWriter(), rig.Game.Transform);
        parts.Camera.SetTarget(rig.Player.Transform);
        parts.Camera.animator!.Enabled = false;
        parts.Camera.introState = VelkCamera.eIntroState.END;
        new Entity("Light").AddComponent<Actor_Global_Light>();
        rig.PowerUp(PowerupType.TRACTOR_BEAM, "1088");
        var pet = rig.Spawner.AIPets[0];
        pet.InitializeWithPetMesh(Fernloft.Game.Tests.Pets.TestPet.Make());
        rig.Host.Run(2);
        rig.PowerUps.RemovePowerUp(PowerupType.TRACTOR_BEAM);
        rig.PowerUp(PowerupType.MAGNET, "1086");
        for (var i = 0; i < 600; i++)
        {
            // Coins cycle through x -1, 0 and 1, from z 30 to 269.6.
            rig.Coins.AddCoin(new Vector3((i % 3) - 1, 1f, 30f + (i * 0.4f)));
        }
        // These frames let first-time allocations happen before the measurement.
        rig.Host.Run(60);
        Assert.True(pet.Running);
        Assert.Equal(0, Allocations.Steady(() => rig.Host.Run(30)));
        // All 600 coins are still active, so the measured frames really carried the full load.
        Assert.Equal(600, rig.Coins.ActiveCoins.Count);
    }
}
