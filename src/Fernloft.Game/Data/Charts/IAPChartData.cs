namespace Fernloft.Game.Data;

/// <summary>The store products: one row per real-money offer, found by the store's product id.</summary>
public sealed class IAPChartData : ChartDataObject<IAPDef, IAPChartData>
{
    /// <summary>The first row whose product id is exactly the given text, or null (also when no chart is loaded).</summary>
    public static IAPDef? GetDefWithProductId(string? productId)
    {
        if (productId is null || instance is not { } chart)
        {
            return null;
        }
        foreach (var def in chart.defList)
        {
            if (string.Equals(def.productId, productId, StringComparison.Ordinal))
            {
                return def;
            }
        }
        return null;
    }
}
