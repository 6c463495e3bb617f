namespace Fernloft.Game.Data;

/// <summary>The tunables. The caller's default applies only to a missing row; a present row's absent column gives -1, "Missing" or false.</summary>
public sealed class GlobalChartData : ChartDataObject<GlobalDef, GlobalChartData>
{
    public static int GetIntWithDefID(string defID, int defaultValueIfDefNotFound)
        => GetDefWithDefID(defID, true) is { } row ? row.intValue : defaultValueIfDefNotFound;

    public static float GetFloatWithDefID(string defID, float defaultValueIfDefNotFound)
        => GetDefWithDefID(defID, true) is { } row ? row.floatValue : defaultValueIfDefNotFound;

    public static string? GetStringWithDefID(string defID, string? defaultValueIfDefNotFound)
        => GetDefWithDefID(defID, true) is { } row ? row.stringValue : defaultValueIfDefNotFound;

    public static bool GetBoolWithDefID(string defID, bool defaultValueIfDefNotFound)
        => GetDefWithDefID(defID, true) is { } row ? row.boolValue : defaultValueIfDefNotFound;

    // For tunables whose row is optional: the default is the intended value when the row is absent.
    public static int GetIntWithDefID(string defID, int defaultValueIfDefNotFound, MissingRow expected)
        => GetDefWithDefID(defID, expected) is { } row ? row.intValue : defaultValueIfDefNotFound;

    public static float GetFloatWithDefID(string defID, float defaultValueIfDefNotFound, MissingRow expected)
        => GetDefWithDefID(defID, expected) is { } row ? row.floatValue : defaultValueIfDefNotFound;

    public static string? GetStringWithDefID(string defID, string? defaultValueIfDefNotFound, MissingRow expected)
        => GetDefWithDefID(defID, expected) is { } row ? row.stringValue : defaultValueIfDefNotFound;

    public static bool GetBoolWithDefID(string defID, bool defaultValueIfDefNotFound, MissingRow expected)
        => GetDefWithDefID(defID, expected) is { } row ? row.boolValue : defaultValueIfDefNotFound;
}
