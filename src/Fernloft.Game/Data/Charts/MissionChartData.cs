using Fernloft.Engine;
namespace Fernloft.Game.Data;

/// <summary>The daily missions, with the list of all of them that the player record picks the day's mission from.</summary>
public sealed class MissionChartData : ChartDataObject<MissionDef, MissionChartData>
{
    private static readonly RuntimeSlot<List<MissionDef>?> _missionListSlot = new();
    private static List<MissionDef>? _missionList
    {
        get => _missionListSlot.Value;
        set => _missionListSlot.Value = value;
    }

    /// <summary>Every mission row in the chart's id order, built on first use and kept until the game restarts.</summary>
    public static IReadOnlyList<MissionDef> MissionList => _missionList ??= BuildList();

    private static List<MissionDef> BuildList()
    {
        var list = new List<MissionDef>();
        foreach (var id in GetDefIDs())
        {
            if (GetDefWithDefID(id, true) is { } mission)
            {
                list.Add(mission);
            }
        }
        return list;
    }
}
