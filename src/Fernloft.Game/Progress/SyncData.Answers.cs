using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Game.Services;

namespace Fernloft.Game.Progress;

public sealed partial class SyncData<T>
{
    /// <summary>
    /// The most recent rule: local when both carry a server time and the local one is later; else local when
    /// the remote carries one and the local device time, read as local wall-clock and turned to UTC, is later;
    /// else remote. A comparison whose time is absent is skipped.
    /// </summary>
    public static CloudRecord MostRecent(SyncConflict conflict, TimeZoneInfo localZone)
    {
        var local = conflict.LocalRecord;
        var remote = conflict.RemoteRecord;
        if (local.LastModified is { } localTime && remote.LastModified is { } remoteTime && localTime > remoteTime)
        {
            return conflict.ResolveWithLocalRecord();
        }
        if (remote.LastModified is { } remoteModified && local.DeviceLastModified is { } device)
        {
            var wall = new DateTime(device.Year, device.Month, device.Day, device.Hour, device.Minute, device.Second, DateTimeKind.Unspecified);
            if (TimeZoneInfo.ConvertTimeToUtc(wall, localZone) > remoteModified)
            {
                return conflict.ResolveWithLocalRecord();
            }
        }
        return conflict.ResolveWithRemoteRecord();
    }

    private bool HandleConflicts(CloudDataset dataset, IReadOnlyList<SyncConflict> conflicts)
    {
        var zone = Calendar.LocalZone;
        var chosen = new List<CloudRecord>(conflicts.Count);
        foreach (var conflict in conflicts)
        {
            if (customResolveHandler is { } custom && custom(conflict.Key, conflict.LocalRecord.Value, conflict.RemoteRecord.Value, out var value))
            {
                chosen.Add(conflict.ResolveWithValue(value));
                continue;
            }
            chosen.Add(MostRecent(conflict, zone));
        }
        dataset.Resolve(chosen);
        return true;
    }

    private bool HandleDatasetDeleted(CloudDataset dataset)
    {
        Log.Info("HandleDatasetDeleted");
        return true;
    }

    private void OnSyncSuccess(CloudDataset dataset)
    {
        if (_cachedLocalData is { } cachedLocal)
        {
            if (_dataset.RecordCount == 0)
            {
                RestoreLocalDataFromCache();
            }
            else if (accountConflictCallback is not null)
            {
                var cloud = new T();
                Load(cloud, false);
                _cachedCloudData = cloud;
                accountConflictCallback(cachedLocal, cloud);
            }
        }
        ReloadKeepingUnsaved();
        _isSyncing = false;
    }

    private void OnSyncFailure(CloudDataset dataset, string reason)
    {
        Log.Error("SyncFailureCallback: " + reason);
        _isSyncing = false;
        AbandonLogin("the sync failed");
    }

    /// <summary>Loads the synced copy, then puts back what changed in memory since the last save, and saves that.</summary>
    private void ReloadKeepingUnsaved()
    {
        var current = RecordMembers<T>.ToTable(Data);
        var unsaved = new List<KeyValuePair<string, string?>>();
        foreach (var (key, value) in current)
        {
            if (!_cachedSaveDictionary.TryGetValue(key, out var saved) || !string.Equals(saved, value, StringComparison.Ordinal))
            {
                unsaved.Add(new(key, value));
            }
        }
        Load(Data, false);
        if (unsaved.Count > 0 && _cachedLocalData is null)
        {
            RecordMembers<T>.Fill(Data, unsaved);
            Save(async: false);
        }
        else
        {
            RememberSaved();
        }
        userDataUpdatedCallback?.Invoke();
    }
}
