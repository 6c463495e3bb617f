/*
 * Runs a one-bone ear with a tip through a headless host and measures how far the spring turns it
 * from its pose. The Ear helper builds the rig for all three tests, which jolt the head, push the
 * tip away with a collider, or rewrite the pose before each frame.
 */
using System.Numerics;
using Fernloft.Engine.Animation;

namespace Fernloft.Engine.Tests.Animation;

public class SpringBoneTests
{
    /// <summary>
    /// With the head at the origin the ear sits at height 0.5 and the tip at 1.5, one unit above
    /// its pivot. The ear's rest rotation is identity, which TiltDegrees relies on.
    /// </summary>
    private static (Entity Head, Transform Ear, Transform Tip, SpringBone Spring) Ear()
    {
        var head = new Entity("Head");
        var ear = Entity.Create("Ear", head.Transform);
        ear.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var tip = Entity.Create("Tip", ear.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var spring = ear.AddComponent<SpringBone>();
        spring.Damping = 0.25f;
        spring.Elasticity = 0.1f;
        spring.Stiffness = 0.1f;
        return (head, ear.Transform, tip.Transform, spring);
    }

    /// <summary>
    /// W is the cosine of half the angle. The absolute value treats a quaternion and its negation
    /// as the same rotation, and the clamp stops rounding above 1 from turning Acos into NaN.
    /// </summary>
    private static float TiltDegrees(Transform ear) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(ear.LocalRotation.W), 0f, 1f)) * MathUtil.Rad2Deg;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_jolted_ear_swings_and_settles_back_to_its_pose_at_any_frame_rate(int fps)
    {
        using var host = new HeadlessHost();
        var (head, ear, _, _) = Ear();
        host.Run(5, 1.0 / fps);
        head.Transform.Position += new Vector3(1f, 0f, 0f);
        var peak = 0f;
        // Watches half a second whatever the rate: 15, 30 or 72 frames. The peak is sampled after
        // each frame because the ear may already be swinging back at the end.
        for (var i = 0; i < fps / 2; i++)
        {
            host.Run(1, 1.0 / fps);
            peak = MathF.Max(peak, TiltDegrees(ear));
        }
        Assert.InRange(peak, 10f, 90f);
        host.Run(fps * 4, 1.0 / fps);
        Assert.True(TiltDegrees(ear) < 0.5f, $"still tilted {TiltDegrees(ear)} degrees");
    }

    [Fact]
    public void Colliders_keep_the_tip_out_and_disabling_gives_the_animated_pose_back()
    {
        using var host = new HeadlessHost();
        var (head, ear, tip, spring) = Ear();
        var collider = head.AddComponent<SpringBoneCollider>();
        // The resting tip is 0.3 from this centre, inside the combined radius of 0.4 + 0.05, so
        // the spring has to push it out towards negative X.
        collider.Center = new Vector3(0.3f, 1.5f, 0f);
        collider.Radius = 0.4f;
        spring.Colliders.Add(collider);
        spring.Radius = 0.05f;
        host.Run(240);
        Assert.True(tip.Position.X < 0f);
        // The combined radius is 0.45; 0.001 is left for rounding.
        Assert.True(Vector3.Distance(tip.Position, collider.WorldCenter) >= 0.449f);

        spring.Enabled = false;
        // Read without running another frame, so disabling itself must restore the rotation.
        Assert.Equal(Quaternion.Identity, ear.LocalRotation);
    }

    [Fact]
    public void Rotations_set_by_animation_are_the_pose_it_returns_to()
    {
        using var host = new HeadlessHost();
        var (_, ear, _, _) = Ear();
        var pose = MathUtil.FromEulerDegrees(new Vector3(0f, 0f, 30f));
        for (var i = 0; i < 240; i++)
        {
            // As a clip would: the pose is written every frame before the spring solves.
            ear.LocalRotation = pose;
            host.Run();
        }
        // The dot product of two unit quaternions is the cosine of half the angle between them.
        var angle = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(ear.LocalRotation, pose)), 0f, 1f)) * 2f * MathUtil.Rad2Deg;
        Assert.True(angle < 0.5f, $"off the animated pose by {angle} degrees");
    }
}
