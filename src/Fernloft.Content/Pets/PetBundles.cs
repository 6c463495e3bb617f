using Fernloft.Content.Build;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;

namespace Fernloft.Content.Pets;

/// <summary>
/// The pets' bundles: each pet's model template as "Pets/&lt;bundle&gt;/Prefab" and its icon as
/// "Pets/&lt;bundle&gt;/Icon", each species' state
/// machine as "Pets/Aaa_Animations/AC_&lt;Species&gt;", and the shared eye material "Pets/Aaa_EyeMat".
/// </summary>
public sealed class PetBundles : IBundleRecipeSet
{
    public IEnumerable<IBundleRecipe> Recipes
    {
        get
        {
            foreach (var recipe in PetCatalog.Species)
            {
                yield return new AnimationsBundle(recipe.Species);
            }
            foreach (var pet in PetCatalog.All)
            {
                yield return new ModelBundle(pet);
                yield return new IconRecipe(pet);
            }
        }
    }

    /// <summary>The eye material every pet copies and colours: iris in three tones and the lid.</summary>
    public static Material EyeMaterial()
    {
        var material = new Material(ShaderCatalog.Toon, "Aaa_EyeMat");
        material.SetColor("_RedColor", Color.White);
        material.SetColor("_GreenColor", Color.White);
        material.SetColor("_BlueColor", Color.White);
        material.SetColor("_RedColorEyelid", Color.White);
        return material;
    }

    /// <summary>A species' state machine over its own clips.</summary>
    public static StateMachine Machine(PetType species)
    {
        if (!Machines.TryGetValue(species, out var machine))
        {
            machine = PetAnimatorBuilder.Build(species, PetClips.For(PetCatalog.Recipe(species)));
            Machines[species] = machine;
        }
        return machine;
    }

    // One machine per species serves all its pets' bundles, each writing its own copy.
    private static readonly Dictionary<PetType, StateMachine> Machines = new();

    /// <summary>A pet's ready template: model, animator, facade, eyes, springs, effect places and a super-rare's glint.</summary>
    public static Entity Template(PetVariant pet)
    {
        PetMesh.RegisterTypes();
        var root = PetCatalog.Recipe(pet.Species).Build(pet);
        var animator = root.AddComponent<Animator>();
        animator.Machine = Machine(pet.Species);
        var model = root.AddComponent<PetMesh>();
        model.OwnAnimator = animator;
        model._attachPoint = root.Transform.FindChildByName(PetRig.AttachPoint);
        var eyeMaterial = EyeMaterial();
        var iris = root.Transform.FindChildByName(PetRig.IrisLeft)?.Entity.GetComponent<MeshRenderer>();
        foreach (var part in new[] { PetRig.IrisLeft, PetRig.IrisRight })
        {
            if (root.Transform.FindChildByName(part)?.Entity.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.SharedMaterial = eyeMaterial;
            }
        }
        model._eyeRenderer = iris;
        var eye = pet.Coat.Eye;
        model._irisColorOne = eye;
        model._irisColorTwo = PetParts.Lighter(eye, 0.35f);
        model._irisColorThree = Color.Black;
        model._eyelidColor = pet.Coat.Main;
        model.SetupHeadSpringBones();
        model.SetupWingSpringBones();
        var attach = root.AddComponent<PetAttachInfo>();
        attach._cameraSplatParentName = PetRig.SplatPoint;
        attach._startledOffset = new System.Numerics.Vector3(0f, PetCatalog.Recipe(pet.Species).Plan.BodyHeight * 2.2f, 0f);
        if (pet.Rarity == Rarity.SuperRare)
        {
            PetGlint.Add(root, PetCatalog.Recipe(pet.Species).Plan.BodyHeight);
        }
        return root;
    }

    private sealed class AnimationsBundle(PetType species) : IBundleRecipe
    {
        public string AssetPath => PetMesh.AnimationsPathPrefix + species;

        public void Build(BundleWriter bundle, RecipeContext context)
        {
            PetMesh.RegisterTypes();
            PetBundleAssets.AddMachine(bundle, Machine(species), new HashSet<EngineObject>(ReferenceEqualityComparer.Instance));
        }
    }

    private sealed class IconRecipe(PetVariant pet) : IBundleRecipe
    {
        public string AssetPath => "Pets/" + pet.BundleId + "/Icon";

        public void Build(BundleWriter bundle, RecipeContext context)
            => IconBundle.Write(bundle, AssetPath, () => PetCatalog.Recipe(pet.Species).Build(pet));
    }

    private sealed class ModelBundle(PetVariant pet) : IBundleRecipe
    {
        public string AssetPath => "Pets/" + pet.BundleId + "/Prefab";

        public void Build(BundleWriter bundle, RecipeContext context)
        {
            // Preparing the template adds components, which asks for a running engine.
            using var host = new Engine.Platform.HeadlessHost();
            PetBundleAssets.AddTemplate(bundle, "Prefab", Template(pet));
        }
    }
}
