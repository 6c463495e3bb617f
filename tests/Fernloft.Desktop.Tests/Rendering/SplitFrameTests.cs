using System.Numerics;
using Fernloft.Desktop.Rendering;
using Fernloft.Engine.Platform;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>
/// A big frame split between the renderer's context and a second one on its own thread must draw the
/// picture that one context draws alone, and a second context that cannot start leaves all to the first.
/// </summary>
[Collection("GL")]
public class SplitFrameTests
{
    private const int W = 180;
    private const int H = 320;

    [Theory]
    [InlineData(W, H, 0)]
    [InlineData(120, 213, 0)]
    [InlineData(W, H, 4)]
    public void A_frame_split_between_two_contexts_draws_the_same_picture(int renderWidth, int renderHeight, int antiAliasing)
    {
        using var gl = new GlTestContext(W, H);
        using var renderer = new GlRenderer(gl.Gl, gl.CreateSharedContext());
        using var host = Scene();
        host.Runtime.Screen.SetResolution(renderWidth, renderHeight);
        host.Runtime.Screen.AntiAliasing = antiAliasing;
        GlTestContext.WaitUntilSplitting(renderer);

        renderer.SplitsScene = false;
        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
        var alone = renderer.ReadPixels(0, 0, W, H);
        var meshDraws = renderer.LastMeshDraws;
        Assert.Equal(0, renderer.LastSharedTriangles);
        renderer.SplitsScene = true;
        for (var frame = 0; frame < 3; frame++)
        {
            // Again and again: each frame's share must come after that frame's clear.
            renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
            Assert.InRange(renderer.LastSharedTriangles, 8_000, 24_000);
            Assert.Equal(alone, renderer.ReadPixels(0, 0, W, H));
            // Each batch drawn once, on one side or the other, and counted.
            Assert.Equal(meshDraws, renderer.LastMeshDraws);
        }
    }

    [Fact]
    public void A_split_frame_meant_for_the_window_reaches_the_window()
    {
        using var gl = new GlTestContext(W, H);
        using var renderer = new GlRenderer(gl.Gl, gl.CreateSharedContext());
        using var host = Scene();
        GlTestContext.WaitUntilSplitting(renderer);
        // Drawn alone into a picture of its own, then copied into the window, as a split frame is.
        renderer.SplitsScene = false;
        renderer.KeepsPicture = true;
        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
        var alone = gl.ReadWindow(W, H);

        renderer.SplitsScene = true;
        renderer.KeepsPicture = false;
        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        Assert.True(renderer.LastSharedTriangles > 0);
        // Copied in from a picture of its own, a transparent pixel may round the other way: one step at most.
        var split = gl.ReadWindow(W, H);
        for (var i = 0; i < alone.Length; i++)
        {
            Assert.True(Math.Abs(alone[i] - split[i]) <= 1, $"byte {i} of the window: {alone[i]} alone, {split[i]} split");
        }
    }

    [Fact]
    public void A_second_context_that_cannot_start_leaves_every_frame_to_the_first()
    {
        using var gl = new GlTestContext(W, H);
        using var reference = new GlRenderer(gl.Gl);
        using var renderer = new GlRenderer(gl.Gl, new BrokenContext());
        using var host = Scene();
        reference.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
        var alone = reference.ReadPixels(0, 0, W, H);
        Thread.Sleep(200);

        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        Assert.False(renderer.CanSplit);
        Assert.Equal(0, renderer.LastSharedTriangles);
        Assert.Equal(alone, renderer.ReadPixels(0, 0, W, H));
    }

    /// <summary>
    /// The overlapped frame's scene, some 29,000 opaque triangles and the sky, without multisampling; the
    /// second ball lies partly behind the first, so the split picture must keep the nearer one.
    /// </summary>
    private static HeadlessHost Scene()
    {
        var host = OverlappedFrameTests.Scene(W, H, new Vector3(-0.4f, 1f, 6f));
        host.Runtime.Screen.AntiAliasing = 0;
        return host;
    }

    private sealed class BrokenContext : ISharedGlContext
    {
        public GL MakeCurrent() => throw new InvalidOperationException("No second context here.");

        public void Release()
        {
        }

        public void Dispose()
        {
        }
    }
}
