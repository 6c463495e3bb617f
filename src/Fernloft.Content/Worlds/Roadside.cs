using System.Globalization;
using System.Numerics;
using Fernloft.Content.Kit;

namespace Fernloft.Content.Worlds;

/// <summary>
/// A world's roadside dressing cut into strips one row long, each merged into one solid and one glowing
/// mesh so a whole verge costs two draws a row. Laid in the left border column of every row in turn,
/// the strips repeat the world's roadside layout along the whole track.
/// </summary>
public static class Roadside
{
    public static int StripCount => (int)(World.RoadsideBlock / TrackGauge.RowLength);

    public static string StripName(World world, int index) => world.Prefix + "_Roadside_" + index.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Strips in track order; each sits at the left border lane, so its dressings are placed relative to it.</summary>
    public static IEnumerable<WorldPiece> Strips(World world, float borderX)
    {
        for (var k = 0; k < StripCount; k++)
        {
            var name = StripName(world, k);
            var solid = Verges(world.Palette);
            var glow = new MeshBuilder();
            foreach (var d in world.Roadside)
            {
                var z = d.Z - (k * TrackGauge.RowLength);
                if (z < 0f || z >= TrackGauge.RowLength)
                {
                    continue;
                }
                var place = Matrix4x4.CreateScale(d.Scale) * Matrix4x4.CreateRotationY(d.Yaw * MathF.PI / 180f)
                    * Matrix4x4.CreateTranslation(d.X - borderX, 0f, z - (TrackGauge.RowLength / 2f));
                Flatten(world.Piece(d.Piece).Model, place, solid, glow, root: true);
            }
            var node = new ModelNode(name);
            node.Add("Scenery", Vector3.Zero, solid);
            if (glow.TriangleCount > 0)
            {
                node.Add("LampGlow", Vector3.Zero, glow);
            }
            yield return new WorldPiece(name, PieceKind.Scenery, node);
        }
    }

    // Kerbs and verges rising from the road's edge to meet the skyline's apron, so no seam shows at the side.
    private static MeshBuilder Verges(WorldPalette p)
    {
        var m = new MeshBuilder();
        const float near = -TrackGauge.RowLength / 2f;
        const float far = TrackGauge.RowLength / 2f;
        var road = TrackGauge.RoadHalfWidth;
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Bank(m, side * road, 0.01f, side * (road + 0.35f), 0.18f, near, far, p.AccentTrim, p.AccentTrim);
            Props.Bank(m, side * (road + 0.35f), 0.18f, side * 10f, 0.3f, near, far, p.Verge, Props.Mix(p.Verge, p.VergeFar, 0.4f));
            Props.Bank(m, side * 10f, 0.3f, side * TrackGauge.VergeHalfWidth, 0.9f, near, far, Props.Mix(p.Verge, p.VergeFar, 0.4f), p.VergeFar);
        }
        return m;
    }

    private static void Flatten(ModelNode node, Matrix4x4 parent, MeshBuilder solid, MeshBuilder glow, bool root)
    {
        const float ToRadians = MathF.PI / 180f;
        var local = Matrix4x4.CreateScale(node.Scale)
            * Matrix4x4.CreateFromYawPitchRoll(node.Euler.Y * ToRadians, node.Euler.X * ToRadians, node.Euler.Z * ToRadians)
            * Matrix4x4.CreateTranslation(root ? Vector3.Zero : node.Position);
        var world = local * parent;
        if (node.Mesh is { TriangleCount: > 0 } mesh)
        {
            var target = node.Name.EndsWith("Glow", StringComparison.Ordinal) ? glow : solid;
            target.Append(mesh.Copy().Transform(world));
        }
        foreach (var child in node.Children)
        {
            Flatten(child, world, solid, glow, root: false);
        }
    }
}
