/*
 * Soaks the game in autopiloted runs and reduces the measurements to a text report. The test hands
 * Play by name to FreshProcess, prints the result and can append it to a file. Play's outer loop
 * makes one pass per run and its inner loop one per frame: the pilot acts, the host's frame is
 * measured, and only then come draw sampling, world logging and heap sampling, which therefore
 * stay out of the frame's figures. After a death Restart brings up the next run, or ends the soak
 * if it can't. Report sorts the collected lists in place and turns them into percentiles, so it
 * must come after all sampling.
 */
using System.Diagnostics;
using System.Globalization;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Testing;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Bench;

/// <summary>
/// The shipped game played headless by the pilot for an hour of game time (FERNLOFT_BENCH_MINUTES
/// changes it), a run after another. Measures each frame of a run (the whole engine frame, draw list
/// included): processor time of the game's thread, the bytes it allocates, and now and then the draw
/// calls the GL renderer makes of its draw list, per world; and the managed heap after a full
/// collection at each game minute; and the worlds each run went through, with the time and distance
/// at which it entered each. Prints <c>name: value</c> lines, and appends them to the file
/// FERNLOFT_BENCH_OUT names.
/// </summary>
[Collection("GL")]
[Trait("Category", "Benchmark")]
public sealed class GameBenchmark(ITestOutputHelper output)
{
    [BenchmarkFact]
    public void The_pilot_plays_an_hour_of_runs()
    {
        var minutes = Environment.GetEnvironmentVariable("FERNLOFT_BENCH_MINUTES") ?? "60";
        var lines = FreshProcess.Run(typeof(GameBenchmark), nameof(Play), minutes);
        output.WriteLine(lines);
        if (Environment.GetEnvironmentVariable("FERNLOFT_BENCH_OUT") is { Length: > 0 } path)
        {
            // Appending keeps the results of earlier benchmarks in the file; the newline ends the
            // last line, which Play leaves open.
            File.AppendAllText(path, lines + "\n");
        }
    }

    /// <summary>Frames between two renders of the draw list for counting draw calls.</summary>
    private const int DrawSampleEvery = 60;

    private static string Play(string argument)
    {
        var minutes = double.Parse(argument, CultureInfo.InvariantCulture);
        using var gl = new GlTestContext(540, 960);
        using var renderer = new GlRenderer(gl.Gl);
        using var game = RealGame.AtMenu(7);
        var host = game.Host;
        var start = host.Calendar.UtcNow;
        // Sized for every frame of the hour at the start, so the figures' own growth is not measured as the game's.
        var frames = (int)(minutes * 60 * 60) + 1024;
        var cpu = new List<double>(frames);
        var wall = new List<double>(frames);
        var allocated = new List<long>(frames);
        var draws = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        var meshDraws = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        var heap = new List<long>();
        var runs = 0;
        var frame = 0;
        var recent = new Queue<string>();
        var notes = new List<string>();
        var busiestSeen = 0;
        var busiestView = "";
        var slowest = new List<(double Ms, string Where)>();
        var worlds = new WorldLog();
        // Keeps about the last thirty log lines, with deaths mixed in below, as the story that
        // Restart writes down when a run can't be left.
        Log.AddSink((level, line) =>
        {
            recent.Enqueue(level + " " + line);
            if (recent.Count > 30)
            {
                recent.Dequeue();
            }
        });
        Fernloft.Game.Core.CoreMessageManager.AddListener<Fernloft.Game.Run.PlayerDeathMessage>(Fernloft.Game.Core.VelkEventID.OnPlayerDied, m => recent.Enqueue("DIED " + m.DeathType + " at " + game.Game.CurrentDistance), "", recent);
        game.StartRun();
        // Time is read from the host's calendar, so the length is in game minutes however fast the
        // machine plays them.
        while ((host.Calendar.UtcNow - start).TotalMinutes < minutes)
        {
            var pilot = new Pilot(game);
            runs++;
            while (game.HasRun && !game.Player.Died && (host.Calendar.UtcNow - start).TotalMinutes < minutes)
            {
                pilot.Step();
                // Taken before the frame runs, from the state it starts in. Paused, frozen and not
                // yet running frames are still played, but their figures are dropped.
                var running = game.Game.PlayerIsRunning && game.Player.Running && !game.Game.IsPaused() && Time.TimeScale > 0f;
                // The counters are read right around host.Run, after the pilot's step, so neither
                // the pilot nor the sampling below is charged to the game.
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var threadStart = ThreadClock.Milliseconds();
                var wallStart = Stopwatch.GetTimestamp();
                host.Run();
                var wallMs = Stopwatch.GetElapsedTime(wallStart).TotalMilliseconds;
                var threadMs = ThreadClock.Milliseconds() - threadStart;
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                if (running)
                {
                    cpu.Add(threadMs);
                    wall.Add(wallMs);
                    NoteSlow(slowest, wallMs, game);
                    allocated.Add(bytes);
                    // Counts running frames only, so a draw sample comes after each 60 frames of
                    // actual play, not of elapsed time.
                    if (++frame % DrawSampleEvery == 0)
                    {
                        renderer.Render(host.Runtime.DrawList, 0, 0, 540, 960, host.Runtime.Screen);
                        gl.Gl.Finish();
                        var world = game.Game.levelGenerator.OrNull()?.CurrentArtSet?.artSetName ?? "?";
                        if (!draws.TryGetValue(world, out var list))
                        {
                            draws[world] = list = new List<int>();
                        }
                        list.Add(renderer.LastDrawCalls);
                        if (!meshDraws.TryGetValue(world, out var meshList))
                        {
                            meshDraws[world] = meshList = new List<int>();
                        }
                        meshList.Add(renderer.LastMeshDraws);
                        // Strictly greater, so the first view to reach the highest count is the
                        // one described, and the costly breakdown is built only for a new record.
                        if (renderer.LastDrawCalls > busiestSeen)
                        {
                            busiestSeen = renderer.LastDrawCalls;
                            busiestView = FormattableString.Invariant($"\n# busiest view: {busiestSeen} draws ({renderer.LastMeshDraws} mesh draws) in {world} at {game.Game.CurrentDistance}; {Breakdown(host.Runtime.DrawList)}");
                        }
                    }
                }
                worlds.Watch(game);
                SampleHeap(host, start, heap);
            }
            // Closes this run's list of worlds; without it the next run's worlds would be added to
            // the same list.
            worlds.EndRun();
            if ((host.Calendar.UtcNow - start).TotalMinutes < minutes)
            {
                // Tried only while time remains. When no new run can be reached the soak stops
                // early, and the report covers what was gathered so far.
                if (!Restart(game, runs, recent, notes))
                {
                    break;
                }
                SampleHeap(host, start, heap);
            }
        }
        // A closing sample after the last frame, which Report compares with the early one to get
        // the growth.
        heap.Add(LiveHeap());
        // Anything the log holds as swallowed fails the benchmark here, before any figures are
        // returned.
        Assert.Empty(Log.TakeSwallowed());
        var slow = string.Join(", ", slowest.ConvertAll(s => FormattableString.Invariant($"{s.Ms:0.0} ms {s.Where}")));
        var visited = FormattableString.Invariant($"\nworlds_most_in_a_run: {worlds.MostWorlds()}\n") + string.Join('\n', worlds.Lines());
        // Report ends without a newline, so each part that follows brings its own leading one.
        return Report(cpu, wall, allocated, draws, meshDraws, heap, runs) + visited + busiestView + "\n# slowest frames (wall clock): " + slow + string.Concat(notes);
    }

    /// <summary>Keeps the five longest frames of a run, with where on the track they fell.</summary>
    private static void NoteSlow(List<(double Ms, string Where)> slowest, double ms, RealGame game)
    {
        // The list is kept longest first and is shared by all runs. Once it holds five, a frame no
        // longer than the last entry is turned away before its place is looked up.
        if (slowest.Count == 5 && ms <= slowest[^1].Ms)
        {
            return;
        }
        var world = game.Game.levelGenerator.OrNull()?.CurrentArtSet?.artSetName ?? "?";
        var at = FormattableString.Invariant($"in {world} at {game.Game.CurrentDistance}");
        // Finds the first shorter entry: 6 ms goes into 9, 7, 5 at index 2, giving 9, 7, 6, 5.
        // With none shorter the index is -1 and the frame goes to the end.
        var i = slowest.FindIndex(s => s.Ms < ms);
        slowest.Insert(i < 0 ? slowest.Count : i, (ms, at));
        if (slowest.Count > 5)
        {
            slowest.RemoveAt(5);
        }
    }

    /// <summary>
    /// Back into a run through the windows after a death. A game left with a dead runner and no window is
    /// noted and ended by hand, once a run, so the hour goes on; false when even that does not bring a run.
    /// </summary>
    private static bool Restart(RealGame game, int runs, Queue<string> recent, List<string> notes)
    {
        // These two exception types are taken to mean that the windows could not be left; others
        // pass through and end the benchmark.
        try
        {
            RandomPlayerTests.LeaveWhateverShows(game, runs);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or Xunit.Sdk.XunitException)
        {
            notes.Add(FormattableString.Invariant($"\n# stuck after run {runs}: {State(game)}; recent: {string.Join(" | ", recent)}"));
        }
        // With no run there is nothing to end by hand, so a second try is not made.
        if (!game.HasRun)
        {
            return false;
        }
        game.Game.OnGameOver();
        try
        {
            RandomPlayerTests.LeaveWhateverShows(game, runs);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or Xunit.Sdk.XunitException)
        {
            notes.Add("\n# and still stuck after the run was ended by hand: " + State(game));
            return false;
        }
    }

    /// <summary>
    /// Describes a stuck game in one line for the notes: which buttons show and whether they can be
    /// pressed, what is loading, and whether the run still moves.
    /// </summary>
    private static string State(RealGame game)
    {
        var names = new List<string>();
        foreach (var b in game.Host.Runtime.FindComponents<Fernloft.Engine.UI.UiButton>())
        {
            if (b.IsActiveAndEnabled)
            {
                foreach (var binding in b.Clicked.Bindings)
                {
                    names.Add(binding.Method + (b.IsInteractable ? "" : " (off)"));
                }
            }
        }
        var saveMe = Fernloft.Game.UI.CoreWindowManager.GetWindow(Fernloft.Game.UI.UIWindowId.SaveMeWindow);
        var loading = Fernloft.Game.UI.CoreWindowManager.coreInstance.OrNull()?.LoadingWindows;
        var open = new List<string>(Fernloft.Game.Data.CoreBundleManager.GetAssetBundleListForType(Fernloft.Game.Data.BundleLoadType.LoadAsset).Keys);
        // Each read of the run's game or player comes after a HasRun test, because this is also
        // called when no run exists.
        return FormattableString.Invariant($"{open.Count} bundles open ({string.Join(",", open)}) of at most {Fernloft.Game.Data.CoreBundleManager.MaxActiveBundles}; buttons {string.Join(",", names)}; running {game.HasRun && game.Game.PlayerIsRunning}, died {game.HasRun && game.Player.Died}, time scale {Time.TimeScale}, save-me window {(saveMe.Exists() ? "there" : "absent")}, open-save-me pending {game.HasRun && game.Game.IsCallPending("OpenSaveMe")}, loading {Fernloft.Game.Core.CoreLoadingManager.IsLoading}, windows loading {string.Join(",", loading ?? Array.Empty<string>())}");
    }

    /// <summary>The draw list's items by mesh and material, the most frequent first, with the world batches drawn once.</summary>
    private static string Breakdown(Fernloft.Engine.Rendering.DrawList list)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        var meshes = new Dictionary<string, HashSet<Fernloft.Engine.Rendering.Mesh>>(StringComparer.Ordinal);
        var passes = 0;
        foreach (var pass in list.Passes)
        {
            passes++;
            foreach (var item in pass.Items)
            {
                // Keyed by name, so different mesh objects with the same name fall together; the
                // set below counts them. "x12 (3 meshes)" means twelve items drawn from three such
                // objects.
                var key = (pass.IsOverlay ? "ui " : "") + item.Material.Name + "/" + item.Mesh.Name;
                counts[key] = counts.GetValueOrDefault(key) + 1;
                if (!meshes.TryGetValue(key, out var set))
                {
                    meshes[key] = set = new HashSet<Fernloft.Engine.Rendering.Mesh>();
                }
                set.Add(item.Mesh);
            }
        }
        var top = new List<KeyValuePair<string, int>>(counts);
        top.Sort((a, b) => b.Value.CompareTo(a.Value));
        var parts = new List<string>();
        for (var i = 0; i < Math.Min(25, top.Count); i++)
        {
            parts.Add(FormattableString.Invariant($"{top[i].Key} x{top[i].Value} ({meshes[top[i].Key].Count} meshes)"));
        }
        return FormattableString.Invariant($"{list.TotalItems} items in {passes} passes, {counts.Count} material/mesh names: {string.Join(", ", parts)}");
    }

    /// <summary>The bytes live on the managed heap after a full, compacting collection (the large objects' heap too).</summary>
    private static long LiveHeap()
    {
        // The runtime drops this setting back to its default after the next blocking full
        // collection, so it has to be set for each sample.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        // Finalizers may let go of more objects, which the forced collection in the next line can
        // then reclaim before the bytes are counted.
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Notes the managed heap, fully collected, once for each game minute passed.</summary>
    private static void SampleHeap(HeadlessHost host, DateTime start, List<long> heap)
    {
        // The list's length is the next minute due: the first call samples minute 0, and with
        // three samples held the next waits for minute 3. A call adds at most one, so after a long
        // restart the following calls catch up.
        if ((host.Calendar.UtcNow - start).TotalMinutes >= heap.Count)
        {
            heap.Add(LiveHeap());
        }
    }

    /// <summary>
    /// Lines starting with # are remarks; the others are figures in name and value form. Empty
    /// lists give zeros instead of failing. The heap list is not sorted, because its order is time.
    /// </summary>
    private static string Report(List<double> cpu, List<double> wall, List<long> allocated, Dictionary<string, List<int>> draws, Dictionary<string, List<int>> meshDraws, List<long> heap, int runs)
    {
        var text = new System.Text.StringBuilder();
        void Line(string name, double value, string format) => text.Append(name).Append(": ").Append(value.ToString(format, CultureInfo.InvariantCulture)).Append('\n');
        cpu.Sort();
        wall.Sort();
        var mean = 0.0;
        foreach (var b in allocated)
        {
            mean += b;
        }
        mean /= Math.Max(1, allocated.Count);
        allocated.Sort();
        Line("sim_frame_ms_p50", Percentile(cpu, 0.50), "0.000");
        Line("sim_frame_ms_p99", Percentile(cpu, 0.99), "0.000");
        // The median, so a few frames with large allocations don't move it; the mean on the next
        // line does show them.
        Line("steady_alloc_bytes_per_frame", allocated.Count == 0 ? 0 : allocated[allocated.Count / 2], "0");
        Line("mean_alloc_bytes_per_frame", mean, "0");
        var busiest = 0.0;
        var busiestWorld = "";
        var worlds = new List<string>(draws.Keys);
        worlds.Sort(StringComparer.Ordinal);
        foreach (var world in worlds)
        {
            var list = draws[world];
            list.Sort();
            var p99 = Percentile(list, 0.99);
            // Play fills both dictionaries in the same step, so each world here has mesh samples
            // too, and at least one of each kind.
            var meshes = meshDraws[world];
            meshes.Sort();
            // Mesh draws count every batch, as if none were merged into a multi-draw.
            text.Append(CultureInfo.InvariantCulture, $"# draws in {world}: p50 {Percentile(list, 0.5)}, p99 {p99}, max {list[^1]} over {list.Count} samples; mesh draws p50 {Percentile(meshes, 0.5)}, p99 {Percentile(meshes, 0.99)}\n");
            // The reported figure is the worst world's own p99, not one over all samples, so a
            // heavy world that is seldom visited is not diluted by the others.
            if (p99 > busiest)
            {
                (busiest, busiestWorld) = (p99, world);
            }
        }
        Line("draw_calls_p99", busiest, "0");
        // With more than five samples the base is minute 5, which leaves growth during the first
        // minutes out; a shorter soak falls back to its first sample.
        var early = heap.Count > 5 ? heap[5] : heap.Count > 0 ? heap[0] : 0;
        var late = heap.Count > 0 ? heap[^1] : 0;
        // From 100 MiB early to 103 MiB late gives 3.0; a shrinking heap gives a negative figure.
        Line("soak_heap_growth_pct", early == 0 ? 0 : (late - early) * 100.0 / early, "0.0");
        text.Append(CultureInfo.InvariantCulture, $"# {runs} runs, {cpu.Count} frames of running; processor time of the game's thread; wall clock p50 {Percentile(wall, 0.5):0.000} ms, p99 {Percentile(wall, 0.99):0.000} ms; busiest world {busiestWorld}\n");
        text.Append(CultureInfo.InvariantCulture, $"# managed heap MiB at minutes 0..{heap.Count - 1}: {string.Join(' ', heap.ConvertAll(h => (h / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture)))}");
        return text.ToString();
    }

    /// <summary>
    /// Needs an ascending list and picks an existing value without interpolating: for 8 values,
    /// share 0.5 takes index 4 and 0.99 takes index 7. The cap keeps a share of 1 on the last
    /// value.
    /// </summary>
    private static double Percentile<T>(List<T> sorted, double share)
        where T : IConvertible
        => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))].ToDouble(CultureInfo.InvariantCulture);
}
