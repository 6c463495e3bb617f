/*
 * Carries the run from one art set to another, or between orders inside one. AddEnvironmentTrigger
 * records the request in sameArtSetChange or artSetTransitionTriggered, stores the order in
 * forceDLOrder and, if the art set has no pool, starts SetTransitionArtSetPools to queue its
 * templates. The progression changes later, when GetNextSpawnList, called after a new list, meets
 * a difficulty list with changeArtSet set and carries the request out. The background methods
 * replace the scenery under backgroundParent separately from that.
 */
using System.Collections;
using System.Numerics;
using Fernloft.Engine.Scenes;


namespace Fernloft.Game.Track;

public sealed partial class VelkLevelGenerator
{
    /// <summary>A transition trigger reached the runner: pool the next art set, or jump to an order in this one.</summary>
    public void AddEnvironmentTrigger(VelkData.eEnvironmentType triggerType, ITransitionTrigger? trigger)
    {
        var pools = poolManager.OrNull();
        var sets = globalData?.artSets;
        var progression = progressionManager.OrNull();
        if (triggerType != VelkData.eEnvironmentType.ARTSET_TRANSITION || trigger is null || pools is null || sets is null || progression is null)
        {
            return;
        }
        var index = trigger.TransitionArtSetIndex;
        if (index < 0 || index >= sets.Count)
        {
            return;
        }
        var target = sets[index];
        var loaded = pools.isArtSetPoolLoaded(target.artSetName);
        // Picks the pool that is not current: 0 gives 1, and any higher index gives 0.
        var other = pools.currentObjectPool > 0 ? 0 : pools.currentObjectPool + 1;
        if (!loaded)
        {
            // Without a known art set, or while the other pool still holds the runner's, there is nowhere to load into.
            if (_currentArtSet is null || pools.artSetPoolList[other].artSetName == _currentArtSet.artSetName)
            {
                return;
            }
        }
        var orders = trigger.TransitionArtSetDLOrderIndexes;
        if (orders is null || orders.Count != 2)
        {
            return;
        }
        var speed = Game?.tileMover.OrNull()?.Speed ?? 0f;
        // Below slowSpeedMax the first order is taken, otherwise the second: with a limit of 10,
        // speed 8 takes orders[0] and speed 10 takes orders[1].
        progression.forceDLOrder = speed < (globalData?.slowSpeedMax ?? 0f) ? orders[0] : orders[1];
        // A target equal to the art set the trigger was spawned in is a jump between orders, so
        // artSetTransitionTriggered stays as it was.
        sameArtSetChange = index == trigger.SpawnedArtSetIndex;
        if (!sameArtSetChange)
        {
            artSetTransitionTriggered = true;
        }
        if (!pools.HasArtSetPool(target.artSetName))
        {
            StartRoutine(SetTransitionArtSetPools(index));
            return;
        }
        if (sameArtSetChange)
        {
            return;
        }
        if (pools.artSetPoolList[pools.currentObjectPool].artSetName != target.artSetName)
        {
            pools.IncrementCurrentPool();
        }
    }

    public IEnumerator SetTransitionArtSetPools(int artSetIndex)
    {
        var pools = poolManager.OrNull();
        var sets = globalData?.artSets;
        if (pools is null || sets is null || artSetIndex < 0 || artSetIndex >= sets.Count || pools.isArtSetPoolLoaded(sets[artSetIndex].artSetName))
        {
            yield break;
        }
        // The pool moves on before queuing, because PoolLoading fills whichever pool is current.
        // When IncrementCurrentPool returns true, the pool now current is emptied first.
        if (pools.IncrementCurrentPool())
        {
            yield return DeleteArtSetPool();
        }
        QueueArtSetToLoad(artSetIndex, true);
    }

    /// <summary>
    /// Starts the removal on the pool manager and waits a single step; it does not wait for the
    /// removal routine to end.
    /// </summary>
    public IEnumerator DeleteArtSetPool()
    {
        var pools = poolManager.OrNull();
        if (pools is not null)
        {
            pools.StartRoutine(pools.RemoveAllPools(pools.currentObjectPool));
        }
        yield return null;
    }

    public IEnumerator DeleteArtSetPoolWithName(string name)
    {
        var pools = poolManager.OrNull();
        if (pools is null)
        {
            yield break;
        }
        for (var i = 0; i < pools.artSetPoolList.Count; i++)
        {
            if (pools.artSetPoolList[i].artSetName == name)
            {
                pools.StartRoutine(pools.RemoveAllPools(i));
                yield return null;
                yield break;
            }
        }
    }

    /// <summary>After every new spawn list: the progression moves on, and a pending art-set change is carried out.</summary>
    public void GetNextSpawnList()
    {
        var progression = progressionManager.OrNull();
        // While recorded lists remain, the progression must hold still, or it would run ahead of
        // what is being laid.
        if (_historyToRestore.Count > 0 || progression is null)
        {
            return;
        }
        progression.UpdateProgression(VelkProgressionManager.eProgression.DLIST, ref spawnListDistance);
        if (progression.dList.dList?.changeArtSet != true)
        {
            return;
        }
        if (sameArtSetChange)
        {
            JumpWithinArtSet(progression);
            return;
        }
        // The change waits while loadingArtSet is set or no trigger has asked for it; a later list
        // with changeArtSet tries again.
        if (loadingArtSet || !artSetTransitionTriggered)
        {
            return;
        }
        var pools = poolManager.OrNull();
        // The request is cleared only when SetCurrentPool succeeds, so a failed try is repeated
        // later.
        if (pools is not null && pools.SetCurrentPool(out var artSetIndex))
        {
            ChangeArtSet(artSetIndex);
            artSetTransitionTriggered = false;
        }
    }

    /// <summary>
    /// Applies forceDLOrder inside the current art set. The request is cleared first, so missing
    /// data drops it instead of retrying after later lists.
    /// </summary>
    private void JumpWithinArtSet(VelkProgressionManager progression)
    {
        sameArtSetChange = false;
        var data = progression.artSetData.artSetData;
        if (data is null || data.listOfDifficultyListOrders.Count == 0)
        {
            return;
        }
        var k = progression.forceDLOrder;
        // The trigger slot's default names no order; start the art set's start order instead.
        if (k < 0 || k >= data.listOfDifficultyListOrders.Count)
        {
            k = data.startDifficultyListOrder;
        }
        var order = data.listOfDifficultyListOrders[k];
        if (order.difficultyListIndexes.Count == 0)
        {
            return;
        }
        progression.SetInfo(order, k);
        // The jump starts at the order's first entry: indexes 4 and 7 select difficulty list 4.
        var first = order.difficultyListIndexes[0];
        progression.SetInfo(data.difficultyLists[first], first);
        // Choose a spawn list of the new list, or the old one would be laid while history records another.
        progression.SetListIndex(-1);
    }

    public void UpdateArtSetBackground(int index)
    {
        var parent = backgroundParent.OrNull();
        // The old background goes before the index is checked, so an index out of range, such as
        // the -1 FogTransitionComplete can pass, removes it and puts up no new one.
        if (parent is not null && parent.ChildCount > 0)
        {
            EngineObject.Destroy(parent.GetChild(0).Entity);
        }
        var sets = globalData?.artSets;
        if (sets is null || index < 0 || index >= sets.Count)
        {
            return;
        }
        var backgrounds = sets[index].backgrounds;
        if (backgrounds.Count > 0 && backgrounds[0].globalPrefabName != VelkData.Empty)
        {
            UpdateBackground(backgrounds[0].GetGroupPrefabName(VelkData.Empty));
        }
    }

    public void UpdateBackground(string name)
    {
        var spawned = poolManager.OrNull()?.Spawn(name, Vector3.Zero, Quaternion.Identity, true);
        if (spawned is null)
        {
            return;
        }
        spawned.Transform.SetParent(backgroundParent, false);
        spawned.Transform.LocalPosition = Vector3.Zero;
        spawned.Transform.LocalRotation = Quaternion.Identity;
        // Reached only once a new background is in place; a failed spawn returns earlier and
        // leaves fogTransition as it was.
        if (fogTransition.Exists())
        {
            fogTransition.SetActive(false);
        }
    }

    public void FogTransitionComplete() => UpdateArtSetBackground(progressionManager.OrNull()?.artSetData.index ?? -1);

    /// <summary>
    /// A null set, which InitLevelGenerator passes when there are fewer than two art sets, leaves
    /// the mood colour alone.
    /// </summary>
    public void SetMoodArtSetTranisionFog(MoodSet? set)
    {
        if (set is not null)
        {
            Game?.moodChanger.OrNull()?.SetMoodColor(MoodChanger.eMoods.ARTSET_TRANSITION, set);
        }
    }
}
