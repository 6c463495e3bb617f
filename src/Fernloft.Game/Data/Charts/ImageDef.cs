namespace Fernloft.Game.Data;

/// <summary>An image in a bundle, with calendar variants ("BundleIDArray" paths, one per "CalendarRefArray" id).</summary>
public sealed class ImageDef : BundledDef
{
    public bool localize;
    public bool highQualityAndLowQuality;
    public List<string>? bundleIDArray = new();
    public List<string>? calendarRefArray = new();

    public override void LoadEntry()
    {
        base.LoadEntry();
        localize = LoadBool("Localize", false);
        highQualityAndLowQuality = LoadBool("HighQualityAndLowQuality", false);
        bundleIDArray = LoadStringList("BundleIDArray", '|', false);
        calendarRefArray = LoadStringList("CalendarRefArray", false);
    }

    /// <summary>Available with no calendars or an active one; otherwise only when the default image has a bundle id.</summary>
    public bool isAvailable
    {
        get
        {
            if (calendarRefArray is null || calendarRefArray.Count == 0)
            {
                return true;
            }
            foreach (var id in calendarRefArray)
            {
                if (CalendarChartData.GetDefWithDefID(id, true) is { IsAvailable: true })
                {
                    return true;
                }
            }
            return bundleID.Length > 0;
        }
    }
}
