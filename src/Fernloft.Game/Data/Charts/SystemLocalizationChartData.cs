using System.Globalization;

namespace Fernloft.Game.Data;

/// <summary>The splash and error texts, kept in the shared database; findable by id or by row name.</summary>
public sealed class SystemLocalizationChartData : ChartDataObject<LocalizationDef, SystemLocalizationChartData>
{
    public static string Get(string inDefID, string inDefault)
    {
        var row = GetDefWithDefID(inDefID, true) ?? GetDefWithDefName(inDefID, true);
        return row is null ? inDefault : row.GetLocalizedStringWithLanguage(LocalizationChartData.CurrentLanguage);
    }

    public static string GetString(string inDefID) => Get(inDefID, "-1");

    public static string Format(string inDefID, params object?[] parameters)
        => string.Format(CultureInfo.InvariantCulture, GetString(inDefID), parameters);
}
