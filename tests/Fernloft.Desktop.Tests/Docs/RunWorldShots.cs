/*
 * Draws the same stretch of track twice, from the run camera and from close to the coins, and
 * saves both pictures. One GL context and renderer serve both, while Shot builds a new headless
 * host, sets up light, fog and camera, lays ground and coins, steps the runtime and reads the
 * pixels back. The scene must be complete before the host runs, because the renderer draws from
 * the runtime's draw list.
 */
using System.Numerics;
using Fernloft.Content.Run.WorldKit;
using Fernloft.Content.Worlds;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Draws the run's particle coins on a Veldora stretch, from the run camera and up close, into docs/run.</summary>
[Collection("GL")]
public class RunWorldShots
{
    private const int Width = 540;
    private const int Height = 960;

    [WorldDocsFact]
    public void Draw_the_coin_field_from_the_run_camera_and_up_close()
    {
        var folder = DocsPicture.Folder("run");
        Directory.CreateDirectory(folder);
        using var gl = new GlTestContext(Width, Height);
        using var renderer = new GlRenderer(gl.Gl);
        DocsPicture.Save(Shot(renderer, new Vector3(0f, 7f, -11f), new Vector3(0f, 1.5f, 14f), 45f), Width, Height, Path.Combine(folder, "coins.png"));
        DocsPicture.Save(Shot(renderer, new Vector3(1.2f, 2.2f, 1f), new Vector3(0f, 1.2f, 8f), 40f), Width, Height, Path.Combine(folder, "coins-close.png"));
    }

    /// <summary>
    /// Returns the pixels of one Width x Height picture. The host is disposed on return, so nothing
    /// placed for one shot is carried into the next.
    /// </summary>
    private static byte[] Shot(GlRenderer renderer, Vector3 eye, Vector3 at, float fov)
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(Width, Height, 96);
        host.Runtime.Screen.AntiAliasing = 4;
        var world = WorldCatalog.All[0];
        var p = world.Palette;
        var render = host.Runtime.System<RenderSystem>();
        render.SkyTopColor = p.SkyTop;
        render.SkyBottomColor = p.SkyBottom;
        render.FogEnabled = true;
        render.FogColor = p.Fog;
        render.FogStart = p.FogStart;
        render.FogEnd = p.FogEnd;
        render.LightDirection = new Vector3(-0.45f, 1f, -0.55f);
        render.LightColor = p.Light;
        render.ShadeColor = p.Shade;
        render.RimColor = p.Rim;
        render.Curvature = new Vector2(0f, 0.0009f);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.FieldOfView = fov;
        camera.NearClip = 0.2f;
        camera.FarClip = 600f;
        camera.Transform.Position = eye;
        var f = Vector3.Normalize(at - eye);
        // Yaw and pitch are taken from the view direction with +Z as forward. The first shot looks
        // along (0, -5.5, 25), so f.Y is about -0.215 and the pitch about +12 degrees, which tilts
        // the view down.
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(f.X, f.Z), -MathF.Asin(f.Y), 0f);
        var ground = world.Piece(world.GroundNormal).Build();
        // Ground pieces are laid one row length apart from z = -10 up to just short of 200; a step
        // that differs from the piece length would leave gaps or overlaps.
        for (var z = -10f; z < 200f; z += TrackGauge.RowLength)
        {
            Entity.Clone(ground).Transform.Position = new Vector3(0f, 0f, z);
        }
        var track = new Entity("Track");
        var coins = CoinField.Build(new BundleWriter(), track.Transform);
        // Eight coins in lane 1, at z = 5, 10 and so on to 40.
        for (var i = 0; i < 8; i++)
        {
            coins.AddCoin(new Vector3(TrackGauge.LaneX(1), 1f, 5f + (i * 5f)));
        }
        // The arches go in the lanes on index 0 and 2, at z = 30 and 55, so they don't cover the
        // straight line of coins.
        coins.AddCoinArch(new Vector3(TrackGauge.LaneX(0), 1f, 30f), false, false, 1f, 5f);
        coins.AddCoinArch(new Vector3(TrackGauge.LaneX(2), 1f, 55f), false, false, 1f, 5f);
        host.Run(7);
        renderer.Render(host.Runtime.DrawList, 0, 0, Width, Height, host.Runtime.Screen);
        return renderer.ReadPixels(0, 0, Width, Height);
    }
}
