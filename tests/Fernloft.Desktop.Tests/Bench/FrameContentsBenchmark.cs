/*
 * Breaks down the rendering cost of sampled frames from one autopiloted run. The test hands Play
 * by name to FreshProcess and prints the text that comes back. Play steps pilot and host, and at
 * sample points gives the runtime's draw list to Tally and Measure. For a sample with more
 * triangles than those before it, Without cuts one kind at a time from that same list, Measure
 * times the rest, and Restore refills it. Tally and Without both name kinds through KindOf, so the
 * items removed are those tallied.
 */
using System.Diagnostics;
using System.Globalization;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Rendering;
using Fernloft.Testing;
using SkiaSharp;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Bench;

/// <summary>
/// What a run's frames draw and what each kind of draw costs the GL renderer at 540x960 with the game's
/// own quality: the pilot plays a run, and every few seconds the frame's draw list is tallied by kind
/// (triangles and items) and rendered again with each kind left out, to see which kinds the frame's
/// time goes to. Prints the tallies of the frame with the most triangles; FERNLOFT_BENCH_SHOT names a
/// PNG for that frame's picture.
/// </summary>
[Collection("GL")]
[Trait("Category", "Benchmark")]
public sealed class FrameContentsBenchmark(ITestOutputHelper output)
{
    [BenchmarkFact]
    public void What_a_run_frame_draws()
    {
        // The argument is seconds of play as text; Play turns 40 into a limit of 40 * 60 = 2400
        // frames.
        output.WriteLine(FreshProcess.Run(typeof(FrameContentsBenchmark), nameof(Play), "40"));
    }

    private const int Width = 540;
    private const int Height = 960;

    private static string Play(string argument)
    {
        var seconds = double.Parse(argument, CultureInfo.InvariantCulture);
        using var gl = new GlTestContext(Width, Height);
        // As the game's window draws, keeping a picture only for the shot.
        using var renderer = new GlRenderer(gl.Gl, gl.CreateSharedContext()) { KeepsPicture = false };
        GlTestContext.WaitUntilSplitting(renderer);
        using var game = RealGame.AtMenu(7);
        var host = game.Host;
        game.StartRun();
        host.Runtime.Screen.SetViewport(Width, Height, 96f);
        var pilot = new Pilot(game);
        var text = new System.Text.StringBuilder();
        var busiest = -1;
        var frames = (int)(seconds * 60);
        for (var frame = 0; frame < frames && game.HasRun && !game.Player.Died; frame++)
        {
            pilot.Step();
            host.Run();
            // Samples start at frame 300 and come every 300 frames, so a full run of 2400 is
            // sampled at 300, 600 and on up to 2100.
            if (frame < 300 || frame % 300 != 0)
            {
                continue;
            }
            var list = host.Runtime.DrawList;
            var kinds = Tally(list);
            var total = 0;
            foreach (var k in kinds.Values)
            {
                total += k.Triangles;
            }
            var whole = Measure(renderer, gl, list, host.Runtime.Screen);
            text.Append(CultureInfo.InvariantCulture, $"# frame {frame}: {total} triangles, {list.TotalItems} items, MSAA {host.Runtime.Screen.AntiAliasing}, render {host.Runtime.Screen.RenderWidth}x{host.Runtime.Screen.RenderHeight}; {whole}\n");
            // Starting from -1, the first sample gets a breakdown and later ones only if they beat
            // it. The text can hold several breakdowns; the last belongs to the busiest sample.
            if (total <= busiest)
            {
                continue;
            }
            busiest = total;
            var detail = new System.Text.StringBuilder();
            var order = new List<KeyValuePair<string, Kind>>(kinds);
            order.Sort((a, b) => b.Value.Triangles.CompareTo(a.Value.Triangles));
            foreach (var (name, kind) in order)
            {
                // The list is changed in place, so it must be restored before the next kind, or
                // the removals would add up. A kind's cost is the gap between this figure and the
                // whole frame's.
                var removed = Without(list, name, out var saved);
                var cost = Measure(renderer, gl, list, host.Runtime.Screen);
                Restore(list, saved);
                detail.Append(CultureInfo.InvariantCulture, $"#   {name}: {kind.Triangles} triangles in {removed} items ({kind.Meshes.Count} meshes: {string.Join(' ', kind.Names)}); without it {cost}\n");
            }
            text.Append(detail);
            if (Environment.GetEnvironmentVariable("FERNLOFT_BENCH_SHOT") is { Length: > 0 } shot)
            {
                // The measured renders keep no picture, so the frame is drawn once more with
                // keeping on. A later, busier sample overwrites the same path.
                renderer.KeepsPicture = true;
                renderer.Render(list, 0, 0, Width, Height, host.Runtime.Screen);
                renderer.KeepsPicture = false;
                Save(renderer.ReadPixels(0, 0, Width, Height), shot);
            }
        }
        return text.ToString();
    }

    private sealed class Kind
    {
        public int Triangles;
        public HashSet<Mesh> Meshes = new();
        public List<string> Names = new();
    }

    /// <summary>The kind a draw item belongs to: its pass, shader and material name.</summary>
    private static string KindOf(DrawPass pass, DrawItem item)
        => (pass.IsOverlay ? "ui " : "") + item.Material.Shader + " " + item.Material.Name;

    private static Dictionary<string, Kind> Tally(DrawList list)
    {
        var kinds = new Dictionary<string, Kind>(StringComparer.Ordinal);
        foreach (var pass in list.Passes)
        {
            foreach (var item in pass.Items)
            {
                var key = KindOf(pass, item);
                if (!kinds.TryGetValue(key, out var k))
                {
                    kinds[key] = k = new Kind();
                }
                // Only the item's own submesh counts: 36 indices add 12 triangles. A mesh drawn
                // five times adds its triangles five times but gets one name.
                k.Triangles += item.Mesh.GetIndices(item.SubMesh).Length / 3;
                if (k.Meshes.Add(item.Mesh))
                {
                    k.Names.Add(item.Mesh.Name + ":" + (item.Mesh.GetIndices(item.SubMesh).Length / 3));
                }
            }
        }
        return kinds;
    }

    private static int Without(DrawList list, string kind, out List<(DrawPass, List<DrawItem>)> saved)
    {
        saved = new List<(DrawPass, List<DrawItem>)>();
        var removed = 0;
        foreach (var pass in list.Passes)
        {
            // Copied before the removal, and for passes that lose nothing too, so Restore brings
            // back the full draw order.
            saved.Add((pass, new List<DrawItem>(pass.Items)));
            removed += pass.Items.RemoveAll(i => KindOf(pass, i) == kind);
        }
        return removed;
    }

    private static void Restore(DrawList list, List<(DrawPass Pass, List<DrawItem> Items)> saved)
    {
        foreach (var (pass, items) in saved)
        {
            // Items that Without left in place are also in the copy, so without this they would be
            // drawn twice.
            pass.Items.Clear();
            pass.Items.AddRange(items);
        }
    }

    /// <summary>
    /// Minimum wall and mean processor milliseconds of a frame over a few renders, drawn on one thread and
    /// split with the second context.
    /// </summary>
    private static string Measure(GlRenderer renderer, GlTestContext gl, DrawList list, Fernloft.Engine.Platform.ScreenState screen)
    {
        renderer.SplitsScene = false;
        var alone = MeasureOnce(renderer, gl, list, screen);
        // Split goes second so that LastSharedTriangles, read below, comes from a split render.
        renderer.SplitsScene = true;
        var split = MeasureOnce(renderer, gl, list, screen);
        return $"{alone}; split {split}, {renderer.LastSharedTriangles} triangles on the second context";
    }

    private static string MeasureOnce(GlRenderer renderer, GlTestContext gl, DrawList list, Fernloft.Engine.Platform.ScreenState screen)
    {
        for (var i = 0; i < 3; i++)
        {
            renderer.Render(list, 0, 0, Width, Height, screen);
        }
        // Waits for the GL work of the three untimed renders, so none of it falls into the first
        // timed one.
        gl.Gl.Finish();
        const int N = 8;
        var best = double.MaxValue;
        // Process time covers all threads, so it can exceed the wall time. It is averaged over the
        // renders, while the wall figure is the best one.
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var thread = ThreadClock.Milliseconds();
        for (var i = 0; i < N; i++)
        {
            var start = Stopwatch.GetTimestamp();
            renderer.Render(list, 0, 0, Width, Height, screen);
            gl.Gl.Finish();
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        var proc = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / N;
        var own = (ThreadClock.Milliseconds() - thread) / N;
        return string.Create(CultureInfo.InvariantCulture, $"min {best:F1} ms, processor {proc:F1} ms ({own:F1} on this thread), {renderer.LastDrawCalls} calls");
    }

    private static void Save(byte[] rgbaBottomUp, string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var pixels = bitmap.GetPixelSpan();
        for (var row = 0; row < Height; row++)
        {
            // The source starts at the bottom of the picture, so row 0 takes source row 959 and
            // row 959 takes source row 0, each 540 * 4 = 2160 bytes.
            rgbaBottomUp.AsSpan((Height - 1 - row) * Width * 4, Width * 4).CopyTo(pixels.Slice(row * Width * 4, Width * 4));
        }
        // Alpha is every fourth byte from index 3; 255 makes the PNG opaque whatever the frame
        // left there.
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
