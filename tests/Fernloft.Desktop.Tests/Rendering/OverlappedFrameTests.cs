using System.Numerics;
using Fernloft.Desktop.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>
/// A frame handed to the rasteriser in parts, the sky first, must draw the picture that a frame handed
/// over whole at the end draws, with and without multisampling.
/// </summary>
[Collection("GL")]
public class OverlappedFrameTests
{
    private const int W = 180;
    private const int H = 320;

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_frame_handed_over_in_parts_draws_the_same_picture(int antiAliasing)
    {
        using var gl = new GlTestContext(W, H);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = Scene(W, H, new Vector3(1.4f, 1f, 6f));
        host.Runtime.Screen.AntiAliasing = antiAliasing;

        renderer.OverlapsRasterising = false;
        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
        var whole = renderer.ReadPixels(0, 0, W, H);
        Assert.Equal(0, renderer.LastFlushes);
        renderer.OverlapsRasterising = true;
        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        // The sky, then each half of the frame's triangles.
        Assert.True(renderer.LastFlushes >= 2, $"{renderer.LastFlushes} hand-overs");
        Assert.Equal(whole, renderer.ReadPixels(0, 0, W, H));
    }

    /// <summary>
    /// Two dense balls (14,400 triangles each, the second at <paramref name="secondBall"/>) over a ground,
    /// seen against the sky, with glass in front of both lying over the balls' edges and the sky; the frame
    /// is drawn once, so its draw list is ready.
    /// </summary>
    internal static HeadlessHost Scene(int width, int height, Vector3 secondBall)
    {
        var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(width, height, 96);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 3, -6);
        camera.Transform.EulerAngles = new Vector3(15, 0, 0);
        camera.ClearMode = ClearMode.Sky;
        var render = host.Runtime.System<RenderSystem>();
        render.FogEnabled = true;
        render.Curvature = new Vector2(0.001f, 0.002f);
        var dense = ToyMeshes.Ball(1f, 0.9f, new Color(0.9f, 0.4f, 0.2f), Color.White, 60);
        ToyMeshes.Put(dense, new Material(ShaderCatalog.Toon) { Color = Color.White }, new Vector3(-1.2f, 0.5f, 3f));
        ToyMeshes.Put(dense, new Material(ShaderCatalog.Toon) { Color = new Color(0.6f, 0.8f, 1f) }, secondBall);
        ToyMeshes.Put(ToyMeshes.Ground(1f, 30f, 2f), new Material(ShaderCatalog.Toon), Vector3.Zero);
        ToyMeshes.Put(ToyMeshes.Ball(0.8f, 0.8f, Color.White, Color.White, 8), new Material(ShaderCatalog.UnlitTransparent) { Color = new Color(0.2f, 1f, 0.4f, 0.5f) }, new Vector3(0f, 1.5f, 1.5f));
        host.Run();
        return host;
    }
}
