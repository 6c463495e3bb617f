/*
 * Drives the download and caching of chart databases against a content server held in memory.
 * ChartBoot.Online boots the manager with Server.Handle answering its web requests, and the tests
 * then compare the addresses asked, the resets recorded, the hashes in the preferences and the
 * files in the cache folder. For a database the manager first fetches a small hash text and then
 * the file named after that hash, the shared database before the localized one. The last test
 * needs no server and checks zip extraction alone.
 */
using System.IO.Compression;
using Fernloft.Game.Data;
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.Data;

public class ChartManagerTests
{
    /// <summary>
    /// Id 4 holds 7, which tests read back through GlobalChartData to show that the served file is
    /// the one in use.
    /// </summary>
    private static readonly byte[] Shared = Bytes(false, Rows("GlobalChart", "DefID,Int", "4,7"));
    private static readonly byte[] Texts = Bytes(false, Rows("LocalizationChart", "DefID,String", "37,Slow"));

    /// <summary>A content server in memory: files by address, the addresses asked in order, and failures or silence on demand.</summary>
    private sealed class Server
    {
        public readonly Dictionary<string, byte[]> Files = new();
        public readonly List<string> Asked = new();
        /// <summary>
        /// The number of shared-hash requests still to fail. Handle lowers it at each such request,
        /// and at zero or below they are answered normally.
        /// </summary>
        public int HashFailures;
        public bool HoldSharedDatabase;

        public Server(string sharedHash = "h1", byte[]? shared = null)
        {
            // Both addresses serve the same files, so only Asked shows which of them was used.
            foreach (var root in new[] { ChartBoot.Cdn, ChartBoot.Alt })
            {
                Files[root + "charts_shared_hash.txt"] = System.Text.Encoding.UTF8.GetBytes(sharedHash);
                Files[root + "charts_shared." + sharedHash + ".db"] = shared ?? Shared;
                Files[root + "charts_localized_en_hash.txt"] = "t1"u8.ToArray();
                Files[root + "charts_localized_en.t1.db"] = Texts;
            }
        }

        public void Handle(WebRequest request)
        {
            // Files are keyed without the query, so it is cut off here. A request must carry a
            // question mark, since IndexOf would otherwise give -1 and the range would throw.
            var url = request.Url[..request.Url.IndexOf('?', StringComparison.Ordinal)];
            Asked.Add(url);
            // The address is tested first, so other requests leave the count alone. With a count
            // of 2, the first two hash requests fail and the third falls through to Files.
            if (url.EndsWith("charts_shared_hash.txt", StringComparison.Ordinal) && HashFailures-- > 0)
            {
                request.Fail("Cannot connect to destination host");
            }
            else if (url.Contains("charts_shared.", StringComparison.Ordinal) && HoldSharedDatabase)
            {
                // Never answers: a stalled download.
            }
            else if (Files.TryGetValue(url, out var body))
            {
                request.Succeed(200, body);
            }
            else
            {
                // An unknown address completes with status 404 and an empty body, which is a
                // different case from the broken connection made by Fail.
                request.Succeed(404, Array.Empty<byte>());
            }
        }
    }

    private static string Cache => CoreChartDataManager.ChartCacheFolderPath;

    [Fact]
    public void A_first_start_downloads_and_a_second_fetches_only_hashes()
    {
        using var host = new HeadlessHost();
        var server = new Server();
        ChartBoot.Online(host, server.Handle);
        Assert.Empty(ChartBoot.Resets);
        // The order matters as well as the set: each hash comes before its database, and the
        // alternate address is not asked while the first one answers.
        Assert.Equal(
            new[] { "http://cdn/Dev/charts/charts_shared_hash.txt", "http://cdn/Dev/charts/charts_shared.h1.db", "http://cdn/Dev/charts/charts_localized_en_hash.txt", "http://cdn/Dev/charts/charts_localized_en.t1.db" },
            server.Asked);
        Assert.Equal("h1", host.Runtime.Preferences.GetString("Hash_charts_shared"));
        Assert.Equal("t1", host.Runtime.Preferences.GetString("Hash_charts_localized"));
        Assert.True(File.Exists(Cache + "charts_shared.h1.db"));
        // Downloads pass through a .part file, and none may be left once the final name exists.
        Assert.Empty(Directory.GetFiles(Cache, "*.part"));
        Assert.Equal(7, GlobalChartData.GetIntWithDefID("4", 0));
        Assert.Equal("Slow", LocalizationChartData.GetString("37"));

        // Cleared so that the next comparison sees the second round alone.
        server.Asked.Clear();
        var manager = ChartBoot.Manager;
        // Both hashes now equal the stored ones, so the same routine has no database to fetch. It
        // needs the host to run before its requests can be checked.
        GCR.instance!.StartRoutine(manager.GetCurrentHashesAndDownloadDBsIfNeeded(true));
        host.Run(10);
        Assert.Equal(new[] { "http://cdn/Dev/charts/charts_shared_hash.txt", "http://cdn/Dev/charts/charts_localized_en_hash.txt" }, server.Asked);
        Assert.Equal(7, GlobalChartData.GetIntWithDefID("4", 0));

        // Tear-down closes the files, so a later clear can delete them on every platform.
        manager.DeinitInternal();
        Assert.False(manager.DBEntries["charts_shared"].IsConnected);
        Assert.Null(GlobalChartData.instance);
    }

    [Fact]
    public void The_third_hash_attempt_goes_to_the_alternate_address()
    {
        using var host = new HeadlessHost();
        var server = new Server { HashFailures = 2 };
        ChartBoot.Online(host, server.Handle);
        Assert.Empty(ChartBoot.Resets);
        // The alternate address serves only the third hash attempt; the database request starts at
        // the first address again. Take(4) leaves the localized requests out.
        Assert.Equal(
            new[] { "http://cdn/Dev/charts/charts_shared_hash.txt", "http://cdn/Dev/charts/charts_shared_hash.txt", "http://alt/Dev/charts/charts_shared_hash.txt", "http://cdn/Dev/charts/charts_shared.h1.db" },
            server.Asked.Take(4));
        Assert.Equal(7, GlobalChartData.GetIntWithDefID("4", 0));
    }

    /// <summary>
    /// The hash becomes part of a file name, so a text with a path separator or a line break must
    /// be refused even though the server answers with status 200. The server does hold a database
    /// under each such name, so only the refusal keeps it from being fetched.
    /// </summary>
    [Theory]
    [InlineData("../evil")]
    [InlineData("a/b")]
    [InlineData("h1\n")]
    public void A_hash_that_is_no_file_name_fails_every_attempt(string hash)
    {
        using var host = new HeadlessHost();
        var server = new Server(hash);
        ChartBoot.Online(host, server.Handle);
        Assert.Equal(SplashError.NO_INTERNET, ChartBoot.Resets[0]);
        Assert.Equal(3, server.Asked.Count(a => a.EndsWith("charts_shared_hash.txt", StringComparison.Ordinal)));
        // The dot after charts_shared matches database names only, because the hash file goes on
        // with an underscore.
        Assert.DoesNotContain(server.Asked, a => a.Contains("charts_shared.", StringComparison.Ordinal));
        // Here -1 is just the default handed to GetString, so getting it back shows that no hash
        // was stored.
        Assert.Equal("-1", host.Runtime.Preferences.GetString("Hash_charts_shared", "-1"));
        Assert.Empty(Directory.GetFiles(host.DataFolder, "*evil*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_stalled_download_resets_and_keeps_the_old_hash_usable()
    {
        using var host = new HeadlessHost();
        // An earlier start is set up by hand: a cached database and the stored hash that names it.
        File.WriteAllBytes(Cache + "charts_shared.old.db", Shared);
        host.Runtime.Preferences.SetString("Hash_charts_shared", "old");
        var server = new Server("new") { HoldSharedDatabase = true };
        ChartBoot.Online(host, server.Handle);
        Assert.Equal(SplashError.SLOW_INTERNET, ChartBoot.Resets[0]);
        // The silent download is given up after about five seconds on the engine's clock, not on
        // real time.
        Assert.InRange(Fernloft.Engine.Time.Now, 5f, 5.5f);
        Assert.False(CoreChartDataManager.IsDownloading);
        // The stored hash may change only once the new file is complete; otherwise it would name a
        // database that is not on disk.
        Assert.Equal("old", host.Runtime.Preferences.GetString("Hash_charts_shared"));
        Assert.False(File.Exists(Cache + "charts_shared.new.db"));
    }

    [Fact]
    public void A_damaged_download_is_never_kept_as_good()
    {
        using var host = new HeadlessHost();
        // The range makes a new array, so the bytes shared with the other tests stay whole.
        var damaged = Shared[..(Shared.Length / 3)];
        var server = new Server("h2", damaged);
        ChartBoot.Online(host, server.Handle);
        // The damage must be among the recorded resets, at whatever position, while other tests
        // check the first one.
        Assert.Contains(ChartBoot.Resets, r => r == SplashError.CHART_ERROR);
        Assert.False(File.Exists(Cache + "charts_shared.h2.db"));
        Assert.Equal("-1", host.Runtime.Preferences.GetString("Hash_charts_shared", "-1"));
    }

    [Fact]
    public void A_failed_cache_write_reports_a_chart_error()
    {
        using var host = new HeadlessHost();
        // A folder with the temporary file's name makes the write fail on purpose, after a
        // download that went well.
        Directory.CreateDirectory(Cache + "charts_shared.h1.db.part");
        var server = new Server();
        ChartBoot.Online(host, server.Handle);
        Assert.Equal(SplashError.CHART_ERROR, ChartBoot.Resets[0]);
        Assert.False(File.Exists(Cache + "charts_shared.h1.db"));
        Assert.Equal("-1", host.Runtime.Preferences.GetString("Hash_charts_shared", "-1"));
    }

    [Fact]
    public void Offline_without_a_stored_hash_stops_before_the_charts()
    {
        using var host = new HeadlessHost();
        host.IsNetworkReachable = false;
        var server = new Server();
        // Offline starts are allowed here, yet with no stored hash there is no database to name,
        // so the start still ends in NO_INTERNET.
        ChartBoot.Online(host, server.Handle, allowOffline: true);
        Assert.Equal(SplashError.NO_INTERNET, ChartBoot.Resets[0]);
        Assert.Empty(server.Asked);
        Assert.Null(GlobalChartData.instance);
    }

    [Fact]
    public void Zip_entries_that_leave_the_target_write_nothing()
    {
        using var host = new HeadlessHost();
        var folder = Path.Combine(host.DataFolder, "zip");
        Directory.CreateDirectory(folder);
        var good = Path.Combine(folder, "good.zip");
        var evil = Path.Combine(folder, "evil.zip");
        using (var archive = ZipFile.Open(good, ZipArchiveMode.Create))
        {
            // The writer is disposed at the end of this block, before the archive, which needs its
            // entry closed before it can finish the file.
            using var writer = new StreamWriter(archive.CreateEntry("sub/a.txt").Open());
            writer.Write("a");
        }
        using (var archive = ZipFile.Open(evil, ZipArchiveMode.Create))
        {
            // The harmless entry comes first, so extraction that wrote entries while still
            // checking them would leave first.txt behind.
            archive.CreateEntry("first.txt");
            archive.CreateEntry("../escaped.txt");
        }
        var manager = new Entity("M").AddComponent<ChartDataManager>();
        var target = Path.Combine(folder, "out");
        Assert.True(manager.ExtractZipFile(good, "", target));
        Assert.Equal("a", File.ReadAllText(Path.Combine(target, "sub", "a.txt")));
        Assert.False(manager.ExtractZipFile(evil, "", target));
        // Taken from the folder out, the entry ../escaped.txt would land one level up, in zip.
        Assert.False(File.Exists(Path.Combine(folder, "escaped.txt")));
        Assert.False(File.Exists(Path.Combine(target, "first.txt")));
        // A missing archive is reported by false, not by an exception.
        Assert.False(manager.ExtractZipFile(Path.Combine(folder, "none.zip"), "", target));
    }
}
