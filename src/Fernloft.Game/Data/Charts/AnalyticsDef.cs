namespace Fernloft.Game.Data;

/// <summary>A row of the analytics chart: an address and parameter naming scheme for reports.</summary>
public sealed class AnalyticsDef : BaseDef
{
    public string AnalyticsURI = "Missing";
    public string AnalyticsParam = "Missing";
    public bool AnalyticsEvent;
    public bool AnalyticsUseParam;
    public bool AnalyticsURIArgument;

    public override void LoadEntry()
    {
        base.LoadEntry();
        AnalyticsURI = LoadString("URI", "Missing");
        AnalyticsParam = LoadString("Param", "Missing");
        AnalyticsEvent = LoadBool("Event", false);
        AnalyticsUseParam = LoadBool("UseParam", false);
        AnalyticsURIArgument = LoadBool("URIArgument", false);
    }
}
