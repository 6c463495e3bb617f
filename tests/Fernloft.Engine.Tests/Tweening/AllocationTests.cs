/*
 * Guards the tween system against per-frame garbage. It drives the system directly instead of
 * through the host, so the measurement covers tween updates and not the rest of a frame.
 */
using System.Numerics;
using Fernloft.Engine.Tweening;
using Fernloft.Testing;

namespace Fernloft.Engine.Tests.Tweening;

public class AllocationTests
{
    [Fact]
    public void A_steady_frame_of_running_tweens_and_sequences_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var system = host.Runtime.System<TweenSystem>();
        for (var i = 0; i < 100; i++)
        {
            var t = new Entity("Mover" + i).Transform;
            t.TweenMove(new Vector3(i, 1, 0), 2f).SetLoops(-1, LoopMode.Yoyo);
            t.TweenLocalRotate(new Vector3(0, 90, 0), 1f).SetLoops(-1);
            Tweens.Sequence().Append(t.TweenScale(2f, 0.5f)).AppendInterval(0.25f).Append(t.TweenScale(1f, 0.5f)).SetLoops(-1).SetRealTime();
        }
        // Warm up past every loop's first wrap, so first-time paths are not counted as steady frames.
        for (var frame = 0; frame < 300; frame++)
        {
            system.Advance(1f / 60f, 1f / 60f);
        }

        Assert.Equal(0, Allocations.Steady(() =>
        {
            for (var frame = 0; frame < 200; frame++)
            {
                system.Advance(1f / 60f, 1f / 60f);
            }
        }));
        // Each of the 100 entities counts a move, a rotation and a sequence; the scale tweens
        // inside a sequence are not counted on their own. It also proves that the tweens were
        // still running while measured.
        Assert.Equal(300, system.ActiveCount);
    }
}
