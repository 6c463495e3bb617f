using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI;

public sealed partial class UI_Reset
{
    public const string WrongZeltaNotice = "This build was made with an outdated toolset. Please update the development tools and build again.";

    /// <summary>Said instead of a retry when the damaged charts are the ones the game was installed with.</summary>
    public const string DamagedInstallNotice = "The game's own files are missing or damaged. Please install the game again.";

    /// <summary>
    /// Whether every chart database in use is the one this installation shipped with, unchanged (or gone from
    /// the cache, to be copied from the shipped one again): a chart error then comes from the installed files
    /// themselves, and a retry would only find the same damage again. Databases not reached yet do not count.
    /// </summary>
    public static bool ShippedChartsInUse()
    {
        if (CoreChartDataManager.coreInstance.OrNull() is not { } charts)
        {
            return false;
        }
        var shipped = Path.Combine(Engine.Runtime.Current.Host.ShippedFolder, "charts");
        var any = false;
        foreach (var entry in charts.DBEntries.Values)
        {
            var name = entry.DBFileCachedFilename;
            if (name.Length == 0)
            {
                // Not reached yet: its turn would come from the shipped copy too.
                continue;
            }
            var original = Path.Combine(shipped, name);
            if (!File.Exists(original))
            {
                return false;
            }
            try
            {
                if (File.Exists(entry.DBFileCachedPath) && !File.ReadAllBytes(entry.DBFileCachedPath).AsSpan().SequenceEqual(File.ReadAllBytes(original)))
                {
                    return false;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Exception(e, "Comparing the cached charts with the shipped ones");
                return false;
            }
            any = true;
        }
        return any;
    }

    /// <summary>The message and button text for a code; null where the code shows none.</summary>
    public static void VelkErrors(SplashError inError, out string? message, out string? button)
    {
        (message, button) = inError switch
        {
            SplashError.NO_INTERNET => (Localization_NoInternet, Localization_Retry),
            SplashError.WRONG_VERSION => (Localization_WrongVersion, Localization_Update),
            SplashError.OUT_OF_SPACE => (Localization_OutOfSpace, Localization_Retry),
            SplashError.NO_CHARTS => (Localization_NoCharts, Localization_Retry),
            SplashError.UPDATING => (Localization_ErrorUpating, Localization_Retry),
            SplashError.WRONG_ZELTA => (WrongZeltaNotice, Localization_Ok),
            SplashError.UNENCRYPTED_CHART => (Localization_UnencryptedCharts, Localization_Retry),
            SplashError.CHART_ERROR => (Localization_ChartError, Localization_Retry),
            SplashError.BUNDLE_INCOMPATIBLE => (Localization_BundleIncompatible, Localization_Ok),
            SplashError.RELOADALLCHARTS => (Localization_ReloadAllCharts, null),
            SplashError.UNSUPPORTED_DEVICE => (Localization_UnsupportedDevice, null),
            SplashError.SLOW_INTERNET => (Localization_SlowInternet, Localization_Retry),
            _ => ((string?)null, (string?)null),
        };
    }

    public static string Localization_NoInternet => Text("2542");

    public static string Localization_WrongVersion
    {
        get
        {
            var version = GlobalChartData.GetStringWithDefID(GlobalDefDefines.REQUIREDVERSION, "?") ?? "?";
            var text = Text("2541");
            try
            {
                return string.Format(CultureInfo.InvariantCulture, text, version);
            }
            catch (FormatException e)
            {
                Engine.Log.Exception(e, "Formatting the wrong-version text");
                return text;
            }
        }
    }

    public static string Localization_OutOfSpace => Text("2545");

    public static string Localization_NoCharts => Text("2540");

    public static string Localization_ErrorUpating => Text("2552");

    public static string Localization_UnencryptedCharts => Text("2543");

    public static string Localization_ChartError => Text("2546");

    public static string Localization_BundleIncompatible => Text("332");

    public static string Localization_ReloadAllCharts => Text("2551");

    public static string Localization_UnsupportedDevice => Text("2539");

    public static string Localization_SlowInternet => Text("2549");

    public static string Localization_Retry => Text("2548");

    public static string Localization_Update => Text("2550");

    public static string Localization_Ok => Text("2553");

    /// <summary>The settings' language when they exist, else the device's.</summary>
    public static string GetLanguage
        => LocalizationChartData.CurrentLanguage is { } language
            ? language
            : CultureInfo.CurrentUICulture.TwoLetterISOLanguageName switch
            {
                "fr" => "French",
                "de" => "German",
                "pt" => "Portuguese",
                "ru" => "Russian",
                "es" => "Spanish",
                _ => "English",
            };

    public static string GetLoc(string inID)
        => SystemLocalizationChartData.instance is not null ? SystemLocalizationChartData.GetString(inID) : "";

    public static bool ValidLoc(string inID)
    {
        var text = GetLoc(inID);
        return text.Length > 0 && text != "-1";
    }

    private static string Text(string id) => ValidLoc(id) ? GetLoc(id) : ResetTexts.For(id, GetLanguage);
}
