/*
 * Turns the marks painted on lanes into step lists that a pet can follow. For each configured path
 * it finds the start lane in the first row, then walks the rows while tracking the current column,
 * and adds a step wherever the mark in that column has an action. Left and right actions shift the
 * column, so later rows are read in the new lane. The result replaces petPathAI, so it must be
 * rebuilt after rows or marks change.
 */
using System.Globalization;

namespace Fernloft.Game.Track;

public static partial class VelkData
{
    public sealed partial class cSpawnList
    {
        /// <summary>Rebuilds the pet paths from the lanes' path marks: a step at the start, at every marked row and at the last row.</summary>
        public void CreatePetPathNodes(VelkData_GlobalScriptable globalData)
        {
            petPathAI ??= new();
            petPathAI.Clear();
            var settings = globalData.petPathSettings;
            if (settings is null || rows.Count == 0)
            {
                return;
            }
            for (var i = 0; i < settings.Count; i++)
            {
                var path = new cPetPathAI(settings[i].name);
                // Added before the start is looked up, so petPathAI keeps the same indexes as the
                // settings even when a path has no start and stays without steps.
                petPathAI.Add(path);
                var column = FirstStartColumn(rows[0], i);
                if (column < 0)
                {
                    continue;
                }
                Append(path, 0, 0, column, Mark(rows[0], column, i).aiAction);
                // Column 0 is the left border; a path that starts there or reaches it gets no
                // further steps.
                if (column == 0)
                {
                    continue;
                }
                var k = 1;
                for (var r = 1; r < rows.Count && column != 0; r++)
                {
                    var mark = Mark(rows[r], column, i);
                    // The last row gets a step even without an action, so the path reaches the end
                    // of the stretch.
                    if (mark.aiAction == AIAction.NONE && r != rows.Count - 1)
                    {
                        k++;
                        continue;
                    }
                    Append(path, r * defaultRowLength, k * defaultRowLength, column, mark.aiAction);
                    k = 0;
                    // Full lanes are two columns apart with a half lane between, so RIGHT from
                    // column 3 leads to 5. The step above has already recorded the lane before the
                    // move.
                    column += mark.aiAction switch
                    {
                        AIAction.RIGHT => 2,
                        AIAction.LEFT => -2,
                        _ => 0,
                    };
                }
            }
        }

        private static int FirstStartColumn(cRow row, int path)
        {
            // Should several lanes carry the start mark, the leftmost wins.
            for (var c = 0; c < row.lanes.Count; c++)
            {
                if (Mark(row, c, path).petPath)
                {
                    return c;
                }
            }
            return -1;
        }

        private static cPetPathData Mark(cRow row, int column, int path)
        {
            // A move can leave the row, as LEFT from column 1 gives -1; a fresh mark is returned
            // then, and also when a lane has fewer marks than there are paths.
            if (column < 0 || column >= row.lanes.Count)
            {
                return new cPetPathData();
            }
            var marks = row.lanes[column].petPathData;
            return marks is not null && path < marks.Count ? marks[path] : new cPetPathData();
        }

        private static void Append(cPetPathAI path, int distance, int relative, int lane, AIAction action)
        {
            // The count is read before the step is added, so labels run name-0, name-1 and so on.
            var label = path.name + "-" + path.AIInstructions.Count.ToString(CultureInfo.InvariantCulture);
            path.AIInstructions.Add(new AIInstruction(label, distance, relative, lane, action));
        }
    }
}
