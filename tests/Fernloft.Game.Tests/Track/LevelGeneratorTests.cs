/*
 * Checks how VelkLevelGenerator lays, switches on, clears and replays the track. A TrackFixture
 * supplies an art set with spawn lists, StartRun lays the first holders, and Advance moves the
 * track a given distance over a number of frames while the generator works. Each spawn list
 * becomes a holder of objects, and new holders are added until the last one ends at least 25 units
 * past the draw distance. Objects come on within 10 units past the draw distance and go back once
 * they are 15 units behind. The numbers in the tests follow from these limits and from rows of 5
 * units.
 */
using Fernloft.Game.Track;
using Fernloft.Testing;

namespace Fernloft.Game.Tests.Track;

public class LevelGeneratorTests
{
    // Four rows (20 units): a rock at the start in the middle lane and one at the end on the left.
    private static TrackFixture Veldora(float drawDistance = 50f, string ground = VelkData.Empty)
    {
        var track = new TrackFixture(drawDistance);
        var list = TrackFixture.DList("Start", 100000, 0);
        list.groundTileSlot.globalPrefabName = ground;
        var data = track.AddArtSet("Veldora", new() { TrackFixture.Template("Rock") }, list);
        // Each entry gives row, lane and template name. Row 3 lies 3 * 5 = 15 units after the
        // holder's start, so the first holder's rocks stand at -2.5 and 12.5.
        data.spawnList.Add(TrackFixture.List("Short", 4, (0, 3, "Rock"), (3, 1, "Rock")));
        return track;
    }

    /// <summary>
    /// Gathers the objects still listed by the holders. Objects already sent back, or waiting to
    /// be, are no longer in it.
    /// </summary>
    private static List<TovikObject> Objects(VelkLevelGenerator generator)
    {
        var all = new List<TovikObject>();
        foreach (var holder in generator.ActiveObstacles)
        {
            all.AddRange(holder.objectList);
        }
        return all;
    }

    [Fact]
    public void The_start_track_reaches_past_the_draw_distance_and_only_near_objects_are_switched_on()
    {
        using var track = Veldora();
        var moods = new Entity("Moods").AddComponent<MoodChanger>();
        track.Moods = moods;
        track.Host.Run();
        moods.mood = MoodChanger.eMoods.BAD_MOOD;
        track.StartRun();
        var generator = track.Generator;
        // Holders start at -2.5 and every 20 units after, until the end passes 50 + 25.
        Assert.Equal(4, generator.ActiveObstacles.Count);
        Assert.Equal(new[] { -2.5f, 17.5f, 37.5f, 57.5f }, generator.ActiveObstacles.ConvertAll(h => h.ZStartPosition));
        Assert.Equal(4, generator.SpawnHistoryCount);
        Assert.Equal(80f, generator.SpawnListDistance);
        // The current fields describe the holder last passed, so they stay empty until the first
        // one has gone by.
        Assert.Null(generator.CurrentSpawnList);
        Assert.Equal(MoodChanger.eMoods.GOOD_MOOD, moods.mood);
        foreach (var obj in Objects(generator))
        {
            // The limit is the draw distance of 50 plus 10. Of the eight rocks only the last, at
            // 57.5 + 15 = 72.5, is still off.
            Assert.Equal(obj.Transform.Position.Z < 60f, obj.Entity.ActiveSelf);
        }
        Assert.Equal(1f, Objects(generator).Find(o => o.Transform.Position.Z == 72.5f)!.Transform.Rotation.W, 3);
    }

    [Fact]
    public void Passed_objects_wait_and_go_back_one_a_frame_and_the_emptied_holder_hands_over_the_current_fields()
    {
        using var track = Veldora();
        track.StartRun();
        var generator = track.Generator;
        var first = generator.ActiveObstacles[0];
        var firstObjects = new List<TovikObject>(first.objectList);
        // One jump carries both of the first holder's rocks past -10 - 5.
        track.Advance(30f, 1);
        // The rocks now stand at -32.5 and -17.5, both past the limit. One goes back in this frame
        // and the other is queued, still switched on, until the next. The holder does not wait for
        // the queue: it goes as soon as its list is empty.
        Assert.Equal(1, generator.RemoveObjectsCount);
        Assert.False(firstObjects[0].Entity.ActiveSelf);
        Assert.True(firstObjects[1].Entity.ActiveSelf);
        Assert.False(first.Exists());
        Assert.Equal("Short", generator.CurrentSpawnList!.name);
        Assert.Equal("Veldora", generator.CurrentArtSet!.artSetName);
        track.Host.Run();
        Assert.Equal(0, generator.RemoveObjectsCount);
        Assert.False(firstObjects[1].Entity.ActiveSelf);
        // Spawning went on ahead and history stayed in step with the holders.
        Assert.Equal(generator.ActiveObstacles.Count, generator.SpawnHistoryCount);
        Assert.True(generator.ActiveObstacles[^1].ZStartPosition + 20f >= 75f);
        foreach (var obj in Objects(generator))
        {
            Assert.Equal(obj.Transform.Position.Z < 60f, obj.Entity.ActiveSelf);
        }
    }

    [Fact]
    public void A_rewind_rebuilds_from_the_oldest_holder_at_zero_that_frame_and_a_teardown_then_stops_spawning()
    {
        using var track = Veldora();
        track.StartRun();
        var generator = track.Generator;
        track.Advance(10f, 2);
        // The fourth holder now ends at 77.5 - 10 = 67.5, short of 75, so a fifth has been added.
        // The first is still there because its last rock has not passed, which makes five items to
        // replay.
        Assert.Equal(5, generator.ActiveObstacles.Count);
        var distance = generator.SpawnListDistance;
        var stitch = generator.ActiveObstacles[^1].stitchPoint!;
        generator.ResetToStartOfSpawnList();
        // The old last end point carried the first replayed holder to z = 0 before it is destroyed; four reach 75.
        Assert.True(stitch.Exists());
        Assert.Equal(0f, generator.ActiveObstacles[0].ZStartPosition);
        Assert.Equal(4, generator.ActiveObstacles.Count);
        Assert.Equal("Short", generator.CurrentSpawnList!.name);
        // Replayed holders count towards the distance again: four of 20 units add 80, and the
        // fifth makes it 100 further down.
        Assert.Equal(distance + 80f, generator.SpawnListDistance);
        Assert.True(generator.ActiveObstacles[0].objectList.TrueForAll(o => o.Entity.ActiveSelf));
        track.Host.Run();
        Assert.False(stitch.Exists());
        Assert.Equal(generator.ActiveObstacles.Count, generator.SpawnHistoryCount);
        // The fifth item waits for room and is replayed once the track has moved; the progression did not advance.
        track.Advance(6f, 1);
        // The fourth replayed holder ended at 80. After 6 units it ends at 74, which is below 75
        // and makes room for the fifth.
        Assert.Equal(5, generator.ActiveObstacles.Count);
        Assert.Equal(distance + 100f, generator.SpawnListDistance);

        generator.DespawnLevel();
        Assert.Null(generator.CurrentSpawnList);
        // Moving on would normally call for new holders. After DespawnLevel none may come,
        // although the generator keeps its target, unlike after ResetTrack.
        track.Advance(30f, 3);
        Assert.Empty(generator.ActiveObstacles);
        Assert.NotNull(generator.Target);
    }

    [Fact]
    public void A_rewind_during_an_unfinished_replay_replays_the_track_first_then_the_waiting_items()
    {
        using var track = Veldora(drawDistance: 10f);
        var data = track.Content.artSetData[0];
        data.spawnList.Add(TrackFixture.List("Long", 8, (0, 3, "Rock"), (7, 3, "Rock")));
        // Puts the second spawn list in front and turns random choice off, so that the holder
        // names reveal the order in which lists were laid.
        data.difficultyLists[0].spawnListData.Insert(0, new VelkData.cDifficultyListSpawnListData(1, false, 0f));
        data.difficultyLists[0].random = false;
        track.StartRun();
        var generator = track.Generator;
        track.DrawDistance = 60f;
        track.Advance(0f, 1);
        var names = generator.ActiveObstacles.ConvertAll(h => h.Entity.Name);
        // The shorter draw distance cuts the reach from 85 to 35 units, so the rewind can lay only
        // part of the recorded track and the rest has to wait. The second rewind then meets both
        // laid and waiting items and must keep them in their first order.
        track.DrawDistance = 10f;
        generator.ResetToStartOfSpawnList();
        var replayed = generator.ActiveObstacles.Count;
        Assert.True(replayed < names.Count);
        generator.ResetToStartOfSpawnList();
        track.DrawDistance = 60f;
        track.Advance(0f, 1);
        // Only the holders known before the rewinds are compared, as newly chosen ones may follow
        // them.
        Assert.Equal(names, generator.ActiveObstacles.ConvertAll(h => h.Entity.Name).GetRange(0, names.Count));
    }

    [Fact]
    public void Ground_pieces_water_and_pickups_leave_the_track_in_order_even_with_dead_entries()
    {
        using var track = Veldora(ground: "GT_00");
        var data = track.Content.artSetData[0];
        track.Lists[0]!.tovikObjects.Add(TrackFixture.Template("Log", 4).GetComponent<TovikObject>());
        data.spawnList[0] = TrackFixture.List("Short", 4, (0, 3, "Rock"), (3, 1, "Log"));
        track.StartRun();
        var generator = track.Generator;
        var tiles = generator.ActiveObstacles.ConvertAll(h => h.Entity.GetComponentInChildren<TerrainTile>()!);
        Assert.All(tiles, t => Assert.Equal(20f, t.length));
        // A piece destroyed from outside must not hold up the ones behind it.
        EngineObject.DestroyNow(tiles[1].Entity);
        track.Advance(70f, 7);
        // The third holder now covers -32.5 to -12.5 and is still held by its log, yet its ground
        // piece has already gone, so pieces leave independently of their holders. The fourth
        // covers -12.5 to 7.5 and must keep its piece.
        Assert.True(generator.ActiveObstacles.Exists(h => h.ZStartPosition == 37.5f - 70f));
        Assert.False(tiles[2].Exists());
        Assert.True(tiles[3].Exists());

        var holder = generator.ActiveObstacles[^1];
        var pickup = holder.objectList[^1];
        // The last object of the furthest holder is beyond the switch-on limit, so this pickup is
        // despawned before it was ever shown.
        Assert.False(pickup.Entity.ActiveSelf);
        generator.DespawnPickup(pickup.Entity);
        Assert.DoesNotContain(pickup, holder.objectList);
        Assert.NotEqual(holder.objects, pickup.Transform.Parent);
        track.Advance(0f, 2);
        Assert.False(pickup.Entity.ActiveSelf);
    }

    [Fact]
    public void An_object_that_despawns_itself_when_switched_on_is_not_switched_on_again()
    {
        using var track = new TrackFixture();
        var chance = Entity.CreateTemplate("Chance");
        chance.AddComponent<SelfDespawning>();
        var data = track.AddArtSet("Veldora", new() { TrackFixture.Template("Rock"), chance }, TrackFixture.DList("Start", 100000, 0));
        data.spawnList.Add(TrackFixture.List("Mixed", 4, (0, 3, "Rock"), (1, 1, "Chance"), (3, 3, "Rock")));
        // Has to be set before the run starts, because the first objects are switched on while the
        // start track is laid.
        SelfDespawning.generator = track.Generator;
        track.StartRun();
        track.Advance(5f, 3);
        foreach (var holder in track.Generator.ActiveObstacles)
        {
            // Those within reach were switched on, went back at once and must have left the list.
            Assert.DoesNotContain(holder.objectList, o => o is SelfDespawning && o.Transform.Position.Z < 60f);
        }
        Assert.True(SelfDespawning.enables > 0);
        var enables = SelfDespawning.enables;
        // Still frames bring nothing new into reach, so any further enable would mean that a
        // despawned object was picked up again.
        track.Advance(0f, 3);
        Assert.Equal(enables, SelfDespawning.enables);
    }

    [Fact]
    public void A_track_reset_returns_objects_still_waiting_and_a_missing_template_does_not_stop_the_start_track()
    {
        using var track = Veldora();
        // An empty entry at the head of the template list must be passed over; the four holders
        // below show that laying went on.
        track.Lists[0]!.tovikObjects.Insert(0, null);
        // The far object comes from the shared pools, which a track reset leaves in place.
        var marker = TrackFixture.Template("Marker");
        track.Generator.globalPrefabList!.tovikObjects.Add(marker.GetComponent<TovikObject>());
        track.Content.artSetData[0].spawnList[0] = TrackFixture.List("Short", 4, (0, 3, "Rock"), (3, 1, "Marker"));
        track.StartRun();
        var generator = track.Generator;
        Assert.Equal(4, generator.ActiveObstacles.Count);
        // A copy is needed, because the holder's own list is emptied as its objects pass.
        var first = new List<TovikObject>(generator.ActiveObstacles[0].objectList);
        track.Advance(30f, 1);
        Assert.Equal(1, generator.RemoveObjectsCount);
        // The marker is still queued here. The reset has to return it to the shared pools at once,
        // as no later frame is run to empty the queue.
        generator.ResetTrack(false);
        Assert.Equal("Marker", first[1].Entity.Name);
        Assert.False(first[1].Entity.ActiveSelf);
        Assert.Equal(track.PoolsComponent.Transform, first[1].Transform.Parent);
        Assert.Null(generator.Target);
        Assert.Equal(0, generator.RemoveObjectsCount);
    }

    [Fact]
    public void Steady_frames_of_the_pass_allocate_nothing()
    {
        using var track = Veldora();
        track.StartRun();
        var generator = track.Generator;
        track.Advance(1f, 2);
        // The pass runs once beforehand so that costs of a first call stay out of the measurement.
        generator.UpdateObjects(false);
        Assert.Equal(0, Allocations.Steady(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                generator.UpdateObjects(false);
            }
        }));
        // A whole frame of the host may allocate a little, unlike the pass alone, so the average
        // over 100 frames is held under 64 bytes.
        var perFrame = Allocations.Steady(() => track.Host.Run(100)) / 100;
        Assert.True(perFrame < 64, perFrame + " bytes a frame");
    }

    [Theory]
    [InlineData("GT_02", FallDeathType.Water)]
    [InlineData("GT_03", FallDeathType.Air)]
    public void Water_and_gaps_get_deadly_ground_along_the_piece_which_alone_leaves_a_holder_empty(string ground, FallDeathType death)
    {
        using var track = Veldora(ground: ground);
        var deadly = Entity.CreateTemplate("Deadly");
        deadly.AddComponent<Fernloft.Engine.Physics.BoxCollider>().Size = new System.Numerics.Vector3(14f, 1f, 1f);
        deadly.AddComponent<TovikObject_Water>();
        track.Generator._deadlyGroundPrefab = deadly;
        track.StartRun();
        var holder = track.Generator.ActiveObstacles[0];
        var box = holder.deadlyGround!.Entity.GetComponent<Fernloft.Engine.Physics.BoxCollider>()!;
        // Four rows of 5 units stretch the template's box from 1 to 20 along z, keeping width and
        // height. Its centre sits at half of that, 10 units into the holder.
        Assert.Equal(new System.Numerics.Vector3(14f, 1f, 20f), box.Size);
        Assert.Equal(10f, holder.deadlyGround.LocalPosition.Z);
        Assert.Equal(death, holder.deadlyGround.Entity.GetComponent<TovikObject_Water>()!.FallDeathType);
        Assert.False(holder.IsEmpty());
        // The loop runs over a copy because DespawnObject takes the object out of the list being
        // walked.
        foreach (var obj in holder.objectList.ToArray())
        {
            track.Generator.DespawnObject(obj);
        }
        Assert.True(holder.IsEmpty());
    }

    [Fact]
    public void A_test_world_without_orders_is_laid_and_its_history_records_the_list_laid()
    {
        using var track = Veldora();
        var data = track.Content.artSetData[0];
        data.listOfDifficultyListOrders.Clear();
        data.spawnList.Add(TrackFixture.List("Probe", 4, (0, 5, "Rock"), (3, 5, "Rock")));
        // With no orders left, testIndex alone selects the spawn list: entry 1 is the one just
        // added.
        data.testIndex = 1;
        track.StartRun();
        Assert.Equal(4, track.Generator.ActiveObstacles.Count);
        Assert.All(track.Generator.ActiveObstacles, h => Assert.Equal("Probe", h.Entity.Name));
        // The first holder has to be passed before the current fields are filled from the history.
        // The order stays null, since none was used to choose the list.
        track.Advance(30f, 1);
        Assert.Equal("Probe", track.Generator.CurrentSpawnList!.name);
        Assert.Null(track.Generator.CurrentDifficultyListOrder);
    }

    [Fact]
    public void A_mirrored_spawn_list_takes_the_mirrored_lanes_and_the_last_lane_faces_back()
    {
        using var track = new TrackFixture();
        var list = TrackFixture.DList("Start", 100000, 0);
        // The second argument asks for the mirrored form, which shows up as isInverted on the
        // holder.
        list.spawnListData[0] = new VelkData.cDifficultyListSpawnListData(0, true, 1f);
        var data = track.AddArtSet("Veldora", new() { TrackFixture.Template("Rock") }, list);
        data.spawnList.Add(TrackFixture.List("Edge", 2, (0, 1, "Rock"), (1, 6, "Rock")));
        track.StartRun();
        var holder = track.Generator.ActiveObstacles[0];
        Assert.True(holder.isInverted);
        Assert.Equal(track.Generator.objectLaneXOffsetsInverted[1], holder.objectList[0].Transform.Position.X);
        Assert.Equal(track.Generator.objectLaneXOffsetsInverted[6], holder.objectList[1].Transform.Position.X);
        // A W of zero is half a turn, where the plain rocks of the start track have a W of 1.
        Assert.Equal(0f, holder.objectList[1].Transform.Rotation.W, 3);
    }


    /// <summary>
    /// Sends itself back while the generator is still switching it on, so the generator's list
    /// changes in the middle of its own pass. The fields are static because the generator makes the
    /// instances from a template, and the test has no chance to set up each one.
    /// </summary>
    private sealed class SelfDespawning : TovikObject
    {
        /// <summary>
        /// Each thread has its own value, so tests running on other threads neither see this
        /// generator nor disturb the count.
        /// </summary>
        [ThreadStatic]
        public static VelkLevelGenerator? generator;
        [ThreadStatic]
        public static int enables;

        protected override void OnEnabled()
        {
            base.OnEnabled();
            enables++;
            // Without a generator set, the object just counts the enable and stays.
            generator?.DespawnObject(this);
        }
    }
}
