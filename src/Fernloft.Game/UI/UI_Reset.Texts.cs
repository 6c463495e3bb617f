using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Microsoft.Data.Sqlite;

namespace Fernloft.Game.UI;

public sealed partial class UI_Reset
{
    public const string WrongZeltaNotice = "This build was made with an outdated toolset. Please update the development tools and build again.";

    /// <summary>Said instead of a retry when the damaged charts are the ones the game was installed with.</summary>
    public const string DamagedInstallNotice = "The game's own files are missing or damaged. Please install the game again.";

    /// <summary>
    /// Whether a retry, which copies the shipped charts into the cache again, would meet the same damage: a
    /// chart database in use that shipped with the game cannot be read, or every one in use is the shipped
    /// copy, unchanged (the damage is in what was installed). A damaged cache, or charts fetched from the
    /// server, leave the retry its chance. Databases not reached yet do not count.
    /// </summary>
    public static bool ShippedChartsInUse()
    {
        if (CoreChartDataManager.coreInstance.OrNull() is not { } charts)
        {
            return false;
        }
        var shipped = Path.Combine(Engine.Runtime.Current.Host.ShippedFolder, "charts");
        var unchanged = 0;
        var unreadable = false;
        try
        {
            foreach (var entry in charts.DBEntries.Values)
            {
                var name = entry.DBFileCachedFilename;
                if (name.Length == 0)
                {
                    continue;
                }
                var original = Path.Combine(shipped, name);
                if (!File.Exists(original))
                {
                    return false;
                }
                if (!File.Exists(entry.DBFileCachedPath))
                {
                    // Cleared after it failed to open: the retry copies the shipped one, which must be readable.
                    unreadable |= !Readable(original);
                    continue;
                }
                if (!File.ReadAllBytes(entry.DBFileCachedPath).AsSpan().SequenceEqual(File.ReadAllBytes(original)))
                {
                    return false;
                }
                unchanged++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Exception(e, "Comparing the cached charts with the shipped ones");
            return false;
        }
        return unreadable || (unchanged > 0 && unchanged == CountReached(charts));
    }

    private static int CountReached(CoreChartDataManager charts)
    {
        var reached = 0;
        foreach (var entry in charts.DBEntries.Values)
        {
            if (entry.DBFileCachedFilename.Length > 0)
            {
                reached++;
            }
        }
        return reached;
    }

    /// <summary>Whether the file opens as a chart database, probed as the chart manager probes its cache.</summary>
    private static bool Readable(string path)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        try
        {
            db.Open();
            using var probe = db.CreateCommand();
            probe.CommandText = "select * from DBSettings limit 1";
            using var reader = probe.ExecuteReader();
            reader.Read();
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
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
