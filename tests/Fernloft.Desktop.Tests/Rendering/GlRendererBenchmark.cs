using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Fernloft.Desktop.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Silk.NET.OpenGL;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>
/// 300 draws at 540x960, with and without multisampling, at 200 and 500 triangles a draw, and at 2
/// triangles a draw to show the cost of the draws themselves. Like a track, the draws share 50 meshes
/// and 12 materials, but no two draws share both, so nothing merges into an instanced batch. Each case
/// is measured with every draw its own call and with the draws of one material merged into one
/// multi-draw, each drawn on the calling thread alone and split with the second context, as the game
/// draws, side by side.
/// Reports the minimum and median frame (submission plus finish), the submission alone, the processor
/// time of the whole process (the rasteriser's threads included) and of the calling thread (fair figures
/// on a busy machine, where the wall clock mostly measures the other work), and
/// the bytes a steady frame allocates, which must be none. Split, it also reports the triangles drawn on
/// the second context and how long the calling thread waited for them. Where the context counts them, it also reports
/// the vertices the driver shaded in one frame beside those the drawn meshes hold: a vertex shaded more
/// than once costs the calling thread again. FERNLOFT_BENCH_N changes the number of draws.
/// </summary>
[Collection("GL")]
[Trait("Category", "Benchmark")]
public class GlRendererBenchmark(ITestOutputHelper output)
{
    private const int Frames = 60;

    private static readonly (int Samples, bool Merged, bool Split)[] Cases =
    {
        (0, false, false), (0, true, false), (0, false, true), (0, true, true),
        (4, false, false), (4, true, false), (4, false, true), (4, true, true),
    };

    /// <summary>A grid bulged into a dome: 2 x columns x rows triangles with normals and vertex colours.</summary>
    private static Mesh Patch(int seed, int columns, int rows)
    {
        var stride = columns + 1;
        var p = new Vector3[stride * (rows + 1)];
        var c = new Color[p.Length];
        for (var z = 0; z <= rows; z++)
        {
            for (var x = 0; x <= columns; x++)
            {
                var u = (x * 2f / columns) - 1f;
                var v = (z * 2f / rows) - 1f;
                p[(z * stride) + x] = new Vector3(u * 0.6f, 0.6f * MathF.Max(0f, 1f - (u * u) - (v * v)), v * 0.6f);
                c[(z * stride) + x] = new Color(0.5f + (0.5f * ((seed * 7) % 3) / 2f), 0.6f, 0.4f);
            }
        }
        var idx = new int[columns * rows * 6];
        var k = 0;
        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < columns; x++)
            {
                var a = (z * stride) + x;
                idx[k++] = a;
                idx[k++] = a + stride;
                idx[k++] = a + stride + 1;
                idx[k++] = a;
                idx[k++] = a + stride + 1;
                idx[k++] = a + 1;
            }
        }
        var mesh = new Mesh("Patch") { Positions = p, Colors = c };
        mesh.SetIndices(idx);
        mesh.RecalculateNormals();
        return mesh;
    }

    [BenchmarkTheory]
    [InlineData(10, 10)]
    [InlineData(25, 10)]
    [InlineData(1, 1)]
    public void Three_hundred_distinct_draws(int columns, int rows)
    {
        using var gl = new GlTestContext(540, 960);
        // As the game's window draws: straight into the window, keeping no picture for reading.
        using var renderer = new GlRenderer(gl.Gl, gl.CreateSharedContext()) { KeepsPicture = false };
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(540, 960, 96);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 4, -6);
        camera.Transform.EulerAngles = new Vector3(25, 0, 0);
        var render = host.Runtime.System<RenderSystem>();
        render.FogEnabled = true;
        render.Curvature = new Vector2(0, 0.002f);
        var count = int.Parse(Environment.GetEnvironmentVariable("FERNLOFT_BENCH_N") ?? "300", CultureInfo.InvariantCulture);
        var meshes = new Mesh[50];
        var materials = new Material[12];
        for (var i = 0; i < meshes.Length; i++)
        {
            meshes[i] = Patch(i, columns, rows);
        }
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material(ShaderCatalog.Toon) { Color = new Color(1f, 1f - (i * 0.03f), 0.8f + (i * 0.015f)) };
        }
        for (var i = 0; i < count; i++)
        {
            var e = new Entity("Patch");
            e.Transform.Position = new Vector3((i % 10) - 4.5f, 0, (i / 10) * 1.2f);
            var r = e.AddComponent<MeshRenderer>();
            r.Mesh = meshes[i % meshes.Length];
            r.SharedMaterial = materials[i % materials.Length];
        }
        host.Run();
        var triangles = 0;
        var vertices = 0;
        foreach (var item in host.Runtime.DrawList.Passes[0].Items)
        {
            triangles += item.Mesh.GetIndices(item.SubMesh).Length / 3;
            vertices += item.Mesh.Positions.Length;
        }
        var counts = gl.Gl.IsExtensionPresent("GL_ARB_pipeline_statistics_query");
        var query = counts ? gl.Gl.GenQuery() : 0;
        var times = new double[Frames];
        GlTestContext.WaitUntilSplitting(renderer);
        foreach (var (samples, merged, split) in Cases)
        {
            host.Runtime.Screen.AntiAliasing = samples;
            renderer.MergesDraws = merged;
            renderer.SplitsScene = split;
            for (var i = 0; i < 40; i++)
            {
                renderer.Render(host.Runtime.DrawList, 0, 0, 540, 960, host.Runtime.Screen);
            }
            gl.Gl.Finish();
            var shaded = -1L;
            if (counts)
            {
                // Counted apart from the timed frames: a query that counts may slow the driver down.
                gl.Gl.BeginQuery(QueryTarget.VertexShaderInvocations, query);
                renderer.Render(host.Runtime.DrawList, 0, 0, 540, 960, host.Runtime.Screen);
                gl.Gl.EndQuery(QueryTarget.VertexShaderInvocations);
                gl.Gl.GetQueryObject(query, QueryObjectParameterName.Result, out shaded);
            }
            var submit = 0.0;
            var waited = 0.0;
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            var threadBefore = ThreadClock.Milliseconds();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                renderer.Render(host.Runtime.DrawList, 0, 0, 540, 960, host.Runtime.Screen);
                submit += Stopwatch.GetElapsedTime(start, renderer.LastSubmitTicks).TotalMilliseconds;
                waited += renderer.LastShareWaitTicks * 1000.0 / Stopwatch.Frequency;
                gl.Gl.Finish();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var thread = (ThreadClock.Milliseconds() - threadBefore) / Frames;
            var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / Frames;
            Array.Sort(times);
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{triangles} triangles, MSAA {samples}, {(merged ? "merged" : "apart")}{(split ? $", {renderer.LastSharedTriangles} on the second context (waited {waited / Frames:F2} ms)" : "")}: min {times[0]:F2} ms, median {times[Frames / 2]:F2} ms, submit {submit / Frames:F2} ms, {renderer.LastDrawCalls} draw calls for {renderer.LastMeshDraws} meshes, processor {cpu:F1} ms ({thread:F2} ms on this thread), {allocated / Frames} B a frame{(shaded < 0 || split ? "" : $", {shaded} vertices shaded for {vertices}")}"));
            Assert.Equal(0, allocated);
        }
        if (counts)
        {
            gl.Gl.DeleteQuery(query);
        }
    }
}
