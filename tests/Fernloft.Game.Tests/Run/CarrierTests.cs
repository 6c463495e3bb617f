/*
 * Takes the tractor-beam carrier through one whole flight on a run rig: the power-up shows the
 * model, the carrier follows the player, a spawn message turns it to a pet, and losing that pet
 * ends the power-up. The steps share the rig's spawner list and the message manager, so each one
 * depends on the state the step before it left.
 */
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;
using Kind = Fernloft.Game.Track.TovikObject_Powerup.PowerupType;

namespace Fernloft.Game.Tests.Run;

public class CarrierTests
{
    [Fact]
    public void The_carrier_follows_the_player_turns_to_a_new_pet_beams_it_and_ends_the_beam_when_it_is_gone()
    {
        using var rig = new RunRig();
        var spawner = new Entity("Spawner").AddComponent<AISpawner>();
        rig.Game.AISpawner = spawner;
        var model = new Entity("Ufo model");
        var animator = model.AddComponent<Animator>();
        animator.Machine = new StateMachine("AC_Ufo").AddTrigger("ActivateRays").AddTrigger("DeactivateRays");
        var carrier = new Entity("Carrier").AddComponent<UFO>();
        carrier.ufoAnimator = animator;
        carrier.activateBeamDistance = 2f;
        rig.Host.Run();
        Assert.False(model.ActiveSelf);
        rig.Record(VelkEventID.OnTractorBeamDisabled);

        // The 30 s duration outlasts the 10 s chase below, so the early end comes from the lost
        // pet and not from the timer.
        rig.PowerUps.ApplyPowerUp(Kind.TRACTOR_BEAM, PowerUpTests.Row(PowerupDefDefines.TRACTORBEAM, 30f));
        Assert.True(model.ActiveSelf && carrier.Active);
        Assert.Same(rig.Player, carrier.Target);
        rig.Host.Run(10);
        Assert.False(carrier.BeamActive);

        var pet = new Entity("Wild").AddComponent<Runner_AI>();
        pet.Transform.Position = new Vector3(5f, 0f, 20f);
        // The spawn message carries only an id, so the pet has to be in the spawner's list before
        // it is sent.
        spawner.AIPets.Add(pet);
        CoreMessageManager.SendMessage(VelkEventID.OnPetSpawned, new PetMessage("fox_c"));
        Assert.Same(pet, carrier.Target);
        rig.Host.Run(300, 1.0 / 30.0);
        Assert.True(carrier.BeamActive);
        Assert.Empty(rig.Sent);

        // The pet is caught and gone: the carrier leaves and the beam ends before its time.
        spawner.AIPets.Clear();
        Entity.Destroy(pet.Entity);
        rig.Host.Run(2);
        Assert.False(carrier.Active || carrier.BeamActive);
        Assert.NotEmpty(rig.Sent);
        Assert.False(rig.PowerUps.VerifyPowerup(Kind.TRACTOR_BEAM));
        // The model is checked 1.2 s after the carrier went inactive, not together with it.
        rig.Host.Run(12, 0.1);
        Assert.False(model.ActiveSelf);
    }
}
