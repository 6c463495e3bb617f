/*
 * Checks that jumped obstacles are tallied when their colliders hang under one moving track body.
 * TrackRider carries that body towards the runner at the mover's speed while the runner jumps, and
 * the tally is read from both the message and the player's total.
 */
using System.Numerics;
using Fernloft.Engine.Input;
using Fernloft.Engine.Physics;
using Fernloft.Game.Run;
using Fernloft.Game.Track;
using static Fernloft.Game.Core.VelkEventID;

namespace Fernloft.Game.Tests.Run.Runners;

/// <summary>Obstacles laid out as the track lays them: colliders of their own under the track's one moving body.</summary>
public class TrackBodyTallyTests
{
    [Fact]
    public void Obstacles_without_a_body_of_their_own_count_when_jumped_over()
    {
        using var world = RunWorld.Make().Listen(OnObstaclesJumped);
        world.Mover.StartMoving();
        world.Player.jumpDistance = 18f;
        var track = new Entity("Track");
        // Kept inactive while body, rider and obstacles are added, so they become active together
        // with the mover already assigned.
        track.SetActive(false);
        track.AddComponent<Body>().IsKinematic = true;
        track.AddComponent<TrackRider>().mover = world.Mover;
        Add(track, 8f, count: true);
        Add(track, 10f, count: true);
        Add(track, 12f, count: false);
        track.SetActive(true);
        world.Press(Key.Up).Run();
        world.Seconds(1.2);
        var jumped = Assert.Single(world.Heard<ObstaclesJumpedMessage>(OnObstaclesJumped));
        // One message covers the whole jump. The obstacle at 12 has CountJumpOver false, so three
        // obstacles give 2.
        Assert.Equal(2, jumped.ObstaclesJumped);
        Assert.Equal(2, world.Player.TotalJumpedObstacles);
    }

    private static void Add(Entity track, float z, bool count)
    {
        var e = new Entity("Obstacle");
        e.Transform.SetParent(track.Transform, false);
        e.Transform.Position = new Vector3(0f, 0.5f, z);
        e.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 1f);
        e.AddComponent<TovikObject_Obstacle>().CountJumpOver = count;
    }
}
