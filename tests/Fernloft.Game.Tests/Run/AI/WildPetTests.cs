/*
 * Checks how wild pets are prepared, spawned, steered, caught and brought back. One test calls
 * AISpawner.PreparePaths directly on hand-made lists; the others build their own RunWorldRig, take
 * a Runner_AI from its spawner and drive it with core messages and frames run by the host. Several
 * message effects are asserted before a frame runs, while destroyed pets are checked after one, so
 * the place of each Run call is part of what is tested. Step and Names reduce instructions to
 * values that compare by content.
 */
using Fernloft.Game.Pets;
using Fernloft.Game.Run;
using Fernloft.Game.Track;
using PowerupType = Fernloft.Game.Track.TovikObject_Powerup.PowerupType;

namespace Fernloft.Game.Tests.Run.AI;

/// <summary>The wild-pet spawner and the pets it makes, over the shipped charts and the pet template.</summary>
public class WildPetTests
{
    [Fact]
    public void Prepared_paths_drop_single_steps_and_mirror_lanes_and_turns()
    {
        // Lanes 1, 3 and 5 in a list come out as indices 0, 1 and 2, and each distance is added to
        // the base of 100: step a, at 10 in lane 1, becomes lane 0 at 110. The middle path has a
        // single step and is dropped, so plain[1] is the path that starts with c.
        var paths = new List<List<AIInstruction>>
        {
            new() { new("a", 10, 10, 1, AIAction.RIGHT), new("b", 20, 20, 3, AIAction.JUMP) },
            new() { new("lone", 5, 5, 5, AIAction.LEFT) },
            new() { new("c", 0, 0, 5, AIAction.LEFT), new("d", 15, 15, 5, AIAction.SLIDE) },
        };
        var plain = AISpawner.PreparePaths(paths, 100, false);
        // Mirroring turns lane index i into 2 - i and swaps LEFT with RIGHT, while JUMP and the
        // distances stay. Step a changes from lane 0 RIGHT to lane 2 LEFT, and step b keeps the
        // middle lane.
        var mirrored = AISpawner.PreparePaths(paths, 100, true);
        Assert.Equal(2, plain.Count);
        Assert.Equal((0, AIAction.RIGHT, 110), Step(plain[0][0]));
        Assert.Equal((2, AIAction.LEFT, 100), Step(plain[1][0]));
        Assert.Equal((2, AIAction.LEFT, 110), Step(mirrored[0][0]));
        Assert.Equal((1, AIAction.JUMP, 120), Step(mirrored[0][1]));
        Assert.Equal((0, AIAction.RIGHT, 100), Step(mirrored[1][0]));
        // The spawn list's own data is left as it was.
        Assert.Equal(1, paths[0][0].instructionLane);
        Assert.Equal(3, paths.Count);
    }

    [Fact]
    public void A_pet_waits_runs_falls_back_into_range_and_once_caught_never_runs_again()
    {
        using var rig = new RunWorldRig();
        var entered = 0;
        CoreMessageManager.AddListener<PetEnterRangeMessage>(VelkEventID.OnPetEnterRange, _ => entered++, "", rig);
        // Starting the power-up is what brings the pet here; the test itself requests no spawn.
        rig.PowerUp(PowerupType.TRACTOR_BEAM, "1088");
        var pet = Assert.Single(rig.Spawner.AIPets);
        pet.InitializeWithPetMesh(Fernloft.Game.Tests.Pets.TestPet.Make());
        Assert.Equal(200f, pet.Transform.Position.Z, 1);
        Assert.Equal(5f, pet.MatchPlayerSpeedDistance);
        rig.Host.Run(3);
        // Pulled from its start, the pet runs at once, far beyond its start distance.
        Assert.True(pet.IsBeingPulled);
        Assert.True(pet.Running);
        rig.PowerUps.RemovePowerUp(PowerupType.TRACTOR_BEAM);
        Assert.False(pet.IsBeingPulled);
        // With the pull gone, the pet has to drop back from far ahead, which takes no fixed number
        // of frames. The wait is bounded at 3000, and the assertion after it fails if the pet is
        // still out of range by then.
        rig.Host.RunUntil(() => pet.InCatchableRange, 3000);
        Assert.True(pet.InCatchableRange);
        Assert.Equal(1, entered);
        // The further 600 frames show that the pet settles around its hold distance of 5 and does
        // not drift out of range again.
        rig.Host.Run(600);
        Assert.InRange(pet.Transform.Position.Z, 4f, 6.5f);
        Assert.True(pet.InCatchableRange);

        CoreMessageManager.SendMessage(VelkEventID.OnPounceStarted, new PounceStartedMessage(pet));
        Assert.True(pet.Caught);
        Assert.False(pet.Running);
        rig.Mover.StartMoving();
        // The pet is destroyed at some frame of this loop, so Exists is checked before Running is
        // read. The flag gathers over the frames because a single check at the end would miss a
        // short restart.
        var ranAgain = false;
        for (var i = 0; i < 200 && pet.Exists(); i++)
        {
            rig.Host.Run();
            ranAgain |= pet.Exists() && pet.Running;
        }
        Assert.False(ranAgain);
        Assert.False(pet.Exists());
    }

    [Fact]
    public void Paths_lose_near_steps_snap_an_idle_pet_and_bridge_lanes_for_a_busy_one()
    {
        using var rig = new RunWorldRig();
        rig.Spawner.ForceSpawnPet(false);
        var pet = Assert.Single(rig.Spawner.AIPets);
        rig.Host.Run();
        // Step distances are whole numbers, so the pet's distance is cut to an int once and the
        // steps below are placed relative to it.
        var z = (int)pet.PetDistance;
        var first = new List<AIInstruction> { new("near", z + 3, 0, 2, AIAction.NONE), new("far", z + 10, 0, 2, AIAction.JUMP), new("farther", z + 20, 0, 2, AIAction.SLIDE) };
        pet.AddNextPath(first);
        // The step within 5 units is gone; the idle pet stands in the path's lane at once.
        Assert.Equal(new[] { "far", "farther" }, Names(pet));
        Assert.Equal(5f, pet.Transform.Position.X);
        Assert.Equal(2, pet.CurrentLaneIndex);
        // The queue ends in lane 2 and this path begins in lane 0, so two LEFT steps are put
        // between them. The queue then reads far at z + 10, farther at z + 20, LEFT at z + 20,
        // LEFT at z + 25 and next at z + 30.
        pet.AddNextPath(new List<AIInstruction> { new("next", z + 30, 0, 0, AIAction.JUMP) });
        var steps = new List<AIInstruction>(pet.QueuedSteps);
        Assert.Equal(5, steps.Count);
        Assert.Equal((AIAction.LEFT, z + 20), (steps[2].instructionAction, steps[2].instructionDistance));
        Assert.Equal((AIAction.LEFT, z + 25), (steps[3].instructionAction, steps[3].instructionDistance));
        Assert.Equal("next", steps[4].instructionName);
        // A path whose steps all lie too near adds nothing.
        pet.AddNextPath(new List<AIInstruction> { new("late", z + 1, 0, 1, AIAction.JUMP) });
        Assert.Equal(5, pet.QueuedSteps.Count);
    }

    [Fact]
    public void Hold_distances_renumber_on_a_catch_and_a_pet_that_removed_itself_stops_counting()
    {
        using var rig = new RunWorldRig();
        // With false, a spawn is refused while another pet is active, so two calls leave one pet;
        // true adds a second beside it.
        rig.Spawner.ForceSpawnPet(false);
        rig.Spawner.ForceSpawnPet(false);
        Assert.Single(rig.Spawner.AIPets);
        rig.Spawner.ForceSpawnPet(true);
        var first = rig.Spawner.AIPets[0];
        var second = rig.Spawner.AIPets[1];
        Assert.Equal((5f, 8f), (first.MatchPlayerSpeedDistance, second.MatchPlayerSpeedDistance));
        rig.Host.Run();
        // The catch takes the first pet off the list at once, and the one left moves up from a
        // hold distance of 8 to the front one of 5.
        CoreMessageManager.SendMessage(VelkEventID.OnPetCaught, new PetCaughtMessage(first, true, null));
        Assert.Same(second, Assert.Single(rig.Spawner.AIPets));
        Assert.Equal(5f, second.MatchPlayerSpeedDistance);

        // A pet gone by its own rules no longer blocks the next spawn.
        EngineObject.Destroy(second.Entity);
        rig.Host.Run();
        Assert.False(rig.Spawner.HasActiveAIPets);
        Assert.Null(rig.Spawner.NextPet);
        rig.Spawner.ForceSpawnPet(false);
        Assert.Single(rig.Spawner.AIPets);
    }

    [Fact]
    public void The_pet_running_at_a_death_comes_back_where_it_was_after_a_continue()
    {
        using var rig = new RunWorldRig();
        var spawned = 0;
        CoreMessageManager.AddListener<PetMessage>(VelkEventID.OnPetSpawned, _ => spawned++, "", rig);
        rig.Spawner.ForceSpawnPet(false);
        var pet = rig.Spawner.AIPets[0];
        var def = pet.PetDef;
        Assert.NotNull(def);
        rig.Host.Run();
        // The place is read before the death, because the pet object itself is gone after the
        // continue and the returning one must stand at this same z.
        var z = pet.Transform.Position.Z;
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDied, new PlayerDeathMessage(DeathType.Splat, 0, false));
        Assert.Empty(rig.Spawner.AIPets);
        Assert.True(pet.Escaping);
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerSaved, new PlayerSavedMessage(SaveType.Emeralds));
        rig.Host.Run();
        Assert.False(pet.Exists());

        // A list that begins close by but ends exactly at the pet's place brings it back, once, silently.
        rig.Spawner.RequestSpawnAIPet(z - 60f, 50f);
        Assert.Empty(rig.Spawner.AIPets);
        // The request before covers z - 60 to z - 10 and falls short of the pet's place; this one
        // covers z - 60 to z and reaches it.
        rig.Spawner.RequestSpawnAIPet(z - 60f, 60f);
        var back = Assert.Single(rig.Spawner.AIPets);
        Assert.Same(def, back.PetDef);
        Assert.Equal(z, back.Transform.Position.Z);
        Assert.Equal(1, spawned);
        rig.Spawner.RequestSpawnAIPet(z - 60f, 60f);
        Assert.Single(rig.Spawner.AIPets);
    }

    /// <summary>
    /// Packs lane, action and distance into a tuple, so one assertion compares all three by value.
    /// </summary>
    private static (int, AIAction, int) Step(AIInstruction s) => (s.instructionLane, s.instructionAction, s.instructionDistance);

    /// <summary>
    /// Reads the queue from front to back, so comparing the array also checks the order of the
    /// steps.
    /// </summary>
    private static string[] Names(Runner_AI pet)
    {
        var names = new List<string>();
        foreach (var step in pet.QueuedSteps)
        {
            names.Add(step.instructionName);
        }
        return names.ToArray();
    }
}
