/*
 * Builds the pet and vehicle models the pet tests share, entirely in code. Both get an animator
 * with a state machine from the same builder, so a vehicle's animator accepts every parameter the
 * pet's does. The caller owns the entities and needs a running host before making them.
 */
using Fernloft.Engine.Animation;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Tests.Pets;

/// <summary>A small pet model: an animator with every facade parameter, a head with two springy ears.</summary>
internal static class TestPet
{
    public static readonly string[] Triggers =
    {
        "Run", "Idle", "Saved", "Die", "Die_Fall", "Die_CameraSplat", "Die_Caught", "SideHitLeft", "SideHitRight",
        "Pounce", "PounceCaught", "IntroSequenceA", "IntroSequenceB",
    };

    /// <summary>
    /// Every call returns a new machine, so a pet and its vehicle never share one. No transitions
    /// are defined here.
    /// </summary>
    public static StateMachine Machine()
    {
        var machine = new StateMachine("AC_Test");
        machine.AddFloat("SpeedX").AddFloat("SpeedY").AddFloat("IdleType").AddBool("InAir").AddBool("Sliding").AddBool("Flying");
        foreach (var trigger in Triggers)
        {
            machine.AddTrigger(trigger);
        }
        machine.AddState("Run");
        machine.AddState("Idle");
        machine.AddState("Vehicle_Idle");
        return machine;
    }

    public static PetMesh Make(string name = "dog_test")
    {
        var root = new Entity(name);
        // The root stays inactive while it is put together and is switched on last, when the
        // animator, head and ears are all in place.
        root.SetActive(false);
        var pet = root.AddComponent<PetMesh>();
        pet.OwnAnimator = root.AddComponent<Animator>();
        pet.OwnAnimator.Machine = Machine();
        var game = new Entity("Game_Node");
        game.Transform.SetParent(root.Transform, false);
        var head = new Entity("Head_jnt");
        head.Transform.SetParent(game.Transform, false);
        foreach (var ear in new[] { "Ear_L", "Ear_R" })
        {
            var e = new Entity(ear);
            e.Transform.SetParent(head.Transform, false);
        }
        // Called only after both ears hang under the head joint, so the springs are set up on a
        // finished hierarchy.
        pet.SetupHeadSpringBones();
        root.SetActive(true);
        return pet;
    }

    /// <summary>A vehicle whose animator, on its first child, takes the pet's parameters.</summary>
    public static PetVehicle Vehicle()
    {
        var root = new Entity("Vehicle_Test");
        var body = new Entity("Body");
        body.Transform.SetParent(root.Transform, false);
        body.AddComponent<Animator>().Machine = Machine();
        var head = new Entity("Head_jnt");
        head.Transform.SetParent(body.Transform, false);
        // Raised by one unit so that a test can see the pet's head move from zero to this joint.
        head.Transform.LocalPosition = new System.Numerics.Vector3(0f, 1f, 0f);
        var vehicle = root.AddComponent<PetVehicle>();
        // Comes last, once the body with its animator and the head joint exist below the root.
        vehicle.Reset();
        return vehicle;
    }
}
