/*
 * Tests LocalDatasetFile directly on a headless host's data folder. Failed writes come back as
 * false and leave the earlier values readable. Opening never throws in these cases: it yields a
 * read-only file, or a fresh one with the damaged bytes kept aside. Tests that provoke errors also
 * take them from the log.
 */
using Fernloft.Game.Services;

namespace Fernloft.Game.Tests.Progress;

/// <summary>The device's dataset file under failed writes, damage and a second copy of the game.</summary>
public class LocalDatasetFileTests
{
    /// <summary>
    /// One fixed time for the first writes, so a later write can be told apart by its stamp.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 6, 1, 12, 0, 0);

    [Fact]
    public void A_write_that_runs_out_of_room_keeps_the_whole_old_record_and_is_logged()
    {
        using var host = new HeadlessHost();
        using var file = LocalDatasetFile.Open(host.DataFolder);
        Assert.True(file.PutAll("d", new Dictionary<string, string?> { ["a"] = "1", ["b"] = "1" }, Stamp));
        // Stops the file from growing, so the 100,000 characters cannot fit. The small change to a
        // is in the same batch and must be undone with it; otherwise the record would mix a = 2
        // with b = 1.
        file.MaxPageCount = 1;
        var big = new string('x', 100_000);
        Assert.False(file.PutAll("d", new Dictionary<string, string?> { ["a"] = "2", ["b"] = big }, Stamp));
        Assert.Equal(("1", "1"), (file.Get("d", "a")!.Value, file.Get("d", "b")!.Value));
        Assert.NotEmpty(Log.TakeSwallowed());
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_save_reports_every_write_as_failed()
    {
        using var host = new HeadlessHost();
        // A plain file stands where a parent folder is needed, so the saves folder cannot be
        // created beneath it.
        var blocker = Path.Combine(host.DataFolder, "a-file");
        File.WriteAllText(blocker, "");
        using var file = LocalDatasetFile.Open(Path.Combine(blocker, "saves"));
        Assert.True(file.IsReadOnly);
        Assert.False(file.PutAll("d", new Dictionary<string, string?> { ["a"] = "1" }, Stamp));
        Assert.Null(file.Get("d", "a"));
        Log.TakeSwallowed();
    }

    [Fact]
    public void An_unreadable_save_is_kept_aside_and_a_fresh_one_starts()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, LocalDatasetFile.FileName);
        var damaged = new byte[8192];
        // The fixed seed gives the same damaged bytes on every run.
        new Random(3).NextBytes(damaged);
        File.WriteAllBytes(path, damaged);
        // This block closes the file before it is opened again, because a copy that is still open
        // would make the next one read-only.
        using (var file = LocalDatasetFile.Open(host.DataFolder))
        {
            Assert.NotNull(file.SetAsidePath);
            // The damaged bytes must be kept exactly, and none of them may show up as records in
            // the new file.
            Assert.Equal(damaged, File.ReadAllBytes(file.SetAsidePath!));
            Assert.Empty(file.Records("d"));
            Assert.True(file.PutAll("d", new Dictionary<string, string?> { ["a"] = "1" }, Stamp));
        }
        using var reopened = LocalDatasetFile.Open(host.DataFolder);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal("1", reopened.Get("d", "a")!.Value);
        Log.TakeSwallowed();
    }

    [Fact]
    public void A_second_copy_of_the_game_reads_but_cannot_write()
    {
        using var host = new HeadlessHost();
        using var first = LocalDatasetFile.Open(host.DataFolder);
        Assert.True(first.PutAll("d", new Dictionary<string, string?> { ["a"] = "1" }, Stamp));
        // Opened while the first copy still holds the file. Closing this second copy must not take
        // the right to write away from the first.
        using (var second = LocalDatasetFile.Open(host.DataFolder))
        {
            Assert.True(second.IsReadOnly);
            Assert.Equal("1", second.Get("d", "a")!.Value);
            Assert.False(second.PutAll("d", new Dictionary<string, string?> { ["a"] = "2" }, Stamp));
        }
        Assert.False(first.IsReadOnly);
        Assert.True(first.PutAll("d", new Dictionary<string, string?> { ["a"] = "3" }, Stamp));
        Assert.Equal("3", first.Get("d", "a")!.Value);
    }

    [Fact]
    public void Unchanged_values_keep_their_stamps_and_changed_ones_are_marked_for_upload()
    {
        using var host = new HeadlessHost();
        using var file = LocalDatasetFile.Open(host.DataFolder);
        file.PutAll("d", new Dictionary<string, string?> { ["a"] = "1", ["b"] = "1" }, Stamp);
        // Brings both records to an unmodified state at sync count 4, the starting point from
        // which the next write is judged.
        file.ApplyServer("d", new[] { new CloudRecord("a", "1", 4, Stamp, null, false), new CloudRecord("b", "1", 4, Stamp, null, false) }, Array.Empty<(CloudRecord, string?)>(), 4);
        // Written an hour later, a has the same value and stays unmodified, while b changes and
        // takes the new stamp. The sync count of b stays at 4, since a local write is not a sync.
        file.PutAll("d", new Dictionary<string, string?> { ["a"] = "1", ["b"] = "2" }, Stamp.AddHours(1));
        var a = file.Get("d", "a")!;
        var b = file.Get("d", "b")!;
        Assert.False(a.IsModified);
        Assert.True(b.IsModified);
        Assert.Equal((4L, 4L), (a.SyncCount, b.SyncCount));
        Assert.Equal(Stamp.AddHours(1), b.DeviceLastModified);
    }
}
