/*
 * Checks what one physics step does and in which order: moves, forces, collision, then contact and
 * trigger events. Each test builds a scene with the PhysicsFixture helpers inside a HeadlessHost
 * and advances it with Steps, which runs frames of 0.02 s. Recorder collects the events its entity
 * hears, and MoveDriver asks for several moves within one step. Expected values follow from the
 * boxes' extents and from the step of 0.02 s.
 */
using System.Numerics;
using Fernloft.Engine.Physics;
using static Fernloft.Engine.Tests.Physics.PhysicsFixture;

namespace Fernloft.Engine.Tests.Physics;

public class StepTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fast_track_never_tunnels_through_thin_colliders(bool trigger)
    {
        using var host = new HeadlessHost();
        var runner = Runner(Vector3.Zero);
        var recorder = runner.Entity.AddComponent<Recorder>();
        var track = Track(1.35f);
        // The ground reaches from z = -10 to 50 and travels 15 * 1.35 = 20.25, so it stays under
        // the runner throughout.
        Box("Ground", new Vector3(0f, -0.5f, 20f), new Vector3(4f, 1f, 60f), track);
        // Steps leave it at z 0.65 and then -0.7: never overlapping the runner at the end of a step.
        var thin = Box("Thin", new Vector3(0f, 1f, 10.1f), new Vector3(3f, 2f, 0.05f), track, trigger);
        // With its own kinematic body the obstacle is reported as OtherBody, rather than the track
        // root above it.
        var obstacle = thin.Entity.AddComponent<Body>();
        obstacle.IsKinematic = true;
        var hitOnObstacle = thin.Entity.AddComponent<Recorder>();

        host.Steps(15);

        if (trigger)
        {
            // The plate passes the runner between two steps, so enter and exit must come from the
            // swept path; an overlap test at step ends would hear nothing.
            Assert.Equal("enter Thin", recorder.Triggers[0]);
            Assert.Single(recorder.Triggers, t => t.StartsWith("enter", StringComparison.Ordinal));
            Assert.Equal("exit Thin", recorder.Triggers[^1]);
            Assert.Equal("enter Runner", hitOnObstacle.Triggers[0]);
            return;
        }
        // The ground may also report contacts, so only those with the plate are counted. The
        // normal points from the plate to the runner, the point lies on the runner's front at z =
        // 0.5, and the plate's top is 1 + 2 / 2 = 2.
        var hit = Assert.Single(recorder.Contacts, c => c.Other == thin);
        Assert.Equal(0f, hit.Normal.X);
        Assert.Equal(-1f, hit.Normal.Z, 5);
        Assert.Equal(0.5f, hit.Point.Z, 2);
        Assert.Equal(2f, hit.OtherTop, 4);
        Assert.Same(obstacle, hit.OtherBody);
        // The obstacle's side hears it too, with the normal pointing at it.
        Assert.Equal(1f, Assert.Single(hitOnObstacle.Contacts).Normal.Z, 5);
        // Vertical-only resolution: the track carried the runner nowhere.
        Assert.Equal(0f, runner.Position.Z);
    }

    [Fact]
    public void Contacts_arrive_after_the_step_and_skip_pairs_made_stale_by_handlers()
    {
        using var host = new HeadlessHost();
        var runner = Runner(Vector3.Zero);
        var recorder = runner.Entity.AddComponent<Recorder>();
        var track = Track(1f);
        // Both boxes start with their near face at z = 1.05, clear of the runner's front at 0.5.
        // One step of 1 brings it to 0.05, so both pairs are found in the same step.
        var first = Box("First", new Vector3(-0.4f, 1f, 1.3f), new Vector3(0.5f, 2f, 0.5f), track);
        var second = Box("Second", new Vector3(0.4f, 1f, 1.3f), new Vector3(0.5f, 2f, 0.5f), track);
        var positionsSeen = new List<float>();
        recorder.OnContact = c =>
        {
            positionsSeen.Add(track.Position.Z);
            // A handler despawns the other side and switches the neighbour off.
            EngineObject.Destroy(c.Other.Entity);
            (c.Other == first ? second : first).Enabled = false;
        };

        host.Steps(1);

        Assert.Single(recorder.Contacts);
        // The handler sees the track already at -1, so events are delivered after the step's moves
        // have been applied.
        Assert.Equal(new[] { -1f }, positionsSeen);
        // A handler's exception would be swallowed into the log, so an empty log shows that
        // dropping the stale pair raised none.
        Assert.Empty(Log.TakeSwallowed());
        host.Steps(3);
        Assert.Single(recorder.Contacts);
    }

    [Fact]
    public void Enabling_a_trigger_that_already_overlaps_raises_enter_then_stay_and_exit()
    {
        using var host = new HeadlessHost();
        var runner = Runner(Vector3.Zero);
        var recorder = runner.Entity.AddComponent<Recorder>();
        var pickup = Box("Pickup", new Vector3(0f, 0.5f, 0f), Vector3.One, trigger: true);
        pickup.Tag = "Pickup";
        pickup.Enabled = false;

        host.Steps(2);
        Assert.Empty(recorder.Triggers);

        // The first step with the trigger on raises enter and the second raises stay. Switching it
        // off raises exit once, although two more steps follow.
        pickup.Enabled = true;
        host.Steps(2);
        pickup.Enabled = false;
        host.Steps(2);

        Assert.Equal(new[] { "enter Pickup", "stay Pickup", "exit Pickup" }, recorder.Triggers);
        Assert.Equal("Pickup", pickup.Tag);
    }

    [Fact]
    public void A_moved_box_enters_stays_in_and_leaves_a_tilted_trigger()
    {
        using var host = new HeadlessHost();
        // Turned by 45 degrees, the zone's edge reaches sqrt 2, about 1.41, along x and z, so it
        // covers the points where |x| + |z| is at most 1.41. The box at z = -1.2 has its front at
        // -0.95 and overlaps. At (1, -1) its nearest corner is (0.75, -0.75), whose sum of 1.5
        // lies outside.
        var zone = Box("Zone", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
        var recorder = zone.Entity.AddComponent<Recorder>();
        var camera = Box("Camera", new Vector3(0f, 0f, -3f), new Vector3(0.5f, 0.5f, 0.5f));
        camera.Tag = "DenCamera_Collider";
        camera.Entity.AddComponent<Body>().UseGravity = false;

        host.Steps(2);
        // A tween writes the transform; the body follows it unswept.
        camera.Transform.Position = new Vector3(0f, 0f, -1.2f);
        host.Steps(2);
        // Still inside the turned zone's bounds, but clear of the zone itself.
        camera.Transform.Position = new Vector3(1f, 0f, -1f);
        host.Steps(1);

        Assert.Equal(new[] { "enter Camera", "stay Camera", "exit Camera" }, recorder.Triggers);
        Assert.Equal(new Vector3(1f, 0f, -1f), camera.Entity.GetComponent<Body>()!.Position);
    }

    [Fact]
    public void Solids_stop_falling_bodies_without_popping_them_up_a_face()
    {
        using var host = new HeadlessHost();
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 6f));
        // The runner stands half inside the obstacle's face, as a splat leaves it.
        Box("Obstacle", new Vector3(0f, 1f, 1f), new Vector3(3f, 2f, 2f));
        var runner = Runner(new Vector3(0f, 0.5f, 0f), gravity: true);

        host.Steps(50);

        // The runner drops half a unit and rests on the ground with no speed left. The face at z =
        // 0 cuts through its middle, yet it must neither lift the runner nor push it out along z.
        Assert.Equal(0f, runner.Position.Y, 3);
        Assert.Equal(0f, runner.Velocity.Y);
        Assert.Equal(0f, runner.Position.Z);
    }

    [Fact]
    public void A_step_of_zero_runs_nothing()
    {
        using var host = new HeadlessHost();
        var runner = Runner(new Vector3(0f, 5f, 0f), gravity: true);
        // Gravity and an upward velocity are both in play, so even a single step would change the
        // position or the velocity.
        runner.Velocity = new Vector3(0f, 1f, 0f);
        Time.StepDelta = 0f;

        host.Steps(10);

        Assert.Equal(new Vector3(0f, 5f, 0f), runner.Position);
        Assert.Equal(new Vector3(0f, 1f, 0f), runner.Velocity);
        Time.StepDelta = 0.02f;
        // A time scale of 0 is the other way to stop time: the step length is normal again, but no
        // scaled time passes to fill it.
        Time.TimeScale = 0f;
        host.Steps(10);
        Assert.Equal(new Vector3(0f, 5f, 0f), runner.Position);
    }

    [Fact]
    public void Moves_in_one_step_compose_and_velocity_integrates_after_them()
    {
        using var host = new HeadlessHost();
        var runner = Runner(new Vector3(1f, 2f, 3f));
        var driver = runner.Entity.AddComponent<MoveDriver>();
        runner.Velocity = new Vector3(0f, 5f, 0f);

        host.Steps(1);

        // Ground snap, lane move and z hold each reuse the body's other coordinates.
        Assert.Equal(new Vector3(-2f, 0.5f + 0.1f, 7f), runner.Position);
        Assert.False(runner.HasPendingMove);
        Assert.Equal(1, driver.Steps);
    }

    [Fact]
    public void Forces_follow_their_modes_and_transform_writes_reach_the_body()
    {
        using var host = new HeadlessHost();
        var runner = Runner(Vector3.Zero);
        runner.Mass = 2f;
        runner.AddForce(new Vector3(0f, 4f, 0f), ForceMode.Impulse);
        runner.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        runner.AddForce(new Vector3(0f, 0f, 100f));
        host.Steps(1);
        // The impulse gives 4 / 2 = 2 on y, the velocity change gives 1 on x whatever the mass,
        // and the plain force gives 100 / 2 * 0.02 = 1 on z.
        Assert.Equal(new Vector3(1f, 2f, 1f), runner.Velocity);

        runner.Velocity = Vector3.Zero;
        runner.ConstantForce = new Vector3(0f, -2f, 0f);
        runner.Transform.Position = new Vector3(5f, 10f, 0f);
        host.Steps(1);
        // The constant force gives 2 / 2 * 0.02 = 0.02 of downward speed, and the same step
        // already moves by it, so velocity is updated before position. An unchanged x and z show
        // that the earlier forces were spent in their own step.
        Assert.Equal(new Vector3(5f, 10f - (0.02f * 0.02f), 0f), runner.Position);
        Assert.Equal(-0.02f, runner.Velocity.Y, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => runner.Mass = 0f);

        runner.Teleport(new Vector3(0f, 1f, 0f));
        // No step or frame runs after the teleport, so the interpolated position and the transform
        // must both jump with the body at once.
        Assert.Equal(new Vector3(0f, 1f, 0f), runner.InterpolatedPosition);
        Assert.Equal(runner.Position, runner.Transform.Position);
    }
}

/// <summary>Asks for three moves in one step, each changing one coordinate, as a runner's ground snap, lane move and z hold do.</summary>
internal sealed class MoveDriver : Behaviour
{
    public int Steps;

    protected internal override void OnStep()
    {
        Steps++;
        var body = GetComponent<Body>()!;
        // The position is read once, before the moves. In each call, a coordinate equal to this
        // value means "leave as is", which is what lets the three requests combine.
        var p = body.Position;
        body.MovePosition(new Vector3(p.X, 0.5f, p.Z));
        body.MovePosition(new Vector3(-2f, p.Y, p.Z));
        body.MovePosition(new Vector3(p.X, p.Y, 7f));
    }
}
