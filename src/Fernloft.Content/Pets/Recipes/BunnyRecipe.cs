/*
 * Gives the bunny its proportions, gait and own parts by overriding the hooks of SpeciesRecipe.
 * Ears and tail carry PetRig names because PetClips finds parts by path and skips curves for a
 * part it can't find.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets.Recipes;

/// <summary>Bunnies: two tall ears standing in a V, big hind feet and a white pom-pom tail.</summary>
public sealed class BunnyRecipe : SpeciesRecipe
{
    public override PetType Species => PetType.Bunny;

    public override BodyPlan Plan { get; } = new() { BodyRadii = new(0.2f, 0.2f, 0.22f), LegLength = 0.1f, LegSpread = new(0.12f, 0.12f), HeadRadii = new(0.26f, 0.24f, 0.23f) };

    public override Gait Gait { get; } = new(GaitStyle.Bound, 0.46f, 0.14f, 36f, EarFlop: 16f, TailWag: 6f);

    protected override void AddEars(ModelNode head, PetVariant pet)
    {
        // The ear is raised 0.18 with a half-height of 0.2, so its foot lies just below the origin
        // and the node turns it from there. The pink lining reaches 0.042 forward against the
        // ear's 0.035, so it shows.
        var r = Plan.HeadRadii;
        var ear = Shapes.Ellipsoid(new Vector3(0.065f, 0.2f, 0.035f), 8, 8).Fill(pet.Coat.Second).Translate(0f, 0.18f, 0f)
            .Append(Shapes.Ellipsoid(new Vector3(0.04f, 0.16f, 0.02f), 6, 6).Fill(PetParts.Pink).Translate(0f, 0.18f, 0.022f));
        head.Add(new ModelNode(PetRig.EarLeft, new Vector3(-r.X * 0.35f, r.Y * 0.75f, -0.03f), ear.Copy()) { Euler = new Vector3(-8f, 0f, 14f) });
        head.Add(new ModelNode(PetRig.EarRight, new Vector3(r.X * 0.35f, r.Y * 0.75f, -0.03f), ear.Copy()) { Euler = new Vector3(-8f, 0f, -14f) });
    }

    protected override MeshBuilder BackLeg(MeshBuilder foreLeg, PetVariant pet)
        => foreLeg.Copy().Append(Shapes.Ellipsoid(new Vector3(0.07f, 0.05f, 0.13f), 8, 5).Fill(pet.Coat.Belly).Translate(0f, -Plan.LegLength - 0.02f, 0.05f));

    protected override void AddTail(ModelNode body, PetVariant pet)
        => body.Add(PetRig.Tail, new Vector3(0f, 0.02f, -Plan.BodyRadii.Z * 0.95f), Shapes.Sphere(0.09f, 10, 6).Fill(pet.Coat.Belly));

    protected override void AddExtras(ModelNode body, ModelNode head, PetVariant pet)
    {
        // Keeps the shared extras; the teeth come on top of them.
        base.AddExtras(body, head, pet);
        var r = Plan.HeadRadii;
        head.Add("Teeth", new Vector3(0f, -r.Y * 0.55f, r.Z * 0.92f), Shapes.RoundedBox(new Vector3(0.05f, 0.04f, 0.015f), 0.3f, 6, 4).Fill(PetParts.EyeWhite));
    }
}
