namespace Fernloft.Game.Data;

/// <summary>The web links.</summary>
public sealed class URLChartData : ChartDataObject<URLDef, URLChartData>
{
    /// <summary>The address for the current tier: stage (1), production (2), development otherwise; empty when there is no row.</summary>
    public static string GetUrlForCurrTierWithDefID(string inDefID)
    {
        if (GetDefWithDefID(inDefID, true) is not { } row)
        {
            return "";
        }
        return ChartEnvironment.ServerTier() switch
        {
            1 => row.stage,
            2 => row.prod,
            _ => row.dev,
        };
    }
}
