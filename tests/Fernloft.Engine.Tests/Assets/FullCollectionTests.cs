/*
 * Checks that FullCollection.Run returns only once a collection that began after the request has
 * finished, even if another caller's collection is already under way. The first test holds one
 * collection open with a blocked finaliser and makes a second request meanwhile; the other lets
 * eight threads make requests at once. Weak references to objects just dropped show whether the
 * right collection was awaited.
 */
using System.Runtime.CompilerServices;
using Fernloft.Engine.Assets;

namespace Fernloft.Engine.Tests.Assets;

public class FullCollectionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_request_made_while_a_collection_runs_waits_for_one_that_started_after_it(bool background)
    {
        using var finaliserEntered = new ManualResetEventSlim();
        using var finaliserGoes = new ManualResetEventSlim();
        DropBlocker(finaliserEntered, finaliserGoes);
        // The first collection stays under way while the blocked finaliser holds its wait for finalisers.
        var first = Task.Factory.StartNew(() => FullCollection.Run(waitForFinalisers: true, background), TaskCreationOptions.LongRunning);
        Assert.True(finaliserEntered.Wait(TimeSpan.FromMinutes(1)), "the first collection never ran the finaliser");

        // Dropped after the first collection had marked: only a later one can clear it.
        var dropped = DropOne();
        var second = Task.Factory.StartNew(() => FullCollection.Run(waitForFinalisers: false, background), TaskCreationOptions.LongRunning);
        // StartNew only queues the second request, so it may reach Run before or after this
        // release; the assertion must hold in either order.
        finaliserGoes.Set();
        await Task.WhenAll(first, second).WaitAsync(TimeSpan.FromMinutes(1));
        Assert.False(dropped.TryGetTarget(out _), "the second request returned on the collection that was already running");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Requests_from_many_threads_at_once_each_see_what_they_dropped_collected(bool background)
    {
        var threads = Enumerable.Range(0, 8).Select(thread => Task.Factory.StartNew(() =>
        {
            for (var round = 0; round < 5; round++)
            {
                var dropped = DropOne();
                // Rounds 0, 2 and 4 wait for finalisers and rounds 1 and 3 do not, so requests of
                // both kinds can overlap across the threads.
                FullCollection.Run(waitForFinalisers: round % 2 == 0, background);
                Assert.False(dropped.TryGetTarget(out _), "a request returned before what it dropped was collected");
            }
        }, TaskCreationOptions.LongRunning)).ToArray();
        await Task.WhenAll(threads).WaitAsync(TimeSpan.FromMinutes(1));
    }

    /// <summary>
    /// Kept out of line so that no caller's frame still holds the object when the collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object> DropOne() => new(new object());

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DropBlocker(ManualResetEventSlim entered, ManualResetEventSlim goes) => _ = new Blocker(entered, goes);

    private sealed class Blocker(ManualResetEventSlim entered, ManualResetEventSlim goes)
    {
        ~Blocker()
        {
            entered.Set();
            // The time limit lets the finaliser thread, which the whole process shares, go on even
            // if the test fails before it signals.
            goes.Wait(TimeSpan.FromMinutes(1));
        }
    }
}
