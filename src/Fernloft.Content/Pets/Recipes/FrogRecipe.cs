/*
 * Supplies a frog's proportions, gait and part meshes to SpeciesRecipe.Model, which builds the
 * tree and calls the overrides here: BackLeg while it adds the legs, then AddEars, AddTail and
 * AddExtras. The eyes placed by Model and the lumps under them both start from Plan.EyeOffset, so
 * they move together. AddExtras does not call its base, so a frog gets no default muzzle.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets.Recipes;

/// <summary>Frogs: a wide flat head with eyes bulging on top, a squat body and big folded hind legs; no ears, no tail.</summary>
public sealed class FrogRecipe : SpeciesRecipe
{
    public override PetType Species => PetType.Frog;

    public override BodyPlan Plan { get; } = new()
    {
        BodyRadii = new(0.21f, 0.15f, 0.22f),
        BodyHeight = 0.2f,
        LegLength = 0.08f,
        LegRadius = 0.05f,
        LegSpread = new(0.15f, 0.12f),
        HeadRadii = new(0.3f, 0.19f, 0.24f),
        HeadOffset = new(0f, 0.16f, 0.12f),
        EyeRadii = new(0.09f, 0.1f, 0.08f),
        EyeOffset = new(-0.15f, 0.15f, 0.08f),
    };

    public override Gait Gait { get; } = new(GaitStyle.Hop, 0.55f, 0.22f, 50f, EarFlop: 0f, TailWag: 0f);

    protected override float EyeTurn => 24f;

    protected override void AddEars(ModelNode head, PetVariant pet)
    {
        // The eyes sit on lumps of the head, the frog's answer to ears.
        var bump = Shapes.Sphere(0.1f, 10, 8).Fill(pet.Coat.Main);
        // Each lump sits 0.03 below and behind its eye, at (-0.15, 0.12, 0.05) on the left, so the
        // eye's top and front stand clear of it. Copy gives each node a mesh of its own.
        head.Add("Brow_L", Plan.EyeOffset - new Vector3(0f, 0.03f, 0.03f), bump.Copy());
        head.Add("Brow_R", (Plan.EyeOffset * new Vector3(-1f, 1f, 1f)) - new Vector3(0f, 0.03f, 0.03f), bump.Copy());
    }

    /// <summary>
    /// Ignores foreLeg and builds a new mesh on each call; AddLegs calls it once per side. The
    /// shape is symmetrical across X, so neither side needs mirroring.
    /// </summary>
    protected override MeshBuilder BackLeg(MeshBuilder foreLeg, PetVariant pet)
    {
        var thigh = PetParts.Coat(Shapes.Ellipsoid(new Vector3(0.08f, 0.08f, 0.15f), 10, 8), pet.Coat, 3).Translate(0f, 0.02f, 0f);
        // The hip is 0.2 - 0.075 = 0.125 above the ground, so a foot centred 0.1 below it, with a
        // half-height of 0.03, rests at about ground level.
        var foot = Shapes.Ellipsoid(new Vector3(0.08f, 0.03f, 0.14f), 10, 6).Fill(pet.Coat.Belly).Translate(0f, -Plan.LegLength - 0.02f, 0.08f);
        return thigh.Append(foot);
    }

    protected override void AddTail(ModelNode body, PetVariant pet)
    {
    }

    protected override void AddExtras(ModelNode body, ModelNode head, PetVariant pet)
    {
        var r = Plan.HeadRadii;
        var smile = Shapes.Torus(0.16f, 0.012f, 20, 4).Fill(PetParts.Nose).Scale(1f, 1f, 0.5f);
        head.Add("Smile", new Vector3(0f, -r.Y * 0.35f, r.Z * 0.5f), smile);
        head.Add("Cheeks", Vector3.Zero, Shapes.Sphere(0.04f, 8, 5).Fill(PetParts.Pink).Translate(-0.19f, -0.06f, 0.15f).Append(Shapes.Sphere(0.04f, 8, 5).Fill(PetParts.Pink).Translate(0.19f, -0.06f, 0.15f)));
    }
}
