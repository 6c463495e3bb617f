namespace Fernloft.Game.Services;

/// <summary>A record changed both here and on the server since the last sync; choose one side or a new value.</summary>
public sealed class SyncConflict
{
    public SyncConflict(CloudRecord localRecord, CloudRecord remoteRecord)
    {
        LocalRecord = localRecord;
        RemoteRecord = remoteRecord;
    }

    public string Key => RemoteRecord.Key;

    public CloudRecord LocalRecord { get; }

    public CloudRecord RemoteRecord { get; }

    public CloudRecord ResolveWithLocalRecord() => LocalRecord with { SyncCount = RemoteRecord.SyncCount, IsModified = true };

    public CloudRecord ResolveWithRemoteRecord() => RemoteRecord with { IsModified = false };

    public CloudRecord ResolveWithValue(string? value)
        => LocalRecord with { Value = value, SyncCount = RemoteRecord.SyncCount, IsModified = true };
}
