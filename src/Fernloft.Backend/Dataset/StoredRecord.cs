namespace Fernloft.Backend.Dataset;

/// <summary>One record as the server keeps it; times are the invariant round-trip texts of the exchange.</summary>
public sealed record StoredRecord(string Key, string? Value, long SyncCount, string? LastModified, string? DeviceModified);
