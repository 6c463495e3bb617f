/*
 * Checks that a moving subtree is drawn smoothly when frames come faster than physics steps.
 * Stepper moves the root in whole units, SmoothMotion blends the drawn pose between steps, and the
 * tests compare the draw list with the transforms that game code reads. Moving builds the common
 * scene and hands the open host to the caller.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
namespace Fernloft.Engine.Tests.Rendering;

public class SmoothMotionTests
{
    /// <summary>Moves its entity one unit ahead per physics step.</summary>
    private sealed class Stepper : Behaviour
    {
        protected internal override void OnStep() => Transform.LocalPosition += Vector3.UnitZ;
    }

    /// <summary>
    /// The caller must dispose the returned host, which each test does through a discard-like using
    /// variable.
    /// </summary>
    private static (HeadlessHost Host, Entity Root, MeshRenderer Child) Moving()
    {
        // Two frames fit into one physics step, so an unsmoothed pose would stand still on one
        // frame and jump a full unit on the next.
        var host = new HeadlessHost { FrameSeconds = 0.01 };
        RenderScene.Camera(new Vector3(0, 0, -10));
        var root = new Entity("Track");
        root.AddComponent<Stepper>();
        root.AddComponent<SmoothMotion>();
        var child = RenderScene.Renderer(Vector3.Zero, new Material(ShaderCatalog.Toon), name: "Piece");
        child.Transform.SetParent(root.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        return (host, root, child);
    }

    private static Vector3 DrawnPosition(HeadlessHost host)
        => Assert.Single(host.Runtime.DrawList.Passes[0].Items).World.Translation;

    [Fact]
    public void Subtree_is_drawn_between_the_last_two_steps_while_game_code_reads_the_real_pose()
    {
        var (host, root, child) = Moving();
        using var _ = host;
        var zs = new List<float>();
        // Lets two steps' worth of poses build up before samples are taken.
        host.Run(2);
        for (var i = 0; i < 8; i++)
        {
            host.Run();
            var drawn = DrawnPosition(host);
            Assert.Equal(2f, drawn.X, 4);
            zs.Add(drawn.Z);
            Assert.Equal(root.Transform.Position.Z, child.Transform.Position.Z);
        }
        // 100 frames a second against 50 steps: drawn z climbs half a unit every frame, never jumps.
        for (var i = 1; i < zs.Count; i++)
        {
            Assert.Equal(0.5f, zs[i] - zs[i - 1], 3);
        }
        // Drawing trails the simulation, because it blends towards the latest step instead of
        // guessing beyond it.
        Assert.True(root.Transform.Position.Z > zs[^1]);
    }

    [Fact]
    public void Teleported_draws_the_new_place_at_once_and_frozen_time_holds_still()
    {
        var (host, root, _) = Moving();
        using var __ = host;
        host.Run(5);
        root.Transform.Position = new Vector3(0, 0, 100);
        // Drops the blend from the old place, near the origin, to the new one. One frame holds at
        // most one step, so the drawn z lies between 100 and 101.
        root.GetComponent<SmoothMotion>()!.Teleported();
        host.Run();
        Assert.InRange(DrawnPosition(host).Z, 100f, 101.01f);

        Time.TimeScale = 0;
        var held = DrawnPosition(host);
        host.Run(3);
        Assert.Equal(held, DrawnPosition(host));
    }

    [Fact]
    public void A_camera_riding_a_smoothed_root_moves_with_it()
    {
        var (host, root, _) = Moving();
        using var _h = host;
        // Depth 5 puts this camera's pass after the one from Moving, hence passes[1] below. It
        // starts at z -3 with the piece at 0, which gives the constant gap of 3.
        var rider = RenderScene.Camera(new Vector3(2, 1, -3), depth: 5);
        rider.Transform.SetParent(root.Transform, keepWorldPose: true);
        for (var i = 0; i < 6; i++)
        {
            host.Run();
            var passes = host.Runtime.DrawList.Passes;
            var riderPass = passes[1];
            var piece = riderPass.Items[0].World.Translation;
            // Both drawn with the same fraction: the piece keeps its place in the rider's view.
            Assert.Equal(3f, piece.Z - riderPass.CameraPosition.Z, 3);
        }
    }
}
