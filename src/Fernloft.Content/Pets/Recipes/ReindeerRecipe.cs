/*
 * Supplies a reindeer's proportions, gait and part meshes to SpeciesRecipe.Model, which calls
 * AddEars, AddTail and AddExtras after the legs. AddEars also adds the antlers, building one with
 * Branch and mirroring a copy for the other side. Most positions are shares of Plan.HeadRadii, so
 * parts follow a resized head, though the sizes of ears and antlers are fixed numbers. AddExtras
 * replaces the default muzzle.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets.Recipes;

/// <summary>Reindeer: branching antlers above small sideways ears, a round nose and a fluffy white tail.</summary>
public sealed class ReindeerRecipe : SpeciesRecipe
{
    private static readonly Color Antler = new(0.62f, 0.45f, 0.3f);

    public override PetType Species => PetType.Reindeer;

    public override BodyPlan Plan { get; } = new()
    {
        BodyRadii = new(0.19f, 0.18f, 0.26f),
        BodyHeight = 0.34f,
        LegLength = 0.17f,
        LegRadius = 0.055f,
        HeadRadii = new(0.25f, 0.24f, 0.23f),
    };

    public override Gait Gait { get; } = new(GaitStyle.Gallop, 0.46f, 0.09f, 36f, EarFlop: 14f, TailWag: 12f);

    protected override void AddEars(ModelNode head, PetVariant pet)
    {
        var r = Plan.HeadRadii;
        // Moving the mesh by -0.08 puts the pivot near its inner end (it spans x -0.17 to 0.01),
        // so turning the node swings the ear from its root.
        var ear = Shapes.Ellipsoid(new Vector3(0.09f, 0.04f, 0.025f), 8, 6).Fill(pet.Coat.Main).Translate(-0.08f, 0f, 0f);
        head.Add(new ModelNode(PetRig.EarLeft, new Vector3(-r.X * 0.75f, r.Y * 0.45f, -0.02f), ear.Copy()) { Euler = new Vector3(0f, 0f, -15f) });
        // The ear lies to one side of its pivot, so the right one needs its mesh mirrored as well
        // as its position and tilt. Copy keeps the mirroring off the shared source.
        head.Add(new ModelNode(PetRig.EarRight, new Vector3(r.X * 0.75f, r.Y * 0.45f, -0.02f), ear.Copy().Scale(-1f, 1f, 1f)) { Euler = new Vector3(0f, 0f, 15f) });
        var antler = Branch();
        // The root lies inside the head (0.16 + 0.72 + 0.02 = 0.90, where 1 is the surface), which
        // hides the antler's open base.
        head.Add(new ModelNode(PetRig.AntlerLeft, new Vector3(-r.X * 0.4f, r.Y * 0.85f, -0.03f), antler.Copy()) { Euler = new Vector3(0f, 0f, 20f) });
        head.Add(new ModelNode(PetRig.AntlerRight, new Vector3(r.X * 0.4f, r.Y * 0.85f, -0.03f), antler.Copy().Scale(-1f, 1f, 1f)) { Euler = new Vector3(0f, 0f, -20f) });
    }

    /// <summary>One antler: a main beam rising and bending out, with three tines.</summary>
    private static MeshBuilder Branch()
    {
        // Limb hangs down from its origin, as legs do, so a 180 degree turn makes it rise.
        var beam = Shapes.Limb(0.028f, 0.02f, 0.24f, 8, 2).Rotate(180f, 0f, 0f).Fill(Antler);
        // Turned about its own root first and then lifted; the other order would swing it round
        // the antler's base. Starting at 0.22 on a beam 0.24 long, it overlaps the tip and leaves
        // no gap. The tines, tilted the other way, start at 0.1 and 0.19.
        var upper = Shapes.Limb(0.02f, 0.015f, 0.12f, 6, 2).Rotate(180f, 0f, 35f).Fill(Antler).Translate(0f, 0.22f, 0f);
        var tine1 = Shapes.Limb(0.018f, 0.013f, 0.1f, 6, 2).Rotate(180f, 0f, -40f).Fill(Antler).Translate(0f, 0.1f, 0f);
        var tine2 = Shapes.Limb(0.016f, 0.012f, 0.09f, 6, 2).Rotate(180f, 0f, -30f).Fill(Antler).Translate(0f, 0.19f, 0f);
        return beam.Append(upper).Append(tine1).Append(tine2);
    }

    protected override void AddTail(ModelNode body, PetVariant pet)
        => body.Add(new ModelNode(PetRig.Tail, new Vector3(0f, 0.08f, -Plan.BodyRadii.Z * 0.95f), Shapes.Ellipsoid(new Vector3(0.06f, 0.08f, 0.05f), 10, 6).Fill(pet.Coat.Belly)) { Euler = new Vector3(-20f, 0f, 0f) });

    protected override void AddExtras(ModelNode body, ModelNode head, PetVariant pet)
    {
        var r = Plan.HeadRadii;
        // The nose takes the coat's PatternColor, so it varies by pet, unlike the fixed
        // PetParts.Nose. Its centre is just inside the muzzle, and most of its front stands out.
        var muzzle = Shapes.Ellipsoid(new Vector3(r.X * 0.45f, r.Y * 0.32f, r.Z * 0.32f), 10, 6).Fill(pet.Coat.Belly)
            .Append(Shapes.Sphere(0.045f, 8, 5).Fill(pet.Coat.PatternColor).Translate(0f, r.Y * 0.12f, r.Z * 0.28f));
        head.Add("Muzzle", new Vector3(0f, -r.Y * 0.34f, r.Z * 0.78f), muzzle);
    }
}
