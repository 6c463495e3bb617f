namespace Fernloft.Engine.Assets;

/// <summary>
/// Keeps the runtime's open bundles and the paths being opened, and completes asynchronous opens and
/// loads at the start of each frame's updates, so a routine waiting on one resumes in the frame it ends.
/// </summary>
internal sealed partial class BundleSystem : EngineSystem
{
    private readonly HashSet<string> _busyPaths = new(StringComparer.Ordinal);
    private readonly List<Bundle> _open = new();
    private readonly List<IBundleWork> _work = new();
    private readonly Dictionary<string, Bundle> _lenders = new(StringComparer.Ordinal);

    /// <summary>
    /// When set, every background open answers after the same number of frames however fast the disk is,
    /// so a headless game plays the same on a busy machine as on an idle one.
    /// </summary>
    public bool SteadyPace { get; set; }

    /// <summary>Claims a path for an open; false when it is open or being opened already.</summary>
    public bool TryClaim(string fullPath) => _busyPaths.Add(fullPath);

    public void Release(string fullPath) => _busyPaths.Remove(fullPath);

    public void Opened(Bundle bundle)
    {
        _open.Add(bundle);
        if (bundle.Name is { } name && !_lenders.TryAdd(name, bundle))
        {
            Log.Warning($"Bundle '{bundle.Path}' lends as '{name}', which '{_lenders[name].Path}' already does; the first one lends.");
        }
    }

    public void Closed(Bundle bundle)
    {
        _open.Remove(bundle);
        if (bundle.Name is { } name && _lenders.TryGetValue(name, out var lender) && lender == bundle)
        {
            _lenders.Remove(name);
        }
    }

    /// <summary>The open bundle lending under a name, or null.</summary>
    public Bundle? Lender(string name) => _lenders.GetValueOrDefault(name);

    public void Track(IBundleWork work) => _work.Add(work);

    protected internal override void AfterSteps()
    {
        var count = _work.Count;
        var kept = 0;
        for (var i = 0; i < _work.Count; i++)
        {
            var work = _work[i];
            // Work added while advancing waits for the next frame.
            if (i >= count || !work.Advance())
            {
                _work[kept++] = work;
            }
        }
        _work.RemoveRange(kept, _work.Count - kept);
    }

    protected internal override void Shutdown()
    {
        foreach (var bundle in _open.ToArray())
        {
            bundle.Unload(destroyLoadedAssets: false);
        }
    }
}
