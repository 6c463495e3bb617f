/*
 * Renders still pictures of the game's worlds to PNG files and asserts nothing itself. One test
 * makes, for each world, a view down a dressed stretch of track and a contact sheet of its pieces;
 * the other lines up five roadside strips in a single picture. Each test owns one GL context and
 * renderer, while each view method creates its own host, sets light and camera, places entities,
 * runs frames, renders the draw list and returns the pixels. The host must come first, because
 * entities are created without being handed one. Built templates sit in a static cache that
 * outlives the hosts.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Worlds;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>
/// Draws each world from the run camera down a straight, bent stretch of track dressed on both sides,
/// and a contact sheet of its pieces, with the game's renderer, into docs/worlds.
/// </summary>
[Collection("GL")]
public class WorldShots
{
    /// <summary>
    /// These also size the GL context in which the piece cells are rendered, so Cell has to stay
    /// within both of them.
    /// </summary>
    private const int Width = 960;
    private const int Height = 540;
    private const int Cell = 200;
    private const int Columns = 8;

    [WorldDocsFact]
    public void Draw_every_world_from_the_run_camera_and_its_pieces()
    {
        var folder = DocsPicture.Folder("worlds");
        Directory.CreateDirectory(folder);
        using var gl = new GlTestContext(Width, Height);
        using var renderer = new GlRenderer(gl.Gl);
        foreach (var world in WorldCatalog.All)
        {
            DocsPicture.Save(RunView(renderer, world), Width, Height, Path.Combine(folder, world.Name + ".png"));
            var pieces = new List<WorldPiece>();
            foreach (var piece in world.Pieces)
            {
                // Skylines are left out of the contact sheet; the run view shows the world's
                // skyline at its proper distance instead.
                if (piece.Kind != PieceKind.Skyline)
                {
                    pieces.Add(piece);
                }
            }
            // Rounds up so that a part-filled last row still gets space: 17 pieces give (17 + 7) /
            // 8 = 3 rows.
            var rows = (pieces.Count + Columns - 1) / Columns;
            var sheet = new byte[Cell * Columns * Cell * rows * 4];
            for (var i = 0; i < pieces.Count; i++)
            {
                var pixels = PieceView(renderer, world, pieces[i]);
                // Row offsets count down, so the first pieces get the highest one. With 3 rows,
                // piece 0 goes to x 0, y 400 and piece 16 to x 0, y 0.
                DocsPicture.Blit(sheet, Cell * Columns, pixels, (i % Columns) * Cell, (rows - 1 - (i / Columns)) * Cell, Cell);
            }
            DocsPicture.Save(sheet, Cell * Columns, Cell * rows, Path.Combine(folder, world.Name + "-pieces.png"));
        }
    }

    [WorldDocsFact]
    public void Draw_the_roadside_extras_of_every_world()
    {
        var folder = DocsPicture.Folder("worlds");
        Directory.CreateDirectory(folder);
        using var gl = new GlTestContext(Cell * 2, Cell * 2);
        using var renderer = new GlRenderer(gl.Gl);
        (string World, int Strip, float Side)[] extras = [("Veldora", 2, -1f), ("Veldora", 8, -1f), ("Morrowfen", 5, 1f), ("Duneholt", 3, -1f), ("Frostane", 6, 1f)];
        // Four bytes a pixel for one row of 400-pixel squares: five extras make a sheet 2000 wide
        // and 400 high.
        var sheet = new byte[Cell * 2 * extras.Length * Cell * 2 * 4];
        for (var i = 0; i < extras.Length; i++)
        {
            var (name, strip, side) = extras[i];
            DocsPicture.Blit(sheet, Cell * 2 * extras.Length, ExtrasView(renderer, WorldCatalog.Get(name), strip, side), i * Cell * 2, 0, Cell * 2);
        }
        DocsPicture.Save(sheet, Cell * 2 * extras.Length, Cell * 2, Path.Combine(folder, "roadside-extras.png"));
    }

    // A strip with its extras from the road, a little while after it is laid, so the approach ones have moved.
    private static byte[] ExtrasView(GlRenderer renderer, World world, int index, float side)
    {
        using var host = new HeadlessHost();
        Fernloft.Game.UI.BundledComponents.Register();
        var size = Cell * 2;
        host.Runtime.Screen.SetViewport(size, size, 96);
        host.Runtime.Screen.AntiAliasing = 4;
        Light(host, world.Palette, fog: false);
        // The sign of side mirrors the view: -1 puts the eye at x -4 looking out to x -8.4, and 1
        // does the same on the right.
        Camera(new Vector3(side * 4f, 1.6f, -4f), new Vector3(side * 8.4f, 0.7f, 0f), 45f);
        for (var z = -10f; z < 40f; z += TrackGauge.RowLength)
        {
            Place(world.Piece(world.GroundNormal), new Vector3(0f, 0f, z));
        }
        var strip = TrackTemplates.Build(Roadside.Strips(world, 0f).ElementAt(index), world.Material);
        RoadsideExtras.Dress(world, index, strip);
        var live = Entity.Clone(strip, null, false);
        // The strip is moved away before it is activated, so its first frame runs at z 200. Only
        // then is it brought to the origin and given 40 frames, which lets anything that reacts to
        // the strip coming nearer play out before the picture is taken.
        live.Transform.Position = new Vector3(0f, 0f, 200f);
        live.SetActive(true);
        host.Run();
        live.Transform.Position = Vector3.Zero;
        host.Run(40);
        renderer.Render(host.Runtime.DrawList, 0, 0, size, size, host.Runtime.Screen);
        return renderer.ReadPixels(0, 0, size, size);
    }

    private static byte[] RunView(GlRenderer renderer, World world)
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(Width, Height, 96);
        host.Runtime.Screen.AntiAliasing = 4;
        Light(host, world.Palette, fog: true);
        var render = host.Runtime.System<RenderSystem>();
        // Bends the track vertically only, as the X part is zero, with the bend measured from the
        // world origin rather than from the camera.
        render.Curvature = new Vector2(0f, 0.0009f);
        render.BendOrigin = Vector3.Zero;
        Camera(new Vector3(0f, 4.6f, -8f), new Vector3(0f, 1.4f, 16f), 52f);
        // The ground starts behind the camera, which stands at z -8, so no gap shows at the lower
        // edge.
        for (var z = -10f; z < 230f; z += TrackGauge.RowLength)
        {
            // Lays the special ground by distance, with the upper bounds excluded: a row at z 60
            // is boardwalk, one at 75 is normal again and one at 100 is water.
            var name = z is >= 95f and < 110f ? world.GroundWater : z is >= 55f and < 75f ? world.GroundBoardwalk : world.GroundNormal;
            Place(world.Piece(name), new Vector3(0f, 0f, z));
        }
        Place(world.Piece(world.Skyline), new Vector3(0f, 0f, World.HorizonDistance));
        // The dressing repeats in blocks, and the first begins one whole block before the origin
        // so that the roadside near the camera is filled too.
        for (var block = -World.RoadsideBlock; block < 200f; block += World.RoadsideBlock)
        {
            foreach (var d in world.Roadside)
            {
                Place(world.Piece(d.Piece), new Vector3(d.X, 0f, block + d.Z), d.Yaw, d.Scale);
            }
        }
        var obstacles = new List<WorldPiece>();
        foreach (var piece in world.Pieces)
        {
            if (piece.Kind == PieceKind.Obstacle)
            {
                obstacles.Add(piece);
            }
        }
        // One obstacle for each entry, 8 units apart from z 12 to z 68. Obstacle pieces are reused
        // in turn when there are fewer than eight, but a world needs at least one, since the
        // remainder by a zero count throws.
        var lanes = new[] { 0, 2, 1, 0, 2, 1, 2, 0 };
        for (var i = 0; i < lanes.Length; i++)
        {
            Place(obstacles[i % obstacles.Count], new Vector3(TrackGauge.LaneX(lanes[i]), 0f, 12f + (i * 8f)));
        }
        // Both pieces are looked up by the world's prefix, so each world in the catalogue needs a
        // ramp and a platform named this way.
        Place(world.Piece(world.Prefix + "_Ramp"), new Vector3(TrackGauge.LaneX(2), 0f, 45f));
        Place(world.Piece(world.Prefix + "_Platform"), new Vector3(TrackGauge.LaneX(2), 0f, 55f));
        var coin = FindShared("Coin");
        for (var i = 0; i < 6; i++)
        {
            Place(coin, new Vector3(TrackGauge.LaneX(1), 0f, 6f + (i * 2.5f)));
        }
        Place(FindShared("CoinArch"), new Vector3(TrackGauge.LaneX(0), 0f, 40f));
        Place(FindShared("Powerup_Magnet"), new Vector3(TrackGauge.LaneX(1), 0f, 30f));
        Place(FindShared("F"), new Vector3(TrackGauge.LaneX(0), 0f, 18f));
        // A single frame is enough here, because the scene only has to reach the draw list.
        host.Run();
        renderer.Render(host.Runtime.DrawList, 0, 0, Width, Height, host.Runtime.Screen);
        return renderer.ReadPixels(0, 0, Width, Height);
    }

    private static byte[] PieceView(GlRenderer renderer, World world, WorldPiece piece)
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(Cell, Cell, 96);
        host.Runtime.Screen.AntiAliasing = 4;
        Light(host, world.Palette, fog: false);
        var (min, max) = Extent(piece.Model, Vector3.Zero);
        var centre = (min + max) / 2f;
        // Half the diagonal of the bounds sets the camera distance, so large and small pieces fill
        // their cells about equally. A 2 by 2 by 2 piece has radius 1.73 and is seen from about
        // 4.5 units away; the 0.8 minimum keeps tiny pieces looking small and the camera off them.
        var radius = MathF.Max(0.8f, (max - min).Length() / 2f);
        // Points to the negative z side, a little right and above, so pieces show the face that
        // the run camera sees.
        var dir = Vector3.Normalize(new Vector3(0.55f, 0.45f, -1f));
        Camera(centre + (dir * radius * 2.6f), centre, 40f);
        // A very flat ellipsoid serves as ground, scaled with the piece and tinted from the
        // world's verge colour.
        var floor = new Entity("Floor").AddComponent<MeshRenderer>();
        floor.Mesh = Shapes.Ellipsoid(new Vector3(radius * 3f, 0.01f, radius * 3f), 24, 4).Fill(Props.Shade(world.Palette.Verge, 1.05f)).Translate(0f, -0.6f, centre.Z).ToMesh("Floor");
        floor.SharedMaterial = new Material(ShaderCatalog.Toon);
        Place(piece, Vector3.Zero);
        host.Run();
        renderer.Render(host.Runtime.DrawList, 0, 0, Cell, Cell, host.Runtime.Screen);
        return renderer.ReadPixels(0, 0, Cell, Cell);
    }

    /// <summary>
    /// The settings live in the host's render system, so each new host needs this call. The fog
    /// colour and range are set even when fog is off, which only the close views ask for.
    /// </summary>
    private static void Light(HeadlessHost host, WorldPalette p, bool fog)
    {
        var render = host.Runtime.System<RenderSystem>();
        render.SkyTopColor = p.SkyTop;
        render.SkyBottomColor = p.SkyBottom;
        render.FogEnabled = fog;
        render.FogColor = p.Fog;
        render.FogStart = p.FogStart;
        render.FogEnd = p.FogEnd;
        render.LightDirection = new Vector3(-0.45f, 1f, -0.55f);
        render.LightColor = p.Light;
        render.ShadeColor = p.Shade;
        render.RimColor = p.Rim;
    }

    private static void Camera(Vector3 eye, Vector3 target, float fov)
    {
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.FieldOfView = fov;
        camera.NearClip = 0.2f;
        camera.FarClip = 600f;
        camera.Transform.Position = eye;
        var f = Vector3.Normalize(target - eye);
        // Turns the direction into yaw and pitch for a camera that looks along positive z. Pitch
        // is negated because a positive turn about X tips that axis down: from (0, 4.6, -8) to (0,
        // 1.4, 16) the direction's Y is about -0.13, giving a downward pitch of about 7.6 degrees.
        // The eye and target must differ, or the direction is not a number.
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(f.X, f.Z), -MathF.Asin(f.Y), 0f);
    }

    /// <summary>
    /// Works on a clone, so the cached template keeps its own transform. Position, rotation and
    /// scale replace whatever the template's root carries.
    /// </summary>
    private static void Place(WorldPiece piece, Vector3 at, float yaw = 0f, float scale = 1f)
    {
        var e = Entity.Clone(Template(piece));
        e.Transform.Position = at;
        e.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        e.Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>
    /// Keyed by piece and shared by both tests and all views, so a piece is built once however
    /// often it is placed.
    /// </summary>
    private static readonly Dictionary<WorldPiece, Entity> Templates = new();

    private static Entity Template(WorldPiece piece)
    {
        if (!Templates.TryGetValue(piece, out var template))
        {
            template = piece.Build();
            Templates[piece] = template;
        }
        return template;
    }

    /// <summary>
    /// Throws on an unknown name, so a renamed shared piece stops the drawing instead of silently
    /// going missing from it.
    /// </summary>
    private static WorldPiece FindShared(string name)
    {
        foreach (var piece in WorldCatalog.Shared)
        {
            if (piece.Name == name)
            {
                return piece;
            }
        }
        throw new KeyNotFoundException(name);
    }

    /// <summary>
    /// Walks the model tree, adding up node positions on the way down, and merges the vertex bounds
    /// of each node with those of its children.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Extent(ModelNode node, Vector3 offset)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var at = offset + node.Position;
        if (node.Mesh is { } mesh)
        {
            foreach (var p in mesh.Positions)
            {
                min = Vector3.Min(min, p + at);
                max = Vector3.Max(max, p + at);
            }
        }
        foreach (var child in node.Children)
        {
            var (a, b) = Extent(child, at);
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }
        // The start values are still crossed when no vertex was found, and X alone shows it
        // because the axes are updated together. Such a node counts as a box reaching 1 unit each
        // way, which keeps the huge start values out of the camera distance.
        if (min.X > max.X)
        {
            return (at - Vector3.One, at + Vector3.One);
        }
        return (min, max);
    }
}
