using System.Numerics;
using Fernloft.Content.Worlds;
using Fernloft.Game.Track;

namespace Fernloft.Content.Tracks;

/// <summary>
/// Turns the grids into one art set's track records in a world's own templates. The stages become
/// difficulty lists in three orders: from the start, after a slow arrival and after a fast one. A run
/// starts with the first half of the stages, a warm-up short enough that a minute's running reaches
/// the second world; a slow arrival plays from the second stage to the last, a fast one the second
/// half, so the later worlds last longer and get harder as the run speeds up. Each order ends with a tunnel into the next world: a list with the bend marker and the transition trigger,
/// then a repeating holding list inside the tunnel where the world changes; the arrival list opens
/// with the new world's end of the tunnel, the fog scrim inside it.
/// </summary>
public static class TrackRecords
{
    public const string Coin = "CU_Normal";
    public const string Arch = "ARCH_Fast";
    public const string LetterKey = "Letter_Word";
    public const string TransitionList = "Tunnel_Enter";
    public const string HoldList = "Tunnel_Hold";
    public const string ArriveList = "Tunnel_Arrive";

    /// <summary>The order taken after a slow arrival and after a fast one, in every art set.</summary>
    public const int SlowArrivalOrder = 1;
    public const int FastArrivalOrder = 2;

    private const int HoldDistance = 1_000_000;
    /// <summary>Rows of the arrival list inside the new world's tunnel, of the whole list, and the scrim's row in the bore.</summary>
    public const int ArriveBoreRows = 10;
    public const int ArriveRows = 12;
    public const int ScrimRow = 8;
    private const float PlatformHeight = 2.2f;
    private const float JumpCoinHeight = 2.4f;

    public static readonly string[] PetPaths = ["Path A", "Path B"];

    private static readonly string[] Grounds = ["GT_00", "GT_01", "GT_02", "GT_03"];

    public static VelkData.cArtSetData ArtSet(int index, World world, World next, int nextIndex, IReadOnlyList<GridStage> stages, VelkData_GlobalScriptable settings)
    {
        var data = new VelkData.cArtSetData(index, world.Name);
        var names = new Names(world);
        var listIndex = new Dictionary<GridList, int>();
        foreach (var stage in stages)
        {
            foreach (var grid in stage.Lists)
            {
                listIndex[grid] = data.spawnList.Count;
                data.spawnList.Add(SpawnList(grid, stage.Ground, names, settings));
            }
        }
        for (var s = 0; s < stages.Count; s++)
        {
            var stage = stages[s];
            var list = Difficulty(stage.Name, stage.Ground, stage.Distance, index);
            list.random = stage.Lists.Count > 1;
            foreach (var grid in stage.Lists)
            {
                list.spawnListData.Add(new VelkData.cDifficultyListSpawnListData(listIndex[grid], stage.Mirror > 0f, stage.Mirror));
            }
            data.difficultyLists.Add(list);
        }
        // The tunnel's mouth is laid once: a second trigger, passed after the world has changed, would
        // leave a change pending that turns the track back into this world at the next tunnel.
        var enter = Enter(names, next, nextIndex);
        var transition = AddSpecial(data, enter, index, enter.Length);
        var hold = AddSpecial(data, Hold(names), index, HoldDistance);
        data.difficultyLists[hold].changeArtSet = true;
        var arrive = AddSpecial(data, Arrive(names), index, ArriveRows * (int)TrackGauge.RowLength);
        var half = Math.Max(1, stages.Count / 2);
        data.listOfDifficultyListOrders.Add(Order("Start", Range(0, half), -1, transition, hold));
        data.listOfDifficultyListOrders.Add(Order("Slow arrival", Range(Math.Min(1, stages.Count - 1), stages.Count), arrive, transition, hold));
        data.listOfDifficultyListOrders.Add(Order("Fast arrival", Range(Math.Min(half, stages.Count - 1), stages.Count), arrive, transition, hold));
        data.startDifficultyListOrder = 0;
        data.InitSpawnListTotals();
        data.InitDifficultyListTotals();
        return data;
    }

    private static IEnumerable<int> Range(int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            yield return i;
        }
    }

    private static VelkData.cDifficultyListOrder Order(string name, IEnumerable<int> stages, int arrive, int transition, int hold)
    {
        var order = new VelkData.cDifficultyListOrder(name) { repeatLastList = true };
        if (arrive >= 0)
        {
            order.difficultyListIndexes.Add(arrive);
        }
        order.difficultyListIndexes.AddRange(stages);
        order.difficultyListIndexes.Add(transition);
        order.difficultyListIndexes.Add(hold);
        return order;
    }

    private static VelkData.cDifficultyList Difficulty(string name, GridGround ground, int distance, int artSet)
    {
        var list = new VelkData.cDifficultyList { name = name, endDistance = distance, artSetIndex = artSet };
        var tile = Grounds[(int)ground];
        list.groundTileSlot = new VelkData.cSlot(tile, 0) { artSetPrefabNames = new() { tile } };
        return list;
    }

    private static int AddSpecial(VelkData.cArtSetData data, VelkData.cSpawnList list, int artSet, int distance)
    {
        data.spawnList.Add(list);
        var difficulty = Difficulty(list.name, GridGround.Normal, distance, artSet);
        difficulty.spawnListData.Add(new VelkData.cDifficultyListSpawnListData(data.spawnList.Count - 1, false, 0f));
        data.difficultyLists.Add(difficulty);
        return data.difficultyLists.Count - 1;
    }

    /// <summary>One grid list as a spawn list: lanes 1, 3 and 5 from the grid's three, the roadside in the middle column of every row.</summary>
    public static VelkData.cSpawnList SpawnList(GridList grid, GridGround ground, Names names, VelkData_GlobalScriptable settings)
    {
        var list = new VelkData.cSpawnList(grid.Name);
        var heights = Surfaces(grid);
        for (var r = 0; r < grid.Rows.Count; r++)
        {
            var row = EmptyRow(list, names);
            for (var lane = 0; lane < 3; lane++)
            {
                var cell = grid.Rows[r][lane];
                var slots = row.lanes[Column(lane)].slots;
                foreach (var piece in cell.Pieces)
                {
                    if (Place(piece, names) is { } slot)
                    {
                        slot.yPos = piece is GridPiece.Platform or GridPiece.Ramp ? 0f : heights[r, lane];
                        // A coin over a barrier is taken at the top of the jump over it.
                        if (piece == GridPiece.Coin && (cell.Has(GridPiece.Jump) || cell.Has(GridPiece.Stumble)))
                        {
                            slot.yPos += JumpCoinHeight;
                        }
                        slots.Add(slot);
                    }
                }
                Mark(grid, r, lane, row.lanes[Column(lane)]);
            }
        }
        list.CreatePetPathNodes(settings);
        return list;
    }

    public static int Column(int lane) => 1 + (2 * lane);

    private static VelkData.cRow EmptyRow(VelkData.cSpawnList list, Names names)
    {
        var row = VelkData.cRow.CreateEmpty(PetPaths.Length);
        row.lanes[3].slots.Add(names.RoadsideSlot());
        list.rows.Add(row);
        return row;
    }

    // What a runner stands on in each cell: the ground, a ramp's slope at the row's middle, or a deck.
    private static float[,] Surfaces(GridList grid)
    {
        var heights = new float[grid.Rows.Count, 3];
        for (var lane = 0; lane < 3; lane++)
        {
            var ramp = -1;
            var deck = 0;
            for (var r = 0; r < grid.Rows.Count; r++)
            {
                var cell = grid.Rows[r][lane];
                if (cell.Has(GridPiece.Ramp))
                {
                    ramp = 0;
                }
                else if (cell.Has(GridPiece.Platform))
                {
                    deck = GridParser.PlatformRows;
                }
                if (ramp >= 0)
                {
                    heights[r, lane] = PlatformHeight * (ramp + 0.5f) / GridParser.RampRows;
                    ramp = ramp + 1 < GridParser.RampRows ? ramp + 1 : -1;
                }
                else if (deck > 0)
                {
                    heights[r, lane] = PlatformHeight;
                    deck--;
                }
            }
        }
        return heights;
    }

    private static VelkData.cSlot? Place(GridPiece piece, Names names) => piece switch
    {
        GridPiece.Coin => Slot(Coin, Coin),
        GridPiece.Arch => Slot(Arch, Arch),
        GridPiece.SpecialSlot => Slot(Markers.SpecialPickupSlot, Markers.SpecialPickupSlot),
        GridPiece.Chance => Slot(Pickups.ChanceName, Pickups.ChanceName),
        GridPiece.Letter => LetterSlot(),
        GridPiece.Platform => Slot(names.World.Prefix + "_Platform", names.World.Prefix + "_Platform"),
        GridPiece.Ramp => Slot(names.World.Prefix + "_Ramp", names.World.Prefix + "_Ramp"),
        GridPiece.Deck or GridPiece.None => null,
        _ => names.Obstacle(piece),
    };

    /// <summary>
    /// A letter of the run's word: every letter cell of every list shares one turn, so the letters come
    /// along the track in the word's order and start again once it is spelt.
    /// </summary>
    public static VelkData.cSlot LetterSlot()
    {
        var letters = new List<string>();
        foreach (var c in Pickups.Words[0])
        {
            letters.Add(c.ToString());
        }
        var slot = Slot(LetterKey, letters.ToArray());
        slot.groupType = eGroupType.SEQUENTIAL;
        return slot;
    }

    /// <summary>A slot keyed by its first name; several names are drawn at random.</summary>
    public static VelkData.cSlot Slot(string key, params string[] templates)
        => new(key, 0) { artSetPrefabNames = new(templates), groupType = templates.Length > 1 ? eGroupType.RANDOM : eGroupType.SINGLE };

    // A path's start mark goes in row 0; a lane change is marked in the row it leaves, towards the next row's lane.
    private static void Mark(GridList grid, int r, int lane, VelkData.cLane target)
    {
        foreach (var path in grid.Rows[r][lane].Paths)
        {
            var mark = target.petPathData[path];
            mark.petPath = r == 0;
            if (r + 1 >= grid.Rows.Count)
            {
                continue;
            }
            var next = Lane(grid.Rows[r + 1], path);
            mark.aiAction = next > lane ? AIAction.RIGHT : next < lane ? AIAction.LEFT : AIAction.NONE;
        }
    }

    private static int Lane(GridCell[] row, int path)
    {
        for (var lane = 0; lane < 3; lane++)
        {
            if (row[lane].Paths.Contains(path))
            {
                return lane;
            }
        }
        return -1;
    }

    private static VelkData.cSpawnList Enter(Names names, World next, int nextIndex)
    {
        var list = Special(TransitionList, 5, names);
        var bend = Slot(Markers.BendMarker, Markers.BendMarker);
        // The bend marker never carries (0, 0), which would leave a pooled marker's old bend in place.
        bend.bendSettings = new Vector3(next.Bend.X == 0f && next.Bend.Y == 0f ? 0.0001f : next.Bend.X, next.Bend.Y, 0f);
        list.rows[0].lanes[3].slots.Add(bend);
        var trigger = Slot(Markers.TransitionTrigger, Markers.TransitionTrigger);
        trigger.artSetTransition = true;
        trigger.artSetTransitionIndex = nextIndex;
        trigger.artSetUseDLOrder = true;
        trigger.artSetDLOrderIndexes = new() { SlowArrivalOrder, FastArrivalOrder };
        list.rows[1].lanes[3].slots.Add(trigger);
        list.rows[4].lanes[3].slots.Add(Slot(names.World.Prefix + "_Tunnel_Entrance", names.World.Prefix + "_Tunnel_Entrance"));
        return list;
    }

    private static VelkData.cSpawnList Hold(Names names)
    {
        var list = Special(HoldList, 5, names);
        list.rows[0].lanes[3].slots.Add(Slot(names.World.Prefix + "_Tunnel_Exit", names.World.Prefix + "_Tunnel_Exit"));
        return list;
    }

    // Two lengths of bore: the runner meets the scrim, which brings in the new world's fog and skyline,
    // while still inside, once the old world's last rows are behind it, and comes out into a world complete.
    private static VelkData.cSpawnList Arrive(Names names)
    {
        var list = Special(ArriveList, ArriveRows, names);
        var exit = names.World.Prefix + "_Tunnel_Exit";
        list.rows[0].lanes[3].slots.Add(Slot(exit, exit));
        list.rows[ArriveBoreRows / 2].lanes[3].slots.Add(Slot(exit, exit));
        list.rows[ScrimRow].lanes[3].slots.Add(Slot(Markers.FogScrim, Markers.FogScrim));
        return list;
    }

    // A straight run with coins down the middle lane, so the rewind and every join have a way through.
    private static VelkData.cSpawnList Special(string name, int rows, Names names)
    {
        var list = new VelkData.cSpawnList(name);
        for (var r = 0; r < rows; r++)
        {
            var row = EmptyRow(list, names);
            if (r > 0)
            {
                row.lanes[3].slots.Add(Slot(Coin, Coin));
            }
        }
        return list;
    }

    /// <summary>A world's template names for each grid code.</summary>
    public sealed class Names
    {
        private readonly Dictionary<GridPiece, string[]> _obstacles = new();
        private readonly string[] _roadside;

        public Names(World world)
        {
            World = world;
            foreach (var (piece, kind) in Kinds)
            {
                var found = new List<string>();
                foreach (var p in world.Pieces)
                {
                    if (p.Kind == PieceKind.Obstacle && p.Obstacle == kind)
                    {
                        found.Add(p.Name);
                    }
                }
                if (found.Count == 0)
                {
                    throw new InvalidOperationException($"World {world.Name} has no {kind} obstacle.");
                }
                _obstacles[piece] = found.ToArray();
            }
            _roadside = new string[Roadside.StripCount];
            for (var i = 0; i < _roadside.Length; i++)
            {
                _roadside[i] = Roadside.StripName(world, i);
            }
        }

        public World World { get; }

        private static (GridPiece Piece, ObstacleKind Kind)[] Kinds =>
        [
            (GridPiece.Jump, ObstacleKind.Jump), (GridPiece.Slide, ObstacleKind.Slide), (GridPiece.Dodge, ObstacleKind.Dodge),
            (GridPiece.Stumble, ObstacleKind.Stumble), (GridPiece.Fatal, ObstacleKind.Fatal), (GridPiece.Breakable, ObstacleKind.Breakable),
            (GridPiece.Rushing, ObstacleKind.Rushing), (GridPiece.CameraSplat, ObstacleKind.CameraSplat),
        ];

        public VelkData.cSlot Obstacle(GridPiece piece)
        {
            var names = _obstacles[piece];
            return Slot(names[0], names);
        }

        /// <summary>The roadside strips in turn: every row, in every list, takes the next.</summary>
        public VelkData.cSlot RoadsideSlot()
        {
            var slot = Slot(World.Prefix + "_Roadside", _roadside);
            slot.groupType = eGroupType.SEQUENTIAL;
            return slot;
        }
    }
}
