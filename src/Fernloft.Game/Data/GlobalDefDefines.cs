/*
 * Names row ids of the global chart for lookups such as GlobalChartData.GetBoolWithDefID; each
 * string is the key of a row, not the setting's value, so it must match the chart.
 */
namespace Fernloft.Game.Data;

/// <summary>Ids of the global rows the framework names.</summary>
public sealed class GlobalDefDefines
{
    public const string REQUIREDVERSION = "4";
    public const string BUILDUPDATING_ANDROID = "56";
    public const string LOADINGTIMEOUT = "26";
    public const string ROOTMANUALHEIGHT_STANDARDRES = "25";
    public const string ROOTMANUALHEIGHT_PHONE = "35";
    public const string BUNDLEMAXACTIVEBUNDLES = "28";
    public const string PROGRESSTIMEOUT = "31";
    public const string QUALITY_MINSCOREFORHQ = "2426";
    public const string ENABLEFRAMERATECONTROL = "897";
}
