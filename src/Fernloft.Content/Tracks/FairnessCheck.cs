namespace Fernloft.Content.Tracks;

/// <summary>
/// Proves the track can always be run: every list joined to every list that may follow it, each side
/// mirrored or not, from every lane, at the slowest and the fastest speed; every list entered the way a
/// rewind enters it (middle lane, row 0, unmirrored); every pet path clear of obstacles; and a track
/// object in the first and last row of each list, so the generator always has one to measure by.
/// </summary>
public static class FairnessCheck
{
    /// <summary>Checks stages in the order they are played; the last one repeats.</summary>
    public static List<TrackFault> Check(IReadOnlyList<GridStage> order, RunnerGauge gauge)
    {
        var faults = new List<TrackFault>();
        foreach (var stage in order)
        {
            foreach (var list in stage.Lists)
            {
                CheckEnds(list, faults);
                CheckPaths(list, stage.Ground, faults);
                CheckRewind(list, stage, gauge, faults);
            }
        }
        for (var s = 0; s < order.Count; s++)
        {
            var next = s + 1 < order.Count ? order[s + 1] : null;
            foreach (var a in order[s].Lists)
            {
                CheckJoins(order[s], a, order[s], gauge, faults);
                if (next is not null)
                {
                    CheckJoins(order[s], a, next, gauge, faults);
                }
            }
        }
        return faults;
    }

    private static void CheckEnds(GridList list, List<TrackFault> faults)
    {
        foreach (var (r, where) in new[] { (0, "first"), (list.Rows.Count - 1, "last") })
        {
            var row = list.Rows[r];
            if (!row[0].HasTrackObject && !row[1].HasTrackObject && !row[2].HasTrackObject)
            {
                faults.Add(new TrackFault(list.File, list.RowLines[r], $"the {where} row of '{list.Name}' has no track object."));
            }
        }
    }

    private static void CheckPaths(GridList list, GridGround ground, List<TrackFault> faults)
    {
        var deadly = ground is GridGround.Water or GridGround.Gap;
        for (var r = 0; r < list.Rows.Count; r++)
        {
            for (var lane = 0; lane < 3; lane++)
            {
                foreach (var path in list.Rows[r][lane].Paths)
                {
                    // A pet crossing lanes passes through both lanes of the row it turns in and of the next.
                    var to = r + 1 < list.Rows.Count ? Lane(list.Rows[r + 1], path) : lane;
                    if (!Open(list.Rows[r][lane], deadly) || !Open(list.Rows[r][to], deadly)
                        || (r + 1 < list.Rows.Count && !Open(list.Rows[r + 1][lane], deadly)))
                    {
                        faults.Add(new TrackFault(list.File, list.RowLines[r], $"path '{(char)('a' + path)}' of '{list.Name}' runs into something."));
                    }
                }
            }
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

    private static bool Open(GridCell cell, bool deadly)
    {
        foreach (var p in cell.Pieces)
        {
            if (p is GridPiece.Jump or GridPiece.Slide or GridPiece.Dodge or GridPiece.Stumble or GridPiece.Fatal or GridPiece.Breakable or GridPiece.Rushing or GridPiece.CameraSplat)
            {
                return false;
            }
        }
        return !deadly || cell.Has(GridPiece.Platform) || cell.Has(GridPiece.Ramp) || cell.Has(GridPiece.Deck);
    }

    private static void CheckRewind(GridList list, GridStage stage, RunnerGauge gauge, List<TrackFault> faults)
    {
        var finder = new RouteFinder(Rows(list, stage, false, null, null, false));
        foreach (var speed in new[] { gauge.SlowSpeed, gauge.FastSpeed })
        {
            if (!finder.CanPass(1, 0f, speed, gauge))
            {
                faults.Add(new TrackFault(list.File, list.Line, $"'{list.Name}' cannot be run after a rewind into it at speed {speed}."));
                return;
            }
        }
    }

    private static void CheckJoins(GridStage stage, GridList a, GridStage nextStage, RunnerGauge gauge, List<TrackFault> faults)
    {
        foreach (var b in nextStage.Lists)
        {
            foreach (var mirrorA in Mirrors(stage))
            {
                foreach (var mirrorB in Mirrors(nextStage))
                {
                    var finder = new RouteFinder(Rows(a, stage, mirrorA, b, nextStage, mirrorB));
                    foreach (var speed in new[] { gauge.SlowSpeed, gauge.FastSpeed })
                    {
                        for (var lane = 0; lane < 3; lane++)
                        {
                            // Over water or a gap a runner can only be where there is something to stand on.
                            if (!finder.CanStand(lane, finder.Start))
                            {
                                continue;
                            }
                            if (!finder.CanPass(lane, finder.Start, speed, gauge))
                            {
                                faults.Add(new TrackFault(a.File, a.Line, $"no way through '{a.Name}'{(mirrorA ? " mirrored" : "")} then '{b.Name}'{(mirrorB ? " mirrored" : "")} from lane {lane + 1} at speed {speed}."));
                                return;
                            }
                        }
                    }
                }
            }
        }
    }

    private static bool[] Mirrors(GridStage stage) => stage.Mirror > 0f ? [false, true] : [false];

    private static List<(GridCell[] Cells, GridGround Ground)> Rows(GridList a, GridStage stageA, bool mirrorA, GridList? b, GridStage? stageB, bool mirrorB)
    {
        var rows = new List<(GridCell[] Cells, GridGround Ground)>();
        Add(rows, a, stageA.Ground, mirrorA);
        if (b is not null)
        {
            Add(rows, b, stageB!.Ground, mirrorB);
        }
        return rows;
    }

    private static void Add(List<(GridCell[] Cells, GridGround Ground)> rows, GridList list, GridGround ground, bool mirror)
    {
        foreach (var row in list.Rows)
        {
            rows.Add((mirror ? [row[2], row[1], row[0]] : row, ground));
        }
    }
}
