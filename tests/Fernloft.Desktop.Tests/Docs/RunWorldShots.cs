using System.Numerics;
using Fernloft.Content.Run.WorldKit;
using Fernloft.Content.Worlds;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using SkiaSharp;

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
        var folder = Path.Combine(Root(), "docs", "run");
        Directory.CreateDirectory(folder);
        using var gl = new GlTestContext(Width, Height);
        using var renderer = new GlRenderer(gl.Gl);
        Save(Shot(renderer, new Vector3(0f, 7f, -11f), new Vector3(0f, 1.5f, 14f), 45f), Path.Combine(folder, "coins.png"));
        Save(Shot(renderer, new Vector3(1.2f, 2.2f, 1f), new Vector3(0f, 1.2f, 8f), 40f), Path.Combine(folder, "coins-close.png"));
    }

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
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(f.X, f.Z), -MathF.Asin(f.Y), 0f);
        var ground = world.Piece(world.GroundNormal).Build();
        for (var z = -10f; z < 200f; z += TrackGauge.RowLength)
        {
            Entity.Clone(ground).Transform.Position = new Vector3(0f, 0f, z);
        }
        var track = new Entity("Track");
        var coins = CoinField.Build(new BundleWriter(), track.Transform);
        for (var i = 0; i < 8; i++)
        {
            coins.AddCoin(new Vector3(TrackGauge.LaneX(1), 1f, 5f + (i * 5f)));
        }
        coins.AddCoinArch(new Vector3(TrackGauge.LaneX(0), 1f, 30f), false, false, 1f, 5f);
        coins.AddCoinArch(new Vector3(TrackGauge.LaneX(2), 1f, 55f), false, false, 1f, 5f);
        host.Run(7);
        renderer.Render(host.Runtime.DrawList, 0, 0, Width, Height, host.Runtime.Screen);
        return renderer.ReadPixels(0, 0, Width, Height);
    }

    private static void Save(byte[] rgbaBottomUp, string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var pixels = bitmap.GetPixelSpan();
        for (var row = 0; row < Height; row++)
        {
            rgbaBottomUp.AsSpan((Height - 1 - row) * Width * 4, Width * 4).CopyTo(pixels.Slice(row * Width * 4, Width * 4));
        }
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Fernloft.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new DirectoryNotFoundException("No repository above the test's folder.");
    }
}
