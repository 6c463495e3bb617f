namespace Fernloft.Game.Data;

/// <summary>The fatal codes the chart, bundle and device start-up report; the numbers are those of the reset screen's error codes.</summary>
public enum ChartResetCode
{
    NO_INTERNET = 1,
    OUT_OF_SPACE = 3,
    UNENCRYPTED_CHART = 7,
    CHART_ERROR = 8,
    BUNDLE_INCOMPATIBLE = 12,
    RELOADALLCHARTS = 13,
    UNSUPPORTED_DEVICE = 14,
    SLOW_INTERNET = 15,
}
