/*
 * Exercises the parts around a running pet: the vehicle it rides, the death effects attached to
 * it, its idle choice, the bone-driven texture offset and the particle mover. Each test starts its
 * own host, builds entities by hand or through TestPet, and then steps frames, sends bus messages
 * or calls the state callbacks directly. Frames are stepped wherever the result appears only after
 * an update, so the order of setup, host run and assertion matters.
 */
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;

namespace Fernloft.Game.Tests.Pets;

public class PetVehicleAndEffectTests
{
    /// <summary>
    /// A null petState marks the case where the vehicle survives the hit. Shields 1 and 0 both end
    /// on the first hit, so a vehicle without a shield still takes one; shield 2 leaves one hit
    /// over.
    /// </summary>
    [Theory]
    [InlineData(1, "Run")]
    [InlineData(0, "Run")]
    [InlineData(2, null)]
    public void Hits_count_down_and_the_last_puts_the_pet_back_running(int shield, string? petState)
    {
        using var host = new HeadlessHost();
        var runner = new Entity("Runner");
        var pet = TestPet.Make();
        // Pet and vehicle start as siblings under the runner, so the later parent checks can tell
        // riding (child of the vehicle) from running (child of the runner again).
        pet.Transform.SetParent(runner.Transform, false);
        var vehicle = TestPet.Vehicle();
        vehicle.Transform.SetParent(runner.Transform, false);
        vehicle.Setup(null, pet, shield);
        host.Run(2);
        Assert.Same(vehicle.Transform, pet.Transform.Parent);
        // The pet's head follows the vehicle's head joint.
        Assert.Equal(new Vector3(0f, 1f, 0f), pet.Transform.Find("Game_Node")!.Position);

        vehicle.TakeDamage();
        host.Run();
        Assert.Equal(petState is null, vehicle.Exists());
        if (petState is not null)
        {
            // Losing the vehicle must undo all that riding changed: the parent, the animation
            // state, the head node's offset and the animator the pet reports as its own.
            Assert.Same(runner.Transform, pet.Transform.Parent);
            Assert.Equal(petState, pet.OwnAnimator!.CurrentStateName);
            Assert.Equal(Vector3.Zero, pet.Transform.Find("Game_Node")!.LocalPosition);
            Assert.Same(pet.OwnAnimator, pet.Animator);
        }
        else
        {
            Assert.Equal(shield - 1, vehicle.RemainingHits);
        }
    }

    [Fact]
    public void A_despawn_while_the_vehicle_idles_leaves_the_pet_idle()
    {
        using var host = new HeadlessHost();
        var pet = TestPet.Make();
        var vehicle = TestPet.Vehicle();
        vehicle.Setup(null, pet, 3);
        host.Run(2);
        // Both animators are put in Idle by hand and no frame runs before the despawn, so the
        // state read afterwards comes from the despawn itself. It must stay Idle here, where the
        // lost ride in the test above ends in Run.
        vehicle.VehicleAnimator!.Play("Idle");
        pet.OwnAnimator!.Play("Idle");
        vehicle.DespawnVehicle();
        Assert.Equal("Idle", pet.OwnAnimator.CurrentStateName);
    }

    [Fact]
    public void Effects_attach_once_and_detach_without_an_unplaced_splat()
    {
        using var host = Core.Boot.MainCore();
        var sounds = new List<(DeathType, bool)>();
        // The sound callback belongs to the type and not to one component, so it outlives this
        // pet. It is replaced by a recorder here and set back to null at the end.
        PetAttachInfo.PlayDeathSfx = (t, w) => sounds.Add((t, w));
        var pet = TestPet.Make();
        var info = pet.Entity.AddComponent<PetAttachInfo>();
        // No node has this name, so the first effect finds no place on the pet and has to stay
        // under the runner, while the second still moves to the pet at the water offset.
        info._cameraSplatParentName = "No_Such_Node";
        info._waterOffset = new Vector3(0f, 0.5f, 0f);
        var runner = new Entity("Runner");
        var fx = new Transform[4];
        for (var i = 0; i < fx.Length; i++)
        {
            var e = new Entity("fx" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            e.Transform.SetParent(runner.Transform, false);
            e.SetActive(false);
            fx[i] = e.Transform;
        }
        info.AttachFX(fx[0], fx[1], fx[2], fx[3]);
        info.AttachFX(fx[0], fx[1], fx[2], fx[3]);
        Assert.Same(runner.Transform, fx[0].Parent);
        Assert.Same(pet.Transform, fx[1].Parent);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), fx[1].LocalPosition);

        // A fall into water sounds only at its moment, once although attached twice.
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDied, new PlayerDeathMessage(DeathType.Fall, 0, true));
        Assert.Empty(sounds);
        CoreMessageManager.SendMessage(PetAttachInfo.FallingSplatEvent, new AnimationEventMessage(0f, 0, "", null));
        Assert.Equal(new[] { (DeathType.Fall, true) }, sounds);
        Assert.True(fx[1].Entity.ActiveSelf);
        Assert.False(fx[2].Entity.ActiveSelf);
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDied, new PlayerDeathMessage(DeathType.Splat, 0, false));
        Assert.Equal((DeathType.Splat, false), sounds[^1]);

        info.DetachFX(runner.Transform);
        // This covers the first effect too, which never left the runner.
        Assert.All(fx, f => Assert.Same(runner.Transform, f.Parent));

        var copy = new Entity("Other").AddComponent<PetAttachInfo>();
        info._cameraSplatOffset = new Vector3(0.5f, -1.25f, 2f);
        copy.SetValuesFromInfoString(info.ToInfoString());
        // The splat parent name and both offsets must survive the trip through the info string.
        // Their components are exact binary fractions, so they can be compared without a
        // tolerance.
        Assert.Equal((info._cameraSplatParentName, info._cameraSplatOffset, info._waterOffset), (copy._cameraSplatParentName, copy._cameraSplatOffset, copy._waterOffset));
        PetAttachInfo.PlayDeathSfx = null;
    }

    [Fact]
    public void The_idle_never_repeats_within_a_stay_and_bone_offsets_clamp()
    {
        using var host = new HeadlessHost();
        var animator = TestPet.Make().OwnAnimator!;
        var idle = new PetIdle_SMB();
        idle.OnStateEnter(animator, new AnimatorStateInfo("Idle", 0f, 2f, true, 1f));
        var last = idle.CurrentIdleType;
        // An update just after each loop starts must already have picked another idle. The later
        // one at half a loop comes before the value is stored for the next round. A blind uniform
        // pick from five values would pass all 40 rounds by luck only about once in 7,500 tries.
        for (var loop = 1; loop <= 40; loop++)
        {
            idle.OnStateUpdate(animator, new AnimatorStateInfo("Idle", loop + 0.1f, 2f, true, 1f));
            Assert.NotEqual(last, idle.CurrentIdleType);
            Assert.InRange(idle.CurrentIdleType, 0, 4);
            Assert.Equal(idle.CurrentIdleType, animator.GetFloat("IdleType"));
            idle.OnStateUpdate(animator, new AnimatorStateInfo("Idle", loop + 0.5f, 2f, true, 1f));
            last = idle.CurrentIdleType;
        }

        var renderer = new Entity("Eyes").AddComponent<Fernloft.Engine.Rendering.MeshRenderer>();
        renderer.SharedMaterial = new Fernloft.Engine.Rendering.Material("Standard");
        var bone = new Entity("Iris");
        var mapping = new UVBoneMapping(renderer, "_MainTex", bone.Transform) { extraOffset = new Vector2(0.5f, 0.5f) };
        mapping.Initialize(false);
        // X is subtracted from the extra offset and Y is added: 0.5 - 0.2 = 0.3 and 0.5 + 0.1 =
        // 0.6. In the second case 0.5 - 0.7 = -0.2 falls below the range and is held at 0.
        foreach (var (at, expected) in new[] { (new Vector3(0.2f, 0.1f, 0f), new Vector2(0.3f, 0.6f)), (new Vector3(0.7f, 0.1f, 0f), new Vector2(0f, 0.6f)) })
        {
            bone.Transform.LocalPosition = at;
            mapping.UpdateUV();
            var got = renderer.SharedMaterial.GetTextureOffset("_MainTex");
            Assert.Equal(expected.X, got.X, 5);
            Assert.Equal(expected.Y, got.Y, 5);
        }
    }

    [Fact]
    public void The_particle_mover_runs_through_the_middle_marker_and_starts_over()
    {
        using var host = new HeadlessHost();
        Transform Marker(float x)
        {
            var e = new Entity("Marker");
            e.Transform.Position = new Vector3(x, 0f, 0f);
            return e.Transform;
        }
        var mover = new Entity("Mover").AddComponent<PetParticleMover>();
        (mover.startMarker, mover.midMarker, mover.endMarker, mover.particle2Move) = (Marker(0f), Marker(2f), Marker(6f), Marker(0f));
        // Values from 1 to 2 cover the stretch from the middle to the end marker, so 1.5 lies
        // halfway between 2 and 6, at 4. From 1.9 one step passes the end, and the value restarts
        // at exactly 0 with no remainder carried over.
        mover.LerpValue = 1.5f;
        host.Run(1, 0.25);
        Assert.Equal(4f, mover.particle2Move.Position.X, 4);
        mover.LerpValue = 1.9f;
        host.Run(1, 0.25);
        Assert.Equal(0f, mover.LerpValue);
    }
}
