/*
 * Supplies a snake's proportions, gait and part meshes to SpeciesRecipe.Model. HasLegs makes Model
 * skip the legs, and AddTail builds a chain in which each link is the child of the one before, so
 * turning one carries all those behind it. Neck and head are both children of the body, joined
 * only by their positions. AddExtras replaces the default muzzle with a tongue and a smile.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets.Recipes;

/// <summary>Snakes: a raised head on a neck, no legs, and a long tail of tapering links that waves as it slithers.</summary>
public sealed class SnakeRecipe : SpeciesRecipe
{
    /// <summary>Links in the tail chain, "Tail_jnt" first.</summary>
    public const int TailLinks = 5;

    public override PetType Species => PetType.Snake;

    /// <summary>
    /// BodyHeight equals the body's Y radius, so the belly just touches the ground.
    /// </summary>
    public override BodyPlan Plan { get; } = new()
    {
        BodyRadii = new(0.13f, 0.12f, 0.16f),
        BodyHeight = 0.12f,
        HeadRadii = new(0.25f, 0.2f, 0.25f),
        HeadOffset = new(0f, 0.3f, 0.1f),
        EyeOffset = new(-0.11f, 0.05f, 0.19f),
    };

    public override Gait Gait { get; } = new(GaitStyle.Slither, 0.7f, 0.02f, 28f, EarFlop: 0f, TailWag: 0f);

    public override bool HasLegs => false;

    protected override void AddEars(ModelNode head, PetVariant pet)
    {
    }

    protected override void AddTail(ModelNode body, PetVariant pet)
    {
        var parent = body;
        var radius = Plan.BodyRadii.Y;
        for (var i = 1; i <= TailLinks; i++)
        {
            // Radii run 0.102, 0.084, 0.066, 0.048, 0.03. The factor turns negative at i = 7, so
            // TailLinks must not exceed 6 unless the taper changes.
            var r = 0.12f * (1f - (i * 0.15f));
            // The belly patch is placed round the link's own centre, so Paint has to come before
            // Translate. The shift then puts the pivot near the front end, with the mesh spanning
            // z 0.04 to -0.24.
            var link = PetParts.Coat(Shapes.Ellipsoid(new Vector3(r * 1.1f, r, 0.14f), 12, 8), pet.Coat, 40 + i, 0.8f)
                .Paint(Paint.Patch(new Vector3(0f, -r, 0f), new Vector3(r, r * 0.6f, 0.2f), pet.Coat.Belly, 0.4f))
                .Translate(0f, 0f, -0.1f);
            var name = i == 1 ? PetRig.Tail : "Tail_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Lowering each later link by the difference in radius keeps the undersides level: the
            // second drops 0.084 - 0.102 = -0.018. A step of 0.19 makes neighbours overlap by
            // 0.09, which covers the joints as they bend.
            var at = i == 1 ? new Vector3(0f, 0f, -0.1f) : new Vector3(0f, r - radius, -0.19f);
            parent = parent.Add(name, at, link);
            radius = r;
        }
    }

    protected override void AddExtras(ModelNode body, ModelNode head, PetVariant pet)
    {
        var neck = PetParts.Coat(Shapes.Capsule(0.1f, 0.34f, 12, 3), pet.Coat, 7, 0.8f).Paint(Paint.Patch(new Vector3(0f, 0f, 0.1f), new Vector3(0.08f, 0.3f, 0.06f), pet.Coat.Belly, 0.4f));
        // This is the midpoint between the body's centre and HeadOffset (0, 0.3, 0.1); move it if
        // HeadOffset changes.
        body.Add(new ModelNode("Neck", new Vector3(0f, 0.15f, 0.05f), neck) { Euler = new Vector3(10f, 0f, 0f) });
        var r = Plan.HeadRadii;
        var tongue = Shapes.Capsule(0.012f, 0.1f, 5, 1).Rotate(90f, 0f, 0f).Fill(new Engine.Rendering.Color(0.9f, 0.2f, 0.3f))
            .Append(Shapes.Capsule(0.01f, 0.05f, 5, 1).Rotate(90f, 25f, 0f).Fill(new Engine.Rendering.Color(0.9f, 0.2f, 0.3f)).Translate(-0.012f, 0f, 0.06f))
            .Append(Shapes.Capsule(0.01f, 0.05f, 5, 1).Rotate(90f, -25f, 0f).Fill(new Engine.Rendering.Color(0.9f, 0.2f, 0.3f)).Translate(0.012f, 0f, 0.06f));
        head.Add("Tongue", new Vector3(0f, -r.Y * 0.45f, r.Z * 0.95f), tongue);
        head.Add("Smile", new Vector3(0f, -r.Y * 0.35f, r.Z * 0.55f), Shapes.Torus(0.15f, 0.01f, 20, 4).Fill(PetParts.Nose).Scale(1f, 1f, 0.6f));
    }
}
