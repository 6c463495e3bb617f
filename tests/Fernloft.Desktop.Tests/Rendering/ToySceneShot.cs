/*
 * Builds a scene from generated meshes and UI, has the headless host run it to fill the draw list,
 * renders that list in a hidden GL context and saves the pixels. Nothing is asserted, so only an
 * exception can fail the test and a wrong picture passes until someone looks at it. Context,
 * viewport, read-back and PNG must agree on W and H, and the UI positions are fixed numbers worked
 * out for that size.
 */
using System.Numerics;
using Fernloft.Desktop.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using SkiaSharp;

namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>
/// Renders a small toy scene offscreen at 540x960 with multisampling and writes it as a PNG, to be
/// judged by eye: sky meeting the fog, a bent laned ground, rounded props, a blob shadow and a panel.
/// </summary>
[Collection("GL")]
public class ToySceneShot
{
    private const int W = 540;
    private const int H = 960;

    [ShotFact]
    public void Toy_scene()
    {
        // Disposal runs in reverse order, host, renderer, then context, so the renderer is let go
        // while its GL context still exists.
        using var gl = new GlTestContext(W, H);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(W, H, 96);
        host.Runtime.Screen.AntiAliasing = 4;
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 4.2f, -6.5f);
        camera.Transform.EulerAngles = new Vector3(16, 0, 0);
        var render = host.Runtime.System<RenderSystem>();
        render.FogEnabled = true;
        render.FogStart = 15f;
        render.FogEnd = 62f;
        render.SkyTopColor = new Color(0.33f, 0.6f, 0.96f);
        render.SkyBottomColor = new Color(0.8f, 0.91f, 1f);
        // Same colour as the foot of the sky, so ground fading into the fog meets the horizon
        // without a seam.
        render.FogColor = render.SkyBottomColor;
        render.Curvature = new Vector2(0.001f, 0.0012f);
        render.BendOrigin = new Vector3(0, 0, 0);

        var toon = new Material(ShaderCatalog.Toon);
        // Lanes 2.4 wide have their centres at x -2.4, 0 and 2.4, where the coins, pet and barrier
        // stand; the verges start 3.6 from the middle.
        Put(ToyMeshes.Ground(2.4f, 160, 40), toon, Vector3.Zero);
        var bush = ToyMeshes.Ball(1.1f, 0.8f, new Color(0.24f, 0.55f, 0.24f), new Color(0.45f, 0.82f, 0.38f));
        var crown = ToyMeshes.Ball(1.5f, 1.6f, new Color(0.2f, 0.5f, 0.25f), new Color(0.5f, 0.85f, 0.35f));
        var trunk = ToyMeshes.Lathe(new[] { new Vector2(0.28f, 0f), new Vector2(0.22f, 1.6f) }, 12, new Color(0.5f, 0.32f, 0.2f), new Color(0.62f, 0.42f, 0.26f));
        for (var i = 0; i < 12; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var z = 4f + (i * 7.5f);
            Put(bush, toon, new Vector3(side * (5.2f + (i % 3)), 0, z));
            Put(trunk, toon, new Vector3(side * (8.5f + (i % 4)), 0, z + 3f));
            Put(crown, toon, new Vector3(side * (8.5f + (i % 4)), 2.6f, z + 3f));
        }
        // The pet: a round body and a head about as big, with ears, and its shadow.
        var pet = new Entity("Pet");
        // Carries the shadow alone: body, head and ears are separate entities with positions of
        // their own, so moving the pet means changing each of them.
        pet.Transform.Position = new Vector3(0, 0, 2.5f);
        Put(ToyMeshes.Ball(0.55f, 0.5f, new Color(0.93f, 0.55f, 0.22f), new Color(1f, 0.72f, 0.35f)), toon, new Vector3(0, 0.55f, 2.5f));
        Put(ToyMeshes.Ball(0.5f, 0.48f, new Color(0.95f, 0.6f, 0.25f), new Color(1f, 0.78f, 0.42f)), toon, new Vector3(0, 1.35f, 2.5f));
        var ear = ToyMeshes.Lathe(new[] { new Vector2(0.2f, 0f), new Vector2(0.02f, 0.45f) }, 10, new Color(0.9f, 0.5f, 0.2f), new Color(1f, 0.85f, 0.6f));
        Put(ear, toon, new Vector3(-0.3f, 1.7f, 2.5f));
        Put(ear, toon, new Vector3(0.3f, 1.7f, 2.5f));
        var shadow = pet.AddComponent<BlobShadow>();
        shadow.Radius = 0.85f;
        // A barrier ahead in the right lane and glowing coins in the left.
        var barrier = ToyMeshes.Lathe(new[] { new Vector2(0.9f, 0f), new Vector2(1f, 0.2f), new Vector2(1f, 0.9f), new Vector2(0.8f, 1.1f), new Vector2(0.01f, 1.15f) }, 20, new Color(0.85f, 0.2f, 0.18f), new Color(1f, 0.4f, 0.3f));
        Put(barrier, toon, new Vector3(2.4f, 0, 14f));
        var coin = ToyMeshes.Ball(0.35f, 0.35f, new Color(1f, 0.78f, 0.1f), new Color(1f, 0.95f, 0.45f));
        for (var i = 0; i < 5; i++)
        {
            Put(coin, new Material(ShaderCatalog.Toon), new Vector3(-2.4f, 0.6f, 8f + (i * 2.2f)));
        }

        var canvas = new Entity("Canvas").AddComponent<UiCanvas>();
        var panel = Ui<UiImage>(canvas, new Vector2(270, 860), new Vector2(460, 140));
        // The 26 pixel border is wider than the 24 pixel corner radius, so slicing keeps the
        // corners whole; along each axis only the 12 pixels between the borders stretch.
        panel.Sprite = new UiSprite(RoundedPanel(64, 24), border: new Vector4(26, 26, 26, 26));
        panel.Type = UiImageType.Sliced;
        var title = Ui<UiLabel>(canvas, new Vector2(270, 866), new Vector2(440, 100));
        title.Font = UiFont.FromFile(FontPath("Nunito_800ExtraBold.ttf"));
        title.FontSize = 72;
        title.Alignment = UiAlignment.MiddleCenter;
        title.Text = "Fernloft";
        title.Style = new UiTextStyle { OutlineColor = new Color(0.42f, 0.26f, 0.16f), OutlineWidth = 0.3f };
        // Must follow the building of the scene, since the renderer draws from the list this run
        // leaves behind.
        host.Run();

        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        var rgba = renderer.ReadPixels(0, 0, W, H);
        // Not null here, as the attribute skips the test while the variable is unset or empty.
        var folder = Environment.GetEnvironmentVariable("FERNLOFT_SHOTS")!;
        Directory.CreateDirectory(folder);
        WritePng(Path.Combine(folder, "renderer-toy-scene.png"), rgba);
    }

    private static void Put(Mesh mesh, Material material, Vector3 position)
    {
        var e = new Entity(mesh.Name);
        e.Transform.Position = position;
        var r = e.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }

    private static T Ui<T>(Component parent, Vector2 centre, Vector2 size)
        where T : Component, new()
    {
        var e = Entity.Create(typeof(T).Name, parent.Transform);
        e.AddComponent<UiRect>().Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), centre, size);
        // Adds T only if the entity has none yet, so asking for UiRect itself gives back the one
        // just set.
        return e.GetComponent<T>() ?? e.AddComponent<T>();
    }

    /// <summary>A cream rounded square with a darker lip along its bottom, edges smoothed over a pixel.</summary>
    private static Texture2D RoundedPanel(int size, float radius)
    {
        var px = new byte[size * size * 4];
        var cream = new Color(1f, 0.96f, 0.86f);
        var lip = new Color(0.9f, 0.8f, 0.62f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Finds the nearest point of the inner square, 24 to 40 here, to the pixel's
                // centre. Clamp throws if the radius is over half the size.
                var cx = Math.Clamp(x + 0.5f, radius, size - radius);
                var cy = Math.Clamp(y + 0.5f, radius, size - radius);
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
                // Fades over one pixel around the radius. At size 64 and radius 24, pixel (0, 32)
                // has d 23.5 and alpha 1, so straight edges stay solid; (6, 7) has d about 24.05
                // and alpha 0.45; (0, 0) clamps to 0.
                var alpha = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                var c = y < 6 ? lip : cream;
                var i = ((y * size) + x) * 4;
                px[i] = (byte)(c.R * 255);
                px[i + 1] = (byte)(c.G * 255);
                px[i + 2] = (byte)(c.B * 255);
                px[i + 3] = (byte)(alpha * 255);
            }
        }
        var t = new Texture2D(size, size, "Panel");
        t.SetPixels(px);
        return t;
    }

    private static string FontPath(string file)
    {
        // Climbs from the build output folder towards the root until a folder holds the file under
        // content/fonts, so the test does not depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var p = Path.Combine(dir.FullName, "content", "fonts", file);
            if (File.Exists(p))
            {
                return p;
            }
        }
        throw new FileNotFoundException(file);
    }

    /// <summary>Writes bottom-row-first RGBA as an opaque PNG, top row first.</summary>
    private static void WritePng(string path, byte[] rgba)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(W, H, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var flipped = new byte[rgba.Length];
        for (var y = 0; y < H; y++)
        {
            Buffer.BlockCopy(rgba, (H - 1 - y) * W * 4, flipped, y * W * 4, W * 4);
        }
        for (var i = 3; i < flipped.Length; i += 4)
        {
            // Alpha left below 255 in the frame would show as see-through patches in the PNG.
            flipped[i] = 255;
        }
        // One copy is enough because four-byte pixels leave no padding between the bitmap's rows;
        // the array must be W x H x 4 bytes to fit its memory.
        System.Runtime.InteropServices.Marshal.Copy(flipped, 0, bitmap.GetPixels(), flipped.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
