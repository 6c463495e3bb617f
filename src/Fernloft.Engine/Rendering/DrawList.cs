namespace Fernloft.Engine.Rendering;

/// <summary>
/// A frame's drawing, handed from the engine to the host's renderer: camera passes in order plus the
/// shader globals. Passes are pooled, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawPass> _pool = new();
    private readonly List<DrawPass> _passes = new();

    public IReadOnlyList<DrawPass> Passes => _passes;

    public ShaderGlobals Globals { get; } = new();

    /// <summary>Starts a new pass at the end of the list.</summary>
    public DrawPass AddPass()
    {
        DrawPass pass;
        if (_pool.Count > 0)
        {
            pass = _pool[^1];
            _pool.RemoveAt(_pool.Count - 1);
        }
        else
        {
            pass = new DrawPass();
        }
        pass.Reset();
        _passes.Add(pass);
        return pass;
    }

    /// <summary>Orders passes by camera depth, overlays last; stable for equal depths.</summary>
    public void SortPasses()
    {
        for (var i = 1; i < _passes.Count; i++)
        {
            var p = _passes[i];
            var j = i - 1;
            while (j >= 0 && Later(_passes[j], p))
            {
                _passes[j + 1] = _passes[j];
                j--;
            }
            _passes[j + 1] = p;
        }
    }

    private static bool Later(DrawPass a, DrawPass b)
        => a.IsOverlay != b.IsOverlay ? a.IsOverlay : a.CameraDepth > b.CameraDepth;

    public int TotalItems
    {
        get
        {
            var n = 0;
            foreach (var p in _passes)
            {
                n += p.Items.Count;
            }
            return n;
        }
    }

    internal void Clear()
    {
        _pool.AddRange(_passes);
        _passes.Clear();
    }
}
