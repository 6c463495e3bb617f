using System.Diagnostics;
using System.Numerics;
using Fernloft.Desktop.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>
/// 300 distinct draws of 200 triangles each at 540x960, with and without multisampling.
/// FERNLOFT_BENCH_N changes the number of draws.
/// </summary>
[Collection("GL")]
[Trait("Category", "Benchmark")]
public class GlRendererBenchmark(ITestOutputHelper output)
{
    private static Mesh Patch(int seed)
    {
        // A 10x10 grid bulged into a dome: 200 triangles with normals and vertex colours.
        var p = new Vector3[121];
        var c = new Color[121];
        for (var z = 0; z <= 10; z++)
        {
            for (var x = 0; x <= 10; x++)
            {
                var u = (x / 5f) - 1f;
                var v = (z / 5f) - 1f;
                p[(z * 11) + x] = new Vector3(u * 0.6f, 0.6f * MathF.Max(0f, 1f - (u * u) - (v * v)), v * 0.6f);
                c[(z * 11) + x] = new Color(0.5f + (0.5f * ((seed * 7) % 3) / 2f), 0.6f, 0.4f);
            }
        }
        var idx = new int[600];
        var k = 0;
        for (var z = 0; z < 10; z++)
        {
            for (var x = 0; x < 10; x++)
            {
                var a = (z * 11) + x;
                idx[k++] = a;
                idx[k++] = a + 11;
                idx[k++] = a + 12;
                idx[k++] = a;
                idx[k++] = a + 12;
                idx[k++] = a + 1;
            }
        }
        var mesh = new Mesh("Patch") { Positions = p, Colors = c };
        mesh.SetIndices(idx);
        mesh.RecalculateNormals();
        return mesh;
    }

    [BenchmarkFact]
    public void Three_hundred_draws_of_sixty_thousand_triangles()
    {
        using var gl = new GlTestContext(540, 960);
        using var renderer = new GlRenderer(gl.Gl);
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(540, 960, 96);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 4, -6);
        camera.Transform.EulerAngles = new Vector3(25, 0, 0);
        var render = host.Runtime.System<RenderSystem>();
        render.FogEnabled = true;
        render.Curvature = new Vector2(0, 0.002f);
        var count = int.Parse(Environment.GetEnvironmentVariable("FERNLOFT_BENCH_N") ?? "300", System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < count; i++)
        {
            var e = new Entity("Patch");
            e.Transform.Position = new Vector3((i % 10) - 4.5f, 0, (i / 10) * 1.2f);
            var r = e.AddComponent<MeshRenderer>();
            r.Mesh = Patch(i);
            r.SharedMaterial = new Material(ShaderCatalog.Toon);
        }
        host.Run();
        foreach (var samples in new[] { 0, 4 })
        {
            host.Runtime.Screen.AntiAliasing = samples;
            for (var i = 0; i < 10; i++)
            {
                renderer.Render(host.Runtime.DrawList, 0, 0, 540, 960, host.Runtime.Screen);
            }
            gl.Gl.Finish();
            const int frames = 60;
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                renderer.Render(host.Runtime.DrawList, 0, 0, 540, 960, host.Runtime.Screen);
                gl.Gl.Finish();
            }
            var ms = watch.Elapsed.TotalMilliseconds / frames;
            output.WriteLine($"MSAA {samples}: {ms:F2} ms a frame, {renderer.LastDrawCalls} draw calls, {host.Runtime.DrawList.TotalItems} items");
        }
    }
}
