/*
 * Builds a small run in a headless host and wires the generator by hand, with the fixture itself
 * acting as pet spawner and coin field. A test first adds art sets, which puts matching entries
 * into Content, Settings and Lists, then calls StartRun and moves the track with Advance. The
 * generator is handed those same three objects in the constructor. Disposing the fixture disposes
 * the host.
 */
using System.Numerics;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

/// <summary>A small run: a run controller, a stopped tile mover, pools, two art sets of spawn lists and a generator over them.</summary>
internal sealed class TrackFixture : IPetSpawner, ICoinField, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is up before the first
    /// entity is created.
    /// </summary>
    public readonly HeadlessHost Host = new();
    public readonly VelkTileMover Mover;
    public readonly PoolManager PoolsComponent;
    public readonly VelkProgressionManager Progression;
    public readonly VelkLevelGenerator Generator;
    public readonly VelkData_GlobalScriptable Settings = new();
    public readonly VelkData_Scriptable Content = new();
    public readonly List<ArtSetPrefabList?> Lists = new();
    /// <summary>
    /// Filled by AddCoin and emptied by ClearCoins; coin arches leave no trace here.
    /// </summary>
    public readonly List<Vector3> CoinsAdded = new();
    public readonly VelkGameManager Game;
    /// <summary>
    /// Holds the z position of each request; the track length is dropped.
    /// </summary>
    public readonly List<float> PetRequests = new();

    public TrackFixture(float drawDistance = 50f)
    {
        Mover = new Entity("Track").AddComponent<VelkTileMover>();
        PoolsComponent = new Entity("Pools").AddComponent<PoolManager>();
        Game = new Entity("Game").AddComponent<VelkGameManager>();
        Game.tileMover = Mover;
        Game.poolManager = PoolsComponent;
        // Must come after Game is assigned, because the property has no storage of its own and
        // writes straight to Game.
        DrawDistance = drawDistance;
        var owner = new Entity("Generator");
        Progression = owner.AddComponent<VelkProgressionManager>();
        Generator = owner.AddComponent<VelkLevelGenerator>();
        Generator.progressionManager = Progression;
        Generator.petSpawner = this;
        Generator.coinField = this;
        Generator.globalData = Settings;
        Generator.trackContent = Content;
        // Stays empty, as AddArtSet puts templates only into the art sets' own lists.
        Generator.globalPrefabList = new ArtSetPrefabList();
        Generator.artSetPrefabLists = Lists;
        Generator.startStitchPoint = new Entity("Start").Transform;
        Generator.removeObjectParent = new Entity("Removed");
        Generator.objectListPrefab = HolderTemplate();
        Generator.DestroyTileDistance = 10f;
        Generator.DestroyObjectListDistance = 10f;
    }

    public float DrawDistance
    {
        get => Game.DrawDistance;
        set => Game.DrawDistance = value;
    }

    public MoodChanger? Moods
    {
        get => Game.moodChanger;
        set => Game.moodChanger = value;
    }

    public void RequestSpawnAIPet(float zPos, float trackLength) => PetRequests.Add(zPos);

    public void ProvidePaths(List<List<AIInstruction>> paths, int pathStartPos, bool inverted)
    {
    }

    public void AddCoin(Vector3 position) => CoinsAdded.Add(position);

    public void AddCoinArch(Vector3 basePosition, bool chain, bool anchorAtStart, float arcEndHeight, float spacing)
    {
    }

    public void ClearCoins() => CoinsAdded.Clear();

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Gives the holder its two child transforms up front, so the template is complete before the
    /// generator gets it.
    /// </summary>
    private static Entity HolderTemplate()
    {
        var template = Entity.CreateTemplate("Holder");
        var holder = template.AddComponent<ObjectList>();
        holder.stitchPoint = Entity.Create("Stitch", template.Transform).Transform;
        holder.objects = Entity.Create("Objects", template.Transform).Transform;
        return template;
    }

    public static Entity Template(string name, int length = 1)
    {
        var template = Entity.CreateTemplate(name);
        template.AddComponent<TovikObject>().Length = length;
        return template;
    }

    /// <summary>A spawn list of the given rows; each placement puts a template name in a row and column.</summary>
    public static VelkData.cSpawnList List(string name, int rows, params (int row, int column, string template)[] placements)
    {
        var list = new VelkData.cSpawnList(name);
        // The rows have to exist before the placements index them, so a placement's row must be
        // below the row count.
        for (var r = 0; r < rows; r++)
        {
            list.rows.Add(VelkData.cRow.CreateEmpty(0));
        }
        foreach (var (row, column, template) in placements)
        {
            // The name goes in as the global name and as the only art set name. Two placements on
            // one cell append two slots.
            list.rows[row].lanes[column].slots.Add(new VelkData.cSlot { globalPrefabName = template, artSetPrefabNames = new() { template } });
        }
        return list;
    }

    /// <summary>An art set with one order over its difficulty lists, each list offering the given spawn lists in turn.</summary>
    public VelkData.cArtSetData AddArtSet(string name, List<Entity> templates, params VelkData.cDifficultyList[] lists)
    {
        // Read before the add, so it is the position this set is about to take: 0 for the first, 1
        // for the second.
        var index = Content.artSetData.Count;
        var data = new VelkData.cArtSetData(index, name);
        var order = new VelkData.cDifficultyListOrder("Main");
        for (var i = 0; i < lists.Length; i++)
        {
            data.difficultyLists.Add(lists[i]);
            // The order plays the lists as given: three lists give the indexes 0, 1, 2.
            order.difficultyListIndexes.Add(i);
        }
        data.listOfDifficultyListOrders.Add(order);
        Content.artSetData.Add(data);
        Settings.artSets.Add(new VelkData.cArtSet { artSetName = name, fogSettings = new MoodSet() });
        var prefabs = new ArtSetPrefabList { ArtSetName = name };
        foreach (var t in templates)
        {
            // Each template needs a TovikObject, as those made by Template have.
            prefabs.tovikObjects.Add(t.GetComponent<TovikObject>());
        }
        // Content, Settings and Lists each gain one entry per call, so one index means the same
        // art set in all three. Adding to just one of them would break that.
        Lists.Add(prefabs);
        return data;
    }

    /// <summary>A difficulty list over spawn lists already added to the art set, by index.</summary>
    public static VelkData.cDifficultyList DList(string name, int endDistance, params int[] spawnLists)
    {
        var list = new VelkData.cDifficultyList { name = name, endDistance = endDistance };
        foreach (var s in spawnLists)
        {
            // The index points into the art set's spawn lists, which the caller has to fill
            // separately.
            list.spawnListData.Add(new VelkData.cDifficultyListSpawnListData(s, false, 0f));
        }
        return list;
    }

    /// <summary>Starts the scene, then a run: start art sets pooled and the first track built.</summary>
    public void StartRun(params int[] startArtSets)
    {
        // Without arguments the run starts with art set 0, so at least one art set must have been
        // added before.
        Settings.startArtSetList = new List<int>(startArtSets.Length == 0 ? new[] { 0 } : startArtSets);
        Host.Run();
        // The frame before lets the new components start; the six after it let the reset play out
        // before the test looks at the track.
        Generator.ResetTrack(true);
        Host.Run(6);
    }

    /// <summary>Carries the track towards the runner as the mover would, a frame at a time.</summary>
    public void Advance(float distance, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            var p = Mover.Transform.Position;
            // The position is read anew each frame, so a shift made by the run itself in between
            // is kept. Advance(10, 5) moves the track by -2 on z in each of five frames.
            Mover.Transform.Position = new Vector3(p.X, p.Y, p.Z - (distance / frames));
            Host.Run();
        }
    }
}
