namespace Fernloft.Game.Services;

/// <summary>What a push answers: refused as stale, or the dataset's new sync count and the stored records.</summary>
public sealed record PushResult(bool Stale, long SyncCount, IReadOnlyList<CloudRecord> Records);
