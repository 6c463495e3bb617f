/*
 * Checks goals and saved ids for rule breaches that a plain reference check would not notice. Run
 * first scans the ids of the record charts, then judges each Objective row by itself through
 * Problem, and last looks for objective rows claimed by more than one goal. Problem reads action,
 * scope, count and filter as numbers and text and returns the first broken rule, or null. The
 * first fault ends the run with a ContentException.
 */
using System.Globalization;

namespace Fernloft.Content.Build;

/// <summary>
/// Refuses goals the game can never complete, and the ids that would confuse the goals or the player's
/// saved texts: exact-count goals of kinds only a running count measures, play-as goals without a pet,
/// filters that name a row the goal's kind never consults, filter ids found in more than one of the
/// charts a filter probes, objective rows shared by two goals, and record ids holding "," or ":".
/// </summary>
public static class GoalChecks
{
    /// <summary>
    /// Values of the Action column that have rules of their own; they must match the numbers the
    /// charts use.
    /// </summary>
    private const int Distance = 0, Capture = 5, CaptureUnique = 6, Jump = 15, Slide = 20, UseLure = 25, PlayAs = 30,
        CollectItem = 35, UsePowerup = 40, CollectSpeedBoost = 51;

    /// <summary>
    /// Values of the Scope column: a count within one run, and an exact count within one run.
    /// </summary>
    private const int Round = 10, RoundExact = 15;

    /// <summary>The charts a filter id is looked up in.</summary>
    private static readonly string[] FilterCharts = { "Pet", "PetType", "PetRarity", "Powerup", "Vehicle", "Lure", "Collectible" };

    /// <summary>Charts whose ids the player record joins with "," and ":".</summary>
    private static readonly string[] RecordCharts = { "Pet", "Lure", "Vehicle", "TozzleOutfit", "TozzleStroller", "PetStat", "Achievement", "Mission" };

    /// <summary>
    /// Every action a chart may use. Those without a named constant, such as 10 or 45, only meet
    /// the general rules.
    /// </summary>
    private static readonly int[] Actions = { 0, 5, 6, 10, 15, 20, 25, 30, 35, 40, 45, 46, 50, 51, 55, 60 };

    private static readonly int[] Scopes = { 0, 5, 10, 15 };

    public static void Run(ChartSet set)
    {
        foreach (var chart in RecordCharts)
        {
            if (set.Charts.TryGetValue(chart, out var table))
            {
                foreach (var row in table.Rows)
                {
                    if (row.Id.Contains(',', StringComparison.Ordinal) || row.Id.Contains(':', StringComparison.Ordinal))
                    {
                        throw new ContentException(table.File, row.Line, $"the id '{row.Id}' holds ',' or ':', which the saved record uses between items and fields");
                    }
                }
            }
        }
        if (set.Charts.TryGetValue("Objective", out var objectives))
        {
            foreach (var row in objectives.Rows)
            {
                if (Problem(set, objectives, row) is { } problem)
                {
                    throw new ContentException(objectives.File, row.Line, problem);
                }
            }
        }
        CheckSharedObjectives(set);
    }

    /// <summary>
    /// Returns the first broken rule in the order below, or null; later tests rely on the earlier
    /// ones having passed.
    /// </summary>
    private static string? Problem(ChartSet set, ChartTable table, ChartRow row)
    {
        // Int answers -1 for a missing column or an unreadable cell. That is no listed action or
        // scope and no positive count, so such rows are refused below.
        var action = Int(table, row, "Action");
        var scope = Int(table, row, "Scope");
        var count = Int(table, row, "Count");
        if (Array.IndexOf(Actions, action) < 0 || Array.IndexOf(Scopes, scope) < 0)
        {
            return $"action {action} or scope {scope} is no kind of goal";
        }
        var filterColumn = table.ColumnIndex("FilterObjectRef");
        // No filter column and a "-1" cell both count as no filter.
        var pieces = filterColumn < 0 || row.Cells[filterColumn] == "-1" ? Array.Empty<string>() : row.Cells[filterColumn].Split('&');
        // A filter needs a chart and an id: "Pet&3" gives Pet, while "Pet", "Pet&" and "Pet&-1"
        // count as no filter.
        var filterChart = pieces.Length >= 2 && pieces[1].Length > 0 && pieces[1] != "-1" ? pieces[0] : null;
        // The id is looked up in all filter charts, not only the one named. If "3" is a row of
        // both Pet and Lure, "Pet&3" is refused.
        if (filterChart is not null && FoundIn(set, pieces[1]) is { Count: > 1 } charts)
        {
            return $"the filter id '{pieces[1]}' is a row of {string.Join(" and ", charts)}; a filter is looked up in all of them";
        }
        if (count <= 0)
        {
            return $"a count of {count} can never be reached by play";
        }
        // Capture is refused here only with a Powerup filter; captures with another filter, or
        // none, may ask for an exact count.
        if (scope == RoundExact && (action is Distance or CaptureUnique or UsePowerup or CollectSpeedBoost or PlayAs || (action == Capture && filterChart == "Powerup")))
        {
            return "an exact count of this kind is never judged at the end of a run, so it can never complete";
        }
        // Having no filter fails here as well, since null is not "Pet".
        if (action == PlayAs && filterChart != "Pet")
        {
            return "a play-as goal needs a pet filter (Pet&id), or it never counts";
        }
        // Only the plain one-run scope is left to test, because the exact one was refused above
        // for this action.
        if (action == PlayAs && scope == Round && count > 1)
        {
            return "a play-as goal counts once per run, so a one-run count above 1 can never complete";
        }
        // Applies only if there is a filter and the action has a list of charts. A jump goal with
        // the filter "Lure&2" is refused, as jumps consult pets, pet types and rarities.
        if (filterChart is not null && ConsultedCharts(action) is { } consulted && Array.IndexOf(consulted, filterChart) < 0)
        {
            return $"this kind of goal never looks at {filterChart} rows, so its filter makes it earn nothing";
        }
        return null;
    }

    /// <summary>
    /// Null means the filter's chart is not judged for this action, as with CaptureUnique; it does
    /// not mean that no chart is consulted.
    /// </summary>
    private static string[]? ConsultedCharts(int action) => action switch
    {
        Distance => new[] { "Pet", "PetType", "PetRarity", "Powerup", "Vehicle" },
        Capture => new[] { "Pet", "PetType", "PetRarity", "Powerup" },
        Jump or Slide => new[] { "Pet", "PetType", "PetRarity" },
        UseLure => new[] { "Lure" },
        CollectItem => new[] { "Collectible" },
        UsePowerup => new[] { "Powerup" },
        PlayAs => new[] { "Pet" },
        _ => null,
    };

    /// <summary>
    /// Goes through the charts in the order of FilterCharts, so the message lists them in the same
    /// order each time.
    /// </summary>
    private static List<string> FoundIn(ChartSet set, string id)
    {
        var found = new List<string>();
        foreach (var chart in FilterCharts)
        {
            if (set.Charts.TryGetValue(chart, out var table) && table.HasRow(id))
            {
                found.Add(chart);
            }
        }
        return found;
    }

    /// <summary>Every goal hears every completion by objective row, so a row in two goals would be announced twice.</summary>
    private static void CheckSharedObjectives(ChartSet set)
    {
        // Maps each objective id to the goal that claimed it, for use in the message.
        var owners = new Dictionary<string, string>(StringComparer.Ordinal);
        if (set.Charts.TryGetValue("Achievement", out var achievements))
        {
            foreach (var row in achievements.Rows)
            {
                Claim(owners, achievements, row, "achievement " + row.Id, "TierAObjectiveRef", "TierBObjectiveRef", "TierCObjectiveRef");
            }
        }
        if (set.Charts.TryGetValue("Mission", out var missions))
        {
            // Only one mission is held at a time, so missions may share rows with each other, not with achievements.
            foreach (var row in missions.Rows)
            {
                // Each mission starts from a fresh copy of the achievements' claims. It thus
                // clashes with achievements and with itself, but its own claims are forgotten
                // before the next mission.
                var mine = new Dictionary<string, string>(owners, StringComparer.Ordinal);
                Claim(mine, missions, row, "mission " + row.Id, "ObjectiveARef", "ObjectiveBRef", "ObjectiveCRef");
            }
        }
    }

    /// <summary>
    /// Records the objectives of one goal in owners and throws if one is already there. The goal's
    /// own earlier columns count too, so naming one objective in two tiers of an achievement is
    /// refused.
    /// </summary>
    private static void Claim(Dictionary<string, string> owners, ChartTable table, ChartRow row, string owner, params string[] columns)
    {
        foreach (var column in columns)
        {
            var index = table.ColumnIndex(column);
            // A column the chart lacks is passed over just like "-1", the sign for no objective.
            if (index < 0 || row.Cells[index] == "-1")
            {
                continue;
            }
            var id = row.Cells[index];
            if (owners.TryGetValue(id, out var other))
            {
                throw new ContentException(table.File, row.Line, $"the objective '{id}' is also used by {other}; each goal needs its own objective rows");
            }
            owners[id] = owner;
        }
    }

    /// <summary>
    /// Answers -1 instead of throwing, so callers have to treat -1 as invalid. The invariant
    /// culture makes the result the same on every machine.
    /// </summary>
    private static int Int(ChartTable table, ChartRow row, string column)
    {
        var index = table.ColumnIndex(column);
        return index >= 0 && int.TryParse(row.Cells[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : -1;
    }
}
