namespace Fernloft.Game.Data;

/// <summary>A calendar variant of a level: replaces its scene and bundle, or loads a scene on top, while a calendar holds.</summary>
public sealed class LevelOverrideDef : BundledDef
{
    public bool isAdditive;
    public string zeltaLevelName = "-1";
    public string musicTrackID = "-1";
    public List<string>? calendarRefs;
    private List<CalendarDef>? _calendarDefs;

    public override void LoadEntry()
    {
        base.LoadEntry();
        isAdditive = LoadBool("IsAdditive", false);
        zeltaLevelName = LoadString("ZeltaLevelName", "Missing");
        musicTrackID = LoadString("MusicTrack", "Missing");
        calendarRefs = LoadStringList("CalendarRefs", false);
    }

    /// <summary>Available with no calendar rows, or while any of them is; the rows are looked up once.</summary>
    public bool IsAvailable
    {
        get
        {
            _calendarDefs ??= CalendarChartData.GetDefsWithDefIDs(calendarRefs, true);
            if (_calendarDefs.Count == 0)
            {
                return true;
            }
            foreach (var calendar in _calendarDefs)
            {
                if (calendar.IsAvailable)
                {
                    return true;
                }
            }
            return false;
        }
    }
}
