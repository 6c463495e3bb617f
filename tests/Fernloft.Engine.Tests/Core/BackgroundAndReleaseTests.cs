/*
 * Checks the runtime's work outside the frame: the background queue, what closing does with queued
 * work, and the release of unused assets at the end of a frame.
 */
namespace Fernloft.Engine.Tests.Core;

public class BackgroundAndReleaseTests
{
    [Fact]
    public void Background_work_runs_in_order_survives_a_failure_and_drains()
    {
        var queue = new BackgroundQueue();
        var order = new List<int>();
        for (var i = 0; i < 50; i++)
        {
            // A for loop's variable is shared by all its lambdas, so each job needs its own copy
            // or it would see a later number.
            var n = i;
            queue.Enqueue(() =>
            {
                if (n == 10)
                {
                    throw new InvalidOperationException("disk full");
                }
                lock (order)
                {
                    order.Add(n);
                }
            });
        }
        Assert.True(queue.Drain(TimeSpan.FromSeconds(10)));
        Assert.Equal(Enumerable.Range(0, 50).Where(n => n != 10), order);
        Assert.Equal(0, queue.Pending);
    }

    [Fact]
    public void A_runtime_closed_without_quitting_first_finishes_the_writes_it_queued()
    {
        var host = new HeadlessHost();
        var written = false;
        host.Runtime.Background.Enqueue(() =>
        {
            // The delay keeps the job unfinished when Dispose is called, so Dispose has to wait
            // for it.
            Thread.Sleep(100);
            written = true;
        });
        host.Dispose();
        Assert.True(Volatile.Read(ref written));
    }

    [Fact]
    public void Unused_assets_are_released_once_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var released = new List<int>();
        var kept = new Fernloft.Engine.Rendering.Mesh("kept");
        MakeGarbage(released);
        var first = host.Runtime.ReleaseUnusedAssets();
        var second = host.Runtime.ReleaseUnusedAssets();
        // Two requests in one frame share one pending release, which completes only when the frame
        // has run.
        Assert.Same(first, second);
        Assert.True(first.KeepWaiting);
        host.Run();
        Assert.False(first.KeepWaiting);
        Assert.Single(released);
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Kept out of line so that no reference to the mesh lingers in the caller's stack frame and
    /// holds it alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void MakeGarbage(List<int> released)
    {
        var dropped = new Fernloft.Engine.Rendering.Mesh("dropped");
        // The callback captures the number, not the mesh, which would otherwise stay reachable.
        var id = dropped.InstanceId;
        Fernloft.Engine.Assets.AssetRegistry.OnCollected(id, () => released.Add(id));
    }
}
