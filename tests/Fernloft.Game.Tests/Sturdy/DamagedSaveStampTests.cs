/*
 * Stores one value through LocalDatasetFile, closes the file, and overwrites both stamp columns
 * through a plain SQLite connection with ticks outside the range of DateTime. The reopened file
 * must return the value with null stamps and leave nothing in the swallowed log.
 */
using Fernloft.Game.Services;
using Microsoft.Data.Sqlite;

namespace Fernloft.Game.Tests.Sturdy;

/// <summary>A save whose change stamps were damaged still gives back its values.</summary>
public class DamagedSaveStampTests
{
    private static readonly DateTime Stamp = new(2026, 6, 1, 12, 0, 0);

    [Theory]
    [InlineData(-1L)]
    [InlineData(long.MaxValue)]
    public void A_stamp_no_date_can_hold_reads_as_unknown_and_the_value_stays(long ticks)
    {
        using var host = new HeadlessHost();
        using (var file = LocalDatasetFile.Open(host.DataFolder))
        {
            Assert.True(file.PutAll("d", new Dictionary<string, string?> { ["coins"] = "4321" }, Stamp));
        }
        // Pooling is off so that disposing the connection really closes it before the file is
        // opened again.
        using (var db = new SqliteConnection("Data Source=" + Path.Combine(host.DataFolder, LocalDatasetFile.FileName) + ";Pooling=False"))
        {
            db.Open();
            using var command = db.CreateCommand();
            command.CommandText = "update records set last_modified = $t, device_modified = $t";
            command.Parameters.AddWithValue("$t", ticks);
            // One row changed proves that the record was stored and that the damage reached it.
            Assert.Equal(1, command.ExecuteNonQuery());
        }
        using var reopened = LocalDatasetFile.Open(host.DataFolder);
        var record = reopened.Get("d", "coins")!;
        Assert.Equal("4321", record.Value);
        Assert.Null(record.LastModified);
        Assert.Null(record.DeviceLastModified);
        Assert.Single(reopened.Records("d"));
        Assert.Empty(Log.TakeSwallowed());
    }
}
