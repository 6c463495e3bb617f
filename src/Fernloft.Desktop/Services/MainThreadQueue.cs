using Fernloft.Engine;

namespace Fernloft.Desktop.Services;

/// <summary>
/// Runs callbacks on the main thread after the frame in which they fall due, so the desktop services answer
/// the game later, as a remote service would, and never from inside the caller's own call.
/// </summary>
internal sealed class MainThreadQueue
{
    private readonly List<(double Due, Action Action)> _pending = new();
    private readonly List<Action> _due = new();
    private readonly Func<double> _clock;

    public MainThreadQueue(Runtime runtime)
        : this(() => runtime.Time.RealTime)
    {
        runtime.AfterFrame += RunDue;
    }

    /// <summary>A queue that someone else drives through <see cref="RunDue"/>.</summary>
    internal MainThreadQueue(Func<double> clock)
    {
        _clock = clock;
    }

    public int Count => _pending.Count;

    /// <summary>Runs the action after a frame that ends at least the given real seconds from now.</summary>
    public void Post(Action action, float delaySeconds = 0f) => _pending.Add((_clock() + Math.Max(0f, delaySeconds), action));

    public void RunDue()
    {
        if (_pending.Count == 0)
        {
            return;
        }
        var now = _clock();
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due <= now)
            {
                _due.Add(_pending[i].Action);
                _pending.RemoveAt(i--);
            }
        }
        foreach (var action in _due)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                // One failing answer must not stop the others, nor the frame.
                Log.Exception(e, "a store or video answer");
            }
        }
        _due.Clear();
    }
}
