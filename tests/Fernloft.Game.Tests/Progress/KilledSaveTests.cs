/*
 * Starts SaveWorker as a child process on a temporary folder, kills it after a random delay and
 * reopens the folder to see which save number survived. The worker prints a number only after its
 * save returns, so the last number read is the oldest record the restart may find. Every round
 * continues in the same folder, so the numbers found must never go down.
 */
using System.Diagnostics;
using Fernloft.Game.Progress;
using Fernloft.Game.Services;

namespace Fernloft.Game.Tests.Progress;

/// <summary>A game killed at random moments while it saves finds its last or previous complete record on restart.</summary>
public class KilledSaveTests
{
    [Fact]
    public void Every_restart_after_a_kill_finds_a_whole_record_no_older_than_the_last_acknowledged()
    {
        // The environment variable allows longer runs; without a valid number there are four
        // kills. At zero no worker runs, and the final check fails.
        var kills = int.TryParse(Environment.GetEnvironmentVariable("FERNLOFT_SAVE_KILLS"), out var k) ? k : 4;
        var folder = Path.Combine(Path.GetTempPath(), "fernloft-kill-" + Guid.NewGuid().ToString("N"));
        var random = new Random(5);
        try
        {
            var previous = 0;
            for (var i = 0; i < kills; i++)
            {
                var acknowledged = RunAndKill(folder, random.Next(20, 400));
                var found = Reopen(folder);
                Assert.True(found >= acknowledged && found >= previous, $"kill {i}: found {found}, acknowledged {acknowledged}");
                // A kill can land after a save is committed and before its number is printed. If
                // 41 was the last number read, 42 may be found, but 43 may not, as 42 would have
                // been printed first.
                Assert.True(found <= acknowledged + 1, $"kill {i}: found {found} past {acknowledged + 1}");
                previous = found;
            }
            Assert.True(previous > 0, "the worker never saved");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static int RunAndKill(string folder, int afterMilliseconds)
    {
        // The test assembly is itself the program: its entry point accepts the save-worker
        // argument.
        var dll = typeof(SaveWorker).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in new[] { "exec", dll, "save-worker", folder })
        {
            start.ArgumentList.Add(argument);
        }
        using var worker = Process.Start(start)!;
        var last = 0;
        // Output is drained in the background so that a full pipe cannot stall the worker while
        // this thread sleeps.
        var reader = Task.Run(() =>
        {
            while (worker.StandardOutput.ReadLine() is { } line)
            {
                Volatile.Write(ref last, int.Parse(line, System.Globalization.CultureInfo.InvariantCulture));
            }
        });
        // Wait for the first save so each kill lands among saves, not in start-up.
        var waited = Stopwatch.StartNew();
        while (Volatile.Read(ref last) == 0 && waited.Elapsed < TimeSpan.FromSeconds(30) && !worker.HasExited)
        {
            Thread.Sleep(5);
        }
        Thread.Sleep(afterMilliseconds);
        worker.Kill(entireProcessTree: true);
        worker.WaitForExit();
        // Lines already in the pipe are still read after the kill. Skipping this wait could return
        // too low a number and break the upper bound.
        reader.Wait();
        return Volatile.Read(ref last);
    }

    private static int Reopen(string folder)
    {
        using var host = new HeadlessHost(dataFolder: folder);
        using var client = new CloudSyncManager(new CloudCredentials("pool", "region"), null, folder);
        // A file set aside as unreadable would be replaced by a fresh one, which must not pass for
        // a surviving record.
        Assert.Null(client.File.SetAsidePath);
        var store = new SyncData<VelkUserData>(client, null, null);
        var n = store.Data.coins;
        var expected = new VelkUserData();
        SaveWorker.Stamp(expected, n);
        Assert.Equal(RecordMembers<VelkUserData>.ToTable(expected), RecordMembers<VelkUserData>.ToTable(store.Data));
        return n;
    }
}
