/*
 * Lays spawn lists on the track as holders filled with pooled objects and ground, with coins
 * placed beside them. SpawnVelkObjects takes a recorded list while _historyToRestore has any,
 * otherwise the progression's current one; both ways make a holder, register it through Finish and
 * start SpawnRows, which lays ground and then sends each slot to SpawnSlot. Finish also moves
 * objectsStitchPoint to the new holder's end and adds to _spawnHistory, which
 * ResetToStartOfSpawnList relies on. Unfinished row routines stay in _spawnRowRoutines so that
 * DespawnLevel can stop them.
 */
using System.Collections;
using System.Numerics;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;

namespace Fernloft.Game.Track;

public sealed partial class VelkLevelGenerator
{
    private const string WaterGround = "GT_02";
    private const string AirGround = "GT_03";

    /// <summary>Spawns one spawn list as a holder starting at world z, from the replay queue first.</summary>
    public void SpawnVelkObjects(float zPos, bool reset)
    {
        if (_historyToRestore.Count > 0)
        {
            SpawnReplayed(_historyToRestore.Dequeue(), zPos, reset);
        }
        else
        {
            SpawnNext(zPos, reset);
        }
        // SpawnNext raises this flag and a replay does not, so the progression moves on after a
        // new list has been handled and stands still during a replay.
        if (_nextSpawnListNeeded)
        {
            _nextSpawnListNeeded = false;
            GetNextSpawnList();
        }
    }

    /// <summary>
    /// Lays a list from its recorded data and leaves the progression alone. Without a spawn list,
    /// rows or a usable holder, the item is used up and nothing is laid.
    /// </summary>
    private void SpawnReplayed(SpawnHistoryItem item, float zPos, bool reset)
    {
        var list = item.SpawnList;
        if (list is null)
        {
            return;
        }
        Game?.AISpawner.OrNull()?.RequestSpawnAIPet(zPos, list.Length);
        var paths = list.GetAllAIInstructions();
        var holder = list.rows.Count > 0 ? MakeHolder(list, zPos) : null;
        if (holder is null)
        {
            return;
        }
        holder.poolIndex = poolManager.OrNull()?.GetPoolIndexFromName(item.ArtSet.artSetName) ?? 0;
        holder.artSetIndex = item.ArtSet.artSetIndex;
        holder.aiInstructions = paths;
        // DespawnLevel cleared these, so the first list replayed fills them and later ones leave
        // them alone.
        if (_currentSpawnList is null)
        {
            _currentArtSet = item.ArtSet;
            _currentDifficultyListOrder = item.DifficultyListOrder;
            _currentDifficultyList = item.DifficultyList;
            _currentSpawnList = list;
        }
        Finish(holder, list, false, paths, item);
        StartRows(item.ArtSet, item.DifficultyList, list, false, holder, reset);
    }

    /// <summary>
    /// Lays the progression's current list. Missing data returns without asking for another list; a
    /// list that yields no holder does ask.
    /// </summary>
    private void SpawnNext(float zPos, bool reset)
    {
        var progression = progressionManager.OrNull();
        var current = progression?.artSetData.artSetData;
        var list = progression?.sList.sList;
        if (progression is null || current is null || current.spawnList.Count == 0 || list is null)
        {
            return;
        }
        var dList = progression.dList.dList;
        var inverted = progression.sList.inverted;
        var paths = list.GetAllAIInstructions();
        Game?.AISpawner.OrNull()?.RequestSpawnAIPet(zPos, list.Length);
        var holder = list.rows.Count > 0 ? MakeHolder(list, zPos) : null;
        if (holder is null)
        {
            // Move on all the same, so data without rows cannot hold the track up.
            _nextSpawnListNeeded = true;
            return;
        }
        var artSetIndex = progression.artSetData.index;
        holder.poolIndex = poolManager.OrNull()?.GetPoolIndexFromName(progression.artSetData.name) ?? 0;
        holder.artSetIndex = artSetIndex;
        holder.aiInstructions = paths;
        var data = ArtSetRecord(artSetIndex) ?? current;
        // The index is stored in the shared record because SpawnReplayed later reads it from the
        // history item's art set.
        data.artSetIndex = artSetIndex;
        var orders = data.listOfDifficultyListOrders;
        var orderIndex = progression.dLOrder.index;
        // Test and order-less states have no order; the history then records what is actually laid.
        var order = orderIndex >= 0 && orderIndex < orders.Count ? orders[orderIndex] : null;
        holder.dLOrderIndex = orderIndex;
        holder.dLOrderIndexCount = progression.dLOrder.indexCount;
        holder.dListIndexCount = progression.dList.indexCount;
        // On the track before its rows are laid, so an object that despawns itself at once is found and unlisted.
        Finish(holder, list, inverted, paths, new SpawnHistoryItem(data, order, dList, list));
        StartRows(data, dList, list, inverted, holder, reset);
        _nextSpawnListNeeded = true;
    }

    private VelkData.cArtSetData? ArtSetRecord(int index)
    {
        var sets = trackContent.OrNull()?.artSetData;
        return sets is not null && index >= 0 && index < sets.Count ? sets[index] : null;
    }

    private ObjectList? MakeHolder(VelkData.cSpawnList list, float zPos)
    {
        if (!objectListPrefab.Exists())
        {
            return null;
        }
        var entity = Entity.Clone(objectListPrefab, new Vector3(0f, 0f, zPos), Quaternion.Identity);
        entity.Transform.SetParent(tileMoverStagePiece.OrNull()?.Transform, true);
        entity.Name = list.name;
        var holder = entity.GetComponent<ObjectList>();
        // A clone without an ObjectList cannot serve as a holder; destroying it keeps a stray
        // object off the track.
        if (holder is null)
        {
            EngineObject.Destroy(entity);
        }
        return holder;
    }

    private void Finish(ObjectList holder, VelkData.cSpawnList list, bool inverted, List<List<AIInstruction>> paths, SpawnHistoryItem item)
    {
        holder.length = list.Length;
        holder.isInverted = inverted;
        // The end point sits one list length past the holder's origin: a length of 60 puts it at
        // local z 60. It becomes objectsStitchPoint below.
        if (holder.stitchPoint.Exists())
        {
            holder.stitchPoint.LocalPosition = new Vector3(0f, 0f, holder.length);
        }
        Game?.AISpawner.OrNull()?.ProvidePaths(paths, (int)holder.ZStartPosition, inverted);
        objectsStitchPoint = holder.stitchPoint;
        _activeObstacles.Add(holder);
        spawnListDistance += holder.length;
        _spawnHistory.Enqueue(item);
    }

    private void StartRows(VelkData.cArtSetData data, VelkData.cDifficultyList? dList, VelkData.cSpawnList list, bool inverted, ObjectList holder, bool reset)
    {
        // Finished routines are dropped here, so the list does not keep growing over a long run.
        _spawnRowRoutines.RemoveAll(static r => r.IsDone);
        var routine = StartRoutine(SpawnRows(data, dList, list, inverted, holder, reset));
        if (routine is not null)
        {
            _spawnRowRoutines.Add(routine);
        }
    }

    /// <summary>Lays the holder's ground, then its rows: one a frame while the track moves, all at once otherwise.</summary>
    public IEnumerator SpawnRows(VelkData.cArtSetData data, VelkData.cDifficultyList? dList, VelkData.cSpawnList list, bool inverted, ObjectList holder, bool reset)
    {
        LayGround(data, dList, list, holder);
        var offsets = inverted ? objectLaneXOffsetsInverted : objectLaneXOffsets;
        var rows = list.rows;
        for (var i = 0; i < rows.Count; i++)
        {
            // The holder may be gone after a frame's pause, so it is checked again before each
            // row.
            if (!holder.Exists() || !holder.objects.Exists())
            {
                yield break;
            }
            var lanes = rows[i].lanes;
            for (var j = 0; j < lanes.Count; j++)
            {
                var x = j < offsets.Length ? offsets[j] : 0f;
                var last = j == lanes.Count - 1;
                foreach (var slot in lanes[j].slots)
                {
                    SpawnSlot(slot, holder, i, x, last);
                }
            }
            // Checked after each row, so the pace can change mid-list: ten rows on a moving track
            // pause ten times here, and with reset set not at all.
            if (Game?.tileMover.OrNull()?.Moving == true && !reset)
            {
                yield return null;
            }
        }
        yield return null;
    }

    private void LayGround(VelkData.cArtSetData data, VelkData.cDifficultyList? dList, VelkData.cSpawnList list, ObjectList holder)
    {
        // No difficulty list, or a ground slot set to VelkData.Empty, means no ground at all.
        var ground = dList?.groundTileSlot.globalPrefabName ?? VelkData.Empty;
        if (ground == VelkData.Empty || _groundMeshGenerator is null)
        {
            return;
        }
        var tile = _groundMeshGenerator.GenerateGroundPiece(holder.Transform, data.artSetName, ground, list.rows.Count);
        if (tile is null)
        {
            return;
        }
        _activeGroundTiles.Add(tile);
        if ((ground != WaterGround && ground != AirGround) || !_deadlyGroundPrefab.Exists() || !holder.objects.Exists())
        {
            return;
        }
        var deadly = Entity.Clone(_deadlyGroundPrefab, holder.objects, false);
        // Placed at the middle of the tile: a length of 40 gives local z 20, and the box below
        // gets a z size of 40, so a centred box runs from 0 to 40.
        deadly.Transform.LocalPosition = new Vector3(0f, 0f, tile.length * 0.5f);
        var box = deadly.GetComponent<BoxCollider>();
        if (box is not null)
        {
            box.Size = new Vector3(box.Size.X, box.Size.Y, tile.length);
        }
        deadly.SetActive(true);
        var fall = deadly.GetComponent<TovikObject_Water>();
        if (fall is not null)
        {
            fall.myFallDeathType = ground == WaterGround ? FallDeathType.Water : FallDeathType.Air;
        }
        holder.deadlyGround = deadly.Transform;
        if (ground == WaterGround && fall is not null)
        {
            SetupAudioPathForStream(fall);
        }
    }

    /// <summary>Gives a water piece its stream sound, heard from the point of its box nearest the listener.</summary>
    public void SetupAudioPathForStream(TovikObject_Water water)
    {
        var shape = Entity.Create("Stream sound", water.Transform).AddComponent<AudioBoxShape>();
        shape.Transform.LocalPosition = Vector3.Zero;
        // LayGround has already stretched this box to the tile's length, so the copied size makes
        // the sound run as long as the tile; without a box the shape keeps its own defaults.
        if (water.GetComponent<BoxCollider>() is { } box)
        {
            shape.Center = box.Center;
            shape.Size = box.Size;
        }
        VelkAudioManager.PlayStreamSfxWithVolumeticShape(shape);
    }

    /// <summary>
    /// Turns one slot into coins or a pooled object. Coin names go to _coinController and return
    /// early, so they take nothing from the pool manager and are not added to holder.objectList.
    /// </summary>
    private void SpawnSlot(VelkData.cSlot slot, ObjectList holder, int row, float x, bool lastLane)
    {
        var name = slot.GetGroupPrefabName(VelkData.Empty);
        if (string.IsNullOrEmpty(name) || name == VelkData.Empty)
        {
            return;
        }
        var y = slot.yPos;
        // World z for the coin calls, which get no parent here; pooled objects get the same row
        // offset as a local z further down.
        var rowZ = holder.objects!.Position.Z + (row * VelkData.defaultRowLength);
        switch (name)
        {
            case "CU_Normal":
            case "EN_1Health":
            case "EN_2Health":
                _coinController.OrNull()?.AddCoin(new Vector3(x, y + 1f, rowZ));
                return;
            // bendSettings is read in its own way here: exactly 1 in X or Z counts as true, and Y
            // gets one added, so (1, 2, 0) passes true, false and 3.
            case "ARCH_Fast":
                var bend = slot.bendSettings;
                _coinController.OrNull()?.AddCoinArch(new Vector3(x, y + 1f, rowZ), bend.X == 1f, bend.Z == 1f, bend.Y + 1f, 5f);
                return;
        }
        // The holder's own pool index is used, not the current pool, which may have moved on while
        // rows are still being laid.
        var spawned = poolManager.OrNull()?.Spawn(name, new Vector3(x, y, 0f), Quaternion.Identity, holder.poolIndex, false);
        if (spawned is null)
        {
            return;
        }
        if (lastLane)
        {
            spawned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }
        spawned.Transform.SetParent(holder.objects, true);
        // The object was spawned at z 0 and is moved to its row only now; x and y keep what
        // parenting gave them. Row 3 stands three row lengths from the origin of holder.objects.
        var local = spawned.Transform.LocalPosition;
        spawned.Transform.LocalPosition = new Vector3(local.X, local.Y, row * VelkData.defaultRowLength);
        var tovik = spawned.GetComponent<TovikObject>();
        if (tovik is not null)
        {
            // Listed before it is switched on, so an object that despawns itself on enable leaves the list too.
            progressionManager.OrNull()?.SetTovikObjectInfo(tovik, holder);
            holder.objectList.Add(tovik);
        }
        if (slot.bendSettings.X != 0f || slot.bendSettings.Y != 0f)
        {
            var bendObject = spawned.GetComponent<TovikObject_PathBend>();
            if (bendObject is not null)
            {
                bendObject.BendSettings = slot.bendSettings;
            }
        }
        if (slot.artSetTransition)
        {
            var trigger = spawned.GetComponent<TovikObject_TriggerTransition>();
            if (trigger is not null)
            {
                trigger.TransitionArtSetIndex = slot.artSetTransitionIndex;
                // AddEnvironmentTrigger accepts exactly two entries, the first for slow running
                // and the second for faster. A slot with fewer than two gives -1 twice, which
                // JumpWithinArtSet replaces with the start order.
                trigger.TransitionArtSetDLOrderIndexes = slot.artSetUseDLOrder && slot.artSetDLOrderIndexes.Count >= 2
                    ? new List<int> { slot.artSetDLOrderIndexes[0], slot.artSetDLOrderIndexes[1] }
                    : new List<int> { -1, -1 };
            }
        }
        // Objects farther off are not switched on here, though they are already placed and listed.
        if (spawned.Transform.Position.Z < DrawDistance + ActivateReach)
        {
            spawned.SetActive(true);
        }
    }
}
