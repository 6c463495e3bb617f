namespace Fernloft.Engine.Platform;

/// <summary>
/// Work items run one at a time, in the order queued, on a pool thread. <see cref="Drain"/> waits for all
/// queued work, so a shutdown or a test can be sure nothing is still being written. A failing item is
/// logged and the queue goes on.
/// </summary>
public sealed class BackgroundQueue
{
    private readonly object _gate = new();
    private Task _tail = Task.CompletedTask;
    private int _pending;

    /// <summary>Items queued and not yet finished.</summary>
    public int Pending
    {
        get
        {
            lock (_gate)
            {
                return _pending;
            }
        }
    }

    public void Enqueue(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate)
        {
            _pending++;
            _tail = _tail.ContinueWith(
                _ => Run(work),
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every item queued so far has finished; false when that took longer than the limit.</summary>
    public bool Drain(TimeSpan? limit = null)
    {
        Task tail;
        lock (_gate)
        {
            tail = _tail;
        }
        return limit is { } l ? tail.Wait(l) : tail.Wait(Timeout.Infinite);
    }

    private void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Log.Error($"Background work failed: {e}");
        }
        finally
        {
            lock (_gate)
            {
                _pending--;
            }
        }
    }
}
