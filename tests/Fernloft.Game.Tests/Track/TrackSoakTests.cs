/*
 * Lays tens of thousands of units of track from bundles built on the spot, in small steps, and
 * watches what the generator does along the way. The one test hands the settings, spawn lists and
 * prefab lists to the fixture's generator, then loops: advance, now and then rewind, look at the
 * objects in the active holders and, once a warm-up is over, take samples at even distances.
 * Samples are judged after the loop, while generation that falls behind fails at once.
 */
using System.Globalization;
using System.Numerics;
using Fernloft.Content.Build;
using Fernloft.Content.Tracks;
using Fernloft.Content.Windows;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

/// <summary>
/// Generates a long stretch of the shipped track through every world, with rewinds, and checks that it
/// keeps coming, wakes objects only beyond the fog's start, holds its object count and memory level and
/// stays within the draw budget. FERNLOFT_SOAK_UNITS sets the length (100000 for the full soak).
/// </summary>
public class TrackSoakTests
{
    [Fact]
    public void Generated_shipped_track_keeps_coming_wakes_objects_in_the_fog_and_stays_level()
    {
        var units = float.Parse(Environment.GetEnvironmentVariable("FERNLOFT_SOAK_UNITS") ?? "40000", CultureInfo.InvariantCulture);
        var folder = Directory.CreateTempSubdirectory("fernloft-soak-").FullName;
        try
        {
            // Declared inside the try, so the fixture is disposed before the finally block deletes
            // the folder the bundles were opened from.
            using var track = new TrackFixture(DrawDistance);
            var settings = Open(new TrackSettingsBundle(), folder).LoadAsset<VelkData_GlobalScriptable>("GlobalSettings")!;
            var content = Open(new TrackContentBundle(), folder).LoadAsset<VelkData_Scriptable>("SpawnLists")!;
            var lists = new Dictionary<string, ArtSetPrefabList>(StringComparer.Ordinal);
            foreach (var recipe in new TrackBundles().Recipes)
            {
                var list = Open(recipe, folder).LoadAsset<ArtSetPrefabList>("PrefabList")!;
                lists[list.ArtSetName] = list;
            }
            var generator = track.Generator;
            generator.globalData = settings;
            generator.trackContent = content;
            generator.globalPrefabList = lists[settings.globalPrefabs.artSetName];
            var perSet = new List<ArtSetPrefabList?>();
            // The farthest fog start of all worlds is the limit, so in a world whose fog starts
            // nearer the check is stricter than that world alone would need.
            var fogStart = 0f;
            foreach (var set in settings.artSets)
            {
                perSet.Add(lists[set.artSetName]);
                fogStart = MathF.Max(fogStart, set.fogSettings!.fogLinearStart);
            }
            generator.artSetPrefabLists = perSet;

            var camera = new Entity("Camera").AddComponent<Camera>();
            camera.FieldOfView = 55f;
            camera.NearClip = 0.2f;
            camera.FarClip = 600f;
            camera.Transform.Position = new Vector3(0f, 3.2f, -6.5f);
            camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, 0.18f, 0f);

            track.Host.Run();
            generator.ResetTrack(true);
            track.Host.Run(6);

            var worlds = new HashSet<string>(StringComparer.Ordinal);
            var wasActive = new Dictionary<TovikObject, bool>();
            var counts = new List<int>();
            var memory = new List<long>();
            var drawSamples = new List<int>();
            int maxDraws = 0, maxTriangles = 0, popIns = 0, rewinds = 0;
            // A quarter of the run, at most 6000 units: 40000 gives 6000, 8000 gives 2000. Pop-ins
            // and samples count only from there on.
            var warmUp = MathF.Min(6000f, units / 4f);
            var travelled = 0f;
            var nextRewind = RewindEvery;
            var nextSample = warmUp;
            while (travelled < units)
            {
                track.Advance(Step, 1);
                travelled += Step;
                var rewound = false;
                if (travelled >= nextRewind)
                {
                    generator.ResetToStartOfSpawnList();
                    track.Host.Run();
                    nextRewind += RewindEvery;
                    rewinds++;
                    rewound = true;
                }
                worlds.Add(track.Progression.artSetData.name);
                for (var h = 0; h < generator.ActiveObstacles.Count; h++)
                {
                    var holder = generator.ActiveObstacles[h];
                    if (!holder.Exists())
                    {
                        continue;
                    }
                    foreach (var obj in holder.objectList)
                    {
                        if (!obj.Exists())
                        {
                            continue;
                        }
                        var active = obj.Entity.ActiveInHierarchy;
                        var z = obj.Transform.Position.Z;
                        // A rewind rebuilds the track in front of the runner at once; elsewhere nothing may wake in view.
                        if (active && !rewound && travelled > warmUp && wasActive.TryGetValue(obj, out var before) && !before && z < fogStart)
                        {
                            // Counts only objects seen inactive on an earlier step; one met for
                            // the first time has no entry in wasActive and passes.
                            popIns++;
                        }
                        // Recorded on rewind steps too, so the next step compares with the rebuilt
                        // track and not with the one before it.
                        wasActive[obj] = active;
                        // The runner meets a transition trigger as it passes.
                        if (active && obj is TovikObject_TriggerTransition trigger && z < 0f && z >= -Step)
                        {
                            // The window from -2.5 up to but excluding 0 is one step wide, so a
                            // trigger moving a step at a time is handed over once: z goes 1, -1.5,
                            // -4 and only -1.5 matches.
                            generator.AddEnvironmentTrigger(trigger);
                        }
                    }
                }
                // The last holder carries the far end of the track, which must stay beyond 180,
                // the draw distance less 20.
                var last = generator.ActiveObstacles[^1];
                Assert.True(last.stitchPoint!.Position.Z > DrawDistance - 20f, $"generation fell behind at {travelled}");
                if (travelled >= nextSample)
                {
                    // 40000 units give a sample every 1000 units from 6000 to 40000, 35 in all.
                    nextSample += units / 40f;
                    // Drops the references to old objects before memory is measured. The price is
                    // that the first step after a sample has no earlier state to compare with and
                    // cannot report a pop-in.
                    wasActive.Clear();
                    counts.Add(LiveObjects(track.Host));
                    memory.Add(GC.GetTotalMemory(true));
                    var (draws, triangles) = Drawn(track.Host.Runtime.DrawList);
                    drawSamples.Add(draws);
                    maxDraws = Math.Max(maxDraws, draws);
                    maxTriangles = Math.Max(maxTriangles, triangles);
                }
            }

            drawSamples.Sort();
            Console.Error.WriteLine($"soak: {units} units, worlds {worlds.Count}, rewinds {rewinds}, draws typical {drawSamples[drawSamples.Count / 2]} max {maxDraws}, triangles max {maxTriangles}, objects {string.Join(",", counts)}, memory KiB {memory[0] / 1024}..{memory[^1] / 1024} (max {memory.Max() / 1024})");
            // Worlds change through the triggers handed over above, so a length too short to meet
            // them all fails here.
            Assert.Equal(settings.artSets.Count, worlds.Count);
            Assert.Equal(0, popIns);
            // A typical view is the median sample; the busiest one is reported alongside.
            var typicalDraws = drawSamples[drawSamples.Count / 2];
            Assert.InRange(typicalDraws, 1, 300);
            Assert.InRange(maxTriangles, 1, 60000);
            AssertLevel(counts, 1.15, "live objects");
            // The managed heap is the whole test process's: only a soak run on its own can judge it.
            if (Environment.GetEnvironmentVariable("FERNLOFT_SOAK_UNITS") is not null)
            {
                AssertLevel(memory.ConvertAll(m => (int)(m / 1024)), 1.25, "memory (KiB)");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private const float Step = 2.5f;
    private const float RewindEvery = 4000f;
    private const float DrawDistance = 200f;

    // Level means the last third of the samples is on average no higher than the first third by more than the ratio.
    private static void AssertLevel(List<int> samples, double ratio, string what)
    {
        Assert.True(samples.Count >= 6, "too few samples of " + what);
        // Integer division leaves the middle out: 35 samples give thirds of 11, at 0 to 10 and 24
        // to 34. Both sums hold equally many samples, so they compare like averages.
        var third = samples.Count / 3;
        double first = 0, last = 0;
        for (var i = 0; i < third; i++)
        {
            first += samples[i];
            last += samples[samples.Count - 1 - i];
        }
        Assert.True(last <= first * ratio, $"{what} grew from {first / third} to {last / third}");
    }

    /// <summary>
    /// Inactive objects count as well, so objects that pile up while switched off show as growth.
    /// </summary>
    private static int LiveObjects(HeadlessHost host)
    {
        var n = 0;
        foreach (var root in host.Runtime.Scenes.ActiveScene.GetRoots())
        {
            n += root.GetComponentsInChildren<TovikObject>(includeInactive: true).Length;
        }
        return n;
    }

    /// <summary>
    /// An item drawn in several passes counts once for each. Triangles are a third of the submesh's
    /// indices, 36 making 12.
    /// </summary>
    private static (int Draws, int Triangles) Drawn(DrawList list)
    {
        int draws = 0, triangles = 0;
        foreach (var pass in list.Passes)
        {
            foreach (var item in pass.Items)
            {
                draws++;
                triangles += item.Mesh.GetIndices(item.SubMesh).Length / 3;
            }
        }
        return (draws, triangles);
    }

    /// <summary>
    /// Saves the freshly built bundle and opens it from disk, so the test reads what the build
    /// writes. Slashes become underscores to keep the files directly in the folder: a/b is saved as
    /// a_b.
    /// </summary>
    private static Bundle Open(IBundleRecipe recipe, string folder)
    {
        var writer = new BundleWriter();
        recipe.Build(writer, new RecipeContext(ContentFolder.Find(), Platform.Unknown));
        var path = Path.Combine(folder, recipe.AssetPath.Replace('/', '_'));
        writer.Save(path);
        return Bundle.Open(path)!;
    }
}
