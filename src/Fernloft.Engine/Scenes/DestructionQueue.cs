namespace Fernloft.Engine.Scenes;

/// <summary>Holds destroy requests until the end of the frame, then carries them out in request order.</summary>
internal sealed class DestructionQueue
{
    private readonly List<EngineObject> _pending = new();
    private readonly List<EngineObject> _working = new();

    public int PendingCount => _pending.Count;

    public void Enqueue(EngineObject target) => _pending.Add(target);

    /// <summary>Carries out every request, including those that destruction hooks make meanwhile.</summary>
    public void ProcessAll()
    {
        while (_pending.Count > 0)
        {
            _working.Clear();
            _working.AddRange(_pending);
            _pending.Clear();
            foreach (var target in _working)
            {
                DestroyImmediately(target);
            }
        }
        _working.Clear();
    }

    public void DestroyImmediately(EngineObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        target.IsDestroyPending = true;
        target.PerformDestroy();
        target.IsDestroyPending = false;
    }
}
