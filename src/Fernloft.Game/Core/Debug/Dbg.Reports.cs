/*
 * Prints plain, verbose and error lines and keeps each manager's verbose switch. The plain logs
 * are silent outside development builds; MLog depends on a stored preference alone, and MLogError
 * and Report on neither. Reading and writing a switch both use the root class that MParentType
 * finds, so a manager and its subclasses share one key.
 */
using Fernloft.Game.Services;

namespace Fernloft.Game.Core;

public static partial class Dbg
{
    /// <summary>The development-build flag of the platform.</summary>
    public static bool isDebugBuild => IsDevelopmentBuild;

    public static bool MVerboseConsoleProFilters
    {
        get => false;
        set { }
    }

    public static void Log(object? message, object? context = null)
    {
        if (IsDevelopmentBuild)
        {
            Fernloft.Engine.Log.Info(message?.ToString() ?? "");
        }
    }

    public static void LogWarning(object? message, object? context = null)
    {
        if (IsDevelopmentBuild)
        {
            Fernloft.Engine.Log.Warning(message?.ToString() ?? "");
        }
    }

    public static void LogError(object? message, object? context = null)
    {
        if (IsDevelopmentBuild)
        {
            Fernloft.Engine.Log.Error(message?.ToString() ?? "");
        }
    }

    public static void LogException(Exception exception, object? context = null)
    {
        if (IsDevelopmentBuild)
        {
            Fernloft.Engine.Log.Error(exception.ToString());
        }
    }

    /// <summary>The class under the manager bases whose name keys a manager's verbose switch.</summary>
    public static Type MParentType(Type inType)
    {
        // Climbs until the next base is object or has "ManagerBase" in its name: LevelManager goes
        // up to CoreLevelManager and stops, because the base of that is CoreManagerBase, so the
        // key is "DebugVerbose_CoreLevelManager".
        var root = inType;
        while (root.BaseType is { } baseType && baseType != typeof(object) && !baseType.Name.Contains("ManagerBase", StringComparison.Ordinal))
        {
            root = baseType;
        }
        return root;
    }

    public static Type MParentType<T>() => MParentType(typeof(T));

    public static bool MIsVerbose(Type inType) => IsVerbose(inType);

    public static bool MIsVerbose<T>() => IsVerbose(typeof(T));

    /// <summary>
    /// Stores 1 or 0 under the key IsVerbose reads, where just 1 counts as on; a runtime must be
    /// current.
    /// </summary>
    public static void MSetVerbose(Type inType, bool inVerbose)
        => Fernloft.Engine.Runtime.Current.Preferences.SetInt("DebugVerbose_" + MParentType(inType).Name, inVerbose ? 1 : 0);

    public static void MSetVerbose<T>(bool inVerbose) => MSetVerbose(typeof(T), inVerbose);

    /// <summary>
    /// Checks the preference alone, so it prints in release builds too; the prefix is T's own name,
    /// not the root class that keys the switch.
    /// </summary>
    public static void MLog<T>(string inLog)
    {
        if (MIsVerbose<T>())
        {
            Fernloft.Engine.Log.Info(typeof(T).Name + ": " + inLog);
        }
    }

    public static void MLogError<T>(string inLog) => Fernloft.Engine.Log.Error(typeof(T).Name + ": " + inLog);

    /// <summary>Logs an error and sends it as the analytics event "LogError", on every tier.</summary>
    public static void Report(object? message)
    {
        Fernloft.Engine.Log.Error(message?.ToString() ?? "");
        // The event carries the message object itself, null included, while the log line gets its
        // text.
        PlatformAnalytics.CustomEvent("LogError", new Dictionary<string, object?> { ["error"] = message });
    }

    public static void ReportBundleError(string inBundleID)
        => PlatformAnalytics.CustomEvent("BundleError", new Dictionary<string, object?> { ["bundleID"] = inBundleID });
}
