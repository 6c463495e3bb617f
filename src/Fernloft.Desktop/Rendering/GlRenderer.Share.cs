using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// Splitting a big frame between two submitting threads. Mesa's software rasteriser transforms and bins
/// every triangle on the thread that submits it, while its own threads fill the tiles of each hand-over,
/// one hand-over at a time, whichever context it came from. So this thread orders the frame and uploads
/// everything in it, clears the picture and hands that over, then gives the second half, by triangles, of
/// the biggest pass's opaque items in drawing order to a second context (<see cref="GlSceneHelper"/>),
/// which draws them into the same picture with its own programs and vertex array while this thread draws
/// the rest. Opaque items keep the nearer
/// of any two fragments whichever comes first, so the order of the two sides' hand-overs does not matter;
/// where the sky or anything transparent follows, this thread waits until the share is handed over.
/// </summary>
public sealed partial class GlRenderer
{
    /// <summary>Below this many opaque triangles a pass is not split: the hand-over would cost more than it saves.</summary>
    private const int ShareTriangles = 16_000;

    /// <summary>The processors a split needs: two submitting threads besides the rasteriser's.</summary>
    private const int ShareProcessors = 4;

    /// <summary>The share of a split pass's opaque triangles that goes to the second context.</summary>
    private const float ShareFraction = 0.5f;

    private readonly GlRenderer? _main;
    private readonly GlSceneHelper? _helper;
    private readonly uint _shareVao;
    private int _shareVaoGeneration = -1;
    private uint _shareFramebuffer;
    private int _shareTargetSerial = -1;
    private int _sharePass = -1;
    private int _shareFrom;
    private int _shareTo;
    private ShareJob _pendingJob;
    private bool _jobPending;

    /// <summary>A renderer that draws shares of <paramref name="main"/>'s frames on a second context.</summary>
    private GlRenderer(GL gl, GlRenderer main)
    {
        _gl = gl;
        _main = main;
        _resources = main._resources;
        _instanceBuffer = main._instanceBuffer;
        _globalsBuffer = main._globalsBuffer;
        _globalsStride = main._globalsStride;
        _maxSamples = main._maxSamples;
        _multiDraw = main._multiDraw;
        // Only the renderer's own thread draws the sky.
        _skyVao = 0;
        _indirectBuffer = gl.GenBuffer();
        _shareVao = gl.GenVertexArray();
        _shaders = new GlShaderLibrary(gl);
    }

    /// <summary>
    /// Whether big frames are split with the second context, where there is one (on by default). Tests
    /// switch it off to compare pictures.
    /// </summary>
    internal bool SplitsScene { get; set; } = true;

    /// <summary>Whether this renderer has a second context ready to take a share.</summary>
    internal bool CanSplit => _helper is { Ready: true };

    /// <summary>Triangles the second context drew in the last frame.</summary>
    internal int LastSharedTriangles { get; private set; }

    /// <summary>How long the last frame waited for the second context's share, in stopwatch ticks.</summary>
    internal long LastShareWaitTicks { get; private set; }

    /// <summary>
    /// What the second context is to draw: items of the renderer's ordered frame and their triangles, the
    /// pass's rectangle, and the picture's renderbuffers, with the serial of the target that holds them.
    /// </summary>
    internal readonly record struct ShareJob(
        ShaderGlobals Globals, int Pass, int From, int To, int Triangles, int X, int Y, int Width, int Height, uint Color, uint Depth, int TargetSerial);

    internal static GlRenderer ForShares(GL gl, GlRenderer main) => new(gl, main);

    /// <summary>
    /// Chooses the pass to split and the share of its opaque items, the last in drawing order; false when
    /// the frame is drawn on this thread alone.
    /// </summary>
    private bool PlanShare(IReadOnlyList<DrawPass> passes)
    {
        _sharePass = -1;
        _jobPending = false;
        LastSharedTriangles = 0;
        LastShareWaitTicks = 0;
        if (_helper is null || !SplitsScene || !_helper.Ready)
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
            var t = Triangles(_passStart[p], _passStart[p] + _skyAt[p]);
            if (t > bestTriangles)
            {
                best = p;
                bestTriangles = t;
            }
        }
        if (best < 0 || bestTriangles < ShareTriangles)
        {
            return false;
        }
        var first = _passStart[best];
        var end = first + _skyAt[best];
        var keep = bestTriangles * (1f - ShareFraction);
        var cut = first;
        var kept = 0;
        while (cut < end && kept < keep)
        {
            kept += Triangles(cut, cut + 1);
            cut++;
        }
        // Cut between batches, so no instanced batch is drawn half here and half there.
        while (cut > first && cut < end && SameBatch(cut - 1, cut))
        {
            kept += Triangles(cut, cut + 1);
            cut++;
        }
        if (cut >= end)
        {
            return false;
        }
        _sharePass = best;
        _shareFrom = cut;
        _shareTo = end;
        LastSharedTriangles = bestTriangles - kept;
        return true;
    }

    /// <summary>
    /// Uploads every texture of the frame (the second thread only reads them) and prepares the share's job
    /// for the picture in <paramref name="target"/>; it is handed over once the pass's clear is.
    /// </summary>
    private void PrepareShare(IReadOnlyList<DrawPass> passes, ShaderGlobals globals, GlTarget target)
    {
        UploadTextures(passes.Count);
        var v = passes[_sharePass].Viewport;
        var x = (int)MathF.Round(v.X * target.Width);
        var y = (int)MathF.Round(v.Y * target.Height);
        var w = Math.Max(1, (int)MathF.Round(v.Z * target.Width));
        var h = Math.Max(1, (int)MathF.Round(v.W * target.Height));
        _pendingJob = new ShareJob(globals, _sharePass, _shareFrom, _shareTo, LastSharedTriangles, x, y, w, h, target.Color, target.Depth, target.Serial);
        _jobPending = true;
    }

    /// <summary>
    /// Hands the prepared share to the second context, once everything drawn so far (the clear, and the
    /// sky when it goes first) is handed to the rasteriser, so the share's hand-overs come after it.
    /// </summary>
    private void StartShare(bool flushed)
    {
        if (!_jobPending)
        {
            return;
        }
        _jobPending = false;
        if (!flushed)
        {
            Flush();
        }
        // With the driver's own GL thread, a query waits until that thread has carried out the flush.
        _gl.GetError();
        _helper!.Begin(_pendingJob);
    }

    /// <summary>The triangles of the ordered items <paramref name="from"/> to <paramref name="to"/>.</summary>
    private int Triangles(int from, int to)
    {
        var total = 0;
        for (var i = from; i < to; i++)
        {
            var counts = _gms[i].SubMeshCount;
            var sub = _items[i].SubMesh;
            total += counts.Length > sub ? counts[sub] / 3 : 0;
        }
        return total;
    }

    /// <summary>Uploads every texture that any item of the frame, or the sky, binds.</summary>
    private void UploadTextures(int passCount)
    {
        _resources.TextureFor(Texture2D.White);
        var total = passCount > 0 ? _passStart[passCount - 1] + _passCount[passCount - 1] : 0;
        for (var i = 0; i < total; i++)
        {
            var uniforms = _programsOf[i].Uniforms;
            for (var u = 0; u < uniforms.Length; u++)
            {
                if (uniforms[u].Type == UniformType.Sampler2D)
                {
                    _resources.TextureFor(TextureOf(_items[i].Material, uniforms[u].Name) ?? Texture2D.White);
                }
            }
        }
        // An upload binds on whichever unit was active.
        Array.Clear(_unitTextures);
    }

    /// <summary>
    /// Waits until the second context has handed its share to the rasteriser; if that context failed,
    /// draws the share here instead (whatever of it was handed over lies under the same fragments).
    /// </summary>
    private void FinishShare(int first, int shareFrom, int shareTo, ShaderGlobals globals)
    {
        StartShare(false);
        var waitStart = System.Diagnostics.Stopwatch.GetTimestamp();
        var drawn = _helper!.Wait();
        LastShareWaitTicks = System.Diagnostics.Stopwatch.GetTimestamp() - waitStart;
        if (!drawn)
        {
            DrawRange(first, shareFrom, shareTo, globals, Meshes.Arena);
            LastSharedTriangles = 0;
            return;
        }
        LastDrawCalls += _helper.LastDrawn.Calls;
        LastMeshDraws += _helper.LastDrawn.Meshes;
    }

    /// <summary>
    /// On the second context: draws the job's items of the main renderer's ordered frame into the same
    /// picture, with this context's programs and vertex array, and hands them to the rasteriser.
    /// </summary>
    internal unsafe void DrawShare(in ShareJob job)
    {
        var main = _main!;
        ForgetState();
        _items = main._items;
        _gms = main._gms;
        _programsOf = main._programsOf;
        _looks = main._looks;
        if (_commands.Length < main._commands.Length)
        {
            _commands = new uint[main._commands.Length];
        }
        UsesBaseInstance = main.UsesBaseInstance;
        MergesDraws = main.MergesDraws;
        OverlapsRasterising = main.OverlapsRasterising;
        LastDrawCalls = 0;
        LastMeshDraws = 0;
        LastFlushes = 0;
        var arena = _resources.Arena;
        if (_shareVaoGeneration != arena.Generation)
        {
            arena.PointAt(_gl, _shareVao);
            _shareVaoGeneration = arena.Generation;
        }
        if (_shareTargetSerial != job.TargetSerial)
        {
            // Framebuffers are each context's own: this one's shows the renderer's picture.
            if (_shareFramebuffer == 0)
            {
                _shareFramebuffer = _gl.GenFramebuffer();
            }
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _shareFramebuffer);
            _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, job.Color);
            _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, job.Depth);
            var status = _gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
            if (status != GLEnum.FramebufferComplete)
            {
                throw new InvalidOperationException($"The shared picture is incomplete on the second context: {status}.");
            }
            _shareTargetSerial = job.TargetSerial;
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _shareFramebuffer);
        _gl.FrontFace(FrontFaceDirection.CW);
        _gl.Enable(EnableCap.ScissorTest);
        _passRect = new Rect(job.X, job.Y, job.Width, job.Height);
        _gl.Viewport(job.X, job.Y, (uint)job.Width, (uint)job.Height);
        SetScissor(_passRect);
        BindGlobals(job.Pass);
        if (CanMultiDraw)
        {
            _gl.BindBuffer(BufferTargetARB.DrawIndirectBuffer, _indirectBuffer);
            _gl.BufferData(BufferTargetARB.DrawIndirectBuffer, (nuint)(Math.Max(1, job.To - job.From) * 20), null, BufferUsageARB.StreamDraw);
        }
        _indirectOffset = 0;
        // Handed over in halves too, so the rasteriser starts on the share while the rest is submitted.
        _flushEvery = Math.Max(FlushTriangles, job.Triangles / 2);
        _sinceFlush = 0;
        DrawRange(0, job.From, job.To, job.Globals, Meshes.Arena);
        _gl.BindVertexArray(0);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Flush();
        _gl.GetError();
    }

    private void DisposeShares()
    {
        _helper?.Dispose();
        if (_shareFramebuffer != 0)
        {
            _gl.DeleteFramebuffer(_shareFramebuffer);
        }
        if (_shareVao != 0)
        {
            _gl.DeleteVertexArray(_shareVao);
        }
    }
}
