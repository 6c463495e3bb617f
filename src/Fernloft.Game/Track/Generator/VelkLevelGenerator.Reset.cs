/*
 * Puts the track back to a known state, at several depths. DespawnLevel stops row laying and
 * returns ground and objects to their pools; Reset also restores the start point; ResetTrack goes
 * on to empty the pools and both history queues and can start SetStartArtSetPools.
 * ResetToStartOfSpawnList keeps the history instead: it copies it into _historyToRestore before
 * calling Reset, since DespawnLevel clears _spawnHistory, and SpawnVelkObjects then replays it.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Track;

public sealed partial class VelkLevelGenerator
{
    /// <summary>Run set-up: a fresh start point and the transition fog of the second art set.</summary>
    public void InitLevelGenerator()
    {
        stitchPoint = startStitchPoint;
        spawnListDistance = 0f;
        artSetTransitionTriggered = false;
        var sets = globalData?.artSets;
        // The transition fog comes from the art set at index 1, so with one art set or none this
        // is null and the fog stays as it was.
        var fog = sets is not null && sets.Count > 1 ? sets[1].fogSettings : null;
        SetMoodArtSetTranisionFog(fog);
        if (fog is not null)
        {
            Fernloft.Engine.Runtime.Current.System<RenderSystem>().FogColor = fog.fogColor;
        }
    }

    /// <summary>Empties the track and both art-set pools; with generate, pools the start art sets and builds anew.</summary>
    public void ResetTrack(bool inGenerateTrack)
    {
        sameArtSetChange = false;
        _target = null;
        if (startStitchPoint.Exists())
        {
            startStitchPoint.LocalPosition = new Vector3(0f, 0f, -2.5f);
        }
        stitchPoint = startStitchPoint;
        spawnListDistance = 0f;
        DespawnLevel();
        var pools = poolManager.OrNull();
        if (pools is not null)
        {
            // Removal starts after DespawnLevel has handed the track's objects back to the pool
            // manager.
            for (var i = 0; i < pools.artSetPoolList.Count; i++)
            {
                StartRoutine(pools.RemoveAllPools(i));
            }
        }
        // Objects still waiting for return would otherwise stay switched on with nobody to return them.
        foreach (var waiting in removeObjects)
        {
            if (waiting.Exists())
            {
                pools.OrNull()?.Despawn(waiting.Entity);
            }
        }
        _activeGroundTiles = new();
        _activeObstacles = new();
        removeObjects = new();
        // Emptying the replay queue sends the next SpawnVelkObjects to the progression instead of
        // to old spawn lists.
        _historyToRestore.Clear();
        _spawnHistory.Clear();
        if (inGenerateTrack)
        {
            StartRoutine(SetStartArtSetPools());
        }
    }

    public void Reset(bool showIntro)
    {
        _target = null;
        if (startStitchPoint.Exists())
        {
            startStitchPoint.Position = new Vector3(0f, 0f, -2.5f);
        }
        stitchPoint = startStitchPoint;
        DespawnLevel();
        if (showIntro)
        {
            ShowIntroTile(true);
        }
    }

    /// <summary>Tears the track down. The last holder's end point stays usable until the frame ends.</summary>
    public void DespawnLevel()
    {
        // Row routines stop first; one left running could go on adding objects to a holder that is
        // being emptied.
        foreach (var routine in _spawnRowRoutines)
        {
            StopRoutine(routine);
        }
        _spawnRowRoutines.Clear();
        var pools = poolManager.OrNull();
        foreach (var tile in _activeGroundTiles)
        {
            if (tile.Exists())
            {
                pools?.Despawn(tile.Entity);
            }
        }
        _activeGroundTiles.Clear();
        foreach (var holder in _activeObstacles)
        {
            if (!holder.Exists())
            {
                continue;
            }
            var objects = holder.objects.OrNull();
            if (objects is not null)
            {
                // Pooled objects hang under the holder, so they go back to the pool before the
                // holder itself is destroyed.
                foreach (var child in objects.GetChildren())
                {
                    pools?.Despawn(child.Entity);
                }
            }
            EngineObject.Destroy(holder.Entity);
        }
        _activeObstacles.Clear();
        coinField?.ClearCoins();
        _spawnHistory.Clear();
        _currentArtSet = null;
        _prevArtSet = null;
        _currentDifficultyListOrder = null;
        _currentDifficultyList = null;
        // SpawnReplayed takes a null here as the sign to record the first list it lays as the
        // current one.
        _currentSpawnList = null;
    }

    /// <summary>After a hit: rebuilds the track from the oldest spawn list still on it, filled at once.</summary>
    public void ResetToStartOfSpawnList(TovikObject? obj = null)
    {
        _ = obj;
        CoreMessageManager.SendMessage(VelkEventID.OnSpawnListRestarted, new SpawnListRestartedMessage());
        // Lists still waiting for replay come after those on the track. With A and B laid and C
        // waiting, the history becomes A, B, C, and the copy below makes that the new replay
        // queue.
        while (_historyToRestore.Count > 0)
        {
            _spawnHistory.Enqueue(_historyToRestore.Dequeue());
        }
        foreach (var item in _spawnHistory)
        {
            _historyToRestore.Enqueue(item);
        }
        Reset(false);
        _target = tileMoverStagePiece;
        // Reset does not touch objectsStitchPoint, so it is moved to the origin before
        // UpdateObjects lays the track again.
        if (objectsStitchPoint.Exists())
        {
            objectsStitchPoint.Position = Vector3.Zero;
        }
        UpdateObjects(true);
    }

    public void SetObjectOff() => ResetToStartOfSpawnList();

    public void SpawnVelkFlyObjects()
    {
    }
}
