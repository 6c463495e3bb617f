using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// The texts of the current language, one database per language. <see cref="GetString"/> is the game's
/// text lookup: this chart, then the system texts, else "-1".
/// </summary>
public sealed class LocalizationChartData : ChartDataObject<LocalizationDef, LocalizationChartData>
{
    public static readonly IReadOnlyDictionary<string, string> systemLanguageToAbbreviationMap = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["English"] = "en",
        ["French"] = "fr",
        ["German"] = "de",
        ["Spanish"] = "es",
        ["Portuguese"] = "pt",
        ["Russian"] = "ru",
    };

    public static readonly IReadOnlyDictionary<string, string> abbrevationToSystemLanguageMap = Invert(systemLanguageToAbbreviationMap);

    public override string DatabaseName => "charts_localized";

    public override bool Localized => true;

    public static string GetLanguageAbbreviation(string? inLanguage)
        => inLanguage is not null && systemLanguageToAbbreviationMap.TryGetValue(inLanguage, out var code) ? code : "en";

    /// <summary>The settings' language by name ("English", "French", ...), or null without settings.</summary>
    public static string? CurrentLanguage => CoreGlobalSettingsManager.coreInstance.OrNull()?.language;

    /// <summary>The code of the settings language, "en" with no settings or a language outside the table.</summary>
    public static string GetCurrentLanguageAbbreviation() => GetLanguageAbbreviation(CurrentLanguage);

    public static string GetSystemLanguageByAbbreviation(string abbreviation)
        => abbrevationToSystemLanguageMap.TryGetValue(abbreviation, out var language) ? language : "English";

    public static string Get(string inDefID, string inDefault)
    {
        var row = GetDefWithDefID(inDefID, false) ?? SystemLocalizationChartData.GetDefWithDefID(inDefID, false);
        return row is null ? inDefault : row.GetLocalizedStringWithLanguage(CurrentLanguage);
    }

    public static string GetString(string inDefID) => Get(inDefID, "-1");

    /// <summary>The text as a composite format; a placeholder without its parameter throws a <see cref="FormatException"/>.</summary>
    public static string Format(string inDefID, params object?[] parameters)
        => string.Format(CultureInfo.InvariantCulture, GetString(inDefID), parameters);

    private static Dictionary<string, string> Invert(IReadOnlyDictionary<string, string> map)
    {
        var inverse = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in map)
        {
            inverse[pair.Value] = pair.Key;
        }
        return inverse;
    }
}
