/*
 * Settles whose progress survives a social log-in. FacebookLoginSuccess asks HandleLogin, which
 * compares the account with the id on the local record and answers whether a sync may start now. A
 * record without an id is held aside while the sync runs, until UserChoseLocalOrFacebook or
 * UserCancelledLocalOrFacebook ends the hold. A record of another account goes to onAccountSwitch,
 * with UserChoseSwitchAccounts taking the answer.
 */
namespace Fernloft.Game.Progress;

public sealed partial class SyncDataManager
{
    /// <summary>The social network's log-in: decides whether to sync, adds the log-in, and syncs when it may.</summary>
    public void FacebookLoginSuccess(string accessToken, string userId)
    {
        // HandleLogin may wipe the identity, so it runs before AddLogin; the other way round the
        // wipe could take the new log-in with it.
        var sync = HandleLogin(userId);
        Credentials.AddLogin(FacebookProviderName, accessToken);
        if (sync)
        {
            SyncAll();
        }
    }

    public bool HandleLogin(string userId)
    {
        if (_syncDataList.Count == 0)
        {
            return false;
        }
        if (FindLocalSyncData() is not { } local)
        {
            SetIds(userId);
            return true;
        }
        var owner = local.DefaultData.id;
        if (string.IsNullOrEmpty(owner))
        {
            // The id is set before the record is cached, so the held copy already carries the
            // account.
            SetIds(userId);
            foreach (var store in _syncDataList)
            {
                store.CacheLocalData();
            }
            Client.WipeData(true);
            return true;
        }
        if (string.Equals(owner, userId, StringComparison.Ordinal))
        {
            SetIds(userId);
            return true;
        }
        // With a handler, false holds the sync back until the player answers; without one the old
        // account's progress is cleared and the sync goes ahead.
        if (onAccountSwitch is not null)
        {
            onAccountSwitch();
            return false;
        }
        foreach (var store in _syncDataList)
        {
            store.ClearData();
            store.NotifyUpdated();
        }
        Client.WipeData(true);
        return true;
    }

    public void UserChoseLocalOrFacebook(bool local)
    {
        if (local)
        {
            Client.WipeData(true);
            AddCurrentLogin();
            foreach (var store in _syncDataList)
            {
                store.RestoreLocalDataFromCache();
                store.NotifyUpdated();
                store.Sync();
            }
        }
        foreach (var store in _syncDataList)
        {
            store.ClearCache();
        }
    }

    /// <summary>The question was abandoned: the player's own progress comes back, tied to no account.</summary>
    public void UserCancelledLocalOrFacebook()
    {
        Client.WipeData(true);
        foreach (var store in _syncDataList)
        {
            store.RestoreLocalDataFromCache();
            // The held copy was cached after SetIds, so the id is blanked after restoring; the
            // next log-in then finds a record without an owner.
            store.DefaultData.id = "";
            store.ClearCache();
        }
        logOut?.Invoke();
    }

    public void UserChoseSwitchAccounts(bool doSwitch)
    {
        // Refusing leaves the local record as it is and takes back the log-in, which
        // FacebookLoginSuccess adds even when no sync follows.
        if (!doSwitch)
        {
            logOut?.Invoke();
            Credentials.RemoveLogin(FacebookProviderName);
            return;
        }
        Client.WipeData(true);
        AddCurrentLogin();
        foreach (var store in _syncDataList)
        {
            store.ClearData();
            // The lists built from the old account's record go with it, so no save can carry them over.
            store.NotifyUpdated();
            store.Sync();
        }
    }

    private void AddCurrentLogin()
    {
        // A missing delegate and a null or empty token add nothing, and the caller's sync still
        // starts.
        if (currentAccessToken?.Invoke() is { Length: > 0 } token)
        {
            Credentials.AddLogin(FacebookProviderName, token);
        }
    }

    private void SetIds(string userId)
    {
        foreach (var store in _syncDataList)
        {
            store.DefaultData.id = userId;
        }
    }

    private void SyncAll()
    {
        foreach (var store in _syncDataList)
        {
            store.Sync();
        }
    }
}
