/*
 * Runs the track's per-frame upkeep while a target exists: passed ground tiles are destroyed, the
 * intro tile is hidden, then objects are updated. The object pass lays spawn lists until the
 * stitch point is beyond reach, wakes objects nearing the draw distance and moves passed ones to a
 * removal queue. Emptied holders are destroyed, and the head of the spawn history then becomes the
 * current position in the track data. The removal queue is drained gradually, one pooled object
 * per update.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;


namespace Fernloft.Game.Track;

public sealed partial class VelkLevelGenerator
{
    /// <summary>
    /// Spawning reaches further than activation: at a draw distance of 200, lists are laid until
    /// the stitch point is at 225, but objects wake only below 210.
    /// </summary>
    private const float SpawnReach = 25f;
    private const float ActivateReach = 10f;

    private float DrawDistance => Game?.DrawDistance ?? 0f;

    protected override void OnFrame()
    {
        if (!_target.Exists())
        {
            return;
        }
        DespawnGroundTiles();
        if (IntroTile.Exists() && IntroTile.ActiveSelf && tileMoverStagePiece.Exists()
            && tileMoverStagePiece.Transform.Position.Z < hideIntroTileDistance)
        {
            ShowIntroTile(false);
        }
        UpdateObjects(false);
    }

    private void DespawnGroundTiles()
    {
        // Pieces destroyed with their holder are dropped, so a dead entry never blocks the ones behind it.
        _activeGroundTiles.RemoveAll(static t => !t.Exists());
        var passed = 0;
        // Stops at the first tile not yet passed, so the list must run from nearest to farthest
        // for tiles to leave in turn.
        while (passed < _activeGroundTiles.Count && IsPassed(_activeGroundTiles[passed]))
        {
            passed++;
        }
        for (var i = 0; i < passed; i++)
        {
            EngineObject.Destroy(_activeGroundTiles[i].Entity);
        }
        if (passed > 0)
        {
            _activeGroundTiles.RemoveRange(0, passed);
        }
    }

    /// <summary>
    /// Passed when either the stitch point or the start plus length is behind the limit. With a
    /// destroy distance of 20, a tile at -60 of length 30 ends at -30 and is passed.
    /// </summary>
    private bool IsPassed(TerrainTile tile)
    {
        var limit = -destroyTileDistance;
        if (tile.stitchPoint.Exists() && tile.stitchPoint.Position.Z < limit)
        {
            return true;
        }
        return tile.Transform.Position.Z + tile.length < limit;
    }

    /// <summary>Spawns up to the reach, switches objects on as they come near, and queues those behind for return.</summary>
    public void UpdateObjects(bool reset)
    {
        var progression = progressionManager.OrNull();
        var data = progression?.artSetData.artSetData;
        if (!objectsStitchPoint.Exists() || data is null || data.spawnList.Count == 0)
        {
            return;
        }
        // A spawn list that lays no holder does not move the stitch point; bound the loop so such data cannot stall it.
        for (var guard = 0; guard < 64 && objectsStitchPoint.Exists() && objectsStitchPoint.Position.Z < DrawDistance + SpawnReach; guard++)
        {
            var before = objectsStitchPoint;
            var beforeZ = objectsStitchPoint.Position.Z;
            SpawnVelkObjects(beforeZ, reset);
            // Gives up only if the same stitch point has not advanced and no history waits to be
            // restored; a pending restore keeps the loop going.
            if (objectsStitchPoint == before && objectsStitchPoint.Exists() && objectsStitchPoint.Position.Z <= beforeZ && _historyToRestore.Count == 0)
            {
                break;
            }
        }
        var activateZ = DrawDistance + ActivateReach;
        for (var h = 0; h < _activeObstacles.Count; h++)
        {
            var holder = _activeObstacles[h];
            if (!holder.Exists())
            {
                continue;
            }
            var list = holder.objectList;
            for (var i = 0; i < list.Count; i++)
            {
                var obj = list[i];
                if (!obj.Exists())
                {
                    list.RemoveAt(i--);
                    continue;
                }
                var t = obj.Transform;
                // Deadly ground is neither woken nor returned here; it stays under the holder,
                // which counts as empty once nothing else is left.
                if (t == holder.deadlyGround)
                {
                    continue;
                }
                var z = t.Position.Z;
                if (!obj.Entity.ActiveSelf && z < activateZ)
                {
                    obj.Entity.SetActive(true);
                    // An object that went back to its pool on waking has left the list; the next one now sits here.
                    if (i < list.Count && list[i] != obj)
                    {
                        i--;
                    }
                    continue;
                }
                // The object's length extends the limit so its far end clears too: with a distance
                // of 10, length 2 and rows of 5, it leaves below -20.
                if (z < -destroyObjectListDistance - (obj.Length * VelkData.defaultRowLength))
                {
                    // Moving it out of the holder keeps it from being destroyed with the holder
                    // before it reaches the pool, and lets the holder's child count fall.
                    t.SetParent(removeObjectParent.OrNull()?.Transform, true);
                    removeObjects.Add(t);
                    list.RemoveAt(i--);
                }
            }
            if (holder.IsEmpty())
            {
                // Stepping back keeps the loop on the holder that slides into the freed index.
                RemoveHolder(h--);
            }
        }
        RemoveObjects();
    }

    /// <summary>
    /// Drops one history entry along with the holder, so the queue must keep one entry per holder
    /// in the same order. The new head then supplies the current art set, orders and lists; with no
    /// holder or history left, the current values stay as they were.
    /// </summary>
    private void RemoveHolder(int index)
    {
        var holder = _activeObstacles[index];
        if (_spawnHistory.Count > 0)
        {
            _spawnHistory.Dequeue();
        }
        _activeObstacles.RemoveAt(index);
        EngineObject.Destroy(holder.Entity);
        if (_activeObstacles.Count == 0 || _spawnHistory.Count == 0)
        {
            return;
        }
        _prevArtSet = _currentArtSet;
        var head = _spawnHistory.Peek();
        _currentArtSet = head.ArtSet;
        _currentDifficultyListOrder = head.DifficultyListOrder;
        _currentDifficultyList = head.DifficultyList;
        _currentSpawnList = head.SpawnList;
        // Sent after all the current fields are updated, so listeners see a consistent position.
        if (_currentArtSet != _prevArtSet)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnCurrentArtSetChanged);
        }
    }

    /// <summary>
    /// Returns at most one live object per call and skips destroyed entries on the way, so a long
    /// queue empties over several frames.
    /// </summary>
    private void RemoveObjects()
    {
        while (removeObjects.Count > 0)
        {
            var first = removeObjects[0];
            removeObjects.RemoveAt(0);
            if (first.Exists())
            {
                poolManager.OrNull()?.Despawn(first.Entity);
                return;
            }
        }
    }
}
