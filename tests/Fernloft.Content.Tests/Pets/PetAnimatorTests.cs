/*
 * Checks that pet animators work as the game drives them, first on live clones and then on a pet
 * that has gone through a bundle. The theory takes each species, sets every trigger in
 * PetAnimatorBuilder.TriggerStates and then the flags and vertical speed, running host frames
 * after each change so that the state machine can react. The fact builds one super rare pet with
 * the recipe found by FindRecipe, saves and reopens it, and inspects the loaded parts and clip
 * events. PlaysClips decides whether a state has anything to play.
 */
using Fernloft.Content.Build;
using Fernloft.Content.Pets;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;

namespace Fernloft.Content.Tests.Pets;

public class PetAnimatorTests
{
    public static TheoryData<PetType> AllSpecies()
    {
        var data = new TheoryData<PetType>();
        foreach (var species in Enum.GetValues<PetType>())
        {
            data.Add(species);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void Every_trigger_of_the_facade_brings_a_live_pet_to_a_state_playing_a_clip(PetType species)
    {
        using var host = new HeadlessHost();
        // Relies on the catalogue holding ten pets per species in enum order, so species value 3
        // starts at index 30. The template is cloned because the test needs a live pet, not the
        // shared template.
        var pet = Entity.Clone(PetBundles.Template(PetCatalog.Find(species, PetCatalog.All[(int)species * 10].Name))).GetComponent<PetMesh>()!;
        var machine = pet.OwnAnimator!.Machine!;
        Assert.Equal("AC_" + species, machine.Name);
        foreach (var (name, kind) in new[] { ("SpeedX", ParameterKind.Float), ("SpeedY", ParameterKind.Float), ("IdleType", ParameterKind.Float), ("InAir", ParameterKind.Bool), ("Sliding", ParameterKind.Bool), ("Flying", ParameterKind.Bool) })
        {
            // Looked up by name and compared by kind, since setting a parameter of the wrong kind
            // would not drive the machine.
            Assert.Equal(kind, machine.Parameters[machine.IndexOf(name)].Kind);
        }
        foreach (var state in new[] { "Run", "Idle", "Vehicle_Idle" })
        {
            Assert.True(PlaysClips(machine.FindState(state)!), state);
        }
        host.Run(2, 0.1);
        foreach (var (trigger, target) in PetAnimatorBuilder.TriggerStates)
        {
            Assert.Equal(ParameterKind.Trigger, machine.Parameters[machine.IndexOf(trigger)].Kind);
            // Returns to one neutral state before each trigger, so the result doesn't depend on
            // where the previous trigger led.
            pet.OwnAnimator.Play("Vehicle_Idle");
            pet.OwnAnimator.SetTrigger(trigger);
            host.Run(1, 0.02);
            // After a single short frame the machine may still be blending, in which case the
            // target is the next state and not yet the current one.
            Assert.Equal(target, pet.OwnAnimator.IsInTransition ? pet.OwnAnimator.NextStateInfo.Name : pet.OwnAnimator.CurrentStateName);
            Assert.True(PlaysClips(machine.FindState(target)!), target);
        }

        // Flags and vertical speed move the run to the air, slide and flight states and back.
        foreach (var (flag, state) in new[] { ("Sliding", "Slide"), ("Flying", "Fly") })
        {
            pet.OwnAnimator.Play("Run");
            pet.OwnAnimator.SetBool(flag, true);
            // Enough frames for the blend to finish, since only the current state is read here,
            // without the allowance for transitions made above.
            host.Run(20, 0.4);
            Assert.Equal(state, pet.OwnAnimator.CurrentStateName);
            pet.OwnAnimator.SetBool(flag, false);
            host.Run(20, 0.4);
            Assert.Equal("Run", pet.OwnAnimator.CurrentStateName);
        }
        pet.OwnAnimator.Play("Run");
        // Speed and flag are set with no frame between them, so the machine sees both at once and
        // picks the jump.
        pet.SetAnimatorFloatSpeedY(3f);
        pet.SetAnimatorBoolInAir(true);
        host.Run(10, 0.2);
        Assert.Equal("Jump", pet.OwnAnimator.CurrentStateName);
        // InAir stays set; the change of sign in the vertical speed alone has to turn the jump
        // into a fall.
        pet.SetAnimatorFloatSpeedY(-3f);
        host.Run(10, 0.2);
        Assert.Equal("Fall", pet.OwnAnimator.CurrentStateName);
    }

    [Fact]
    public void A_shipped_pet_loads_with_its_facade_springs_effect_places_and_death_events()
    {
        var folder = Directory.CreateTempSubdirectory("pets").FullName;
        try
        {
            using var host = new HeadlessHost();
            // The wing checks below need a super rare pet, so the rarity is asserted first;
            // reordering the catalogue then fails here with a clear cause.
            var pet = PetCatalog.All[29];
            Assert.Equal(Rarity.SuperRare, pet.Rarity);
            var recipe = FindRecipe("Pets/" + pet.BundleId + "/Prefab");
            var writer = new BundleWriter();
            recipe.Build(writer, new RecipeContext(folder, Platform.Unknown));
            var path = Path.Combine(folder, "pet.bundle");
            writer.Save(path);
            var bundle = Bundle.Open(path)!;
            var template = bundle.LoadAsset<Entity>(bundle.AllAssetNames[0])!;
            var model = Entity.Clone(template).GetComponent<PetMesh>()!;
            Assert.Equal(pet.ModelName, model.Entity.Name);
            Assert.NotNull(model._eyeRenderer);
            Assert.Equal(pet.Coat.Eye, model.IrisColorOne);
            Assert.Equal(2, model._headSpringBones.Count);
            Assert.Equal(2, model._wingSpringBones.Count);
            Assert.NotNull(model._headSpringCollider);
            // The attach point must be a node of its own and not the pet's root.
            Assert.NotSame(model.Transform, model.AttachPoint);
            Assert.NotNull(model.Transform.FindChildByName(model.Entity.GetComponent<PetAttachInfo>()!._cameraSplatParentName));

            var events = new Dictionary<string, string>();
            foreach (var state in model.OwnAnimator!.Machine!.States)
            {
                // States without a clip of their own, such as blend trees, add nothing.
                foreach (var clipEvent in state.Clip?.Events ?? [])
                {
                    Assert.Equal(nameof(AnimationEventSender.SendEvent), clipEvent.MethodName);
                    events[state.Name] = ((AnimationEventData)clipEvent.ObjectArgument!).AnimationEventID;
                }
            }
            // The whole map is compared, so an event on any further state fails as much as a
            // missing one.
            Assert.Equal(
                new Dictionary<string, string> { ["Die_Fall"] = "OnAnim_FallingSplat", ["Die_CameraSplat"] = "OnAnim_CameraSplat", ["Intro_B"] = "OnAnim_Startled" },
                events);
            bundle.Unload(true);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static bool PlaysClips(AnimatorState state)
    {
        if (state.BlendTree is { } tree)
        {
            // The count is checked first because TrueForAll is true for an empty list, and a tree
            // without children plays nothing.
            return tree.Children.Count > 0 && tree.Children.TrueForAll(c => c.Clip is { Curves.Count: > 0 });
        }
        return state.Clip is { Curves.Count: > 0 };
    }

    private static IBundleRecipe FindRecipe(string path)
    {
        foreach (var recipe in BundleRecipes.Discover(typeof(PetBundles).Assembly))
        {
            if (recipe.AssetPath == path)
            {
                return recipe;
            }
        }
        // Throws with the path instead of returning null, so a renamed recipe is named in the
        // failure.
        throw new KeyNotFoundException(path);
    }
}
