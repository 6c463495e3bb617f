/*
 * Checks the procedural mesh kit: solids, transforms, painters and merging. Each row of Solids
 * carries a name and an expected volume; Make turns the name into a mesh, and the theory compares
 * its signed volume and vertex normals with that expectation. The facts below it build their own
 * meshes and look up single vertices, through Nearest where a colour at a place is wanted. Meshes
 * are built anew in each test, so nothing is shared between them.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Tests.Kit;

public class ShapeTests
{
    /// <summary>
    /// Volumes are the exact formulas for the sizes in Make, so the two change together. The
    /// capsule has radius 1 and full length 4, which leaves a cylinder of height 2 (2π) plus one
    /// sphere (4π/3). A volume of 0 means that only the facing is checked, as for the limb.
    /// </summary>
    public static TheoryData<string, float> Solids() => new()
    {
        { "sphere", 4f / 3f * MathF.PI },
        { "ellipsoid", 4f / 3f * MathF.PI * 2f * 0.5f },
        { "capsule", (MathF.PI * 2f) + (4f / 3f * MathF.PI) },
        { "limb", 0f },
        { "box", 8f },
        { "torus", 2f * MathF.PI * MathF.PI * 2f * 0.25f },
        { "extrude", 4f * 0.5f },
        { "clockwise extrude", 4f * 0.5f },
    };

    /// <summary>
    /// The last arm takes any other name, here "clockwise extrude": the same square with its
    /// corners listed the other way round, which must still come out facing outward.
    /// </summary>
    private static MeshBuilder Make(string name) => name switch
    {
        "sphere" => Shapes.Sphere(1f, 24, 16),
        "ellipsoid" => Shapes.Ellipsoid(new Vector3(1f, 2f, 0.5f), 24, 16),
        "capsule" => Shapes.Capsule(1f, 4f, 24, 8),
        "limb" => Shapes.Limb(0.3f, 0.2f, 1f),
        "box" => Shapes.RoundedBox(new Vector3(2f), 0.1f, 32, 32),
        "torus" => Shapes.Torus(2f, 0.5f, 32, 16),
        "extrude" => Shapes.Extrude(new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) }, 0.5f, 0.05f),
        _ => Shapes.Extrude(new[] { new Vector2(-1, 1), new Vector2(1, 1), new Vector2(1, -1), new Vector2(-1, -1) }, 0.5f, 0.05f),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_face_outward_and_enclose_their_volume(string name, float volume)
    {
        var mesh = Make(name);
        var measured = mesh.SignedVolume();
        Assert.True(measured > 0f, $"{name} faces inward: {measured}");
        if (volume > 0f)
        {
            // Flat facets cut inside a curved surface and rounded edges remove material, so far
            // more room is left below the exact volume than above it.
            Assert.InRange(measured, volume * 0.9f, volume * 1.02f);
        }
        // Smooth normals agree with the faces: each points away from the solid's middle (a ring has none).
        var centre = Vector3.Zero;
        foreach (var p in mesh.Positions)
        {
            // This is the mean of the vertices, not the centre of mass, which is enough to tell
            // outward from inward on these solids.
            centre += p;
        }
        centre /= mesh.VertexCount;
        if (name == "torus")
        {
            return;
        }
        var outward = 0;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            outward += Vector3.Dot(mesh.Normals[i], mesh.Positions[i] - centre) > 0f ? 1 : 0;
        }
        Assert.True(outward > mesh.VertexCount * 0.9f, $"{name}: {outward} of {mesh.VertexCount} normals outward");
    }

    [Fact]
    public void A_mirroring_transform_keeps_faces_outward_and_normals_follow_a_turn()
    {
        // A scale of -1 on one axis turns the winding of each triangle round, so without a
        // compensating flip the signed volume would be negative.
        var mesh = Shapes.Ellipsoid(new Vector3(1f, 0.5f, 0.5f)).Scale(-1f, 1f, 1f);
        Assert.True(mesh.SignedVolume() > 0f);

        var turned = Shapes.Limb(0.2f, 0.2f, 1f).Rotate(90f, 0f, 0f);
        var tip = 0;
        for (var i = 1; i < turned.VertexCount; i++)
        {
            // Finds the vertex farthest from the origin, the limb's tip. Its normal must lie
            // within about 26 degrees of the direction to it (cosine 0.9), which fails if the turn
            // moves positions but leaves normals behind.
            tip = turned.Positions[i].LengthSquared() > turned.Positions[tip].LengthSquared() ? i : tip;
        }
        Assert.True(Vector3.Dot(turned.Normals[tip], Vector3.Normalize(turned.Positions[tip])) > 0.9f);
    }

    [Fact]
    public void Painters_colour_by_position_and_merging_keeps_every_triangle()
    {
        // Painter order matters: the gradient colours the whole sphere and the patch then goes
        // over it. At height 0 the gradient is already past its end at -0.5, so the back is red,
        // while the bottom at -1 is black.
        var body = Shapes.Sphere(1f, 16, 12)
            .Paint(Paint.Gradient(Vector3.UnitY, -1f, -0.5f, Color.Black, Color.Red))
            .Paint(Paint.Patch(new Vector3(0, 0, 1), new Vector3(0.6f), Color.White));
        var front = Nearest(body, new Vector3(0, 0, 1));
        var back = Nearest(body, new Vector3(0, 0, -1));
        Assert.Equal(Color.White, body.Colors[front]);
        Assert.Equal(Color.Red, body.Colors[back]);
        Assert.Equal(Color.Black, body.Colors[Nearest(body, new Vector3(0, -1, 0))]);

        // Appending to a copy keeps the triangle count of body usable as the expected value on the
        // next line.
        var merged = body.Copy().Append(Shapes.Torus(1f, 0.2f));
        Assert.Equal(body.TriangleCount + Shapes.Torus(1f, 0.2f).TriangleCount, merged.TriangleCount);
        var mesh = merged.ToMesh("Merged");
        Assert.Equal(merged.TriangleCount, mesh.TriangleCount);
        Assert.Equal(mesh.Positions.Length, mesh.Colors!.Length);
    }

    [Fact]
    public void Stripes_and_spots_leave_bare_coat_between_them()
    {
        var stripes = Paint.Stripes(Vector3.UnitX, 1f, 0.4f, Color.Black);
        Assert.Equal(Color.Black, stripes(new Vector3(0.5f, 0, 0), Vector3.UnitY, Color.White));
        Assert.Equal(Color.White, stripes(new Vector3(0f, 0, 0), Vector3.UnitY, Color.White));

        var spots = Paint.Spots(1f, 0.3f, Color.Black, seed: 3);
        var painted = 0;
        for (var i = 0; i < 400; i++)
        {
            // A painter hands back the colour it was given where it paints nothing, so white means
            // bare coat. The 400 samples run from 0 to 19.95 along X, and the wide range rules out
            // both no spots and an almost solid coat.
            painted += spots(new Vector3(i * 0.05f, 0.37f, 0.11f), Vector3.UnitY, Color.White) == Color.White ? 0 : 1;
        }
        Assert.InRange(painted, 5, 300);
    }

    private static int Nearest(MeshBuilder mesh, Vector3 point)
    {
        var best = 0;
        for (var i = 1; i < mesh.VertexCount; i++)
        {
            // The strict comparison keeps the lower index when two vertices are equally near.
            best = Vector3.Distance(mesh.Positions[i], point) < Vector3.Distance(mesh.Positions[best], point) ? i : best;
        }
        return best;
    }
}
