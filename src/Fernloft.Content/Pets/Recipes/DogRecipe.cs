/*
 * Gives the dog its gait, hanging ears and single-link tail; it sets no Plan, so every size read
 * here comes from the one in SpeciesRecipe.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets.Recipes;

/// <summary>Dogs: round head, long floppy ears hanging at the sides, a short wagging tail held up.</summary>
public sealed class DogRecipe : SpeciesRecipe
{
    public override PetType Species => PetType.Dog;

    public override Gait Gait { get; } = new(GaitStyle.Trot, 0.42f, 0.06f, 32f, EarFlop: 22f, TailWag: 30f);

    protected override void AddEars(ModelNode head, PetVariant pet)
    {
        var r = Plan.HeadRadii;
        // The limb hangs from its top, so the ear swings from where it joins the head; the z scale
        // flattens it into a flap.
        var ear = Shapes.Limb(0.07f, 0.085f, 0.2f, 8, 3).Scale(1f, 1f, 0.45f).Fill(pet.Coat.Second);
        head.Add(new ModelNode(PetRig.EarLeft, new Vector3(-r.X * 0.8f, r.Y * 0.55f, -0.02f), ear.Copy()) { Euler = new Vector3(0f, 0f, -18f) });
        head.Add(new ModelNode(PetRig.EarRight, new Vector3(r.X * 0.8f, r.Y * 0.55f, -0.02f), ear.Copy()) { Euler = new Vector3(0f, 0f, 18f) });
    }

    protected override void AddTail(ModelNode body, PetVariant pet)
    {
        var tail = Shapes.Limb(0.045f, 0.035f, 0.16f, 8, 3).Fill(pet.Coat.Main).Paint(Paint.Gradient(-Vector3.UnitY, 0.1f, 0.16f, pet.Coat.Main, pet.Coat.Second));
        // Turning the hanging limb by 165 degrees holds it up, leaning 15 degrees back from
        // upright.
        body.Add(new ModelNode(PetRig.Tail, new Vector3(0f, Plan.BodyRadii.Y * 0.4f, -Plan.BodyRadii.Z * 0.9f), tail) { Euler = new Vector3(165f, 0f, 0f) });
    }
}
