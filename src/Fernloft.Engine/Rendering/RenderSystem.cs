using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Rendering;

/// <summary>
/// Turns the enabled cameras, mesh renderers and blob shadows into the frame's draw list: one pass per
/// camera by depth, culled against the camera allowing for the world bend, opaque items front to back
/// and transparent ones back to front within their render queues. Also keeps the smoothed poses of
/// step-driven roots and the shader globals.
/// </summary>
public sealed partial class RenderSystem : EngineSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<BlobShadow> _shadows = new();
    private readonly List<SmoothMotion> _smooth = new();
    private readonly Dictionary<Transform, SmoothMotion> _smoothByTransform = new();
    private Prepared[] _prepared = new Prepared[64];
    private int _preparedCount;
    private bool _steppedThisFrame;

    /// <summary>After every other system's step, so poses are final.</summary>
    public override int Order => 1_000_000;

    /// <summary>Renderers drawn in the last frame's passes, after culling, for tests and statistics.</summary>
    public int LastDrawnCount { get; private set; }

    /// <summary>Renderers culled away in the last frame, summed over cameras.</summary>
    public int LastCulledCount { get; private set; }

    public IReadOnlyList<Camera> Cameras => _cameras;

    internal void Add(Camera c) => AddOnce(_cameras, c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(MeshRenderer r) => AddOnce(_renderers, r);

    internal void Remove(MeshRenderer r) => _renderers.Remove(r);

    internal void Add(BlobShadow s) => AddOnce(_shadows, s);

    internal void Remove(BlobShadow s) => _shadows.Remove(s);

    internal void Add(SmoothMotion m)
    {
        AddOnce(_smooth, m);
        _smoothByTransform[m.Transform] = m;
    }

    internal void Remove(SmoothMotion m)
    {
        _smooth.Remove(m);
        if (_smoothByTransform.TryGetValue(m.RawEntity.Transform, out var known) && known == m)
        {
            _smoothByTransform.Remove(m.RawEntity.Transform);
        }
    }

    protected internal override void Step(float delta)
    {
        foreach (var m in _smooth)
        {
            m.Sample(newStep: true);
        }
        _steppedThisFrame = true;
    }

    protected internal override void AfterSteps()
    {
        if (!_steppedThisFrame)
        {
            return;
        }
        _steppedThisFrame = false;
        // Step routines run after the systems' step; take their moves into the last sample.
        foreach (var m in _smooth)
        {
            m.Sample(newStep: false);
        }
    }

    private static void AddOnce<T>(List<T> list, T item)
        where T : class
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    /// <summary>The correction of the nearest smoothed root at or above a transform.</summary>
    private Matrix4x4 CorrectionFor(Transform t)
    {
        if (_smooth.Count == 0)
        {
            return Matrix4x4.Identity;
        }
        for (var p = t; p is not null; p = p.RawParent)
        {
            if (_smoothByTransform.TryGetValue(p, out var m))
            {
                return m.Correction;
            }
        }
        return Matrix4x4.Identity;
    }

    private struct Prepared
    {
        public Mesh Mesh;
        public MeshRenderer? Renderer;
        public Material? ShadowMaterial;
        public Matrix4x4 World;
        public Bounds Bounds;
        public int Layer;
        public int SortingOrder;
    }
}
