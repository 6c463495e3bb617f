/*
 * Turns art-set templates into object pools, a limited number per frame. QueueArtSetToLoad puts
 * one entry per template in queuedArtSetPrefabsToLoad; the endless LoadQueuedArtSets routine moves
 * entries into currentArtSetPrefabsLoading up to MaxConcurrentPrefabs, and PoolLoading empties
 * that list in the same step. SetStartArtSetPools drives the start-up case: it queues an art set,
 * waits on IsLoadingArtSets, then moves to the next pool, so it needs LoadQueuedArtSets running
 * beside it. The flag creatingStartupPools sets both the rate and the way pools are created.
 */
using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;


namespace Fernloft.Game.Track;

public sealed partial class VelkLevelGenerator
{
    public bool IsLoadingArtSets => currentArtSetPrefabsLoading.Count > 0 || queuedArtSetPrefabsToLoad.Count > 0;

    public int MaxConcurrentPrefabs => creatingStartupPools ? MAX_CONCURRENT_ARTSET_PREFABS_LOADING_STARTUP : MAX_CONCURRENT_ARTSET_PREFABS_LOADING_GAMEPLAY;

    /// <summary>Queues an art set's templates for pooling; -1 queues the shared templates.</summary>
    public void QueueArtSetToLoad(int artSetIndex, bool slowLoad)
    {
        var settings = globalData;
        var lists = artSetPrefabLists;
        if (settings is null)
        {
            return;
        }
        var isGlobal = artSetIndex == -1;
        VelkData.cArtSet? set;
        ArtSetPrefabList? list;
        if (isGlobal)
        {
            set = settings.globalPrefabs;
            list = globalPrefabList;
        }
        else
        {
            // globalData.artSets and artSetPrefabLists are matched by position, so the index must
            // lie inside both. With three art sets, index 3 gives null here and nothing is queued.
            set = artSetIndex >= 0 && artSetIndex < settings.artSets.Count ? settings.artSets[artSetIndex] : null;
            list = lists is not null && artSetIndex >= 0 && artSetIndex < lists.Count ? lists[artSetIndex] : null;
        }
        if (set is null || list is null)
        {
            Dbg.LogError("VelkLevelGenerator: no templates for art set " + artSetIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        foreach (var template in list.tovikObjects)
        {
            queuedArtSetPrefabsToLoad.Add(new LoadingArtSetPrefab(template) { artSet = set, artSetIndex = artSetIndex, isGlobal = isGlobal, slowLoad = slowLoad });
        }
    }

    public void SetGlobalPools()
    {
        if (poolManager.Exists())
        {
            QueueArtSetToLoad(-1, false);
        }
    }

    /// <summary>Pools queued templates for the generator's life: many a frame at start-up, one a frame in play.</summary>
    public IEnumerator LoadQueuedArtSets()
    {
        var previous = 0;
        var first = true;
        while (true)
        {
            // Taken before the drain below. After the first step, a count of 3 followed by 0 in
            // the next step clears loadingArtSet in that next step.
            var count = queuedArtSetPrefabsToLoad.Count;
            if (!first)
            {
                if (previous > 0 && count == 0)
                {
                    loadingArtSet = false;
                }
                previous = count;
            }
            // Only the first step can see a queue that grew from nothing: the scene's first load.
            if (previous == 0 && count > 0)
            {
                loadingArtSet = true;
            }
            first = false;
            while (queuedArtSetPrefabsToLoad.Count > 0 && currentArtSetPrefabsLoading.Count < MaxConcurrentPrefabs)
            {
                currentArtSetPrefabsLoading.Add(queuedArtSetPrefabsToLoad[0]);
                queuedArtSetPrefabsToLoad.RemoveAt(0);
            }
            PoolLoading();
            yield return null;
        }
    }

    private void PoolLoading()
    {
        for (var i = 0; i < currentArtSetPrefabsLoading.Count; i++)
        {
            var entry = currentArtSetPrefabsLoading[i];
            // Removed before any check, so skipped, failed and pooled entries alike leave the
            // list. Stepping i back keeps it on the slot the next entry slides into: 0 becomes -1,
            // then the loop's i++ makes it 0.
            currentArtSetPrefabsLoading.RemoveAt(i--);
            var template = entry.Prefab;
            if (entry.hitError)
            {
                continue;
            }
            if (!template.Exists())
            {
                // A missing template would hold its place for ever and the start track would never be built.
                Dbg.LogError("VelkLevelGenerator: a template of " + (entry.ArtSetName ?? "?") + " is missing");
                continue;
            }
            var pools = poolManager.OrNull();
            if (pools is null || !template.usedInSpawnList)
            {
                continue;
            }
            var name = template.Entity.Name;
            // Pools are looked up by the template's entity name, among the global pools or in the
            // current object pool. A name already there is skipped, so a template queued twice
            // does not get a second pool.
            var exists = entry.isGlobal ? pools.HasGlobalPool(name) : pools.HasPool(name, pools.currentObjectPool);
            if (exists)
            {
                continue;
            }
            // A PoolCount of 0 means the template names no size and takes defaultPoolCount; 12
            // gives 12.
            var size = template.PoolCount == 0 ? defaultPoolCount : template.PoolCount;
            if (entry.isGlobal)
            {
                pools.CreateGlobalPool(template.Entity, size, true);
            }
            else if (creatingStartupPools)
            {
                pools.CreatePool(template.Entity, size, true, pools.currentObjectPool, entry.artSetIndex, entry.ArtSetName ?? "");
            }
            else
            {
                // In play a routine creates the pool. The pool index is passed now, so a later
                // IncrementCurrentPool does not redirect it; the entry has already left the
                // loading list, so IsLoadingArtSets does not wait for this routine.
                var routine = pools.CreatePoolYielded(template.Entity, size, true, pools.currentObjectPool, entry.artSetIndex, entry.ArtSetName ?? "");
                var host = GCR.instance;
                if (host.Exists())
                {
                    host.StartRoutine(routine);
                }
                else
                {
                    pools.StartRoutine(routine);
                }
            }
        }
    }

    /// <summary>Pools the run's start art sets, one per pool, then builds the start track.</summary>
    public IEnumerator SetStartArtSetPools()
    {
        creatingStartupPools = true;
        var list = globalData?.startArtSetList;
        var pools = poolManager.OrNull();
        if (list is null || list.Count == 0 || pools is null)
        {
            creatingStartupPools = false;
            Dbg.LogError("VelkLevelGenerator: no start art sets");
            yield break;
        }
        for (var i = 0; i < list.Count; i++)
        {
            // PoolLoading reads currentObjectPool at the moment it pools, so the pool may move on
            // only after the previous art set's queue is empty; hence the wait at the end of each
            // turn.
            if (i > 0)
            {
                pools.IncrementCurrentPool();
            }
            QueueArtSetToLoad(list[i], false);
            while (IsLoadingArtSets)
            {
                yield return null;
            }
        }
        creatingStartupPools = false;
        ChangeArtSet(list[0]);
        if (groundCollider.Exists())
        {
            groundCollider.SetActive(true);
        }
        yield return null;
        UpdateArtSetBackground(progressionManager.OrNull()?.artSetData.index ?? list[0]);
        yield return ResetData();
    }

    /// <summary>
    /// Points object laying at stitchPoint and runs UpdateObjects once before _target is handed
    /// over.
    /// </summary>
    public IEnumerator ResetData()
    {
        objectsStitchPoint = stitchPoint;
        UpdateObjects(false);
        _target = tileMoverStagePiece;
        Game?.ChangeMood(MoodChanger.eMoods.GOOD_MOOD, true);
        yield return null;
    }

    /// <summary>
    /// An index without a record leaves the progression as it is.
    /// </summary>
    public void ChangeArtSet(int index)
    {
        var record = ArtSetRecord(index);
        if (record is not null)
        {
            progressionManager.OrNull()?.SetInfo(record, index);
        }
    }
}
