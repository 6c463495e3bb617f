namespace Fernloft.Engine.Tweening;

/// <summary>
/// Runs every tween once per frame, after updates and routines: scaled ones on the frame's scaled
/// time, real-time ones on real time (so they go on at time scale 0). Tweens are pooled; a steady
/// frame allocates nothing. Tweens created during the pass start in the next frame.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<TweenCore> _active = new(64);
    private readonly Dictionary<Type, Stack<TweenCore>> _pool = new();
    private readonly List<TweenCore> _recycling = new();

    /// <summary>After animation, so a tween wins over a clip on the same value.</summary>
    public override int Order => 100;

    /// <summary>The ease of new tweens.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Whether new tweens are killed when they complete.</summary>
    public bool DefaultAutoKill { get; set; } = true;

    /// <summary>Tweens and sequences not inside a sequence, still alive.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var core in _active)
            {
                if (!core.Killed && core.Parent is null)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>Tween objects waiting for reuse.</summary>
    public int PooledCount
    {
        get
        {
            var n = 0;
            foreach (var stack in _pool.Values)
            {
                n += stack.Count;
            }
            return n;
        }
    }

    internal TCore Rent<TCore>(float duration) where TCore : TweenCore, new()
    {
        var core = _pool.TryGetValue(typeof(TCore), out var stack) && stack.Count > 0 ? (TCore)stack.Pop() : new TCore();
        core.Init(this, duration);
        _active.Add(core);
        return core;
    }

    protected internal override void Animate() => Advance(Runtime.Time.Delta, Runtime.Time.UnscaledDelta);

    internal void Advance(float scaledDelta, float realDelta)
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var core = _active[i];
            if (core.Parent is null)
            {
                core.Update(scaledDelta, realDelta);
            }
        }
        Compact();
    }

    /// <summary>Drops killed tweens and those taken into sequences, keeping creation order, and pools the killed.</summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var core = _active[read];
            if (core.Parent is not null)
            {
                continue;
            }
            if (core.Killed)
            {
                Recycle(core);
                continue;
            }
            _active[write++] = core;
        }
        _active.RemoveRange(write, _active.Count - write);
    }

    private void Recycle(TweenCore core)
    {
        if (core is SequenceCore sequence)
        {
            var first = _recycling.Count;
            sequence.CollectChildren(_recycling);
            for (var i = first; i < _recycling.Count; i++)
            {
                var child = _recycling[i];
                if (!child.Killed)
                {
                    child.Killed = true;
                    child.Generation++;
                }
                Recycle(child);
            }
            _recycling.RemoveRange(first, _recycling.Count - first);
        }
        core.Reset();
        var type = core.GetType();
        if (!_pool.TryGetValue(type, out var stack))
        {
            stack = new Stack<TweenCore>();
            _pool[type] = stack;
        }
        stack.Push(core);
    }

    /// <summary>Applies a control to every live top-level tween whose id (or target) equals the key.</summary>
    internal int Apply(object? key, bool byTarget, TweenOp op)
    {
        if (key is null)
        {
            return 0;
        }
        var matched = 0;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var core = _active[i];
            if (core.Killed || core.Parent is not null || !Equals(byTarget ? core.Target : core.Id, key))
            {
                continue;
            }
            matched++;
            Run(core, op);
        }
        return matched;
    }

    internal int ApplyAll(TweenOp op)
    {
        var count = _active.Count;
        var matched = 0;
        for (var i = 0; i < count; i++)
        {
            var core = _active[i];
            if (!core.Killed && core.Parent is null)
            {
                matched++;
                Run(core, op);
            }
        }
        return matched;
    }

    private static void Run(TweenCore core, TweenOp op)
    {
        switch (op)
        {
            case TweenOp.Kill:
                core.Kill(false);
                break;
            case TweenOp.KillAndComplete:
                core.Kill(true);
                break;
            case TweenOp.Pause:
                core.Pause();
                break;
            case TweenOp.Play:
                core.Play();
                break;
            case TweenOp.PlayBackwards:
                core.PlayBackwards();
                break;
            case TweenOp.Rewind:
                core.Rewind(true);
                break;
            case TweenOp.RewindAfterDelay:
                core.Rewind(false);
                break;
            case TweenOp.Restart:
                core.Restart(true);
                break;
            case TweenOp.Complete:
                core.Complete(true);
                break;
        }
    }

    /// <summary>Adds every live top-level tween with this id, playing or not, in creation order.</summary>
    internal int Find(object? id, List<Tween> into)
    {
        if (id is null)
        {
            return 0;
        }
        var found = 0;
        foreach (var core in _active)
        {
            if (!core.Killed && core.Parent is null && Equals(core.Id, id))
            {
                into.Add(new Tween(core));
                found++;
            }
        }
        return found;
    }

    protected internal override void Shutdown()
    {
        _active.Clear();
        _pool.Clear();
    }
}
