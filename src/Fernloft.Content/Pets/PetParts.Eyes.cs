using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Pets;

public static partial class PetParts
{
    /// <summary>
    /// A big glossy eye at <paramref name="at"/> on the head: a white, an iris with pupil and glints set
    /// <paramref name="irisLift"/> of the eye's half-height above the middle, and a lid hinged at the top
    /// that hangs shut when scaled to 1 and is folded away whole while open.
    /// </summary>
    public static ModelNode Eye(bool left, Vector3 at, Vector3 radii, PetCoat coat, float turn, float irisLift = 0f)
    {
        var eye = new ModelNode(left ? PetRig.EyeLeft : PetRig.EyeRight, at, Shapes.Ellipsoid(radii, 12, 7).Fill(EyeWhite))
        {
            Euler = new Vector3(0f, left ? -turn : turn, 0f),
        };
        var irisRadii = new Vector3(radii.X * 0.72f, radii.Y * 0.74f, radii.Z * 0.5f);
        // A lifted iris comes forward with the white's curve so its top stays out of the white.
        var irisAt = new Vector3(0f, radii.Y * (irisLift - 0.05f), radii.Z * (0.62f + (irisLift * 0.25f)));
        eye.Add(left ? PetRig.IrisLeft : PetRig.IrisRight, irisAt, Iris(radii, irisRadii, coat.Eye));
        var lidRadii = radii * 1.1f;
        var lid = Shapes.Ellipsoid(lidRadii, 9, 5).Fill(coat.Main).Translate(0f, -lidRadii.Y, LidReach(radii, irisRadii, irisAt, lidRadii));
        eye.Add(new ModelNode(left ? PetRig.EyelidLeft : PetRig.EyelidRight, new Vector3(0f, lidRadii.Y, 0f), lid) { Scale = new Vector3(OpenLid) });
        return eye;
    }

    /// <summary>
    /// The lids' size while open, in all three axes: folded away to a point at the hinge, so no line
    /// over the eyes reads as a frown.
    /// </summary>
    public const float OpenLid = 0.001f;

    /// <summary>An iris shaded top to bottom with its pupil and two glints, all standing proud of the white.</summary>
    private static MeshBuilder Iris(Vector3 radii, Vector3 irisRadii, Color color)
        => Shapes.Ellipsoid(irisRadii, 10, 5)
            .Paint(Paint.Gradient(Vector3.UnitY, -irisRadii.Y, irisRadii.Y, Lighter(color, 0.35f), (color * 0.75f) with { A = 1f }))
            .Append(Shapes.Ellipsoid(irisRadii * new Vector3(0.55f, 0.58f, 0.6f), 8, 5).Fill(Pupil).Translate(0f, 0f, irisRadii.Z * 0.55f))
            .Append(Shapes.Sphere(radii.X * 0.24f, 6, 4).Fill(EyeWhite).Translate(radii.X * 0.28f, radii.Y * 0.3f, irisRadii.Z * 1.05f))
            .Append(Shapes.Sphere(radii.X * 0.11f, 5, 3).Fill(EyeWhite).Translate(-radii.X * 0.25f, -radii.Y * 0.3f, irisRadii.Z * 1.0f));

    /// <summary>
    /// How far forward the shut lid sits so that it covers the pupil and glints, which reach out past the
    /// white; otherwise they would show through a closed eye.
    /// </summary>
    private static float LidReach(Vector3 radii, Vector3 irisRadii, Vector3 irisAt, Vector3 lidRadii)
    {
        // The lid's coarse facets lie this far inside its true surface.
        lidRadii *= 0.88f;
        var pupil = Reach(lidRadii, new Vector3(0f, irisAt.Y, irisAt.Z + (irisRadii.Z * 0.55f)), irisRadii.Z * 0.6f);
        var glint = Reach(lidRadii, irisAt + new Vector3(radii.X * 0.28f, radii.Y * 0.3f, irisRadii.Z * 1.05f), radii.X * 0.24f);
        var small = Reach(lidRadii, irisAt + new Vector3(-radii.X * 0.25f, -radii.Y * 0.3f, irisRadii.Z), radii.X * 0.11f);
        return MathF.Max(0f, MathF.Max(pupil, MathF.Max(glint, small)) + (radii.Z * 0.08f));
    }

    /// <summary>How far a ball at <paramref name="centre"/> reaches out past the shut lid's own front.</summary>
    private static float Reach(Vector3 lidRadii, Vector3 centre, float radius)
    {
        var most = float.MinValue;
        for (var i = -3; i <= 3; i++)
        {
            for (var j = -3; j <= 3; j++)
            {
                // Points over the ball's front half, tilted up and down by i and sideways by j.
                var a = i * MathF.PI / 8f;
                var b = j * MathF.PI / 8f;
                var p = centre + (radius * new Vector3(MathF.Cos(a) * MathF.Sin(b), MathF.Sin(a), MathF.Cos(a) * MathF.Cos(b)));
                var across = MathF.Min(1f, ((p.X / lidRadii.X) * (p.X / lidRadii.X)) + ((p.Y / lidRadii.Y) * (p.Y / lidRadii.Y)));
                most = MathF.Max(most, p.Z - (lidRadii.Z * MathF.Sqrt(1f - across)));
            }
        }
        return most;
    }
}
