/*
 * Covers device size classes, the stored verbose switch, error reporting and two dictionary
 * helpers. Reporting is watched from both ends: Recorder stands in as the analytics service and a
 * log sink collects the written lines.
 */
namespace Fernloft.Game.Tests.Core;

public class PlatformAndLoggingTests
{
    /// <summary>
    /// The diagonal in pixels is divided by the dpi: 1080 by 1920 at 480 is about 4.6 inches, 1536
    /// by 2048 at 264 about 9.7, and 390 by 520 at 100 is 6.5, still a phone. A dpi of 0 gives
    /// tablet.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 480f, "phone")]
    [InlineData(1536, 2048, 264f, "tablet")]
    [InlineData(390, 520, 100f, "phone")]
    [InlineData(1080, 1920, 0f, "tablet")]
    public void The_size_class_follows_the_diagonal_in_inches(int width, int height, float dpi, string expected)
        => Assert.Equal(expected, CorePlatformUtils.DeviceTypeFor(width, height, dpi));

    [Fact]
    public void The_verbose_switch_is_keyed_by_the_root_class_and_only_one_means_on()
    {
        using var host = new HeadlessHost();
        // MessageManager resolves to its base CoreMessageManager, so both classes share one
        // preference key.
        Assert.Equal(typeof(CoreMessageManager), Dbg.MParentType<MessageManager>());
        Dbg.MSetVerbose<MessageManager>(true);
        Assert.Equal(1, host.Runtime.Preferences.GetInt("DebugVerbose_CoreMessageManager"));
        Assert.False(host.Runtime.Preferences.HasKey("DebugVerbose_MessageManager"));
        Assert.True(Dbg.MIsVerbose<MessageManager>());
        host.Runtime.Preferences.SetInt("DebugVerbose_CoreMessageManager", 2);
        Assert.False(Dbg.MIsVerbose<MessageManager>());

        var events = new List<(string, object?)>();
        Fernloft.Game.Services.PlatformAnalytics.Service = new Recorder(events);
        var lines = new List<string>();
        void Sink(LogLevel level, string text) => lines.Add(level + ":" + text);
        Log.AddSink(Sink);
        var payload = new Uri("http://x.invalid/");
        Dbg.Report(payload);
        Dbg.MLogError<CoreMessageManager>("x");
        Log.RemoveSink(Sink);
        // Analytics receives the payload object itself, while the log gets its text. Report ran
        // first, so its event is at index 0.
        Assert.Equal(("LogError", (object?)payload), events[0]);
        Assert.Contains("Error:http://x.invalid/", lines);
        Assert.Contains("Error:CoreMessageManager: x", lines);
    }

    private sealed class Recorder : Fernloft.Game.Services.IAnalyticsService
    {
        private readonly List<(string, object?)> _events;

        public Recorder(List<(string, object?)> events) => _events = events;

        public void CustomEvent(string name, IReadOnlyDictionary<string, object?> parameters) => _events.Add((name, parameters.Values.First()));
    }

    [Fact]
    public void AddIfAbsent_overwrites_an_existing_value()
    {
        var map = new Dictionary<string, int> { ["A"] = 1 };
        map.AddIfAbsent("A", 2);
        // Removing an absent key must pass without an exception.
        map.RemoveIfExists("B");
        Assert.Equal(2, map["A"]);
    }
}
