/*
 * Pins how PetMesh passes animation calls on to an Animator. A table of operations feeds a theory
 * that checks one trigger per call, and two more tests cover deaths and plain parameters. The
 * riding tests follow the switch to a vehicle's animator, which waits a frame after EnterVehicle
 * and is undone by ExitVechicle at once. The last test ties the head spring bones to both riding
 * and device quality. Frames pass only when a test calls host.Run, so the order of calls and
 * frames matters throughout.
 */
using Fernloft.Engine.Animation;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;

namespace Fernloft.Game.Tests.Pets;

public class PetFacadeTests
{
    // Each trigger operation by name, with the one trigger it should set.
    private static readonly Dictionary<string, (Action<PetMesh> Operation, string Trigger)> Operations = new()
    {
        [nameof(PetMesh.SetAnimatorTriggerSideHitLeft)] = (static p => p.SetAnimatorTriggerSideHitLeft(), "SideHitLeft"),
        [nameof(PetMesh.SetAnimatorTriggerSideHitRight)] = (static p => p.SetAnimatorTriggerSideHitRight(), "SideHitRight"),
        [nameof(PetMesh.SetAnimatorTriggerSaved)] = (static p => p.SetAnimatorTriggerSaved(), "Saved"),
        [nameof(PetMesh.SetAnimatorTriggerRun)] = (static p => p.SetAnimatorTriggerRun(), "Run"),
        [nameof(PetMesh.SetTriggerIdle)] = (static p => p.SetTriggerIdle(), "Idle"),
        [nameof(PetMesh.SetTriggerPounce)] = (static p => p.SetTriggerPounce(), "Pounce"),
        [nameof(PetMesh.SetTriggerPounceCaught)] = (static p => p.SetTriggerPounceCaught(), "PounceCaught"),
        [nameof(PetMesh.SetTriggerIntroSequenceA)] = (static p => p.SetTriggerIntroSequenceA(), "IntroSequenceA"),
        [nameof(PetMesh.SetTriggerIntroSequenceB)] = (static p => p.SetTriggerIntroSequenceB(), "IntroSequenceB"),
    };

    /// <summary>
    /// Only the names go through xunit, so a failing case reads as a method name; the test looks
    /// the delegate up again in the table.
    /// </summary>
    public static TheoryData<string> TriggerOperations => new(Operations.Keys);

    [Theory]
    [MemberData(nameof(TriggerOperations))]
    public void Each_trigger_operation_sets_only_its_trigger(string operation)
    {
        var (operate, trigger) = Operations[operation];
        using var host = new HeadlessHost();
        var pet = TestPet.Make();
        // A quarter speed tells a reset to 1 apart from a speed that was left alone.
        pet.OwnAnimator!.Speed = 0.25f;
        operate(pet);
        // The loop covers the whole trigger list, so an operation that also sets a second trigger
        // fails.
        foreach (var name in TestPet.Triggers)
        {
            Assert.Equal(name == trigger, pet.OwnAnimator.IsTriggerSet(name));
        }
        // The pounce operations first bring the animator back to full speed.
        Assert.Equal(trigger.StartsWith("Pounce", StringComparison.Ordinal) ? 1f : 0.25f, pet.OwnAnimator.Speed);
    }

    [Theory]
    [InlineData(DeathType.Splat, "Die")]
    [InlineData(DeathType.Fall, "Die_Fall")]
    [InlineData(DeathType.CameraSplat, "Die_CameraSplat")]
    [InlineData(DeathType.Caught, "Die_Caught")]
    [InlineData((DeathType)7, null)]
    public void A_death_sets_the_one_trigger_of_its_type(DeathType type, string? trigger)
    {
        using var host = new HeadlessHost();
        var pet = TestPet.Make();
        pet.SetAnimatorTriggerDie(type);
        // For the undefined type 7 the expected trigger is null, which equals no name, so all of
        // them must stay unset.
        foreach (var name in TestPet.Triggers)
        {
            Assert.Equal(name == trigger, pet.OwnAnimator!.IsTriggerSet(name));
        }
    }

    [Fact]
    public void Floats_and_flags_reach_their_parameters()
    {
        using var host = new HeadlessHost();
        var pet = TestPet.Make();
        pet.SetAnimatorFloatSpeedX(-4f);
        pet.SetAnimatorFloatSpeedY(2f);
        pet.SetAnimatorBoolInAir(true);
        pet.SetAnimatorBoolSliding(true);
        pet.SetAnimatorBoolFlying(true);
        var a = pet.OwnAnimator!;
        // The two speeds differ in sign and size, so swapping X and Y would show.
        Assert.Equal((-4f, 2f, true, true, true), (a.GetFloat("SpeedX"), a.GetFloat("SpeedY"), a.GetBool("InAir"), a.GetBool("Sliding"), a.GetBool("Flying")));
    }

    [Fact]
    public void Riding_switches_the_facade_a_frame_later_and_back_on_leaving()
    {
        using var host = new HeadlessHost();
        var pet = TestPet.Make();
        var vehicle = RideAnimator(out var vehicleAnimator);
        host.Run();
        pet.EnterVehicle(vehicleAnimator);
        Assert.Equal("Vehicle_Idle", pet.OwnAnimator!.CurrentStateName);
        // No frame has passed since EnterVehicle, so this trigger still lands on the pet's own
        // animator.
        pet.SetAnimatorTriggerRun();
        Assert.True(pet.OwnAnimator.IsTriggerSet("Run"));
        host.Run();
        Assert.Same(vehicleAnimator, pet.Animator);
        Assert.False(pet.OwnAnimator.Enabled);
        pet.SetAnimatorTriggerSaved();
        Assert.True(vehicleAnimator.IsTriggerSet("Saved"));

        pet.ExitVechicle(true);
        // Leaving needs no frame: the facade and the own animator are back as soon as the call
        // returns.
        Assert.Same(pet.OwnAnimator, pet.Animator);
        Assert.True(pet.OwnAnimator.Enabled);
        Assert.Equal("Run", pet.OwnAnimator.CurrentStateName);
        EngineObject.Destroy(vehicle);
    }

    [Fact]
    public void Leaving_in_the_frame_of_entering_cancels_the_switch()
    {
        using var host = new HeadlessHost();
        var pet = TestPet.Make();
        var vehicle = RideAnimator(out var vehicleAnimator);
        host.Run();
        pet.EnterVehicle(vehicleAnimator);
        pet.ExitVechicle(false);
        EngineObject.Destroy(vehicle);
        // The switch would come one frame after entering, so three frames are enough to show that
        // it was cancelled and that the facade does not end up on the destroyed vehicle.
        host.Run(3);
        Assert.True(pet.OwnAnimator!.Enabled);
        Assert.Same(pet.OwnAnimator, pet.Animator);
        Assert.All(pet._headSpringBones, b => Assert.False(b.Enabled));
        pet.SetTriggerIdle();
        Assert.True(pet.OwnAnimator.IsTriggerSet("Idle"));
    }

    [Fact]
    public void Spring_bones_run_only_while_riding_at_high_quality()
    {
        using var host = Core.Boot.MainCore();
        var settings = new Entity("Settings").AddComponent<Fernloft.Game.Core.GlobalSettingsManager>();
        // The settings object is published as the shared instance; below, its quality is changed
        // first and the message sent second.
        CoreGlobalSettingsManager.coreInstance = settings;
        var pet = TestPet.Make();
        // Assert.All passes on an empty list, so the count is checked before the later checks rely
        // on it.
        Assert.Equal(2, pet._headSpringBones.Count);
        pet.DisableSpringBones();
        RideAnimator(out var vehicleAnimator);
        host.Run();
        Assert.All(pet._headSpringBones, b => Assert.False(b.Enabled));

        pet.EnterVehicle(vehicleAnimator);
        host.Run();
        Assert.All(pet._headSpringBones, b => Assert.True(b.Enabled));

        // Dropping below High while riding saves power; rising again brings them back.
        settings.quality = Fernloft.Game.Data.DeviceQualityLevel.Medium;
        CoreMessageManager.SendMessage(CoreEventID.OnDeviceQualityChanged, new Fernloft.Game.Data.DeviceQualityChangedMessage(settings.quality));
        // No frame runs between the message and this check, so the change has to be handled while
        // the message is being sent.
        Assert.All(pet._headSpringBones, b => Assert.False(b.Enabled));
        settings.quality = Fernloft.Game.Data.DeviceQualityLevel.Highest;
        CoreMessageManager.SendMessage(CoreEventID.OnDeviceQualityChanged, new Fernloft.Game.Data.DeviceQualityChangedMessage(settings.quality));
        Assert.All(pet._headSpringBones, b => Assert.True(b.Enabled));

        pet.ExitVechicle(true);
        Assert.All(pet._headSpringBones, b => Assert.False(b.Enabled));
        // The quality is Highest here but the pet no longer rides, so the message must not switch
        // the bones on.
        CoreMessageManager.SendMessage(CoreEventID.OnDeviceQualityChanged, new Fernloft.Game.Data.DeviceQualityChangedMessage(settings.quality));
        Assert.All(pet._headSpringBones, b => Assert.False(b.Enabled));

        // Entering at Medium leaves them off.
        settings.quality = Fernloft.Game.Data.DeviceQualityLevel.Medium;
        pet.EnterVehicle(vehicleAnimator);
        // One frame makes the switch, as the riding test shows; the second leaves room for bones
        // that would come on late.
        host.Run(2);
        Assert.All(pet._headSpringBones, b => Assert.False(b.Enabled));
    }

    /// <summary>
    /// Builds a vehicle with a state machine from the same helper as the pet's tests, so it answers
    /// to the same trigger names. The entity is returned for callers that destroy it themselves.
    /// </summary>
    private static Entity RideAnimator(out Animator animator)
    {
        var vehicle = new Entity("Ride");
        animator = vehicle.AddComponent<Animator>();
        animator.Machine = TestPet.Machine();
        return vehicle;
    }
}
