namespace Fernloft.Game.Data;

/// <summary>The fatal codes the chart start-up reports; the numbers are those of the reset screen's error codes.</summary>
public enum ChartResetCode
{
    NO_INTERNET = 1,
    UNENCRYPTED_CHART = 7,
    CHART_ERROR = 8,
    RELOADALLCHARTS = 13,
    SLOW_INTERNET = 15,
}
