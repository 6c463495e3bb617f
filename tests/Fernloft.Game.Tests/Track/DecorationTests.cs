/*
 * Checks the components that dress the track: moving parts, shadows, random children and
 * decorations, timed animators and nested templates. Several of them do their work when their
 * entity is enabled, so those tests switch the entity off, add and set up the component, then
 * switch it on. Some results are checked directly after enabling, others only after the host has
 * run a frame.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

public class DecorationTests
{
    [Fact]
    public void A_rushing_part_closes_in_twice_as_fast_with_a_short_draw_of_150_and_a_meeting_at_75()
    {
        using var host = new HeadlessHost();
        var root = new Entity("Cart");
        root.SetActive(false);
        var part = Entity.Create("Mover", root.Transform);
        var mover = root.AddComponent<TovikObjectObstacleMover>();
        mover._movingObject = part.Transform;
        mover._shortDrawDistance = 150f;
        root.Transform.Position = new Vector3(0f, 0f, 112.5f);
        root.SetActive(true);
        // The expected positions fit a part z of twice the root z minus 150: 2 * 112.5 - 150 = 75
        // here, and 2 * 75 - 150 = 0 at the meeting point. This first position is set by enabling
        // alone, while the second needs a frame.
        Assert.Equal(75f, part.Transform.Position.Z, 3);
        root.Transform.Position = new Vector3(0f, 0f, 75f);
        host.Run();
        Assert.Equal(0f, part.Transform.Position.Z, 3);
    }

    /// <summary>
    /// The limit is inclusive: a height of 0.1 still counts as ground and 0.11 does not. The shadow
    /// is settled on enabling, with no frame run.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.11f, false)]
    public void A_shadow_shows_only_on_the_ground(float y, bool shown)
    {
        using var host = new HeadlessHost();
        var entity = new Entity("Crate");
        entity.SetActive(false);
        entity.Transform.Position = new Vector3(0f, y, 0f);
        var shadow = entity.AddComponent<TovikObjectShadow>();
        shadow._shadow = entity.AddComponent<MeshRenderer>();
        entity.SetActive(true);
        Assert.Equal(shown, shadow._shadow.Enabled);
    }

    [Fact]
    public void Three_linked_random_children_named_A_and_B_alternate()
    {
        using var host = new HeadlessHost();
        var owners = new Entity[3];
        for (var i = 0; i < 3; i++)
        {
            owners[i] = new Entity("Owner" + i);
            owners[i].SetActive(false);
            Entity.Create("A", owners[i].Transform);
            Entity.Create("B", owners[i].Transform);
        }
        owners[1].AddComponent<VelkRandomChild>();
        owners[2].AddComponent<VelkRandomChild>();
        // Only the first owner holds the links, and it is also enabled first in each round, so its
        // random pick has to steer the other two.
        owners[0].AddComponent<VelkRandomChild>().otherObjects = [owners[1], owners[2]];
        for (var round = 0; round < 5; round++)
        {
            // All owners go off before any comes on, so each round makes a fresh pick and cannot
            // pass on what the last round left shown.
            foreach (var owner in owners)
            {
                owner.SetActive(false);
            }
            foreach (var owner in owners)
            {
                owner.SetActive(true);
            }
            var shown = Array.ConvertAll(owners, Shown);
            Assert.True(shown is ["A", "B", "A"] or ["B", "A", "B"], string.Join(",", shown));
        }
    }

    /// <summary>
    /// Returns the name of the one child switched on, and fails the test when none or several are.
    /// ActiveSelf reads the child's own switch, whatever the state of its owner.
    /// </summary>
    private static string Shown(Entity owner)
    {
        var names = new List<string>();
        for (var i = 0; i < owner.Transform.ChildCount; i++)
        {
            var child = owner.Transform.GetChild(i).Entity;
            if (child.ActiveSelf)
            {
                names.Add(child.Name);
            }
        }
        return Assert.Single(names);
    }

    /// <summary>
    /// A percent of 1 takes chance out of the test, leaving side and rotation to decide. Only the
    /// one-sided decoration under a parent turned by 180 degrees stays away; with bothSides set the
    /// same turn does not matter.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 0f, true)]
    [InlineData(false, 180f, false)]
    [InlineData(true, 180f, true)]
    public void A_certain_random_decoration_appears_unless_one_sided_and_turned_round(bool bothSides, float yaw, bool appears)
    {
        using var host = new HeadlessHost();
        var item = Entity.CreateTemplate("Flowers");
        var entity = new Entity("Verge");
        entity.SetActive(false);
        entity.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var spot = Entity.Create("Spot", entity.Transform);
        var random = entity.AddComponent<RandomObject>();
        random.bothSides = bothSides;
        random.parentObjRotation = entity;
        random.percent = 1f;
        random.spawnLocation = spot;
        random.spawnedItems = [item];
        entity.SetActive(true);
        Assert.Equal(appears, random.SpawnedObject.Exists());
        if (appears)
        {
            var first = random.SpawnedObject!;
            entity.SetActive(false);
            entity.SetActive(true);
            host.Run();
            // Each enable replaces the last decoration.
            Assert.False(first.Exists());
            Assert.Same(spot.Transform, random.SpawnedObject!.Transform.Parent);
        }
    }

    /// <summary>
    /// The run is never started, so the track does not move by itself and the test places the
    /// entity by hand. At z = 0 the animation must wait, at -0.5 it plays, and disabling the entity
    /// clears AnimationPlayed again.
    /// </summary>
    [Fact]
    public void A_timed_animator_on_a_stopped_track_starts_only_behind_the_runner()
    {
        using var track = new TrackFixture();
        track.Host.Run();
        var entity = new Entity("Mill");
        entity.SetActive(false);
        entity.Transform.Position = new Vector3(0f, 0f, 0f);
        var animator = entity.AddComponent<TovikObjectAnimator>();
        animator._animationStartType = TovikObjectAnimator.AnimationStartType.Time;
        animator._animationStartValue = 1f;
        entity.SetActive(true);
        track.Host.Run();
        Assert.False(animator.AnimationPlayed);
        entity.Transform.Position = new Vector3(0f, 0f, -0.5f);
        track.Host.Run();
        Assert.True(animator.AnimationPlayed);
        entity.SetActive(false);
        Assert.False(animator.AnimationPlayed);
    }

    [Fact]
    public void A_template_inside_a_template_is_placed_once_at_the_holders_origin_keeping_its_scale()
    {
        using var host = new HeadlessHost();
        var lamp = Entity.CreateTemplate("Lamp");
        lamp.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var holder = new Entity("Holder");
        holder.Transform.Position = new Vector3(4f, 0f, 9f);
        holder.AddComponent<VelkPrefabInstance>().prefab = lamp;
        // The second frame would show a repeated copy. The component switches itself off after
        // placing its template, which is checked at the end.
        host.Run(2);
        var copy = Assert.Single(Enumerable.Range(0, holder.Transform.ChildCount).Select(i => holder.Transform.GetChild(i)));
        Assert.Equal(new Vector3(4f, 0f, 9f), copy.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), copy.LocalScale);
        Assert.False(holder.GetComponent<VelkPrefabInstance>()!.Enabled);
    }
}
