/*
 * Supplies a turtle's proportions, gait and part meshes to SpeciesRecipe.Model. BodyMesh replaces
 * the default coated body with a belly, shell and rim joined in one mesh, so they move as one on
 * the body node. Only the belly is sized by Plan.BodyRadii; shell, rim, neck and tail use fixed
 * numbers that must be changed along with it. AddExtras replaces the default muzzle with a neck,
 * smile and cheeks.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets.Recipes;

/// <summary>Turtles: a tall domed shell with plates and a rim, stubby splayed legs, a head on a neck and a tiny tail.</summary>
public sealed class TurtleRecipe : SpeciesRecipe
{
    public override PetType Species => PetType.Turtle;

    public override BodyPlan Plan { get; } = new()
    {
        BodyRadii = new(0.25f, 0.1f, 0.27f),
        BodyHeight = 0.18f,
        LegLength = 0.07f,
        LegRadius = 0.065f,
        LegSpread = new(0.2f, 0.17f),
        HeadRadii = new(0.24f, 0.22f, 0.22f),
        HeadOffset = new(0f, 0.24f, 0.3f),
    };

    public override Gait Gait { get; } = new(GaitStyle.Waddle, 0.5f, 0.03f, 26f, EarFlop: 0f, TailWag: 25f);

    protected override MeshBuilder BodyMesh(PetVariant pet)
    {
        var r = Plan.BodyRadii;
        var belly = Shapes.Ellipsoid(r, 14, 8).Fill(pet.Coat.Belly);
        // Each point is a radius and a height, with zero radius at both ends to close the dome.
        // Stretching Z by 1.1 makes the edge 0.3 wide and 0.33 long to each side.
        var shell = Shapes.Lathe(new Vector2[] { new(0f, 0f), new(0.3f, 0f), new(0.29f, 0.1f), new(0.24f, 0.22f), new(0.14f, 0.3f), new(0f, 0.32f) }, 18)
            .Scale(1f, 1f, 1.1f).Fill(pet.Coat.Second)
            .Paint(Paint.Spots(0.15f, 0.075f, pet.Coat.PatternColor, (int)pet.Name[0]))
            .Translate(0f, 0.02f, 0f);
        // Shares the shell's 0.3 radius, 1.1 stretch and 0.02 lift, so it runs along the shell's
        // lower edge; change them together.
        var rim = Shapes.Torus(0.3f, 0.035f, 24, 6).Scale(1f, 1f, 1.1f).Fill(PetParts.Lighter(pet.Coat.Second, 0.35f)).Translate(0f, 0.02f, 0f);
        return belly.Append(shell).Append(rim);
    }

    protected override void AddEars(ModelNode head, PetVariant pet)
    {
    }

    /// <summary>
    /// Limb hangs down, and 100 degrees about X points it backwards, 10 degrees above level. The
    /// root at z -0.29 is behind the belly's end (-0.27) but still under the shell's edge (-0.33).
    /// </summary>
    protected override void AddTail(ModelNode body, PetVariant pet)
        => body.Add(new ModelNode(PetRig.Tail, new Vector3(0f, 0f, -0.29f), Shapes.Limb(0.04f, 0.015f, 0.09f, 8, 2).Fill(pet.Coat.Main)) { Euler = new Vector3(100f, 0f, 0f) });

    protected override void AddExtras(ModelNode body, ModelNode head, PetVariant pet)
    {
        var neck = Shapes.Capsule(0.085f, 0.26f, 10, 3).Fill(pet.Coat.Main);
        // The neck belongs to the body, so it does not follow the head when that turns, nor a
        // change to HeadOffset.
        body.Add(new ModelNode("Neck", new Vector3(0f, 0.1f, 0.24f), neck) { Euler = new Vector3(-35f, 0f, 0f) });
        var r = Plan.HeadRadii;
        head.Add("Smile", new Vector3(0f, -r.Y * 0.4f, r.Z * 0.55f), Shapes.Torus(0.12f, 0.01f, 18, 4).Fill(PetParts.Nose).Scale(1f, 1f, 0.6f));
        // Both cheeks form one mesh at the head's origin. Their centres lie just inside the head's
        // surface, so only a shallow cap of each shows.
        head.Add("Cheeks", Vector3.Zero, Shapes.Sphere(0.035f, 8, 5).Fill(PetParts.Pink).Translate(-0.15f, -0.07f, 0.15f).Append(Shapes.Sphere(0.035f, 8, 5).Fill(PetParts.Pink).Translate(0.15f, -0.07f, 0.15f)));
    }
}
