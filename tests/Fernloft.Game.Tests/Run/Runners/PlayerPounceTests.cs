using Fernloft.Engine.Input;
using Fernloft.Engine.Physics;
using Fernloft.Game.Run;
using static Fernloft.Game.Core.VelkEventID;

namespace Fernloft.Game.Tests.Run.Runners;

public class PlayerPounceTests
{
    [Fact]
    public void A_tap_pounces_on_a_catchable_pet_in_the_lane_the_runner_holds_still_and_runs_again_after_the_grab()
    {
        using var world = RunWorld.Make().Listen(OnPounceStarted);
        var spawner = new Entity("Spawner").AddComponent<Spawner>();
        world.Game.AISpawner = spawner;
        var pet = new Entity("Pet");
        pet.SetActive(false);
        pet.AddComponent<Body>().UseGravity = false;
        pet.AddComponent<CapsuleCollider>();
        var runner = pet.AddComponent<Runner_AI>();
        pet.Transform.Position = new System.Numerics.Vector3(0f, 0f, 8f);
        pet.SetActive(true);
        spawner.Add(runner);
        // Dressed as a pet, it runs ahead of the runner instead of riding the track past it.
        runner.InitializeWithPetMesh(Fernloft.Game.Tests.Pets.TestPet.Make());
        world.Run(2);

        // Not catchable yet: the tap does nothing.
        world.Press(Key.Space).Run();
        Assert.Empty(world.Heard(OnPounceStarted));

        // Within a second of real time after the tutorial opened, taps are refused too.
        runner.SetInCatchableRange(true);
        world.Game.StartRoutine(world.Player.DisablePounce(1f));
        world.Press(Key.Space).Run();
        Assert.Empty(world.Heard(OnPounceStarted));
        world.Seconds(1.05);

        world.Press(Key.Space).Run();
        Assert.Single(world.Heard(OnPounceStarted));
        Assert.Same(runner, world.Player.PounceTarget);
        Assert.True(world.Player.Pouncing);
        Assert.False(world.Player.Running);
        world.Press(Key.Left).Run(3);
        Assert.Equal(1, world.Player.TargetLaneIndex);

        world.Game.DoEndPounce(runner);
        world.Seconds(0.2);
        Assert.True(world.Player.Pouncing);
        world.Seconds(0.1);
        Assert.False(world.Player.Pouncing);
        Assert.True(world.Player.Running);
    }

    /// <summary>A spawner whose pets the test places itself.</summary>
    internal sealed class Spawner : AISpawner
    {
        public void Add(Runner_AI pet) => AIPets.Add(pet);
    }
}
