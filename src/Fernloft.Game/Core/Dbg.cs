using Fernloft.Engine;

namespace Fernloft.Game.Core;

/// <summary>Logging switches: per-manager verbose lines, on when the preference "DebugVerbose_" plus the class is 1.</summary>
public static partial class Dbg
{
    /// <summary>Whether log prefixes use the "#Name# " form.</summary>
    public static bool TagMode { get; set; }

    /// <summary>True in builds that print the plain log calls.</summary>
    public static bool IsDevelopmentBuild { get; set; }

    public static bool IsVerbose(Type managerType)
    {
        if (!Runtime.HasCurrent)
        {
            return false;
        }
        var root = managerType;
        while (root.BaseType is { } baseType && !baseType.Name.Contains("ManagerBase", StringComparison.Ordinal) && baseType != typeof(object))
        {
            root = baseType;
        }
        return Runtime.Current.Preferences.GetInt("DebugVerbose_" + root.Name) == 1;
    }

    /// <summary>An information line of a manager or core; printed only in development builds when verbose.</summary>
    public static void Verbose(object? source, bool verbose, string prefix, string text)
    {
        _ = source;
        if (IsDevelopmentBuild && verbose)
        {
            Fernloft.Engine.Log.Info(prefix + text);
        }
    }
}
