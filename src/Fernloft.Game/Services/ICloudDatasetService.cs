namespace Fernloft.Game.Services;

/// <summary>
/// The server side of dataset sync. Every call proves the caller with its log-ins; the server answers only the
/// records of the identity those log-ins belong to.
/// </summary>
public interface ICloudDatasetService
{
    /// <summary>The identity id of the given log-ins.</summary>
    CloudCall<string> Identify(IReadOnlyDictionary<string, string> logins);

    /// <summary>The records of a dataset changed after the given dataset sync count.</summary>
    CloudCall<RemoteChanges> Pull(IReadOnlyDictionary<string, string> logins, string dataset, long sinceSyncCount);

    /// <summary>Stores changed records, refused (<see cref="PushResult.Stale"/>) when the dataset moved past the base count.</summary>
    CloudCall<PushResult> Push(IReadOnlyDictionary<string, string> logins, string dataset, long baseSyncCount, IReadOnlyList<CloudRecord> records);
}
