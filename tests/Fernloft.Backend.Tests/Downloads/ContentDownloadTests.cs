using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Microsoft.Data.Sqlite;

namespace Fernloft.Backend.Tests.Downloads;

/// <summary>The chart and bundle managers fetching the built content from the real content server over HTTP.</summary>
public class ContentDownloadTests : IClassFixture<ServedContent>
{
    private readonly ServedContent _built;

    public ContentDownloadTests(ServedContent built) => _built = built;

    [Fact]
    public async Task A_changed_chart_is_fetched_and_used_and_without_the_server_the_cache_serves()
    {
        await using var served = new ServedFolder(_built);
        var builtHash = served.ServeBuiltChart("charts_shared");
        await served.StartAsync();

        var first = Charts(served, allowOffline: false);
        Assert.Equal(("", builtHash), (first.Resets, first.Hash));
        Assert.NotEqual("", first.Version);

        served.ServeChart("charts_shared", "changed1", GlobalChart("9.9.9"));
        Assert.Equal(("", "9.9.9", "changed1"), Charts(served, allowOffline: false));
        Assert.True(File.Exists(Path.Combine(served.DataFolder, "ChartCache", "charts_shared.changed1.db")));

        // The server is gone: the connection test fails and the last cached version is used.
        await served.StopAsync();
        Assert.Equal(("", "9.9.9", "changed1"), Charts(served, allowOffline: true));
    }

    [Fact]
    public async Task A_hash_that_is_no_file_name_is_refused_and_the_cached_version_stays()
    {
        await using var served = new ServedFolder(_built);
        var builtHash = served.ServeBuiltChart("charts_shared");
        await served.StartAsync();
        var good = Charts(served, allowOffline: false);
        Assert.Equal(("", builtHash), (good.Resets, good.Hash));

        File.WriteAllText(Path.Combine(served.Charts, "charts_shared_hash.txt"), "../../escaped");
        var bad = Charts(served, allowOffline: false);
        Assert.Equal(("NO_INTERNET", builtHash), (bad.Resets, bad.Hash));
        Assert.True(File.Exists(Path.Combine(served.DataFolder, "ChartCache", "charts_shared." + builtHash + ".db")));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(served.DataFolder)!, "*escaped*", SearchOption.AllDirectories));
    }

    [Fact]
    public async Task A_bundle_is_downloaded_by_its_hashed_name_and_a_damaged_one_is_not_kept()
    {
        await using var served = new ServedFolder(_built);
        served.ServeBuiltChart("charts_shared");
        served.ServeBuiltChart("charts_bundles_unknown");
        served.ServeBuiltBundle("unknown_ui_icons_icon_coin");
        var damaged = served.ServeBuiltBundle("unknown_ui_icons_icon_key");
        File.WriteAllBytes(Path.Combine(served.Bundles, damaged), new byte[] { 1, 2, 3, 4 });
        await served.StartAsync();

        Assert.Equal("coin:Sprite icon_coin;key:none", BundleLaunch(served.DataFolder + "|" + served.Root));
        var cached = Directory.GetFiles(served.DataFolder, "*.zelta3d", SearchOption.AllDirectories);
        Assert.Contains(cached, f => Path.GetFileName(f).StartsWith("unknown_ui_icons_icon_coin.", StringComparison.Ordinal));
        Assert.DoesNotContain(cached, f => Path.GetFileName(f).Contains("icon_key", StringComparison.Ordinal));
    }

    private static (string Resets, string Version, string Hash) Charts(ServedFolder served, bool allowOffline)
    {
        var parts = ChartLaunch(served.DataFolder + "|" + served.Root + "|" + allowOffline).Split('|');
        return (parts[0], parts[1], parts[2]);
    }

    private static string ChartLaunch(string argument)
    {
        var a = argument.Split('|');
        using var game = new GameLaunch(a[0], a[1], bool.Parse(a[2]), bundles: false);
        var version = game.Loaded ? GlobalChartData.GetStringWithDefID("4", "") ?? "" : "";
        return string.Join(",", game.Resets) + "|" + version + "|" + game.Host.Runtime.Preferences.GetString("Hash_charts_shared", "-1");
    }

    private static string BundleLaunch(string argument)
    {
        var a = argument.Split('|');
        using var game = new GameLaunch(a[0], a[1], false, bundles: true);
        Assert.True(game.Loaded, string.Join("\n", game.Lines));
        var coin = game.Load<UiSprite>("UI/Icons/icon_coin");
        var key = game.Load<UiSprite>("UI/Icons/icon_key");
        return "coin:" + (coin?.Name ?? "none") + ";key:" + (key?.Name ?? "none");
    }

    /// <summary>A shared chart database holding only the global row "4" with the given text.</summary>
    private static byte[] GlobalChart(string version)
    {
        var path = Path.Combine(Path.GetTempPath(), "fernloft-chart-" + Guid.NewGuid().ToString("N") + ".db");
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            connection.Open();
            Execute(connection, "create table DBSettings (defId text, data text)");
            Execute(connection, "insert into DBSettings values ($a, $b)", "encrypted", "false");
            Execute(connection, "create table GlobalChart (defId text, data text)");
            Execute(connection, "insert into GlobalChart values ($a, $b)", "-100", "DefID,DefName,Int,Float,String,Bool");
            Execute(connection, "insert into GlobalChart values ($a, $b)", "4", "4,RequiredVersion,0,0," + version + ",0");
        }
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }

    private static void Execute(SqliteConnection connection, string sql, params string[] values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue(i == 0 ? "$a" : "$b", values[i]);
        }
        command.ExecuteNonQuery();
    }
}
