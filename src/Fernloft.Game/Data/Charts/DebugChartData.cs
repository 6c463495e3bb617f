namespace Fernloft.Game.Data;

/// <summary>
/// The developer tools' tunables. Every getter answers the value a build for players runs with, whatever
/// the chart holds, so no debug row can change a shipped game.
/// </summary>
public sealed class DebugChartData : ChartDataObject<DebugDef, DebugChartData>
{
    public static int GetIntWithDefID(string defID, int valueInReleaseMode) => valueInReleaseMode;

    public static float GetFloatWithDefID(string defID, float valueInReleaseMode) => valueInReleaseMode;

    public static string GetStringWithDefID(string defID, string valueInReleaseMode) => valueInReleaseMode;

    public static bool GetBoolWithDefID(string defID, bool valueInReleaseMode) => valueInReleaseMode;
}
