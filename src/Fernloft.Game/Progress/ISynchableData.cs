namespace Fernloft.Game.Progress;

/// <summary>A dataset store as the account handling sees it.</summary>
public interface ISynchableData
{
    bool IsSyncing { get; }

    bool HasLocalData { get; }

    BaseUserData DefaultData { get; }

    void Sync();

    void CacheLocalData();

    void RestoreLocalDataFromCache();

    void ClearCache();

    void ClearData();

    /// <summary>Tells the game the current record was replaced, so everything built from it is rebuilt.</summary>
    void NotifyUpdated();
}
