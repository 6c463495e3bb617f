/*
 * Checks the camera's mapping between world, screen and clip space. Each test builds its camera
 * inside a live HeadlessHost, since the screen size comes from the host's runtime.
 */
using System.Numerics;

namespace Fernloft.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_and_world_points_round_trip(bool orthographic)
    {
        // The camera is moved off the origin and turned on two axes, so a swapped axis or missing
        // translation cannot cancel out on the way back.
        using var host = new HeadlessHost();
        var camera = RenderScene.Camera(new Vector3(1, 2, -3));
        camera.Orthographic = orthographic;
        camera.Transform.EulerAngles = new Vector3(15, 30, 0);
        var world = new Vector3(2, 1, 6);

        // The screen point's Z carries the depth, and without it the way back could not recover a
        // single world point.
        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);

        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(world.Z, back.Z, 3);
    }

    [Fact]
    public void Screen_has_y_up_and_the_centre_ray_looks_ahead()
    {
        using var host = new HeadlessHost();
        var camera = RenderScene.Camera(Vector3.Zero);
        var screen = host.Runtime.Screen;

        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        var above = camera.WorldToScreenPoint(new Vector3(0, 1, 10));
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 10));
        var ray = camera.ScreenPointToRay(new Vector2(screen.Width / 2f, screen.Height / 2f));

        Assert.Equal(screen.Width / 2f, centre.X, 2);
        Assert.Equal(screen.Height / 2f, centre.Y, 2);
        // Z is the distance ahead in world units, 10 here, not a normalised depth.
        Assert.Equal(10f, centre.Z, 4);
        Assert.True(above.Y > centre.Y);
        Assert.True(right.X > centre.X);
        Assert.Equal(1f, ray.Direction.Z, 4);
        // The ray starts on the near plane rather than at the camera's position.
        Assert.Equal(camera.NearClip, ray.Origin.Z, 4);
    }

    [Fact]
    public void Projection_maps_near_and_far_to_the_clip_range()
    {
        using var host = new HeadlessHost();
        var camera = RenderScene.Camera(Vector3.Zero);
        camera.NearClip = 0.5f;
        camera.FarClip = 200f;
        var p = camera.ProjectionMatrix;

        // Clip range is -1 to 1 only after dividing by W.
        var near = Vector4.Transform(new Vector4(0, 0, 0.5f, 1), p);
        var far = Vector4.Transform(new Vector4(0, 0, 200f, 1), p);

        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }
}
