namespace Fernloft.Game.Data;

/// <summary>The named lists.</summary>
public sealed class ListChartData : ChartDataObject<ListDef, ListChartData>
{
    public static List<string>? GetListWithDefID(string inDefID) => GetDefWithDefID(inDefID, true)?.refs;

    public static List<string>? GetStringListWithDefID(string inDefID) => GetDefWithDefID(inDefID, true)?.strings;

    /// <summary>The text of each listed id, in order; empty when there is no such list.</summary>
    public static List<string> GetLocalizedStringsFromListWithDefID(string inListDefID)
    {
        var texts = new List<string>();
        if (GetDefWithDefID(inListDefID, true) is { } list)
        {
            foreach (var id in list.refs)
            {
                texts.Add(LocalizationChartData.GetString(id));
            }
        }
        return texts;
    }

    /// <summary>The row the lookup gives for each listed id, in order, ids without a row left out.</summary>
    public static List<TDef> GetGenericListWithDefID<TDef>(Func<string, TDef?> inGetDefWithDefIDFunc, string inListDefID) where TDef : BaseDef
    {
        var rows = new List<TDef>();
        if (GetDefWithDefID(inListDefID, true) is { } list)
        {
            foreach (var id in list.refs)
            {
                if (inGetDefWithDefIDFunc(id) is { } row)
                {
                    rows.Add(row);
                }
            }
        }
        return rows;
    }
}
