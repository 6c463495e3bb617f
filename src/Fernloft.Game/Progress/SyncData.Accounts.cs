using Fernloft.Engine;

namespace Fernloft.Game.Progress;

public sealed partial class SyncData<T>
{
    public T? CachedLocalData => _cachedLocalData;

    public T? CachedCloudData => _cachedCloudData;

    /// <summary>Holds the current record aside, durably, and starts from a fresh one.</summary>
    public void CacheLocalData()
    {
        Runtime.Current.Background.Drain();
        if (!_client.File.SetSetting(LoginBackupSetting, RecordMembers<T>.JsonText(Data)))
        {
            Log.Error("The player's record could not be kept aside before the log-in; it stays in memory only.");
        }
        _cachedLocalData = _defaultData;
        _defaultData = new T();
        RememberSaved();
    }

    public void RestoreLocalDataFromCache()
    {
        if (_cachedLocalData is not { } cached)
        {
            return;
        }
        if (string.Equals(_defaultData.id, cached.id, StringComparison.Ordinal) && string.IsNullOrEmpty(cached.name))
        {
            cached.name = _defaultData.name;
        }
        _defaultData = cached;
        _cachedLocalData = null;
        // The copy kept aside goes only once the record is back on disk.
        if (Save(async: false))
        {
            _client.File.SetSetting(LoginBackupSetting, null);
        }
    }

    public void ClearCache()
    {
        if (_cachedLocalData is not null)
        {
            _client.File.SetSetting(LoginBackupSetting, null);
        }
        _cachedLocalData = null;
        _cachedCloudData = null;
    }

    public void ClearData()
    {
        _defaultData = new T();
        RememberSaved();
    }

    /// <summary>
    /// A log-in that stopped half-way (the sync failed, or the game ended before the player chose) gives the
    /// player's record back, as not yet tied to any account, so the next log-in asks again.
    /// </summary>
    private void AbandonLogin(string why)
    {
        if (_cachedLocalData is null)
        {
            return;
        }
        Log.Warning("The log-in was not completed (" + why + "); the player's own progress is restored.");
        _cachedLocalData.id = "";
        RestoreLocalDataFromCache();
        _cachedCloudData = null;
        NotifyUpdated();
    }

    private void RestoreInterruptedLogin()
    {
        if (_client.File.GetSetting(LoginBackupSetting) is not { } json)
        {
            return;
        }
        var restored = new T();
        try
        {
            RecordMembers<T>.FillFromJson(restored, json);
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Exception(e, "Reading the record kept aside at log-in");
            return;
        }
        _cachedLocalData = restored;
        AbandonLogin("the game stopped during it");
    }
}
