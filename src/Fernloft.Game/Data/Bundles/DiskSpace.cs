namespace Fernloft.Game.Data;

/// <summary>Free bytes of the volume that holds the persistent root; -1 when that cannot be read.</summary>
public static class DiskSpace
{
    public static long FreeSpace
    {
        get
        {
            var root = PersistentDataPathUtil.PersistentDataPath;
            if (root is null)
            {
                return -1;
            }
            try
            {
                var free = new DriveInfo(Path.GetFullPath(root)).AvailableFreeSpace;
                return free >= 0 ? free : -1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return -1;
            }
        }
    }
}
