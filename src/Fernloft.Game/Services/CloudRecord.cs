namespace Fernloft.Game.Services;

/// <summary>
/// One record of a cloud dataset: its value (null once removed), the sync count the server gave it, the
/// server's last-modified time (UTC) and the device's wall-clock time of the last local change, and whether
/// the local copy holds a change the server has not taken yet.
/// </summary>
public sealed record CloudRecord(
    string Key,
    string? Value,
    long SyncCount,
    DateTime? LastModified,
    DateTime? DeviceLastModified,
    bool IsModified);
