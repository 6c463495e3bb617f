/*
 * Supplies a raccoon's proportions, gait and part meshes to SpeciesRecipe.Model, which calls
 * HeadMesh while building the head and AddEars and AddTail once the legs are on. HeadMesh extends
 * its base instead of replacing it, so the normal coat is painted first and the mask goes over it.
 * Legs, muzzle and body mesh are the inherited ones, and measures missing from Plan keep
 * BodyPlan's defaults.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets.Recipes;

/// <summary>Raccoons: a bandit mask, small round ears with pale rims and a fat ringed tail.</summary>
public sealed class RaccoonRecipe : SpeciesRecipe
{
    public override PetType Species => PetType.Raccoon;

    public override BodyPlan Plan { get; } = new() { BodyRadii = new(0.21f, 0.19f, 0.25f), HeadRadii = new(0.28f, 0.23f, 0.23f) };

    public override Gait Gait { get; } = new(GaitStyle.Trot, 0.4f, 0.05f, 28f, EarFlop: 5f, TailWag: 20f);

    protected override void AddEars(ModelNode head, PetVariant pet)
    {
        var r = Plan.HeadRadii;
        // The inner disc is smaller (0.05 against 0.075) and its front reaches z 0.035 against
        // 0.03, so it shows with a rim of Belly colour round it. Each part is filled before Append
        // to keep its own colour.
        var ear = Shapes.Ellipsoid(new Vector3(0.075f, 0.075f, 0.03f), 10, 8).Fill(pet.Coat.Belly)
            .Append(Shapes.Ellipsoid(new Vector3(0.05f, 0.05f, 0.02f), 8, 6).Fill(pet.Coat.Second).Translate(0f, -0.005f, 0.015f));
        head.Add(new ModelNode(PetRig.EarLeft, new Vector3(-r.X * 0.62f, r.Y * 0.82f, -0.03f), ear.Copy()) { Euler = new Vector3(0f, 0f, 30f) });
        head.Add(new ModelNode(PetRig.EarRight, new Vector3(r.X * 0.62f, r.Y * 0.82f, -0.03f), ear.Copy()) { Euler = new Vector3(0f, 0f, -30f) });
    }

    protected override MeshBuilder HeadMesh(PetVariant pet)
    {
        var r = Plan.HeadRadii;
        var e = Plan.EyeOffset;
        var head = base.HeadMesh(pet);
        // One patch per eye, mirrored across X. They come after the base coat, so they also cover
        // a Mask pattern painted there. Paint works in place, which is why this first result can
        // be ignored.
        head.Paint(Paint.Patch(new Vector3(e.X, e.Y, r.Z * 0.7f), new Vector3(0.13f, 0.1f, 0.2f), pet.Coat.Second, 0.3f));
        return head.Paint(Paint.Patch(new Vector3(-e.X, e.Y, r.Z * 0.7f), new Vector3(0.13f, 0.1f, 0.2f), pet.Coat.Second, 0.3f));
    }

    protected override void AddTail(ModelNode body, PetVariant pet)
    {
        // Stripes follow the mesh's own Y axis, the length of the tail, so the rings cross it
        // whatever way the node is turned.
        var tail = Shapes.Lathe(new Vector2[] { new(0f, 0f), new(0.07f, -0.02f), new(0.1f, -0.12f), new(0.09f, -0.28f), new(0.05f, -0.35f), new(0f, -0.36f) }, 12)
            .Fill(pet.Coat.Main).Paint(Paint.Stripes(Vector3.UnitY, 0.08f, 0.035f, pet.Coat.Second));
        // The mesh hangs down from its pivot; 152 degrees about X swings it over, so the tip ends
        // about 0.32 above the root and 0.17 behind it.
        body.Add(new ModelNode(PetRig.Tail, new Vector3(0f, 0.03f, -Plan.BodyRadii.Z * 0.85f), tail) { Euler = new Vector3(152f, 0f, 0f) });
    }
}
