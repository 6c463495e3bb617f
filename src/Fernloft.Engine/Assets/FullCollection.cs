using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Fernloft.Engine.Assets;

/// <summary>
/// The process's full collections, shared by every game in it. What a game wants from one is that everything
/// unreachable when it asked has been collected (the weak references of its dropped assets are then cleared),
/// and any full collection that starts after the request gives that. So requests that arrive while a
/// collection runs wait for one more, which serves all of them at once, and a request made while none runs
/// collects at once on the caller's thread.
/// A process with one game (the desktop) collects exactly as it asks, blocking. With several games side by
/// side (the play-throughs in one test process) the collection runs in the background: the asking game still
/// waits until it has finished, but the others play on instead of stopping for every game's request.
/// </summary>
public static class FullCollection
{
    private static readonly object Gate = new();

    /// <summary>Requests taken so far; a request's ticket is the count after it.</summary>
    private static long _requested;

    /// <summary>Every request up to this ticket has had a collection that started after it.</summary>
    private static long _served;

    private static bool _running;

    /// <summary>Whether some request not yet started on also wants the finalisers waited for.</summary>
    private static bool _finalisersAsked;

    /// <summary>Full collections run here, for checks and measurements.</summary>
    public static long Collections { get; private set; }

    /// <summary>
    /// Returns once a full blocking collection that started after this call has finished (and, when asked,
    /// the finalisers it queued have run).
    /// </summary>
    public static void Run(bool waitForFinalisers = false) => Run(waitForFinalisers, background: Runtime.OpenCount > 1);

    internal static void Run(bool waitForFinalisers, bool background)
    {
        lock (Gate)
        {
            var ticket = ++_requested;
            _finalisersAsked |= waitForFinalisers;
            while (_served < ticket)
            {
                if (_running)
                {
                    Monitor.Wait(Gate);
                    continue;
                }
                // No collection is under way: this caller runs one for every request taken so far.
                var covers = _requested;
                var finalisers = _finalisersAsked;
                _finalisersAsked = false;
                _running = true;
                Monitor.Exit(Gate);
                try
                {
                    if (background)
                    {
                        CollectInBackground();
                    }
                    else
                    {
                        GC.Collect();
                    }
                    if (finalisers)
                    {
                        GC.WaitForPendingFinalizers();
                    }
                }
                finally
                {
                    Monitor.Enter(Gate);
                    _running = false;
                    _served = covers;
                    Collections++;
                    Monitor.PulseAll(Gate);
                }
            }
        }
    }

    /// <summary>
    /// Returns once a full background collection that started after this call has finished marking. The
    /// witness is an object of the pinned heap, which only full collections collect, and which a collection
    /// already under way keeps alive as allocated during it: its weak reference is cleared only by a full
    /// collection that started after it was made, together with everything else that was unreachable then.
    /// </summary>
    private static void CollectInBackground()
    {
        var witness = Witness();
        var asked = Stopwatch.StartNew();
        var lastAsk = TimeSpan.Zero;
        var finished = LastFullFinished();
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        var spin = new SpinWait();
        while (witness.IsAlive)
        {
            var now = asked.Elapsed;
            if (now > GiveUpOnBackground)
            {
                // The collector never got round to it: a blocking one started now serves just as well.
                GC.Collect();
                return;
            }
            // A full collection finished without taking the witness (it had started before it, and the request
            // was dropped while it ran), or nothing came of the request for a while: ask again.
            var seen = LastFullFinished();
            if (seen != finished || now - lastAsk > AskAgain)
            {
                finished = seen;
                lastAsk = now;
                GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            }
            spin.SpinOnce(sleep1Threshold: 20);
        }
    }

    private static long LastFullFinished()
        => Math.Max(GC.GetGCMemoryInfo(GCKind.Background).Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);

    private static readonly TimeSpan AskAgain = TimeSpan.FromMilliseconds(250);

    private static readonly TimeSpan GiveUpOnBackground = TimeSpan.FromSeconds(10);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Witness() => new(GC.AllocateUninitializedArray<byte>(1, pinned: true));
}
