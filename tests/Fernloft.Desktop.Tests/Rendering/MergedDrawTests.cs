using System.Numerics;
using Fernloft.Desktop.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>
/// Draws of different static meshes whose materials draw alike go out as one multi-draw: the picture
/// must be the one the separate draws give, and only materials that truly draw alike may merge.
/// </summary>
[Collection("GL")]
public class MergedDrawTests
{
    private const int W = 180;
    private const int H = 320;

    /// <summary>
    /// A herd like a run's wild pets: three kinds, each with its own meshes and its own copy of an equal
    /// white toon material, and every pet with eyes of its own colour; one pet is tinted by its material.
    /// </summary>
    private static (HeadlessHost Host, int Pets) Herd()
    {
        var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(W, H, 96);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 5, -7);
        camera.Transform.EulerAngles = new Vector3(30, 0, 0);
        camera.ClearMode = ClearMode.Sky;
        var render = host.Runtime.System<RenderSystem>();
        render.FogEnabled = true;
        render.Curvature = new Vector2(0.001f, 0.002f);
        var pets = 0;
        for (var kind = 0; kind < 3; kind++)
        {
            var coat = new Color(0.9f - (kind * 0.25f), 0.5f + (kind * 0.15f), 0.3f);
            var body = ToyMeshes.Ball(0.5f, 0.4f + (kind * 0.05f), coat, Color.White, 8);
            var head = ToyMeshes.Ball(0.35f, 0.35f, coat, Color.White, 8);
            var ear = ToyMeshes.Lathe([new Vector2(0.12f, 0f), new Vector2(0.01f, 0.3f + (kind * 0.05f))], 6, coat, Color.White);
            var eye = ToyMeshes.Ball(0.08f, 0.08f, Color.Black, Color.White, 4);
            var material = new Material(ShaderCatalog.Toon, "Toon");
            for (var i = 0; i < 4; i++)
            {
                var at = new Vector3((i * 1.6f) - 2.4f, 0, 2f + (kind * 2.2f) + (i * 0.3f));
                var own = kind == 1 && i == 2 ? new Material(material) { Color = new Color(0.6f, 0.8f, 1f) } : material;
                ToyMeshes.Put("Part", body, own, at + new Vector3(0, 0.4f, 0));
                ToyMeshes.Put("Part", head, own, at + new Vector3(0, 0.95f, -0.3f));
                ToyMeshes.Put("Part", ear, own, at + new Vector3(-0.2f, 1.2f, -0.3f));
                ToyMeshes.Put("Part", ear, own, at + new Vector3(0.2f, 1.2f, -0.3f));
                var eyes = new Material(ShaderCatalog.Toon, "Eyes") { Color = new Color(0.2f * i, 0.3f, 1f - (0.2f * kind)) };
                ToyMeshes.Put("Part", eye, eyes, at + new Vector3(-0.12f, 1f, -0.62f));
                ToyMeshes.Put("Part", eye, eyes, at + new Vector3(0.12f, 1f, -0.62f));
                pets++;
            }
        }
        return (host, pets);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_herd_draws_the_same_picture_in_far_fewer_calls(int antiAliasing)
    {
        using var gl = new GlTestContext(W, H);
        using var renderer = new GlRenderer(gl.Gl);
        var (host, pets) = Herd();
        using var _ = host;
        host.Runtime.Screen.AntiAliasing = antiAliasing;
        host.Run();

        renderer.MergesDraws = false;
        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
        var separate = renderer.ReadPixels(0, 0, W, H);
        var separateCalls = renderer.LastDrawCalls;
        var meshes = renderer.LastMeshDraws;
        renderer.MergesDraws = true;
        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        Assert.Equal(separate, renderer.ReadPixels(0, 0, W, H));
        Assert.Equal(meshes, renderer.LastMeshDraws);
        // Apart: 3 kinds x 3 meshes + the tinted pet's 3 + 12 pets' eyes + sky. Merged: the coats, the
        // tinted pet, the eyes of each colour (equal colours merge) and the sky.
        Assert.Equal((3 * 3) + 3 + pets + 1, separateCalls);
        Assert.True(renderer.LastDrawCalls <= 2 + pets + 1, $"{renderer.LastDrawCalls} calls for {meshes} mesh draws");
    }

    [Fact]
    public void Meshes_already_drawn_stay_whole_when_the_shared_buffers_grow()
    {
        using var gl = new GlTestContext(W, H);
        using var renderer = new GlRenderer(gl.Gl);
        var (host, _) = Herd();
        using var __ = host;
        host.Run();
        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);
        var before = renderer.ReadPixels(0, 0, W, H);
        var capacity = renderer.ArenaVertexCapacity;

        // A dense ball inside the first pet's body, in view but hidden: uploading it grows the buffers.
        var dense = ToyMeshes.Ball(0.1f, 0.1f, Color.Red, Color.Red, 190);
        Assert.True(dense.Positions.Length > capacity);
        ToyMeshes.Put("Part", dense, new Material(ShaderCatalog.Unlit) { Color = Color.Red }, new Vector3(-2.4f, 0.4f, 2f));
        host.Run();
        renderer.Render(host.Runtime.DrawList, 0, 0, W, H, host.Runtime.Screen);

        Assert.True(renderer.ArenaVertexCapacity > capacity);
        Assert.Equal(before, renderer.ReadPixels(0, 0, W, H));
    }
}
