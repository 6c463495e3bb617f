namespace Fernloft.Backend.Dataset;

public enum PushStatus
{
    Stored,
    Stale,
    OverQuota,
}

/// <summary>What a push did: stored at a new sync count, refused as stale, or refused as over the quota (with the reason).</summary>
public sealed record PushOutcome(PushStatus Status, long SyncCount, List<StoredRecord> Stored, string? Refusal)
{
    public static PushOutcome Stale { get; } = new(PushStatus.Stale, 0, new List<StoredRecord>(), null);
}

/// <summary>What one identity keeps in the cloud dataset.</summary>
public readonly record struct StorageUse(long Datasets, long Records, long Bytes);
