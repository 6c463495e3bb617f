/*
 * Gives the cat its proportions, gait, ears, two-link tail and whiskers through the hooks of
 * SpeciesRecipe. PointedEar also serves the fox, so a change to it alters both species.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets.Recipes;

/// <summary>Cats: pointed upright ears with pink insides and a long tail curling up into a hook.</summary>
public sealed class CatRecipe : SpeciesRecipe
{
    public override PetType Species => PetType.Cat;

    public override BodyPlan Plan { get; } = new() { BodyRadii = new(0.18f, 0.17f, 0.25f), LegRadius = 0.055f, HeadRadii = new(0.27f, 0.23f, 0.23f) };

    public override Gait Gait { get; } = new(GaitStyle.Trot, 0.38f, 0.05f, 30f, EarFlop: 6f, TailWag: 18f);

    internal static MeshBuilder PointedEar(float width, float height, Pets.PetCoat coat, Engine.Rendering.Color inner, Engine.Rendering.Color tip)
    {
        // A cone flattened front to back. The tip colour fades in between 0.6 and 0.8 of the
        // height; a caller that wants no marked tip passes the main colour, as the cat does.
        var outer = Shapes.Lathe(new Vector2[] { new(0f, 0f), new(width, 0f), new(width * 0.55f, height * 0.5f), new(0f, height) }, 10).Scale(1f, 1f, 0.45f)
            .Fill(coat.Main).Paint(Paint.Gradient(Vector3.UnitY, height * 0.6f, height * 0.8f, coat.Main, tip));
        // Smaller than the shell but shifted forward, so it comes out as the shell narrows:
        // halfway up its front is at about 0.29 of the width against the shell's 0.25.
        var lining = Shapes.Lathe(new Vector2[] { new(0f, 0f), new(width * 0.6f, 0f), new(0f, height * 0.75f) }, 8).Scale(1f, 1f, 0.3f).Fill(inner).Translate(0f, 0.01f, width * 0.22f);
        return outer.Append(lining);
    }

    protected override void AddEars(ModelNode head, PetVariant pet)
    {
        var r = Plan.HeadRadii;
        var ear = PointedEar(0.085f, 0.16f, pet.Coat, PetParts.Pink, pet.Coat.Main);
        head.Add(new ModelNode(PetRig.EarLeft, new Vector3(-r.X * 0.55f, r.Y * 0.7f, -0.02f), ear.Copy()) { Euler = new Vector3(0f, 0f, 22f) });
        head.Add(new ModelNode(PetRig.EarRight, new Vector3(r.X * 0.55f, r.Y * 0.7f, -0.02f), ear.Copy()) { Euler = new Vector3(0f, 0f, -22f) });
    }

    protected override void AddTail(ModelNode body, PetVariant pet)
    {
        var link = Shapes.Limb(0.035f, 0.032f, 0.16f, 8, 2);
        // A link hangs down at rest, so 150 degrees about x points it up and back. Coat paints in
        // place, hence the copies, and the seeds 5 and 6 vary the spots between links.
        var tail = body.Add(new ModelNode(PetRig.Tail, new Vector3(0f, 0.02f, -Plan.BodyRadii.Z * 0.9f), PetParts.Coat(link.Copy(), pet.Coat, 5)) { Euler = new Vector3(150f, 0f, 0f) });
        var tip = PetParts.Coat(link.Copy(), pet.Coat, 6).Paint(Paint.Gradient(-Vector3.UnitY, 0.08f, 0.14f, pet.Coat.Main, pet.Coat.Second));
        // The name must match PetRig.TailLink(2). The angle adds to the parent's, 200 degrees in
        // all, which bends the tip forward into the hook; starting at 0.15 of a 0.16 link hides
        // the joint.
        tail.Add(new ModelNode("Tail_2", new Vector3(0f, -0.15f, 0f), tip) { Euler = new Vector3(50f, 0f, 0f) });
    }

    protected override void AddExtras(ModelNode body, ModelNode head, PetVariant pet)
    {
        base.AddExtras(body, head, pet);
        var r = Plan.HeadRadii;
        var whiskers = new MeshBuilder();
        for (var i = -1; i <= 1; i++)
        {
            var w = Shapes.Capsule(0.006f, 0.12f, 4, 1).Rotate(0f, 0f, 90f + (i * 12f)).Fill(PetParts.Lighter(pet.Coat.Belly, 0.5f));
            // Scale changes the whisker itself, so the left one is taken as a copy first and the
            // right one is then its mirror image.
            whiskers.Append(w.Copy().Translate(-0.1f, i * 0.012f, 0f)).Append(w.Scale(-1f, 1f, 1f).Translate(0.1f, i * 0.012f, 0f));
        }
        head.Add("Whiskers", new Vector3(0f, -r.Y * 0.3f, r.Z * 0.95f), whiskers);
    }
}
