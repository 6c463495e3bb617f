using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Pets;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Tozzle;

/// <summary>
/// Tozzle's body: a round fuzzy bean with a big soft head, a cream face, huge glossy eyes, a wide
/// smile and rosy cheeks, a curl of fuzz on top, little round ears, long arms reaching for the
/// stroller and two stubby feet. An outfit recolours it and dresses it.
/// </summary>
public static class TozzleModel
{
    public const int TriangleBudget = 4000;

    /// <summary>The lids' size while open: folded away entirely, so no line over the eyes reads as a frown.</summary>
    public const float OpenLid = 0.001f;

    public static readonly Vector3 BodyRadii = new(0.3f, 0.27f, 0.26f);
    public static readonly Vector3 HeadRadii = new(0.34f, 0.3f, 0.3f);
    public static readonly Vector3 HeadOffset = new(0f, 0.3f, 0.02f);
    private static readonly Color Mouth = new(0.3f, 0.1f, 0.16f);
    private static readonly Color Tongue = new(1f, 0.5f, 0.58f);

    public static ModelNode Model(TozzleLook look)
    {
        var root = new ModelNode(look.ModelName);
        var game = root.Add(PetRig.GameNode, Vector3.Zero);
        var body = game.Add(PetRig.Body, new Vector3(0f, TozzleRig.BodyHeight, 0f), BodyMesh(look));
        var head = body.Add(PetRig.Head, HeadOffset, HeadMesh(look));
        var coat = new PetCoat(look.Face, look.Fuzz, look.Face, CoatPattern.Plain, look.Fuzz, look.Eye);
        var eyeAt = new Vector3(0.125f, 0.04f, 0.245f);
        var eyeRadii = new Vector3(0.1f, 0.12f, 0.07f);
        foreach (var left in new[] { true, false })
        {
            var eye = head.Add(PetParts.Eye(left, left ? eyeAt * new Vector3(-1f, 1f, 1f) : eyeAt, eyeRadii, coat, 12f));
            eye.Find(left ? PetRig.EyelidLeft : PetRig.EyelidRight)!.Scale = new Vector3(OpenLid);
            // Irises set a little high cover the white's top, which would otherwise read as worried brows.
            var iris = eye.Find(left ? PetRig.IrisLeft : PetRig.IrisRight)!;
            iris.Position += new Vector3(0f, 0.026f, 0.004f);
        }
        head.Add(PetRig.SplatPoint, new Vector3(0f, 0f, HeadRadii.Z));
        head.Add("Smile", new Vector3(0f, -0.12f, 0.27f), SmileMesh()).Euler = new Vector3(-12f, 0f, 0f);
        foreach (var side in new[] { -1f, 1f })
        {
            head.Add(side < 0f ? PetRig.EarLeft : PetRig.EarRight, new Vector3(side * 0.31f, 0.1f, -0.02f),
                Fuzz.Tufted(Shapes.Ellipsoid(new Vector3(0.07f, 0.09f, 0.05f), 10, 6).Fill(look.Fuzz), 0.012f, 40f)).Euler = new Vector3(0f, 0f, side * -35f);
        }
        var tuft = head.Add(TozzleRig.Tuft, new Vector3(0f, 0.28f, 0f));
        AddCurl(tuft, look);
        body.Add(PetRig.AttachPoint, new Vector3(0f, BodyRadii.Y, 0f));
        AddArms(body, look);
        AddFeet(game, look);
        look.Dress(body, head);
        var triangles = root.TriangleCount();
        if (triangles > TriangleBudget)
        {
            throw new InvalidOperationException($"{look.ModelName} draws {triangles} triangles, more than {TriangleBudget}.");
        }
        return root;
    }

    // Under a hat the curl would poke through, so the joint stays and the fuzz goes.
    private static void AddCurl(ModelNode tuft, TozzleLook look)
    {
        if (look.Hat)
        {
            return;
        }
        tuft.Add("Curl_A", new Vector3(0f, 0.04f, 0.02f), Shapes.Ellipsoid(new Vector3(0.05f, 0.1f, 0.05f), 8, 6).Fill(look.Fuzz)).Euler = new Vector3(-20f, 0f, 15f);
        tuft.Add("Curl_B", new Vector3(0.06f, 0.02f, 0f), Shapes.Ellipsoid(new Vector3(0.04f, 0.07f, 0.04f), 8, 5).Fill(look.Fuzz)).Euler = new Vector3(0f, 0f, -40f);
    }

    private static MeshBuilder BodyMesh(TozzleLook look)
    {
        var body = Fuzz.Tufted(Shapes.Ellipsoid(BodyRadii, 16, 10).Fill(look.Fuzz), 0.025f, 22f);
        body.Paint(Paint.Patch(new Vector3(0f, -0.02f, BodyRadii.Z * 0.8f), new Vector3(0.18f, 0.17f, 0.15f), look.Face, 0.35f));
        if (look.Clothes is { } clothes)
        {
            body.Paint(Paint.Where((p, _) => p.Y < 0.12f, clothes));
        }
        return body;
    }

    private static MeshBuilder HeadMesh(TozzleLook look)
    {
        var head = Fuzz.Tufted(Shapes.Ellipsoid(HeadRadii, 18, 12).Fill(look.Fuzz), 0.022f, 20f);
        head.Paint(Paint.Patch(new Vector3(0f, -0.04f, HeadRadii.Z * 0.85f), new Vector3(0.25f, 0.2f, 0.16f), look.Face, 0.3f));
        // Rosy cheeks under the eyes make the face read as happy from far behind the runner.
        foreach (var side in new[] { -1f, 1f })
        {
            head.Paint(Paint.Patch(new Vector3(side * 0.19f, -0.1f, 0.22f), new Vector3(0.05f, 0.035f, 0.05f), PetParts.Pink, 0.4f));
        }
        return head;
    }

    private static MeshBuilder SmileMesh()
    {
        var smile = Shapes.Ellipsoid(new Vector3(0.075f, 0.04f, 0.03f), 10, 6).Fill(Mouth)
            .Paint(Paint.Where((p, _) => p.Y > 0.012f, new Color(1f, 0.96f, 0.92f)));
        return smile.Append(Shapes.Ellipsoid(new Vector3(0.04f, 0.018f, 0.02f), 8, 4).Fill(Tongue).Translate(0f, -0.018f, 0.015f));
    }

    private static void AddArms(ModelNode body, TozzleLook look)
    {
        foreach (var left in new[] { true, false })
        {
            var side = left ? -1f : 1f;
            var arm = body.Add(left ? TozzleRig.ArmLeft : TozzleRig.ArmRight, new Vector3(side * 0.26f, 0.06f, 0.04f),
                Shapes.Limb(0.055f, 0.045f, 0.36f, 10, 2).Fill(look.Clothes ?? look.Fuzz));
            arm.Euler = new Vector3(TozzleRig.ArmReach, 0f, side * -8f);
            arm.Add(left ? TozzleRig.HandLeft : TozzleRig.HandRight, new Vector3(0f, -0.38f, 0f),
                Fuzz.Tufted(Shapes.Ellipsoid(new Vector3(0.075f, 0.08f, 0.065f), 10, 6).Fill(look.Fuzz), 0.01f, 50f));
        }
    }

    private static void AddFeet(ModelNode game, TozzleLook look)
    {
        foreach (var left in new[] { true, false })
        {
            var side = left ? -1f : 1f;
            game.Add(left ? TozzleRig.FootLeft : TozzleRig.FootRight, new Vector3(side * 0.13f, 0.06f, 0.03f),
                Shapes.Ellipsoid(new Vector3(0.09f, 0.065f, 0.12f), 10, 6).Fill(PetParts.Lighter(look.Fuzz, 0.15f))
                    .Paint(Paint.Where((p, _) => p.Y < -0.03f, PetParts.Lighter(look.Face, 0.1f))));
        }
    }
}
