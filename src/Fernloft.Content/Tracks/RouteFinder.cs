namespace Fernloft.Content.Tracks;

/// <summary>
/// Looks for a way along a stretch of grid rows: run, jump, slide or change lane, one move at a time and
/// never two inputs closer than the input gap. The stretch is sampled every half unit; each sample knows
/// in each lane whether running, sliding, a high or a low point of a jump survives it.
/// </summary>
public sealed class RouteFinder
{
    private const float Step = 0.5f;
    private const float Body = 0.5f;

    private readonly int _count;
    private readonly int[][] _run = new int[3][];
    private readonly int[][] _slide = new int[3][];
    private readonly int[][] _high = new int[3][];
    private readonly int[][] _low = new int[3][];

    /// <summary>Rows in track order, each with its own ground, already mirrored where wanted.</summary>
    public RouteFinder(IReadOnlyList<(GridCell[] Cells, GridGround Ground)> rows)
    {
        Start = -2.5f;
        _count = (int)(rows.Count * 5f / Step) + 1;
        for (var lane = 0; lane < 3; lane++)
        {
            // Prefix counts of unsafe samples, so a stretch is checked in one subtraction.
            _run[lane] = new int[_count + 1];
            _slide[lane] = new int[_count + 1];
            _high[lane] = new int[_count + 1];
            _low[lane] = new int[_count + 1];
            for (var i = 0; i < _count; i++)
            {
                var z = Start + (i * Step);
                Sample(rows, lane, z, out var run, out var slide, out var high, out var low);
                _run[lane][i + 1] = _run[lane][i] + (run ? 0 : 1);
                _slide[lane][i + 1] = _slide[lane][i] + (slide ? 0 : 1);
                _high[lane][i + 1] = _high[lane][i] + (high ? 0 : 1);
                _low[lane][i + 1] = _low[lane][i] + (low ? 0 : 1);
            }
        }
    }

    public float Start { get; }

    /// <summary>True when a runner can be in the lane at track z <paramref name="from"/>: it has footing and nothing in the way.</summary>
    public bool CanStand(int lane, float from)
    {
        var at = (int)MathF.Round((from - Start) / Step);
        return Clear(_run, lane, at, at);
    }

    /// <summary>True when a runner in the lane at track z <paramref name="from"/>, free to act, reaches the end.</summary>
    public bool CanPass(int lane, float from, float speed, RunnerGauge gauge)
    {
        var start = (int)MathF.Round((from - Start) / Step);
        var end = _count - 1;
        var ready = new int[_count, 3];
        for (var i = 0; i < _count; i++)
        {
            for (var l = 0; l < 3; l++)
            {
                ready[i, l] = int.MaxValue;
            }
        }
        if (!Clear(_run, lane, start, start))
        {
            return false;
        }
        ready[start, lane] = start;
        var gap = Math.Max(1, (int)MathF.Ceiling(gauge.InputGap * speed / Step));
        var jump = (int)MathF.Round(gauge.JumpLength(speed) / Step);
        var rise = (int)MathF.Ceiling(jump * gauge.JumpRise);
        var slide = (int)MathF.Round(gauge.SlideDistance / Step);
        var change = (int)MathF.Round(gauge.LaneChangeDistance / Step);
        for (var i = start; i < end; i++)
        {
            for (var l = 0; l < 3; l++)
            {
                var r = ready[i, l];
                if (r == int.MaxValue)
                {
                    continue;
                }
                if (Clear(_run, l, i + 1, i + 1) && Reach(ready, i + 1, l, r, end))
                {
                    return true;
                }
                if (i < r)
                {
                    continue;
                }
                var next = i + gap;
                if (Clear(_low, l, i + 1, i + rise - 1) && Clear(_high, l, i + rise, i + jump - rise) && Clear(_low, l, i + jump - rise + 1, i + jump - 1)
                    && Clear(_run, l, i + jump, i + jump) && Reach(ready, i + jump, l, next, end))
                {
                    return true;
                }
                if (Clear(_slide, l, i + 1, i + slide) && Reach(ready, i + slide, l, next, end))
                {
                    return true;
                }
                for (var side = -1; side <= 1; side += 2)
                {
                    var to = l + side;
                    if (to is >= 0 and <= 2 && Clear(_run, l, i + 1, i + change) && Clear(_run, to, i + 1, i + change) && Reach(ready, i + change, to, next, end))
                    {
                        return true;
                    }
                }
            }
        }
        return false;
    }

    private bool Reach(int[,] ready, int index, int lane, int at, int end)
    {
        if (index >= end)
        {
            return true;
        }
        if (at < ready[index, lane])
        {
            ready[index, lane] = at;
        }
        return false;
    }

    private bool Clear(int[][] table, int lane, int from, int to)
    {
        from = Math.Max(from, 0);
        to = Math.Min(to, _count - 1);
        return to < from || table[lane][to + 1] - table[lane][from] == 0;
    }

    private static void Sample(IReadOnlyList<(GridCell[] Cells, GridGround Ground)> rows, int lane, float z, out bool run, out bool slide, out bool high, out bool low)
    {
        var here = (int)MathF.Floor((z + 2.5f) / 5f);
        var footing = true;
        if (here >= 0 && here < rows.Count && rows[here].Ground is GridGround.Water or GridGround.Gap)
        {
            var cell = rows[here].Cells[lane];
            footing = cell.Has(GridPiece.Platform) || cell.Has(GridPiece.Ramp) || cell.Has(GridPiece.Deck);
        }
        run = footing;
        slide = footing;
        high = true;
        low = true;
        for (var r = Math.Max(0, here - 1); r < Math.Min(rows.Count, here + 4); r++)
        {
            foreach (var piece in rows[r].Cells[lane].Pieces)
            {
                var (near, far) = Extent(piece);
                var centre = r * 5f;
                if (z < centre - near - Body || z > centre + far + Body)
                {
                    continue;
                }
                run = false;
                low = false;
                slide &= piece == GridPiece.Slide;
                high &= piece is GridPiece.Jump or GridPiece.Stumble;
            }
        }
    }

    // How far each obstacle reaches before and beyond its row's centre; a rushing one comes at the runner.
    private static (float Near, float Far) Extent(GridPiece piece) => piece switch
    {
        GridPiece.Jump or GridPiece.Stumble or GridPiece.Slide => (0.5f, 0.5f),
        GridPiece.Fatal => (0.7f, 0.7f),
        GridPiece.Breakable or GridPiece.CameraSplat => (0.6f, 0.6f),
        GridPiece.Dodge => (1.5f, 1.5f),
        GridPiece.Rushing => (10f, 1.5f),
        _ => (-100f, -100f),
    };
}
