/*
 * Exercises PoolManager through its public calls in a headless engine. Each test opens a host,
 * gets a fresh manager from Pools, fills numbered art set slots or the global pools with named
 * templates, then spawns, despawns or switches and checks what comes back. Two pieces of state
 * matter throughout: the current slot index and the map that spawning uses, which can point at
 * different slots for a while. Instances that the manager destroys are checked after the host has
 * run frames, not straight after the call.
 */
using System.Numerics;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

public class PoolManagerTests
{
    /// <summary>
    /// The name is what Spawn later looks up and what the spawned instance carries, so the tests
    /// use it both as the key and as proof of which pool answered.
    /// </summary>
    private static Entity Template(string name)
    {
        var template = Entity.CreateTemplate(name);
        template.AddComponent<TovikObject>();
        return template;
    }

    private static PoolManager Pools() => new Entity("Pools").AddComponent<PoolManager>();

    /// <summary>
    /// Rock goes into slot 1 while the current index is still 0, so finding it shows the search
    /// going on to the idle map.
    /// </summary>
    [Fact]
    public void Spawn_by_name_tries_the_current_map_then_the_idle_one_then_global_pools_forced_active()
    {
        using var host = new HeadlessHost();
        var pools = Pools();
        pools.CreatePool(Template("Rock"), 4, true, 1, 2, "Morrowfen");
        pools.CreateGlobalPool(Template("Bend"), 4, true);
        var rock = pools.Spawn("Rock", new Vector3(1, 0, 9), Quaternion.Identity, false);
        Assert.NotNull(rock);
        Assert.False(rock.ActiveSelf);
        Assert.Equal(new Vector3(1, 0, 9), rock.Transform.Position);
        // A global instance comes back active although false was passed; the overload with the
        // extra integer, on the next line, honours the false.
        Assert.True(pools.Spawn("Bend", Vector3.Zero, Quaternion.Identity, false)!.ActiveSelf);
        Assert.False(pools.Spawn("Bend", Vector3.Zero, Quaternion.Identity, 0, false)!.ActiveSelf);
        // Passes on null or on an entity named Rock; a hit from some other pool fails.
        Assert.Null(pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, 0, false) is { } wrong && wrong.Name != "Rock" ? wrong : null);
        Assert.Null(pools.Spawn("Nothing", Vector3.Zero, Quaternion.Identity, true));
        Assert.Equal(1, pools.GetPoolIndexFromName("Morrowfen"));
        // An unknown name answers 0, which is also a real slot, so the result alone doesn't prove
        // that the name was found.
        Assert.Equal(0, pools.GetPoolIndexFromName("Unknown"));
    }

    [Fact]
    public void Spawn_by_name_searches_both_art_set_maps_when_the_index_has_moved_ahead_of_the_spawning_map()
    {
        using var host = new HeadlessHost();
        var pools = Pools();
        pools.CreatePool(Template("Rock"), 1, true, 0, 0, "Veldora");
        pools.CreatePool(Template("Ice"), 1, true, 1, 2, "Frostane");
        // Moves the index to 1 without SetCurrentPool, so index and spawning map disagree, and
        // both names must still be found.
        pools.IncrementCurrentPool();
        Assert.Equal(1, pools.currentObjectPool);
        Assert.Equal("Ice", pools.Spawn("Ice", Vector3.Zero, Quaternion.Identity, true)?.Name);
        Assert.Equal("Rock", pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, true)?.Name);
    }

    [Fact]
    public void Despawned_instances_are_reused_once_and_empty_pools_grow()
    {
        using var host = new HeadlessHost();
        var pools = Pools();
        pools.CreatePool(Template("Rock"), 1, true, 0, 0, "Veldora");
        var first = pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, true)!;
        // The pool held one instance, so this one is created on demand. The total checked below
        // stays at 1, so it leaves grown instances out.
        var grown = pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, true)!;
        Assert.NotSame(first, grown);
        Assert.Equal(1, pools.GetTotalPoolObjects());
        first.Transform.Position = new Vector3(0, 0, 40);
        // Returned twice on purpose. If the second return queued it again, two later spawns would
        // hand out the same live entity; instead it comes back once and the spawn after that grows
        // the pool.
        pools.Despawn(first);
        pools.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, 40), first.Transform.Position);
        Assert.Same(first, pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, true));
        Assert.NotSame(first, pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, true));
        // With every instance out and growth off, Spawn answers null, so callers have to handle
        // that.
        pools.allowPoolsToGrow = false;
        Assert.Null(pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, true));
    }

    [Fact]
    public void Destroyed_instances_are_skipped_and_strangers_are_destroyed_on_return()
    {
        using var host = new HeadlessHost();
        var pools = Pools();
        pools.CreatePool(Template("Rock"), 1, true, 0, 0, "Veldora");
        var rock = pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, true)!;
        pools.Despawn(rock);
        // Destroyed while idle, so the pool is left with a dead entry that Spawn has to pass over.
        EngineObject.DestroyNow(rock);
        var fresh = pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, true);
        Assert.True(fresh.Exists());
        pools.Despawn(null);
        var stranger = new Entity("Stranger");
        pools.Despawn(stranger);
        host.Run();
        Assert.False(stranger.Exists());
    }

    [Fact]
    public void Switching_pools_moves_the_index_first_and_the_spawning_map_only_when_filled()
    {
        using var host = new HeadlessHost();
        var pools = Pools();
        pools.CreatePool(Template("Rock"), 1, true, 0, 0, "Veldora");
        // Answers false because slot 1 is empty, yet the index has moved there, as the later
        // SetCurrentPool shows by giving art set 2.
        Assert.False(pools.IncrementCurrentPool());
        Assert.False(pools.SetCurrentPool(out _));
        pools.CreatePool(Template("Ice"), 1, true, 1, 2, "Frostane");
        // Filling slot 1 isn't enough: HasPool without a slot asks the spawning map, which stays
        // on slot 0 until SetCurrentPool succeeds.
        Assert.False(pools.HasPool("Ice"));
        Assert.True(pools.SetCurrentPool(out var artSet));
        Assert.Equal(2, artSet);
        Assert.True(pools.HasPool("Ice"));
        pools.SetCurrentPoolByName("Veldora");
        Assert.Equal(0, pools.currentObjectPool);
        Assert.True(pools.HasPool("Rock"));
    }

    [Fact]
    public void Emptying_an_art_set_pool_clears_name_and_map_together_and_a_refill_keeps_its_name()
    {
        using var host = new HeadlessHost();
        var pools = Pools();
        pools.CreatePool(Template("Rock"), 1, true, 0, 0, "Veldora");
        var rock = pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, true)!;
        // No frame runs before the next checks, so name and map must be cleared in the routine's
        // first step. Clearing the name later would wipe the Duneholt refill below.
        pools.StartRoutine(pools.RemoveAllPools(0));
        Assert.Equal(VelkData.Empty, pools.artSetPoolList[0].artSetName);
        Assert.Empty(pools.artSetPoolList[0].objectPools);
        Assert.True(pools.isArtSetPoolLoaded(VelkData.Empty));
        Assert.False(pools.HasArtSetPool(""));
        pools.CreatePool(Template("Sand"), 1, true, 0, 3, "Duneholt");
        host.Run(3);
        Assert.Equal("Duneholt", pools.artSetPoolList[0].artSetName);
        Assert.False(rock.Exists());
        Assert.Equal(0, pools.GetTotalPools() - 1);
    }

    [Fact]
    public void Resetting_all_takes_every_spawned_instance_back_and_removing_a_pool_destroys_its_instances_in_the_current_map_only()
    {
        using var host = new HeadlessHost();
        var pools = Pools();
        pools.CreatePool(Template("Rock"), 1, true, 0, 0, "Veldora");
        pools.CreatePool(Template("Log"), 1, true, 0, 0, "Veldora");
        pools.CreatePool(Template("Ice"), 1, true, 1, 3, "Frostane");
        // One Rock was pooled, so the second is grown, and the reset has to take back both.
        var rocks = new[] { pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, true)!, pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, true)! };
        var log = pools.Spawn("Log", Vector3.Zero, Quaternion.Identity, true)!;

        pools.ResetAllPools();
        Assert.All(rocks.Append(log), e => Assert.False(e.ActiveSelf));
        Assert.Same(rocks[0], pools.Spawn("Rock", Vector3.Zero, Quaternion.Identity, true));

        // Here rocks[0] is out and rocks[1] is idle, and both must go. The Ice call changes
        // nothing, as that pool sits in slot 1.
        pools.RemovePool("Rock");
        pools.RemovePool("Ice");
        host.Run();
        Assert.All(rocks, e => Assert.False(e.Exists()));
        Assert.False(pools.HasPool("Rock"));
        Assert.True(pools.HasPool("Ice", 1));
        // Removing Rock doesn't lower this total, which still counts the three pools created.
        Assert.Equal(3, pools.GetTotalPools());
    }
}
