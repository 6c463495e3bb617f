using Fernloft.Content.Build;
using Fernloft.Content.Pets;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;

namespace Fernloft.Content.Tozzle;

/// <summary>
/// Tozzle's bundles: each outfit's model as "Tozzle/Outfits/&lt;bundle&gt;", each stroller as
/// "Tozzle/Strollers/&lt;bundle&gt;", and their icons as "Tozzle/Icons/&lt;bundle&gt;".
/// </summary>
public sealed class TozzleBundles : IBundleRecipeSet
{
    public const string IconPrefix = "Tozzle/Icons/";

    public IEnumerable<IBundleRecipe> Recipes
    {
        get
        {
            foreach (var look in TozzleOutfits.All)
            {
                yield return new Recipe("Tozzle/Outfits/" + look.BundleId, (bundle, _) => PetBundleAssets.AddTemplate(bundle, "Prefab", Outfit(look)));
                yield return new IconRecipe(IconPrefix + look.BundleId, () => TozzleModel.Model(look).Build());
            }
            foreach (var id in StrollerModels.BundleIds)
            {
                yield return new Recipe("Tozzle/Strollers/" + id, (bundle, _) => PetBundleAssets.AddTemplate(bundle, "Prefab", Stroller(id)));
                yield return new IconRecipe(IconPrefix + id, () => StrollerModels.Model(id).Build());
            }
        }
    }

    /// <summary>
    /// An outfit's template: Tozzle's model with its animator, the pet facade with its own eye
    /// material (outfits are not made by the pet spawn, which would bring the shared one) and a
    /// box round the body that the daycare's camera and taps find.
    /// </summary>
    public static Entity Outfit(TozzleLook look)
    {
        PetMesh.RegisterTypes();
        var root = TozzleModel.Model(look).Build();
        var animator = root.AddComponent<Animator>();
        animator.Machine = Machine;
        var model = root.AddComponent<PetMesh>();
        model.OwnAnimator = animator;
        model._attachPoint = root.Transform.FindChildByName(PetRig.AttachPoint);
        var eyes = PetBundles.EyeMaterial();
        foreach (var part in new[] { PetRig.IrisLeft, PetRig.IrisRight })
        {
            if (root.Transform.FindChildByName(part)?.Entity.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.SharedMaterial = eyes;
            }
        }
        model._eyeRenderer = root.Transform.FindChildByName(PetRig.IrisLeft)?.Entity.GetComponent<MeshRenderer>();
        model._irisColorOne = look.Eye;
        model._irisColorTwo = PetParts.Lighter(look.Eye, 0.35f);
        model._irisColorThree = Color.Black;
        model._eyelidColor = look.Fuzz;
        Box(root, new System.Numerics.Vector3(0f, 0.5f, 0f), new System.Numerics.Vector3(0.7f, 1f, 0.7f));
        return root;
    }

    /// <summary>A stroller's template: its model, an animator on the root and a box round it.</summary>
    public static Entity Stroller(string bundleId)
    {
        var model = StrollerModels.Model(bundleId);
        var root = model.Build();
        root.AddComponent<Animator>().Machine = StrollerMachine.Build(model);
        Box(root, new System.Numerics.Vector3(0f, 0.3f, 0.85f), new System.Numerics.Vector3(0.6f, 0.6f, 0.8f));
        return root;
    }

    private static readonly StateMachine Machine = TozzleMachine.Build();

    private static void Box(Entity root, System.Numerics.Vector3 centre, System.Numerics.Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        box.IsTrigger = true;
    }

    /// <summary>An icon drawn from a model; the icon writer runs its own engine.</summary>
    public sealed class IconRecipe(string path, Func<Entity> make) : IBundleRecipe
    {
        public string AssetPath => path;

        public void Build(BundleWriter bundle, RecipeContext context) => IconBundle.Write(bundle, path, make);
    }

    private sealed class Recipe(string path, Action<BundleWriter, string> build) : IBundleRecipe
    {
        public string AssetPath => path;

        public void Build(BundleWriter bundle, RecipeContext context)
        {
            // Preparing a template adds components, which asks for a running engine.
            using var host = new Engine.Platform.HeadlessHost();
            build(bundle, path);
        }
    }
}
