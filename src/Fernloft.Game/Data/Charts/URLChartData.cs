using Fernloft.Game.Core;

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
        return CoreGlobalSettingsManager.ServerTier switch
        {
            ServerTier.STAGE => row.stage,
            ServerTier.PROD => row.prod,
            _ => row.dev,
        };
    }
}
