/*
 * Runs one sync of a dataset as a routine spread over frames: identify the player, pull the
 * server's changes, merge them into the device's copy, push what is still modified and store the
 * answer. SynchronizeAsync sets IsSyncing and starts SyncRoutine, which ends by clearing it and
 * raising SyncSuccess or SyncFailure. TakeRemote reports its own failures through Fail, so the
 * routine just stops after it; HandleDeleted only answers false and leaves the report to the
 * routine.
 */
using System.Collections;
using Fernloft.Engine;

namespace Fernloft.Game.Services;

public sealed partial class CloudDataset
{
    private const int Attempts = 3;

    private IEnumerator SyncRoutine()
    {
        // Answers never arrive inside the call that started the sync.
        yield return null;
        var service = _manager.Service;
        if (service is null)
        {
            Fail("no cloud service is set");
            yield break;
        }
        // A copy, because log-ins may be added or removed while the sync waits; identify, pull and
        // push then use the same set.
        var logins = new Dictionary<string, string>(_manager.Credentials.Logins, StringComparer.Ordinal);
        if (logins.Count == 0)
        {
            Fail("not logged in");
            yield break;
        }
        var identify = service.Identify(logins);
        yield return identify;
        if (identify.Result is not { } identity)
        {
            Fail(identify.Error ?? "no identity");
            yield break;
        }
        _manager.Credentials.ReportIdentity(identity);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var since = File.DatasetSyncCount(Name);
            var pull = service.Pull(logins, Name, since);
            yield return pull;
            if (pull.Result is not { } changes)
            {
                Fail(pull.Error ?? "pull failed");
                yield break;
            }
            if (changes.Deleted && !HandleDeleted())
            {
                Fail("the dataset was deleted on the server");
                yield break;
            }
            if (!TakeRemote(changes))
            {
                yield break;
            }
            // Read after the merge, so it reflects what was just stored. Only the modified flag
            // counts: a modified record with a null value, which GetActiveRecords hides, goes out
            // too.
            var outgoing = File.Records(Name);
            outgoing.RemoveAll(static r => !r.IsModified);
            if (outgoing.Count == 0)
            {
                IsSyncing = false;
                SyncSuccess?.Invoke(this);
                yield break;
            }
            var push = service.Push(logins, Name, changes.SyncCount, outgoing);
            yield return push;
            if (push.Result is not { } pushed)
            {
                Fail(push.Error ?? "push failed");
                yield break;
            }
            // Nothing from a stale push is stored; the next round pulls and merges again first. A
            // third stale push ends the loop in failure.
            if (pushed.Stale)
            {
                continue;
            }
            var chosen = new List<(CloudRecord, string?)>(pushed.Records.Count);
            foreach (var record in pushed.Records)
            {
                var sent = outgoing.Find(r => string.Equals(r.Key, record.Key, StringComparison.Ordinal));
                // A key that was not in the push has no sent record, so its device time and paired
                // value are null.
                chosen.Add((record with { IsModified = false, DeviceLastModified = sent?.DeviceLastModified }, sent?.Value));
            }
            if (!File.ApplyServer(Name, Array.Empty<CloudRecord>(), chosen, pushed.SyncCount))
            {
                Fail("the synced records could not be stored");
                yield break;
            }
            IsSyncing = false;
            SyncSuccess?.Invoke(this);
            yield break;
        }
        Fail("the server kept changing during the sync");
    }

    private bool HandleDeleted()
    {
        if (DatasetDeletedHandler is null || !DatasetDeletedHandler(this))
        {
            return false;
        }
        // Everything local goes up again as new.
        var all = File.Records(Name);
        var fresh = new List<(CloudRecord, string?)>(all.Count);
        foreach (var record in all)
        {
            fresh.Add((record with { SyncCount = 0, LastModified = null, IsModified = true }, record.Value));
        }
        return File.ApplyServer(Name, Array.Empty<CloudRecord>(), fresh, 0);
    }

    private bool TakeRemote(RemoteChanges changes)
    {
        var taken = new List<CloudRecord>();
        var conflicts = new List<SyncConflict>();
        foreach (var remote in changes.Records)
        {
            var local = File.Get(Name, remote.Key);
            // A conflict needs a local change and a different value: a modified "5" against remote
            // "7" conflicts, against remote "5" it does not.
            if (local is null || !local.IsModified || string.Equals(local.Value, remote.Value, StringComparison.Ordinal))
            {
                taken.Add(remote);
            }
            else
            {
                conflicts.Add(new SyncConflict(local, remote));
            }
        }
        var chosen = new List<(CloudRecord, string?)>();
        if (conflicts.Count > 0)
        {
            // Resolve fills this list while the handler runs. Clearing it first discards earlier
            // picks, so the handler must call Resolve before it returns.
            _resolved = null;
            bool goOn;
            try
            {
                goOn = SyncConflictHandler is { } handler && handler(this, conflicts);
            }
            catch (Exception e)
            {
                // A throwing handler counts as unresolved, so Fail is still reached and IsSyncing
                // does not stay set.
                Log.Exception(e, "Resolving sync conflicts");
                goOn = false;
            }
            var resolved = _resolved;
            _resolved = null;
            if (!goOn || resolved is null)
            {
                Fail("the sync conflicts were not resolved");
                return false;
            }
            foreach (var conflict in conflicts)
            {
                // Each conflict needs a pick with its key. Nothing is stored until all are found,
                // so one missing pick also leaves the taken records unapplied.
                var pick = resolved.Find(r => string.Equals(r.Key, conflict.Key, StringComparison.Ordinal));
                if (pick is null)
                {
                    Fail("a sync conflict was left unresolved: " + conflict.Key);
                    return false;
                }
                chosen.Add((pick, conflict.LocalRecord.Value));
            }
        }
        if (!File.ApplyServer(Name, taken, chosen, changes.SyncCount))
        {
            Fail("the synced records could not be stored");
            return false;
        }
        return true;
    }

    private void Fail(string reason)
    {
        // Cleared before the event, so a handler that starts another sync does not have its flag
        // reset afterwards.
        IsSyncing = false;
        SyncFailure?.Invoke(this, reason);
    }
}
