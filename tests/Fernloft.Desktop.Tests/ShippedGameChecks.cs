using System.Runtime.CompilerServices;
using Fernloft.Desktop.Tests.Boot;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Game.Data;
using Fernloft.Testing;

namespace Fernloft.Desktop.Tests;

/// <summary>
/// Checks that every play-through of the shipped game makes, whichever test drives it: a chart lookup
/// that finds no row (and whose caller did not say it expects none) fails the test it happened in,
/// naming the chart and the id. Hosts on damaged or hand-made content are left alone.
/// </summary>
internal static class ShippedGameChecks
{
    private static readonly RuntimeSlot<HashSet<(string Chart, string Id)>> AllowedSlot = RuntimeSlot.Each(static () => new HashSet<(string Chart, string Id)>());

    private static HashSet<(string Chart, string Id)> Allowed => AllowedSlot.Value;
    private static string? _shipped;

#pragma warning disable CA2255 // Set up once for the test assembly, in the test process and in every child process.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Attach()
    {
        // The window tests also load this assembly into the real game, as its startup hook, where no test
        // collects faults: there the game's own log carries the misses to the test.
        if (System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name != "Fernloft")
        {
            ChartMisses.Missed += OnMissed;
        }
    }

    /// <summary>For a play-through that puts an id without a row into the content on purpose, to see the game cope.</summary>
    public static void AllowMissing(string chart, string id)
    {
        lock (Allowed)
        {
            Allowed.Add((chart, id));
        }
    }

    private static void OnMissed(string chart, string id)
    {
        lock (Allowed)
        {
            if (Allowed.Contains((chart, id)))
            {
                return;
            }
        }
        if (Runtime.HasCurrent && Runtime.Current.Host is HeadlessHost host && IsShipped(host.ShippedFolder))
        {
            PlayThroughFaults.Add($"chart {chart} has no row '{id}' (mark the lookup with MissingRow.Expected where its default is intended)");
        }
    }

    /// <summary>The misses the real game logged in the log files under a test's folder, one line each.</summary>
    public static List<string> MissesLoggedUnder(string folder)
    {
        var misses = new List<string>();
        if (!Directory.Exists(folder))
        {
            return misses;
        }
        foreach (var log in Directory.EnumerateFiles(folder, "fernloft.log*", SearchOption.AllDirectories))
        {
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            while (reader.ReadLine() is { } line)
            {
                if (line.Contains(ChartMisses.LogPrefix, StringComparison.Ordinal) && !misses.Contains(line))
                {
                    misses.Add(line);
                }
            }
        }
        return misses;
    }

    private static bool IsShipped(string folder)
    {
        try
        {
            _shipped ??= Path.GetFullPath(FirstLaunchTests.ShippedContent());
        }
        catch (DirectoryNotFoundException)
        {
            return false;
        }
        return string.Equals(Path.GetFullPath(folder).TrimEnd('/'), _shipped.TrimEnd('/'), StringComparison.Ordinal);
    }
}
