/*
 * Checks that camera shakes are offsets around a rest pose and leave no trace once they end.
 * Shaker builds a posed camera inside the current host, so a host must exist first; the tests then
 * start shakes, run frames and compare the transform with the rest pose. They also cover a pose
 * written in mid-shake and the choice between scaled and real time.
 */
using System.Numerics;
using Fernloft.Engine.Particles;

namespace Fernloft.Engine.Tests.Particles;

public class CameraShakeTests
{
    /// <summary>
    /// Neither part is zero or identity, so a reset to the origin can't pass for a return to rest.
    /// </summary>
    private static readonly Vector3 Rest = new(1, 2, 3);
    private static readonly Quaternion RestTurn = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0);

    private static CameraShake Shaker()
    {
        var camera = new Entity("camera").AddComponent<CameraShake>();
        camera.Transform.LocalPosition = Rest;
        camera.Transform.LocalRotation = RestTurn;
        return camera;
    }

    [Fact]
    public void A_shake_moves_the_transform_and_returns_it_exactly_to_rest()
    {
        using var host = new HeadlessHost();
        var shaker = Shaker();
        var reference = shaker.Transform.LocalRotation;

        shaker.Shake(magnitude: 1.7f, roughness: 8f, fadeIn: 0.1f, fadeOut: 0.9f);
        shaker.Shake(magnitude: 0.5f, roughness: 3f, fadeIn: 0f, fadeOut: 0.4f);
        var largest = 0f;
        for (var i = 0; i < 30; i++)
        {
            host.Run();
            largest = Math.Max(largest, Vector3.Distance(Rest, shaker.Transform.LocalPosition));
        }
        host.Run(60);

        Assert.InRange(largest, 0.02f, 0.6f);
        Assert.Equal(0, shaker.ActiveShakes);
        // Compared without tolerance: undoing offsets by subtraction could leave rounding errors
        // that build up over many shakes.
        Assert.Equal(Rest, shaker.Transform.LocalPosition);
        Assert.Equal(reference, shaker.Transform.LocalRotation);
    }

    [Fact]
    public void A_pose_written_from_outside_during_a_shake_becomes_the_rest_pose()
    {
        using var host = new HeadlessHost();
        var shaker = Shaker();
        shaker.Shake(1f, 10f, 0f, 1f);
        host.Run(10);

        var moved = new Vector3(-4, 0, 8);
        shaker.Transform.LocalPosition = moved;
        host.Run(10);
        Assert.NotEqual(moved, shaker.Transform.LocalPosition);
        // Stopping must restore the pose written in mid-shake, not the one the shake started from.
        shaker.StopAll();

        Assert.Equal(moved, shaker.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.05f)]
    public void Shakes_follow_scaled_time_unless_told_to_use_real_time(bool realTime, float expectedMinimum)
    {
        using var host = new HeadlessHost();
        var shaker = Shaker();
        shaker.UseRealTime = realTime;
        Time.TimeScale = 0f;

        var shake = shaker.Shake(1f, 8f, 0f, 1f);
        host.Run(6);

        // With time scaled to 0 the range closes to 0..0, so the age must be exactly zero.
        Assert.InRange(shake.Age, expectedMinimum, realTime ? 1f : 0f);
        Assert.Equal(realTime, shaker.Transform.LocalPosition != Rest);
    }
}
