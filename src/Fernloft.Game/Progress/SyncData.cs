using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Game.Services;

namespace Fernloft.Game.Progress;

/// <summary>
/// The store of one record type: keeps the current record, writes it to the device's dataset (one transaction
/// per save, written on the background queue from a private copy) and syncs it with the cloud. While a first
/// log-in holds the player's record aside, that record is also kept durably in the save and saves wait, so a
/// failed sync or a restart gives it back.
/// </summary>
public sealed partial class SyncData<T> : ISynchableData where T : BaseUserData, new()
{
    internal const string LoginBackupSetting = "login_backup";
    private static readonly RuntimeSlot<SyncData<T>?> _instanceSlot = new();
    private static SyncData<T>? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }
    private readonly CloudSyncManager _client;
    private readonly CloudDataset _dataset;
    private readonly Action? userDataUpdatedCallback;
    private readonly Action<T, T>? accountConflictCallback;

    // The member table of the last save (or load), refilled in place; what differs from it is unsaved.
    private readonly Dictionary<string, string?> _cachedSaveDictionary = new(StringComparer.Ordinal);
    private T _defaultData;
    private bool _isSyncing;
    private T? _cachedLocalData;
    private T? _cachedCloudData;

    public SyncData(CloudSyncManager client, Action? onUpdated, Action<T, T>? onConflict)
    {
        _client = client;
        userDataUpdatedCallback = onUpdated;
        accountConflictCallback = onConflict;
        _defaultData = new T();
        _dataset = client.OpenOrCreateDataset(DataSetName);
        _dataset.SyncSuccess += OnSyncSuccess;
        _dataset.SyncFailure += OnSyncFailure;
        _dataset.SyncConflictHandler = HandleConflicts;
        _dataset.DatasetDeletedHandler = HandleDatasetDeleted;
        Load(false);
        RememberSaved();
        RestoreInterruptedLogin();
    }

    public static string DataSetName => typeof(T).Name;

    public T Data => _defaultData;

    public BaseUserData DefaultData => _defaultData;

    public bool IsSyncing => _isSyncing;

    public bool HasLocalData => _dataset.RecordCount > 0;

    /// <summary>True while a first log-in holds the player's record aside; saves wait until it is settled.</summary>
    public bool HoldsLocalRecord => _cachedLocalData is not null;

    public CloudDataset Dataset => _dataset;

    public CustomResolveHandler? customResolveHandler { get; set; }

    /// <summary>The single store of T; made on the first call, later arguments ignored.</summary>
    public static SyncData<T> GetSyncData(CloudSyncManager client, Action? onUpdated, Action<T, T>? onConflict)
        => _instance ??= new SyncData<T>(client, onUpdated, onConflict);

    /// <summary>Forgets the single store (the full reset drops it with the cores).</summary>
    public static void DropInstance() => _instance = null;

    public string? Get(string key) => _dataset.Get(key);

    public void Put(string key, string? value) => _dataset.Put(key, value);

    public void PutAll(IReadOnlyDictionary<string, string?> table) => _dataset.PutAll(table);

    /// <summary>Queues a write of the current record; the main thread may go on changing it at once.</summary>
    public void Save() => Save(async: true);

    /// <summary>
    /// Writes the current record, on the background queue or at once. Answers whether it is (async: will be)
    /// written: false while a first log-in holds the record aside, when this copy may not write the save, or
    /// when the write itself failed.
    /// </summary>
    public bool Save(bool async)
    {
        if (_cachedLocalData is not null)
        {
            // A first log-in is undecided: writing now would put a stranger's or a blank record over the account.
            return false;
        }
        RememberSaved();
        var copy = new Dictionary<string, string?>(_cachedSaveDictionary, StringComparer.Ordinal);
        var stamp = Calendar.LocalNow;
        var background = Runtime.Current.Background;
        if (async)
        {
            background.Enqueue(() => _dataset.PutAll(copy, stamp));
            return !_client.File.IsReadOnly;
        }
        background.Drain();
        return _dataset.PutAll(copy, stamp);
    }

    public void Load(bool doCallback) => Load(Data, doCallback);

    public void Load(T target, bool doCallback)
    {
        var records = new List<KeyValuePair<string, string?>>();
        foreach (var record in _dataset.GetActiveRecords())
        {
            records.Add(new(record.Key, record.Value));
        }
        RecordMembers<T>.Fill(target, records);
        if (doCallback)
        {
            userDataUpdatedCallback?.Invoke();
        }
    }

    /// <summary>Writes what is pending and starts a cloud sync; the answer comes on a later frame.</summary>
    public void Sync()
    {
        if (_isSyncing)
        {
            return;
        }
        Save(async: false);
        _dataset.SynchronizeAsync();
        _isSyncing = _dataset.IsSyncing;
    }

    public void NotifyUpdated()
    {
        RememberSaved();
        userDataUpdatedCallback?.Invoke();
    }

    private void RememberSaved() => RecordMembers<T>.WriteTable(_defaultData, _cachedSaveDictionary);
}
