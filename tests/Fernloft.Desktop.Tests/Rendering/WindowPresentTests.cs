using System.Numerics;
using Fernloft.Desktop.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>
/// A frame drawn straight into the window must put the same pixels inside the viewport as one drawn
/// into the kept picture and copied there, leave the window outside the viewport alone, and leave the
/// kept picture for reading as the last frame that kept one drew it.
/// </summary>
[Collection("GL")]
public class WindowPresentTests
{
    private const int WindowW = 100;
    private const int WindowH = 150;
    private const int X = 7;
    private const int Y = 11;
    private const int W = 72;
    private const int H = 128;

    /// <summary>Toy pets under the sky and fog, and above them a canvas with a clipped scroll view.</summary>
    private static HeadlessHost Scene()
    {
        var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(W, H, 96);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 4, -6);
        camera.Transform.EulerAngles = new Vector3(25, 0, 0);
        camera.ClearMode = ClearMode.Sky;
        var render = host.Runtime.System<RenderSystem>();
        render.FogEnabled = true;
        render.Curvature = new Vector2(0.001f, 0.002f);
        var ball = ToyMeshes.Ball(0.6f, 0.5f, new Color(0.9f, 0.5f, 0.3f), Color.White, 8);
        var toon = new Material(ShaderCatalog.Toon, "Toon");
        var glass = new Material(ShaderCatalog.UnlitTransparent, "Glass") { Color = new Color(0.2f, 0.4f, 1f, 0.5f) };
        for (var i = 0; i < 6; i++)
        {
            var e = new Entity("Pet");
            e.Transform.Position = new Vector3((i % 3) - 1f, 0.5f, 1f + (i * 1.5f));
            var r = e.AddComponent<MeshRenderer>();
            r.Mesh = ball;
            r.SharedMaterial = i == 4 ? glass : toon;
        }
        var canvas = new Entity("Canvas").AddComponent<UiCanvas>();
        Add<UiSolid>(canvas, new Vector2(20, 110), new Vector2(24, 12)).Color = new Color(1, 1, 0, 0.7f);
        var view = Add<UiScrollView>(canvas, new Vector2(40, 30), new Vector2(40, 20));
        view.Entity.AddComponent<UiClip>();
        var content = Add<UiSolid>(view, new Vector2(20, 10), new Vector2(90, 90));
        content.Color = Color.Red;
        view.Content = content.Rect;
        host.Run();
        return host;
    }

    private static T Add<T>(Component parent, Vector2 centre, Vector2 size)
        where T : Component, new()
    {
        var e = Entity.Create(typeof(T).Name, parent.Transform);
        e.AddComponent<UiRect>().Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), centre, size);
        return e.GetComponent<T>() ?? e.AddComponent<T>();
    }

    /// <summary>The whole window filled with a colour no frame draws.</summary>
    private static void Paint(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, WindowW, WindowH);
        gl.ClearColor(1f, 0f, 1f, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    [Theory]
    [InlineData(0, 72)]
    [InlineData(4, 72)]
    [InlineData(0, 36)]
    [InlineData(4, 36)]
    public void A_frame_straight_into_the_window_matches_the_kept_picture_and_stays_inside_the_viewport(int antiAliasing, int renderWidth)
    {
        using var gl = new GlTestContext(WindowW, WindowH);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = Scene();
        var screen = host.Runtime.Screen;
        screen.AntiAliasing = antiAliasing;
        screen.SetResolution(renderWidth, renderWidth * H / W);

        Paint(gl.Gl);
        renderer.Render(host.Runtime.DrawList, X, Y, W, H, screen);
        var kept = gl.ReadWindow(WindowW, WindowH);
        var picture = renderer.ReadPixels(0, 0, W, H);
        Paint(gl.Gl);
        renderer.KeepsPicture = false;
        renderer.Render(host.Runtime.DrawList, X, Y, W, H, screen);
        var direct = gl.ReadWindow(WindowW, WindowH);

        // Blending into the window's own format may round a transparent pixel the other way: one step at most.
        var off = 0;
        for (var i = 0; i < kept.Length; i++)
        {
            var d = Math.Abs(kept[i] - direct[i]);
            Assert.True(d <= 1, $"byte {i} of the window: {kept[i]} kept, {direct[i]} straight");
            off += d;
        }
        Assert.True(off < 200, $"{off} steps off");
        Assert.Equal(picture, renderer.ReadPixels(0, 0, W, H));
        // The corners around the viewport keep the paint; the viewport's own corners do not.
        foreach (var (x, y, outside) in new[] { (X - 1, Y - 1, true), (X + W, Y + H, true), (X, Y, false), (X + W - 1, Y + H - 1, false) })
        {
            var at = ((y * WindowW) + x) * 4;
            Assert.Equal(outside, direct[at] == 255 && direct[at + 1] == 0 && direct[at + 2] == 255);
        }
    }
}
