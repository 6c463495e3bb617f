/*
 * Checks which marker places the listener as markers start and go. The host runs after each
 * creation or destruction, so that the change takes effect before the current marker is read. The
 * transform update is then called by hand on a separate entity, which shows exactly what is
 * copied.
 */
using System.Numerics;
using Fernloft.Game.Audio;

namespace Fernloft.Game.Tests.Audio;

public class ListenerMarkerTests
{
    [Fact]
    public void The_listener_follows_the_marker_that_started_last_and_an_old_marker_going_clears_only_itself()
    {
        using var host = new HeadlessHost();
        var ears = new Entity("Ears");
        var old = new Entity("Old").AddComponent<CoreAudioListener>();
        old.Transform.Position = new Vector3(1, 0, 0);
        // Starts the old marker a frame earlier, which fixes the order in which the two start.
        host.Run();
        var current = new Entity("Current").AddComponent<CoreAudioListener>();
        current.Transform.Position = new Vector3(0, 2, 5);
        current.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        host.Run();
        Assert.Same(current, CoreAudioListener.Current);

        EngineObject.Destroy(old.Entity);
        host.Run();
        Assert.Same(current, CoreAudioListener.Current);
        CoreAudioListener.UpdateListenerTransform(ears.Transform);
        Assert.Equal(new Vector3(0, 2, 5), ears.Transform.Position);
        // Rotation is copied only when the marker asks for it; position is copied either way.
        Assert.Equal(Quaternion.Identity, ears.Transform.Rotation);

        current.matchRotation = true;
        CoreAudioListener.UpdateListenerTransform(ears.Transform);
        Assert.Equal(current.Transform.Rotation, ears.Transform.Rotation);

        EngineObject.Destroy(current.Entity);
        host.Run();
        Assert.Null(CoreAudioListener.Current);
        CoreAudioListener.UpdateListenerTransform(ears.Transform);
        // With no marker left, the update leaves the transform where it was.
        Assert.Equal(new Vector3(0, 2, 5), ears.Transform.Position);
    }
}
