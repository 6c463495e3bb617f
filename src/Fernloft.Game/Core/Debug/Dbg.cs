using Fernloft.Engine;

namespace Fernloft.Game.Core;

/// <summary>
/// The framework's logging: plain logs that only development builds print, per-manager verbose lines
/// switched by the preference "DebugVerbose_" plus the manager's root class, and error reports.
/// </summary>
public static partial class Dbg
{
    /// <summary>Whether log prefixes use the "#Name# " form.</summary>
    private static readonly RuntimeSlot<bool> TagModeSlot = new();
    public static bool TagMode
    {
        get => TagModeSlot.Value;
        set => TagModeSlot.Value = value;
    }

    /// <summary>True in builds that print the plain log calls.</summary>
    private static readonly RuntimeSlot<bool> IsDevelopmentBuildSlot = new();
    public static bool IsDevelopmentBuild
    {
        get => IsDevelopmentBuildSlot.Value;
        set => IsDevelopmentBuildSlot.Value = value;
    }

    public static bool IsVerbose(Type managerType)
    {
        if (!Runtime.HasCurrent)
        {
            return false;
        }
        return Runtime.Current.Preferences.GetInt("DebugVerbose_" + MParentType(managerType).Name) == 1;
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
