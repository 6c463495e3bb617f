namespace Fernloft.Game.Services;

/// <summary>What a pull answers: the dataset's sync count, whether it was deleted on the server, and the changed records.</summary>
public sealed record RemoteChanges(long SyncCount, bool Deleted, IReadOnlyList<CloudRecord> Records);
