/*
 * Gives the fox its proportions, gait, ears, bushy tail and snout through the hooks of
 * SpeciesRecipe, borrowing the ear shape from CatRecipe.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets.Recipes;

/// <summary>Foxes: big dark-tipped triangle ears, a pointed snout and a huge bushy tail with a white tip.</summary>
public sealed class FoxRecipe : SpeciesRecipe
{
    public override PetType Species => PetType.Fox;

    public override BodyPlan Plan { get; } = new() { BodyRadii = new(0.17f, 0.17f, 0.25f), LegRadius = 0.05f, HeadRadii = new(0.27f, 0.23f, 0.23f) };

    public override Gait Gait { get; } = new(GaitStyle.Trot, 0.36f, 0.06f, 34f, EarFlop: 6f, TailWag: 14f);

    protected override void AddEars(ModelNode head, PetVariant pet)
    {
        var r = Plan.HeadRadii;
        // Unlike the cat's, the tip colour differs from the main coat, so the ear's fade shows;
        // the lining takes the belly colour.
        var ear = CatRecipe.PointedEar(0.11f, 0.22f, pet.Coat, pet.Coat.Belly, pet.Coat.Second);
        head.Add(new ModelNode(PetRig.EarLeft, new Vector3(-r.X * 0.5f, r.Y * 0.65f, -0.03f), ear.Copy()) { Euler = new Vector3(0f, 0f, 26f) });
        head.Add(new ModelNode(PetRig.EarRight, new Vector3(r.X * 0.5f, r.Y * 0.65f, -0.03f), ear.Copy()) { Euler = new Vector3(0f, 0f, -26f) });
    }

    protected override void AddTail(ModelNode body, PetVariant pet)
    {
        // Points are radius, then height, running down from the root: widest at 0.13, then closing
        // at 0.39. The belly colour takes over between 0.27 and 0.31, leaving about the last 0.08
        // as the tip.
        var tail = Shapes.Lathe(new Vector2[] { new(0f, 0f), new(0.06f, -0.02f), new(0.13f, -0.14f), new(0.12f, -0.28f), new(0.06f, -0.37f), new(0f, -0.39f) }, 12)
            .Fill(pet.Coat.Main).Paint(Paint.Gradient(-Vector3.UnitY, 0.27f, 0.31f, pet.Coat.Main, pet.Coat.Belly));
        // Turned by 150 degrees, the hanging tail rises up and back, its root set inside the
        // body's rear end.
        body.Add(new ModelNode(PetRig.Tail, new Vector3(0f, 0.03f, -Plan.BodyRadii.Z * 0.85f), tail) { Euler = new Vector3(150f, 0f, 0f) });
    }

    protected override void AddExtras(ModelNode body, ModelNode head, PetVariant pet)
    {
        // The base version is not called here, so the fox gets this snout instead of the shared
        // extras; anything added there has to be repeated here to reach foxes.
        var r = Plan.HeadRadii;
        var snout = Shapes.Lathe(new Vector2[] { new(0f, 0f), new(0.09f, 0.02f), new(0.06f, 0.1f), new(0f, 0.13f) }, 12).Fill(pet.Coat.Belly).Rotate(-90f, 0f, 0f).Scale(1f, 0.75f, 1f)
            .Append(Shapes.Sphere(0.03f, 8, 6).Fill(PetParts.Nose).Translate(0f, 0f, 0.125f));
        head.Add("Muzzle", new Vector3(0f, -r.Y * 0.35f, r.Z * 0.7f), snout);
    }
}
