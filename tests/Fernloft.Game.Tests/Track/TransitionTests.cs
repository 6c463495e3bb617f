/*
 * Checks how a running track moves to another world, or back to the start of its own, when the
 * generator is handed a transition trigger, and how a run with two start worlds begins. TwoWorlds
 * builds a track whose lengths and flags decide when a change is allowed, and Trigger makes the
 * object handed over. A change comes in stages: the flag is raised, the new world's pool fills
 * over some frames, and the progression changes as more track is laid.
 */
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

public class TransitionTests
{
    /// <summary>
    /// The two orders say where to enter the target world, the first for a slow run and the second
    /// for a fast one. With fewer than two the trigger is ignored.
    /// </summary>
    private static TovikObject_TriggerTransition Trigger(int artSet, params int[] orders)
    {
        var trigger = new Entity("Trigger").AddComponent<TovikObject_TriggerTransition>();
        trigger.TransitionArtSetIndex = artSet;
        trigger.TransitionArtSetDLOrderIndexes = new(orders);
        return trigger;
    }

    // Veldora runs "Other" for 40 units, then holds on "Short" in a list that allows a change; Morrowfen has two orders.
    private static TrackFixture TwoWorlds(float slowSpeedMax)
    {
        var track = new TrackFixture();
        // At 100000 units this list does not run out during a test, so it takes a trigger to leave
        // it.
        var hold = TrackFixture.DList("Hold", 100000, 0);
        hold.changeArtSet = true;
        var veldora = track.AddArtSet("Veldora", new() { TrackFixture.Template("Rock") }, TrackFixture.DList("Run", 40, 1), hold);
        // The order of these two matters: difficulty lists refer to spawn lists by index, Hold to
        // 0 and Run to 1.
        veldora.spawnList.Add(TrackFixture.List("Short", 4, (0, 3, "Rock"), (3, 1, "Rock")));
        veldora.spawnList.Add(TrackFixture.List("Other", 4, (0, 5, "Rock"), (3, 5, "Rock")));
        var morrowfen = track.AddArtSet("Morrowfen", new() { TrackFixture.Template("Log") }, TrackFixture.DList("Slow", 100, 0), TrackFixture.DList("Fast", 100, 0));
        morrowfen.spawnList.Add(TrackFixture.List("Bog", 4, (0, 3, "Log"), (3, 3, "Log")));
        morrowfen.listOfDifficultyListOrders.Add(new VelkData.cDifficultyListOrder("Second") { difficultyListIndexes = new() { 1 } });
        track.Settings.slowSpeedMax = slowSpeedMax;
        return track;
    }

    /// <summary>
    /// The trigger asks for orders 1 and 0. With slowSpeedMax at 30 the run counts as slow and
    /// enters at order 1; at 0 it counts as fast and enters at order 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 1)]
    [InlineData(0f, 0)]
    public void A_trigger_pools_the_next_world_and_the_hold_list_changes_to_it_at_the_slow_or_fast_order(float slowSpeedMax, int expectedOrder)
    {
        using var track = TwoWorlds(slowSpeedMax);
        track.StartRun();
        var generator = track.Generator;
        var trigger = Trigger(1, 1, 0);
        // During the first spawn list of a track no art set is known yet: nothing is loaded.
        generator.AddEnvironmentTrigger(trigger);
        track.Host.Run(3);
        Assert.False(track.PoolsComponent.HasArtSetPool("Morrowfen"));

        track.Advance(30f, 1);
        Assert.Equal("Veldora", generator.CurrentArtSet!.artSetName);
        generator.AddEnvironmentTrigger(trigger);
        Assert.True(generator.artSetTransitionTriggered);
        // These frames add no travel: the pool fills, but the world stays Veldora until more track
        // is laid.
        track.Host.Run(4);
        Assert.True(track.PoolsComponent.HasPool("Log", 1));
        Assert.Equal("Veldora", track.Progression.artSetData.name);

        track.Advance(60f, 30);
        Assert.Equal(("Morrowfen", expectedOrder), (track.Progression.artSetData.name, track.Progression.dLOrder.index));
        Assert.False(generator.artSetTransitionTriggered);
        var bog = generator.ActiveObstacles.Find(h => h.Entity.Name == "Bog")!;
        Assert.Equal(1, bog.poolIndex);
        Assert.Equal("Log", bog.objectList[0].Entity.Name);
        // Holders laid before the change keep the old world's pool.
        Assert.Equal(0, generator.ActiveObstacles[0].poolIndex);
    }

    [Fact]
    public void A_trigger_for_the_own_world_without_an_order_jumps_to_the_start_order_with_a_new_spawn_list()
    {
        using var track = TwoWorlds(30f);
        track.StartRun();
        var generator = track.Generator;
        track.Advance(30f, 1);
        // Track is laid ahead of the runner, so Hold is already current after 30 of Run's 40
        // units.
        Assert.Equal("Hold", track.Progression.dList.name);
        // -1 names no order, so the track returns to Run, the first list of the start order, which
        // uses the spawn list Other.
        generator.AddEnvironmentTrigger(Trigger(0, -1, -1));
        Assert.True(generator.sameArtSetChange);
        Assert.False(generator.artSetTransitionTriggered);
        track.Advance(20f, 4);
        Assert.False(generator.sameArtSetChange);
        Assert.Equal(("Run", "Other", "Veldora"), (track.Progression.dList.name, track.Progression.sList.name, track.Progression.artSetData.name));
    }

    [Fact]
    public void Triggers_of_another_kind_or_without_two_orders_are_ignored()
    {
        using var track = TwoWorlds(30f);
        track.StartRun();
        track.Advance(30f, 1);
        var generator = track.Generator;
        var other = new Entity("Sender").AddComponent<TovikObject_TriggerSender>();
        other._triggerType = VelkData.eEnvironmentType.ACTIVATE;
        generator.AddEnvironmentTrigger(other);
        generator.AddEnvironmentTrigger(Trigger(1, 0));
        // Four frames are enough to fill the pool in the first test, so its absence here shows
        // that both triggers were dropped.
        track.Host.Run(4);
        Assert.False(generator.artSetTransitionTriggered);
        Assert.False(track.PoolsComponent.HasArtSetPool("Morrowfen"));
    }

    [Fact]
    public void Two_start_worlds_fill_one_pool_each_and_the_run_starts_in_the_first_with_the_second_world_fog_for_transitions()
    {
        using var track = TwoWorlds(30f);
        var moods = new Entity("Moods").AddComponent<MoodChanger>();
        track.Moods = moods;
        track.Settings.artSets[1].fogSettings!.fogColor = Fernloft.Engine.Rendering.Color.Green;
        track.StartRun(0, 1);
        var pools = track.PoolsComponent;
        // currentObjectPool is left at the slot filled last, 1, though the run starts from slot 0.
        Assert.Equal(("Veldora", "Morrowfen", 1), (pools.artSetPoolList[0].artSetName, pools.artSetPoolList[1].artSetName, pools.currentObjectPool));
        Assert.True(pools.HasPool("Rock", 0) && pools.HasPool("Log", 1));
        Assert.Equal("Veldora", track.Progression.artSetData.name);
        Assert.All(track.Generator.ActiveObstacles, h => Assert.Equal(0, h.poolIndex));
        track.Generator.InitLevelGenerator();
        Assert.Same(track.Settings.artSets[1].fogSettings, moods.moods[(int)MoodChanger.eMoods.ARTSET_TRANSITION]);
        Assert.Equal(Fernloft.Engine.Rendering.Color.Green, track.Host.Runtime.System<Fernloft.Engine.Rendering.RenderSystem>().FogColor);
    }
}
