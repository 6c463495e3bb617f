/*
 * Turns the text of one stage file into a GridStage and stops with a ContentException at the first
 * fault. Parse walks the lines once: those before the first heading are settings, and later ones
 * wait in a pending buffer until the next heading or the end of the text. Finish then reads the
 * buffered rows in reverse, checks spans and paths, and only then adds the list to the stage. A
 * list in the result therefore has at least two rows of three cells, complete platforms and ramps,
 * and unbroken paths. FairnessCheck indexes rows and lanes relying on this.
 */
using System.Globalization;
using Fernloft.Content.Build;

namespace Fernloft.Content.Tracks;

/// <summary>
/// Reads a track grid file: a few stage settings, then spawn lists, each a heading and one line per row
/// with three cells. The grid reads as the runner sees it: the bottom line is where the list begins.
/// Every fault names the file and the line.
/// </summary>
public static class GridParser
{
    /// <summary>
    /// Both lengths count the starting row, so a platform is 'P' followed by three '=' and a ramp
    /// is '^' followed by one.
    /// </summary>
    public const int PlatformRows = 4;
    public const int RampRows = 2;

    public static GridStage Parse(string file, string text)
    {
        // Settings that the file leaves out keep the GridStage defaults: normal ground, distance
        // 500 and no mirroring. The name falls back to the file name without its extension.
        var stage = new GridStage(file) { Name = Path.GetFileNameWithoutExtension(file) };
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        GridList? list = null;
        var pending = new List<(string Text, int Line)>();
        for (var i = 0; i < lines.Length; i++)
        {
            var line = StripComment(lines[i]).Trim();
            // Counted from one and taken from the raw line index, so blank and comment lines still
            // count and messages match what an editor shows.
            var number = i + 1;
            if (line.Length == 0)
            {
                continue;
            }
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words[0] == "list")
            {
                // The previous list is completed before the new heading is checked, so that it is
                // already in stage.Lists when the names are compared. At the first heading the
                // list is null and Finish does nothing.
                Finish(stage, list, pending);
                if (words.Length != 2)
                {
                    throw new ContentException(file, number, "a list heading is 'list NAME'.");
                }
                foreach (var other in stage.Lists)
                {
                    if (other.Name == words[1])
                    {
                        throw new ContentException(file, number, $"the list '{words[1]}' is already in this file (line {other.Line}).");
                    }
                }
                list = new GridList(words[1], file, number);
                // Without this the previous list's rows would be read again as part of the new
                // one.
                pending.Clear();
                continue;
            }
            // Settings are accepted only above the first heading. Further down, 'distance 300' is
            // taken as a row and fails for having two cells.
            if (list is null)
            {
                ReadSetting(stage, words, file, number);
                continue;
            }
            pending.Add((line, number));
        }
        // No heading follows the last list, so it has to be completed here.
        Finish(stage, list, pending);
        if (stage.Lists.Count == 0)
        {
            throw new ContentException(file, 0, "the stage has no lists.");
        }
        return stage;
    }

    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#', StringComparison.Ordinal);
        return hash < 0 ? line : line[..hash];
    }

    /// <summary>
    /// Applies one setting to the stage. A setting given twice is not refused; the later value
    /// wins.
    /// </summary>
    private static void ReadSetting(GridStage stage, string[] words, string file, int number)
    {
        if (words.Length != 2)
        {
            throw new ContentException(file, number, $"expected a setting 'NAME VALUE' or a list heading, found '{string.Join(' ', words)}'.");
        }
        switch (words[0])
        {
            case "stage":
                stage.Name = words[1];
                break;
            case "ground":
                stage.Ground = words[1] switch
                {
                    "normal" => GridGround.Normal,
                    "boardwalk" => GridGround.Boardwalk,
                    "water" => GridGround.Water,
                    "gap" => GridGround.Gap,
                    _ => throw new ContentException(file, number, $"unknown ground '{words[1]}' (normal, boardwalk, water, gap)."),
                };
                break;
            case "distance":
                // NumberStyles.None takes digits only, so '-5', '+5' and '1,000' are refused, as
                // is a number too large for an int. Zero parses and is caught by the second test.
                if (!int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var distance) || distance <= 0)
                {
                    throw new ContentException(file, number, $"the distance '{words[1]}' is not a positive whole number.");
                }
                stage.Distance = distance;
                break;
            case "mirror":
                // Both ends are allowed. The invariant culture keeps '.' as the decimal point
                // whatever the machine's settings.
                if (!float.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var mirror) || mirror < 0f || mirror > 1f)
                {
                    throw new ContentException(file, number, $"the mirror chance '{words[1]}' is not between 0 and 1.");
                }
                stage.Mirror = mirror;
                break;
            default:
                throw new ContentException(file, number, $"unknown setting '{words[0]}'.");
        }
    }

    private static void Finish(GridStage stage, GridList? list, List<(string Text, int Line)> pending)
    {
        if (list is null)
        {
            return;
        }
        // The file lists the far end first; the track starts from the bottom line.
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            list.Rows.Add(ReadRow(pending[i].Text, list.File, pending[i].Line));
            list.RowLines.Add(pending[i].Line);
        }
        if (list.Rows.Count < 2)
        {
            throw new ContentException(list.File, list.Line, $"the list '{list.Name}' needs at least two rows.");
        }
        CheckSpans(list);
        CheckPaths(list);
        stage.Lists.Add(list);
    }

    private static GridCell[] ReadRow(string text, string file, int number)
    {
        // Any run of blanks separates cells, so columns can be lined up freely, but an empty cell
        // must be written as '.' to be counted.
        var cells = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (cells.Length != 3)
        {
            throw new ContentException(file, number, $"a row has three cells, this one has {cells.Length}.");
        }
        var row = new GridCell[3];
        for (var lane = 0; lane < 3; lane++)
        {
            row[lane] = ReadCell(cells[lane], file, number);
        }
        return row;
    }

    private static GridCell ReadCell(string text, string file, int number)
    {
        var cell = new GridCell();
        // Each character is a code of its own, so codes combine: 'oa' is a coin on path 0. Case
        // matters, since 'a' marks a path and 'A' an arch.
        foreach (var c in text)
        {
            if (c is 'a' or 'b')
            {
                var path = c - 'a';
                if (cell.Paths.Contains(path))
                {
                    throw new ContentException(file, number, $"the cell '{text}' marks path '{c}' twice.");
                }
                cell.Paths.Add(path);
                continue;
            }
            var piece = c switch
            {
                '.' => GridPiece.None,
                'o' => GridPiece.Coin,
                'J' => GridPiece.Jump,
                'S' => GridPiece.Slide,
                'D' => GridPiece.Dodge,
                'T' => GridPiece.Stumble,
                'F' => GridPiece.Fatal,
                'B' => GridPiece.Breakable,
                'R' => GridPiece.Rushing,
                'C' => GridPiece.CameraSplat,
                'P' => GridPiece.Platform,
                '^' => GridPiece.Ramp,
                '=' => GridPiece.Deck,
                '*' => GridPiece.SpecialSlot,
                '?' => GridPiece.Chance,
                'A' => GridPiece.Arch,
                'L' => GridPiece.Letter,
                _ => throw new ContentException(file, number, $"unknown code '{c}' in the cell '{text}'."),
            };
            // None is left out of Pieces because HasTrackObject does not exclude it: a stored None
            // would make an empty cell count as holding a track object.
            if (piece != GridPiece.None)
            {
                cell.Pieces.Add(piece);
            }
        }
        return cell;
    }

    // A platform or ramp is drawn over every row it covers: its letter, then "=" for the rest.
    private static void CheckSpans(GridList list)
    {
        for (var lane = 0; lane < 3; lane++)
        {
            // Rows that the open platform or ramp still has to cover in this lane, or 0 when none
            // is open.
            var left = 0;
            for (var r = 0; r < list.Rows.Count; r++)
            {
                var cell = list.Rows[r][lane];
                var starts = cell.Has(GridPiece.Platform) || cell.Has(GridPiece.Ramp);
                // '=' must appear exactly while a span is open. After a 'P' in row 0, rows 1 to 3
                // need it, and row 4 must not have it.
                if (cell.Has(GridPiece.Deck) != (left > 0))
                {
                    throw new ContentException(list.File, list.RowLines[r], left > 0
                        ? $"lane {lane + 1} of '{list.Name}' needs '=' here: the platform or ramp below it is not done."
                        : $"lane {lane + 1} of '{list.Name}' has '=' with no platform or ramp below it.");
                }
                if (left > 0)
                {
                    left--;
                    // Catches a cell such as '=P', which passes the test above. Without this the
                    // inner piece would be skipped and its own length never checked.
                    if (starts)
                    {
                        throw new ContentException(list.File, list.RowLines[r], $"lane {lane + 1} of '{list.Name}' starts a piece inside another.");
                    }
                    continue;
                }
                if (starts)
                {
                    // The starting row is already covered, so 3 rows remain for a platform and 1
                    // for a ramp.
                    left = (cell.Has(GridPiece.Platform) ? PlatformRows : RampRows) - 1;
                }
            }
            if (left > 0)
            {
                throw new ContentException(list.File, list.RowLines[^1], $"lane {lane + 1} of '{list.Name}' ends inside a platform or ramp.");
            }
        }
    }

    // A path starts in row 0, goes through one cell per row and moves at most one lane a row.
    private static void CheckPaths(GridList list)
    {
        var count = 0;
        for (var path = 0; path < 2; path++)
        {
            // Lane of this path in the row before, or -1 when the path is absent there.
            var previous = -1;
            for (var r = 0; r < list.Rows.Count; r++)
            {
                var lane = -1;
                for (var l = 0; l < 3; l++)
                {
                    if (list.Rows[r][l].Paths.Contains(path))
                    {
                        if (lane >= 0)
                        {
                            throw new ContentException(list.File, list.RowLines[r], $"path '{(char)('a' + path)}' of '{list.Name}' is in two lanes of one row.");
                        }
                        lane = l;
                    }
                }
                // Row 0 has nothing to compare with, and it decides whether the path exists in
                // this list at all.
                if (r == 0)
                {
                    previous = lane;
                    continue;
                }
                // Presence must match the row before. As this holds from row 1 on, a path is in
                // every row or in none, so it can neither begin late nor stop early.
                if ((previous < 0) != (lane < 0))
                {
                    throw new ContentException(list.File, list.RowLines[r], $"path '{(char)('a' + path)}' of '{list.Name}' must start in the bottom row and run to the top.");
                }
                // A pet takes its first step in the lane it starts in; a turn there would be lost.
                if (r == 1 && lane >= 0 && lane != previous)
                {
                    throw new ContentException(list.File, list.RowLines[r], $"path '{(char)('a' + path)}' of '{list.Name}' must hold its lane into the second row.");
                }
                // Going from lane 0 to lane 1 is allowed, from lane 0 to lane 2 is not. An absent
                // path has lane -1 and skips the test.
                if (lane >= 0 && Math.Abs(lane - previous) > 1)
                {
                    throw new ContentException(list.File, list.RowLines[r], $"path '{(char)('a' + path)}' of '{list.Name}' jumps two lanes at once.");
                }
                previous = lane;
            }
            if (previous >= 0)
            {
                // count is the number of paths found so far, so it equals the index the next one
                // must have. With 'b' alone, path is 1 while count is still 0, and the list is
                // refused.
                if (path != count)
                {
                    throw new ContentException(list.File, list.Line, $"'{list.Name}' has path 'b' without path 'a'.");
                }
                count++;
            }
        }
        // Ends as 0, 1 or 2, and the paths in use are exactly the indexes below it.
        list.PathCount = count;
    }
}
