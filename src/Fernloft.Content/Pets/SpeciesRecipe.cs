using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets;

/// <summary>
/// How one species is built: its proportions and the parts that make it known from behind (ears, tail,
/// antlers, shell). The shared frame is always root, "Game_Node" at rest, "Body_jnt", and "Head_jnt"
/// on the body carrying the eyes; every part is a rigid mesh on its own named transform.
/// </summary>
public abstract class SpeciesRecipe
{
    /// <summary>Most triangles a pet may draw.</summary>
    public const int TriangleBudget = 3000;

    public abstract PetType Species { get; }

    public virtual BodyPlan Plan { get; } = new();

    /// <summary>How the species runs, hops or slithers.</summary>
    public abstract Gait Gait { get; }

    public virtual bool HasLegs => true;

    /// <summary>How far the eyes turn out to the sides, in degrees.</summary>
    protected virtual float EyeTurn => 14f;

    /// <summary>How far the irises sit above the eyes' middle, as a share of their half-height; set high, they cover the white's top, which would read as worried brows.</summary>
    protected virtual float IrisLift => 0.22f;

    /// <summary>Builds the model tree of one pet, checked against the triangle budget.</summary>
    public ModelNode Model(PetVariant pet)
    {
        var plan = Plan;
        var coat = pet.Coat;
        var root = new ModelNode(pet.ModelName);
        var game = root.Add(PetRig.GameNode, Vector3.Zero);
        var body = game.Add(PetRig.Body, new Vector3(0f, plan.BodyHeight, 0f), BodyMesh(pet));
        var head = body.Add(PetRig.Head, plan.HeadOffset, HeadMesh(pet));
        head.Add(PetParts.Eye(true, plan.EyeOffset, plan.EyeRadii, coat, EyeTurn, IrisLift));
        head.Add(PetParts.Eye(false, plan.EyeOffset * new Vector3(-1f, 1f, 1f), plan.EyeRadii, coat, EyeTurn, IrisLift));
        head.Add(PetRig.SplatPoint, new Vector3(0f, 0f, plan.HeadRadii.Z));
        body.Add(PetRig.AttachPoint, new Vector3(0f, plan.BodyRadii.Y, 0f));
        if (HasLegs)
        {
            AddLegs(body, pet);
        }
        AddEars(head, pet);
        AddTail(body, pet);
        AddExtras(body, head, pet);
        if (PetParts.Keepsake(pet, plan) is { } keepsake)
        {
            head.Add(keepsake);
        }
        AddRarity(body, head, pet);
        TriangleBudget_Check(root);
        return root;
    }

    /// <summary>The pet's entity template, ready to bundle.</summary>
    public Entity Build(PetVariant pet) => Model(pet).Build();

    protected virtual MeshBuilder BodyMesh(PetVariant pet)
    {
        var r = Plan.BodyRadii;
        var body = PetParts.Coat(Shapes.Ellipsoid(r, 12, 9), pet.Coat, 11);
        return body.Paint(Paint.Patch(new Vector3(0f, -r.Y * 0.45f, r.Z * 0.55f), new Vector3(r.X * 0.8f, r.Y * 0.8f, r.Z * 0.7f), pet.Coat.Belly, 0.4f));
    }

    protected virtual MeshBuilder HeadMesh(PetVariant pet)
    {
        var r = Plan.HeadRadii;
        var head = PetParts.Coat(Shapes.Ellipsoid(r, 14, 10), pet.Coat, 23);
        if (pet.Coat.Pattern == CoatPattern.Mask)
        {
            head.Paint(Paint.Patch(new Vector3(0f, Plan.EyeOffset.Y, r.Z * 0.8f), new Vector3(r.X * 0.85f, r.Y * 0.3f, r.Z * 0.5f), pet.Coat.PatternColor, 0.3f));
        }
        return head;
    }

    protected virtual void AddLegs(ModelNode body, PetVariant pet)
    {
        var plan = Plan;
        var hipY = -plan.BodyHeight + plan.LegLength + (plan.LegRadius * 0.9f);
        var paw = pet.Coat.Pattern == CoatPattern.Socks ? pet.Coat.PatternColor : PetParts.Lighter(pet.Coat.Main, 0.15f);
        var leg = PetParts.Leg(plan.LegLength, plan.LegRadius, pet.Coat, paw);
        body.Add(PetRig.FrontLeftLeg, new Vector3(-plan.LegSpread.X, hipY, plan.LegSpread.Y), leg.Copy());
        body.Add(PetRig.FrontRightLeg, new Vector3(plan.LegSpread.X, hipY, plan.LegSpread.Y), leg.Copy());
        body.Add(PetRig.BackLeftLeg, new Vector3(-plan.LegSpread.X, hipY, -plan.LegSpread.Y), BackLeg(leg, pet));
        body.Add(PetRig.BackRightLeg, new Vector3(plan.LegSpread.X, hipY, -plan.LegSpread.Y), BackLeg(leg, pet));
    }

    /// <summary>The hind leg's mesh, the fore leg's by default.</summary>
    protected virtual MeshBuilder BackLeg(MeshBuilder foreLeg, PetVariant pet) => foreLeg.Copy();

    protected abstract void AddEars(ModelNode head, PetVariant pet);

    protected abstract void AddTail(ModelNode body, PetVariant pet);

    /// <summary>Muzzle, nose, mane, shell: whatever else the species has.</summary>
    protected virtual void AddExtras(ModelNode body, ModelNode head, PetVariant pet)
    {
        var r = Plan.HeadRadii;
        head.Add("Muzzle", new Vector3(0f, -r.Y * 0.32f, r.Z * 0.78f), Muzzle(pet.Coat.Belly, r));
    }

    /// <summary>A round snout in the belly colour with a button nose and a smile.</summary>
    protected static MeshBuilder Muzzle(Color color, Vector3 head, float noseSize = 1f)
    {
        var m = Shapes.Ellipsoid(new Vector3(head.X * 0.42f, head.Y * 0.3f, head.Z * 0.3f), 10, 6).Fill(color);
        m.Append(Shapes.Ellipsoid(new Vector3(0.035f, 0.025f, 0.025f) * noseSize, 8, 5).Fill(PetParts.Nose).Translate(0f, head.Y * 0.14f, head.Z * 0.27f));
        m.Append(Shapes.Torus(0.03f, 0.007f, 10, 4).Fill(PetParts.Nose).Rotate(90f, 0f, 0f).Scale(1f, 0.6f, 1f).Translate(0f, -head.Y * 0.06f, head.Z * 0.26f));
        return m;
    }

    /// <summary>Rare pets grow a horn; super-rare ones wings and sparkle too.</summary>
    protected virtual void AddRarity(ModelNode body, ModelNode head, PetVariant pet)
    {
        var plan = Plan;
        if (pet.Rarity >= Rarity.Rare && pet.Accessory != Accessory.Crown)
        {
            head.Add(new ModelNode("Horn", new Vector3(0f, plan.HeadRadii.Y * 0.85f, plan.HeadRadii.Z * 0.35f), PetParts.Horn(0.16f)) { Euler = new Vector3(25f, 0f, 0f) });
        }
        if (pet.Rarity == Rarity.SuperRare)
        {
            var span = 0.26f;
            var tip = PetParts.Lighter(pet.Coat.Second, 0.2f);
            var at = new Vector3(plan.BodyRadii.X * 0.55f, plan.BodyRadii.Y * 0.6f, -plan.BodyRadii.Z * 0.1f);
            body.Add(new ModelNode(PetRig.LeftWing, at * new Vector3(-1f, 1f, 1f), PetParts.Wing(span, tip)) { Euler = new Vector3(0f, -20f, 0f) });
            body.Add(new ModelNode(PetRig.RightWing, at, PetParts.Wing(span, tip).Scale(-1f, 1f, 1f)) { Euler = new Vector3(0f, 20f, 0f) });
            body.Add("Sparkle_fx", Vector3.Zero, PetParts.Sparkles(new Vector3(0.45f, 0.9f, 0.4f), (int)pet.Species));
        }
    }

    private static void TriangleBudget_Check(ModelNode root) => Kit.TriangleBudget.Check(root.Name, root.TriangleCount(), TriangleBudget);
}
