/*
 * Runs Tweens.To over int, vectors, colour and quaternion in one host, and checks that an
 * unsupported type is refused. Linear easing makes four 0.125 s frames of a 1 s tween exactly half
 * the change.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Tweening;

namespace Fernloft.Engine.Tests.Tweening;

public class ValueTypeTests
{
    [Fact]
    public void Each_value_type_is_halfway_at_half_time()
    {
        using var host = new HeadlessHost();
        var count = 0;
        var v2 = Vector2.Zero;
        var colour = Color.Black;
        var turn = Quaternion.Identity;
        var seen = new List<int>();
        Tweens.To(() => count, c => count = c, 10, 1f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(count));
        Tweens.To(() => v2, v => v2 = v, new Vector2(4, -2), 1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, c => colour = c, new Color(1, 0, 0.5f, 0), 1f).SetEase(Ease.Linear);
        Tweens.To(() => turn, q => turn = q, MathUtil.FromEulerDegrees(new Vector3(0, 90, 0)), 1f).SetEase(Ease.Linear);
        var snapped = new Entity("Snapped").Transform;
        // Snapping rounds the position to whole units: the halfway point (1.5, 3.5) becomes (2,
        // 4).
        snapped.TweenMove(new Vector3(3, 7, 0), 1f, snapping: true).SetEase(Ease.Linear);

        host.Run(4, 0.125);

        Assert.Equal(5, count);
        Assert.Equal(new Vector2(2, -1), v2);
        Assert.Equal(new Color(0.5f, 0, 0.25f, 0.5f), colour);
        Assert.Equal(45f, MathUtil.ToEulerDegrees(turn).Y, 2);
        Assert.Equal(new Vector3(2, 4, 0), snapped.Position);
        host.Run(4, 0.125);
        // The eighths of 10 are 1.25, 2.5, 3.75 and so on; 2.5 gives 3, so halves round up here
        // rather than to the even number.
        Assert.Equal([1, 3, 4, 5, 6, 8, 9, 10], seen);
    }

    [Fact]
    public void An_unsupported_value_type_is_refused_when_the_tween_is_made()
    {
        using var host = new HeadlessHost();
        var text = "";
        // The throw comes from the To call itself, before a frame has run.
        Assert.Throws<NotSupportedException>(() => Tweens.To(() => text, t => text = t, "done", 1f));
    }
}
