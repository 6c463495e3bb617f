using Fernloft.Engine.Rendering;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// The biggest pass of a big frame, submitted by two threads. Mesa's software rasteriser transforms and
/// bins every triangle on the thread that submits it, while its own threads fill the tiles of each
/// hand-over, one hand-over at a time, whichever context it came from. So once the renderer's thread has
/// ordered the frame, uploaded everything in it and handed over the pass's clear (and the sky, when it goes
/// first), the second half by triangles of the pass's opaque items in drawing order goes to a second
/// context (<see cref="GlSceneHelper"/>), which draws them into the same picture while this thread draws
/// the rest. Opaque items keep the nearer of two fragments whichever comes first, so the order of the two
/// sides' hand-overs does not matter; the sky and the transparent items must follow the share, so this
/// thread waits for it before they are drawn. Where and how often to hand over is the frame's own
/// submission's (<see cref="Frame"/>).
/// </summary>
internal sealed class SplitSubmission : IPassSubmission, IDisposable
{
    /// <summary>Below this many opaque triangles a pass is not split: the hand-over would cost more than it saves.</summary>
    private const int FewestTriangles = 16_000;

    /// <summary>The share of a split pass's opaque triangles that goes to the second context.</summary>
    private const float Fraction = 0.5f;

    private readonly GlSceneHelper _helper;
    private ShareJob _job;
    private bool _jobPending;
    private int _from;
    private int _to;

    public SplitSubmission(GlSceneHelper helper)
    {
        _helper = helper;
    }

    /// <summary>The frame's submission, which says where the sky goes and how often to hand over.</summary>
    public IPassSubmission Frame { get; set; } = PlainSubmission.Instance;

    /// <summary>Whether the second context is set up and can take a share.</summary>
    public bool Ready => _helper.Ready;

    /// <summary>The pass split in this frame, or -1.</summary>
    public int Pass { get; private set; } = -1;

    /// <summary>Triangles the second context drew in the last frame.</summary>
    public int LastSharedTriangles { get; private set; }

    /// <summary>How long the last frame waited for the second context's share, in stopwatch ticks.</summary>
    public long LastShareWaitTicks { get; private set; }

    public bool SkyFirst => Frame.SkyFirst;

    public int HandOverEvery(int frameTriangles) => Frame.HandOverEvery(frameTriangles);

    /// <summary>
    /// Chooses the pass to split, the one with the most opaque triangles, and its share, the last of its
    /// opaque items in drawing order; false when the frame is drawn on this thread alone, as it is when
    /// splitting is not <paramref name="allowed"/>.
    /// </summary>
    public bool Plan(GlRenderer renderer, IReadOnlyList<DrawPass> passes, bool allowed)
    {
        Pass = -1;
        _jobPending = false;
        LastSharedTriangles = 0;
        LastShareWaitTicks = 0;
        if (!allowed || !_helper.Ready)
        {
            return false;
        }
        var best = -1;
        var bestTriangles = 0;
        for (var p = 0; p < passes.Count; p++)
        {
            if (passes[p].IsOverlay)
            {
                continue;
            }
            var (first, opaqueEnd) = renderer.OpaqueItems(p);
            var t = renderer.Triangles(first, opaqueEnd);
            if (t > bestTriangles)
            {
                best = p;
                bestTriangles = t;
            }
        }
        if (best < 0 || bestTriangles < FewestTriangles)
        {
            return false;
        }
        var (start, end) = renderer.OpaqueItems(best);
        var keep = bestTriangles * (1f - Fraction);
        var cut = start;
        var kept = 0;
        while (cut < end && kept < keep)
        {
            kept += renderer.Triangles(cut, cut + 1);
            cut++;
        }
        // Cut between batches, so no instanced batch is drawn half here and half there.
        while (cut > start && cut < end && renderer.SameBatch(cut - 1, cut))
        {
            kept += renderer.Triangles(cut, cut + 1);
            cut++;
        }
        if (cut >= end)
        {
            return false;
        }
        Pass = best;
        _from = cut;
        _to = end;
        LastSharedTriangles = bestTriangles - kept;
        return true;
    }

    /// <summary>
    /// Prepares the share's job for the picture in <paramref name="target"/>, where the pass covers the
    /// given rectangle; it is handed over once the pass's clear is.
    /// </summary>
    public void Prepare(ShaderGlobals globals, GlTarget target, int x, int y, int width, int height)
    {
        _job = new ShareJob(globals, Pass, _from, _to, LastSharedTriangles, x, y, width, height, target.Color, target.Depth, target.Serial);
        _jobPending = true;
    }

    /// <summary>
    /// Hands the share out, draws the rest of the opaque items here (of the share, those with buffers of
    /// their own, which the second context has no vertex array for), then waits for the share.
    /// </summary>
    public void DrawOpaque(GlRenderer renderer, in PassItems items)
    {
        Start(renderer, handedOver: items.SkyDrawn);
        renderer.DrawRange(items.First, _from, items.Globals, GlRenderer.Meshes.All);
        renderer.DrawRange(_from, _to, items.Globals, GlRenderer.Meshes.Own);
        Finish(renderer, items.Globals);
    }

    /// <summary>Waits for a share still out, from a frame that failed before waiting for it.</summary>
    public void WaitForStray() => _helper.Wait();

    public void Dispose() => _helper.Dispose();

    /// <summary>
    /// Hands the prepared share to the second context, once everything drawn so far is handed to the
    /// rasteriser, so the share's hand-overs come after it.
    /// </summary>
    private void Start(GlRenderer renderer, bool handedOver)
    {
        if (!_jobPending)
        {
            return;
        }
        _jobPending = false;
        renderer.HandOverBeforeShare(handedOver);
        _helper.Begin(_job);
    }

    /// <summary>
    /// Waits until the second context has handed its share to the rasteriser; if that context failed,
    /// draws the share here instead (whatever of it was handed over lies under the same fragments).
    /// </summary>
    private void Finish(GlRenderer renderer, ShaderGlobals globals)
    {
        var waitStart = System.Diagnostics.Stopwatch.GetTimestamp();
        var drawn = _helper.Wait();
        LastShareWaitTicks = System.Diagnostics.Stopwatch.GetTimestamp() - waitStart;
        if (!drawn)
        {
            renderer.DrawRange(_from, _to, globals, GlRenderer.Meshes.Arena);
            LastSharedTriangles = 0;
            return;
        }
        renderer.CountDraws(_helper.LastDrawn.Calls, _helper.LastDrawn.Meshes);
    }
}
