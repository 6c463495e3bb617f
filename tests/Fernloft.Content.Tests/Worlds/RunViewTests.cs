using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Run.WorldKit;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Tests.Worlds;

/// <summary>What the run camera sees of each world's track: both verges through the bend, lane lines that show, and a clear, shaded tunnel bore under the vault.</summary>
public class RunViewTests
{
    // The desktop window's shape, the narrowest view the game is played in.
    private const int Width = 490;
    private const int Height = 870;

    [Fact]
    public void Both_verges_stay_in_view_along_every_worlds_bend()
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(Width, Height, 96);
        var camera = RunCamera();
        var toClip = camera.ViewMatrix * camera.ProjectionMatrix;
        var lost = new List<string>();
        foreach (var world in WorldCatalog.All)
        {
            // From where both verges come into view on a straight road to the far end of the fog.
            for (var ahead = 25f; ahead <= world.Palette.FogEnd; ahead += 5f)
            {
                foreach (var side in new[] { -1f, 1f })
                {
                    var x = ScreenX(toClip, world.Bend, side * TrackGauge.RoadHalfWidth, ahead);
                    if (MathF.Abs(x) > 0.85f)
                    {
                        lost.Add($"{world.Name}: the {(side < 0 ? "left" : "right")} verge {ahead} ahead is at {x:0.00}");
                    }
                }
            }
        }
        Assert.True(lost.Count == 0, string.Join("\n", lost));
    }

    [Fact]
    public void The_run_camera_rides_under_the_tunnel_vault_in_every_lane()
    {
        using var host = new HeadlessHost();
        foreach (var world in WorldCatalog.All)
        {
            var model = world.Piece(world.Prefix + "_Tunnel_Entrance").Model;
            var vault = model.Find("Vault")?.Mesh;
            var mound = model.Find("Mound");
            Assert.NotNull(vault);
            Assert.NotNull(mound?.Mesh);
            for (var lane = 0; lane < 3; lane++)
            {
                var eye = new Vector3(TrackGauge.LaneX(lane), CameraRig.FollowPosition.Y, 10f);
                var above = HeightAbove(vault, eye);
                Assert.True(above > 1f, $"{world.Name}: the vault is {above:0.0} over the camera in lane {lane}");
            }
            // Nothing of the mound stands where the runner and the camera pass.
            var edge = TrackGauge.LaneX(2) + (TrackGauge.LaneWidth / 2f);
            foreach (var q in mound.Mesh.Positions)
            {
                var p = q + mound.Position;
                Assert.False(MathF.Abs(p.X) < edge && p.Y > 0.1f && p.Y < CameraRig.FollowPosition.Y + 1f, $"{world.Name}: the mound reaches into the bore at {p}");
            }
        }
    }

    [Fact]
    public void The_road_darkens_inside_every_tunnel_and_its_daylight_dashes_stay_covered()
    {
        foreach (var world in WorldCatalog.All)
        {
            var p = world.Palette;
            var daylight = MathF.Max(Luma(p.Road), Luma(p.LaneLine));
            foreach (var exit in new[] { false, true })
            {
                var piece = world.Piece(world.Prefix + (exit ? "_Tunnel_Exit" : "_Tunnel_Entrance"));
                var floor = piece.Model.Find("Floor")?.Mesh;
                Assert.NotNull(floor);
                var near = -TrackGauge.RowLength / 2f;
                var reach = (Min: float.MaxValue, Max: float.MinValue);
                var dash = float.NegativeInfinity;
                for (var i = 0; i < floor.VertexCount; i++)
                {
                    var q = floor.Positions[i];
                    reach = (MathF.Min(reach.Min, q.Z), MathF.Max(reach.Max, q.Z));
                    if (MathF.Abs(MathF.Abs(q.X) - (TrackGauge.LaneWidth / 2f)) <= 0.11f)
                    {
                        dash = MathF.Max(dash, q.Y);
                    }
                    // A row in from an entrance's mouth the road is in the vault's shade; exits also stand end to end while the world changes.
                    var deep = exit || q.Z - near >= TrackGauge.RowLength;
                    Assert.False(deep && MathF.Abs(q.X) <= TrackGauge.RoadHalfWidth && Luma(floor.Colors[i]) > 0.5f * daylight,
                        $"{piece.Name}: the floor at {q} is as light as daylight");
                }
                Assert.True(reach.Min <= near && reach.Max >= near + piece.Length, $"{piece.Name}: the floor reaches only {reach}");
                // The ground's dashes are painted 0.01 over the road.
                Assert.True(dash > 0.01f, $"{piece.Name}: the ground's dashes show through the floor");
            }
        }
    }

    [Fact]
    public void Lane_lines_stand_out_from_the_road_in_every_world()
    {
        foreach (var world in WorldCatalog.All)
        {
            var p = world.Palette;
            var difference = Vector3.Distance(Lab(p.Road), Lab(p.LaneLine));
            // About where a paint shows plainly in full light; white on pale ice was 18.
            Assert.True(difference >= 20f, $"{world.Name}: the lane lines differ from the road by {difference:0.0}");
        }
    }

    private static float Luma(Color c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);

    // CIE L*a*b* of an sRGB colour, so a distance is a difference as the eye sees it.
    private static Vector3 Lab(Color c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116f);
        var (r, g, b) = (Linear(c.R), Linear(c.G), Linear(c.B));
        var x = F(((0.4124f * r) + (0.3576f * g) + (0.1805f * b)) / 0.95047f);
        var y = F((0.2126f * r) + (0.7152f * g) + (0.0722f * b));
        var z = F(((0.0193f * r) + (0.1192f * g) + (0.9505f * b)) / 1.08883f);
        return new Vector3((116f * y) - 16f, 500f * (x - y), 200f * (y - z));
    }

    private static Camera RunCamera()
    {
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.Transform.Position = CameraRig.FollowPosition;
        camera.Transform.EulerAngles = CameraRig.FollowEuler;
        return camera;
    }

    // The bent world moves a point sideways and down by the square of its distance ahead of the runner.
    private static float ScreenX(Matrix4x4 toClip, Vector2 bend, float x, float ahead)
    {
        var p = new Vector3(x + (bend.X * ahead * ahead), -bend.Y * ahead * ahead, ahead);
        var clip = Vector4.Transform(new Vector4(p, 1f), toClip);
        return clip.X / clip.W;
    }

    // Distance from the eye straight up to the vault's inner face; negative when the eye is above it.
    private static float HeightAbove(MeshBuilder mesh, Vector3 eye)
    {
        var best = float.NegativeInfinity;
        for (var i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            if (VerticalHit(a, b, c, eye.X, eye.Z) is { } y)
            {
                best = MathF.Max(best, y - eye.Y);
            }
        }
        return best;
    }

    // The height at which the vertical line through (x, z) crosses the triangle, if it does.
    private static float? VerticalHit(Vector3 a, Vector3 b, Vector3 c, float x, float z)
    {
        var d = ((b.Z - c.Z) * (a.X - c.X)) + ((c.X - b.X) * (a.Z - c.Z));
        if (MathF.Abs(d) < 1e-6f)
        {
            return null;
        }
        var u = (((b.Z - c.Z) * (x - c.X)) + ((c.X - b.X) * (z - c.Z))) / d;
        var v = (((c.Z - a.Z) * (x - c.X)) + ((a.X - c.X) * (z - c.Z))) / d;
        var w = 1f - u - v;
        return u < 0f || v < 0f || w < 0f ? null : (u * a.Y) + (v * b.Y) + (w * c.Y);
    }
}
