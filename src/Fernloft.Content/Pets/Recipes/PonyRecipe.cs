/*
 * Supplies a pony's proportions, gait and part meshes to SpeciesRecipe.Model, which makes the
 * body, head, eyes and legs from Plan and then calls AddEars, AddTail and AddExtras. Snout and
 * mane hang on the head node and so turn with it, while the tail hangs on the body. Mane, forelock
 * and tail share the coat's Second colour. AddExtras replaces the default muzzle rather than
 * adding to it.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets.Recipes;

/// <summary>Ponies: a long snout, small pointed ears, a tufted mane down the neck and a long hanging tail.</summary>
public sealed class PonyRecipe : SpeciesRecipe
{
    public override PetType Species => PetType.Pony;

    /// <summary>
    /// The head reaches down 0.25 from a centre 0.25 above the body's, so it overlaps the body and
    /// needs no neck mesh.
    /// </summary>
    public override BodyPlan Plan { get; } = new()
    {
        BodyRadii = new(0.19f, 0.18f, 0.27f),
        BodyHeight = 0.36f,
        LegLength = 0.19f,
        LegRadius = 0.055f,
        HeadRadii = new(0.24f, 0.25f, 0.24f),
        HeadOffset = new(0f, 0.25f, 0.17f),
    };

    public override Gait Gait { get; } = new(GaitStyle.Gallop, 0.44f, 0.08f, 40f, EarFlop: 6f, TailWag: 20f);

    protected override void AddEars(ModelNode head, PetVariant pet)
    {
        var r = Plan.HeadRadii;
        // The ear shape comes from CatRecipe, so a change to PointedEar there alters ponies as
        // well.
        var ear = CatRecipe.PointedEar(0.05f, 0.12f, pet.Coat, PetParts.Pink, pet.Coat.Main);
        head.Add(new ModelNode(PetRig.EarLeft, new Vector3(-r.X * 0.5f, r.Y * 0.8f, -0.05f), ear.Copy()) { Euler = new Vector3(0f, 0f, 15f) });
        head.Add(new ModelNode(PetRig.EarRight, new Vector3(r.X * 0.5f, r.Y * 0.8f, -0.05f), ear.Copy()) { Euler = new Vector3(0f, 0f, -15f) });
    }

    protected override void AddTail(ModelNode body, PetVariant pet)
    {
        // Each point is a radius and a height. Zero radius at both ends closes the mesh, and
        // starting at height 0 puts the pivot at the root, so the tail swings from there. The 35
        // degree tilt below carries the tip back, away from the hind legs.
        var tail = Shapes.Lathe(new Vector2[] { new(0f, 0f), new(0.05f, -0.02f), new(0.08f, -0.15f), new(0.06f, -0.3f), new(0f, -0.34f) }, 10).Fill(pet.Coat.Second);
        body.Add(new ModelNode(PetRig.Tail, new Vector3(0f, 0.06f, -Plan.BodyRadii.Z * 0.9f), tail) { Euler = new Vector3(35f, 0f, 0f) });
    }

    protected override void AddExtras(ModelNode body, ModelNode head, PetVariant pet)
    {
        var r = Plan.HeadRadii;
        var snout = Shapes.Ellipsoid(new Vector3(0.15f, 0.12f, 0.13f), 12, 7).Fill(pet.Coat.Belly);
        // Append changes snout in place, so the result can be dropped. The nostril centres lie
        // almost exactly on the snout's surface, leaving about half of each sphere showing.
        snout.Append(Shapes.Sphere(0.022f, 6, 4).Fill(PetParts.Nose).Translate(-0.05f, 0.02f, 0.12f)).Append(Shapes.Sphere(0.022f, 6, 4).Fill(PetParts.Nose).Translate(0.05f, 0.02f, 0.12f));
        head.Add("Muzzle", new Vector3(0f, -r.Y * 0.45f, r.Z * 0.72f), snout);
        var mane = new MeshBuilder();
        for (var i = 0; i < 5; i++)
        {
            // Steps down and back in head space: i = 0 gives y 0.25, z -0.024 and i = 4 gives y
            // -0.03, z -0.216.
            mane.Append(Shapes.Ellipsoid(new Vector3(0.05f, 0.075f, 0.06f), 7, 5).Fill(pet.Coat.Second).Translate(0f, r.Y * (1f - (0.28f * i)), -r.Z * (0.1f + (0.2f * i))));
        }
        // The forelock, set on the head's surface in front of the crown.
        mane.Append(Shapes.Ellipsoid(new Vector3(0.08f, 0.06f, 0.06f), 8, 6).Fill(pet.Coat.Second).Translate(0f, r.Y * 0.92f, r.Z * 0.45f));
        head.Add("Mane", Vector3.Zero, mane);
    }
}
