using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Services;

/// <summary>
/// One named dataset: records read and written in the device's copy at once, and a sync with the server that
/// runs over later frames and answers on the main thread, never inside <see cref="SynchronizeAsync"/>.
/// </summary>
public sealed partial class CloudDataset
{
    private readonly CloudSyncManager _manager;
    private List<CloudRecord>? _resolved;

    internal CloudDataset(CloudSyncManager manager, string name)
    {
        _manager = manager;
        Name = name;
    }

    public string Name { get; }

    public bool IsSyncing { get; private set; }

    public event Action<CloudDataset>? SyncSuccess;

    public event Action<CloudDataset, string>? SyncFailure;

    /// <summary>Asked with the records changed on both sides; answers true to go on after calling <see cref="Resolve"/>.</summary>
    public Func<CloudDataset, IReadOnlyList<SyncConflict>, bool>? SyncConflictHandler { get; set; }

    /// <summary>Asked when the server no longer has the dataset; true drops the local copy's sync state and goes on.</summary>
    public Func<CloudDataset, bool>? DatasetDeletedHandler { get; set; }

    private LocalDatasetFile File => _manager.File;

    public string? Get(string key) => File.Get(Name, key)?.Value;

    public bool Put(string key, string? value) => PutAll(new Dictionary<string, string?>(StringComparer.Ordinal) { [key] = value });

    public bool PutAll(IReadOnlyDictionary<string, string?> values) => PutAll(values, Calendar.LocalNow);

    /// <summary>Writes all values in one transaction, stamped with the device's wall-clock time; any thread.</summary>
    public bool PutAll(IReadOnlyDictionary<string, string?> values, DateTime deviceTime) => File.PutAll(Name, values, deviceTime);

    /// <summary>The records that hold a value, by key order.</summary>
    public List<CloudRecord> GetActiveRecords()
    {
        var all = File.Records(Name);
        all.RemoveAll(static r => r.Value is null);
        return all;
    }

    public int RecordCount => GetActiveRecords().Count;

    /// <summary>The records chosen for the conflicts handed to the conflict handler, in one call.</summary>
    public void Resolve(IReadOnlyList<CloudRecord> chosen)
    {
        _resolved ??= new List<CloudRecord>();
        _resolved.AddRange(chosen);
    }

    /// <summary>Starts a sync; its answer comes through <see cref="SyncSuccess"/> or <see cref="SyncFailure"/> on a later frame.</summary>
    public void SynchronizeAsync()
    {
        Behaviour? host = _manager.RoutineHost.Exists() ? _manager.RoutineHost : Fernloft.Game.Core.GCR.instance;
        if (host is null)
        {
            return;
        }
        IsSyncing = true;
        host.StartRoutine(SyncRoutine());
    }
}
