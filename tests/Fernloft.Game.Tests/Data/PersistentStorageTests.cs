/*
 * Checks that files are saved under the host's data folder and that a failed overwrite leaves the
 * old bytes in place, because new content goes to a .part file first.
 */
using Fernloft.Game.Data;

namespace Fernloft.Game.Tests.Data;

public class PersistentStorageTests
{
    [Fact]
    public void The_data_folder_is_the_root_and_a_failed_overwrite_keeps_the_old_file()
    {
        using var host = new HeadlessHost();
        Assert.Equal(host.DataFolder, PersistentDataPathUtil.PersistentDataPath);
        // The folder a does not exist yet, so saving has to create it.
        Assert.True(PersistentDataPathUtil.SaveData("a/b.bin", new byte[] { 1, 2 }));
        var path = PersistentDataPathUtil.GetPersistentFile("a/b.bin")!;
        Assert.Equal(new byte[] { 1, 2 }, File.ReadAllBytes(path));

        // A folder where the temporary file would go makes the overwrite fail part-way.
        Directory.CreateDirectory(path + ".part");
        Assert.False(PersistentDataPathUtil.WriteReplacing(path, new byte[] { 9 }));
        Assert.Equal(new byte[] { 1, 2 }, File.ReadAllBytes(path));
        // An empty name gives null and not the data folder itself.
        Assert.Null(PersistentDataPathUtil.GetPersistentFile(""));
        Assert.True(DiskSpace.FreeSpace > 0);
    }
}
