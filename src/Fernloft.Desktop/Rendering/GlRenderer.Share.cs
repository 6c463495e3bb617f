using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// The renderer's side of a split frame (<see cref="SplitSubmission"/>): what the split needs of the
/// ordered frame, and the renderer that draws the share on the second context, into the same picture, with
/// that context's own programs and vertex array over the shared buffers and the frame's ordered arrays.
/// </summary>
public sealed partial class GlRenderer
{
    /// <summary>The processors a split needs: two submitting threads besides the rasteriser's.</summary>
    private const int ShareProcessors = 4;

    private readonly GlRenderer? _main;
    private readonly SplitSubmission? _split;
    private readonly uint _shareVao;
    private int _shareVaoGeneration = -1;
    private uint _shareFramebuffer;
    private int _shareTargetSerial = -1;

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
    internal bool CanSplit => _split is { Ready: true };

    /// <summary>Triangles the second context drew in the last frame.</summary>
    internal int LastSharedTriangles => _split?.LastSharedTriangles ?? 0;

    /// <summary>How long the last frame waited for the second context's share, in stopwatch ticks.</summary>
    internal long LastShareWaitTicks => _split?.LastShareWaitTicks ?? 0;

    internal static GlRenderer ForShares(GL gl, GlRenderer main) => new(gl, main);

    /// <summary>The ordered items of pass <paramref name="pass"/> that fill the depth buffer, from its first.</summary>
    internal (int First, int End) OpaqueItems(int pass) => (_passStart[pass], _passStart[pass] + _skyAt[pass]);

    /// <summary>The triangles of the ordered items <paramref name="from"/> to <paramref name="to"/>.</summary>
    internal int Triangles(int from, int to)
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

    /// <summary>
    /// Hands what was drawn so far to the rasteriser, unless it just was, so that the second context's
    /// hand-overs follow it.
    /// </summary>
    internal void HandOverBeforeShare(bool handedOver)
    {
        if (!handedOver)
        {
            HandOver();
        }
        // With the driver's own GL thread, a query waits until that thread has carried out the flush.
        _gl.GetError();
    }

    /// <summary>Counts the draw calls and mesh draws that the second context made for this frame.</summary>
    internal void CountDraws(int calls, int meshes)
    {
        LastDrawCalls += calls;
        LastMeshDraws += meshes;
    }

    /// <summary>
    /// Chooses this frame's split, if it has one: uploads every texture of the frame (the second thread
    /// only reads them) and prepares the share for the picture in <paramref name="target"/>; without a
    /// target the frame is not split.
    /// </summary>
    private void PlanSplit(IReadOnlyList<DrawPass> passes, ShaderGlobals globals, GlTarget? target)
    {
        var split = _split!;
        split.Frame = _submission;
        if (!split.Plan(this, passes, allowed: target is not null) || target is null)
        {
            return;
        }
        UploadTextures(passes.Count);
        var v = passes[split.Pass].Viewport;
        var x = (int)MathF.Round(v.X * target.Width);
        var y = (int)MathF.Round(v.Y * target.Height);
        var w = Math.Max(1, (int)MathF.Round(v.Z * target.Width));
        var h = Math.Max(1, (int)MathF.Round(v.W * target.Height));
        split.Prepare(globals, target, x, y, w, h);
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
        _submission = main._submission;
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
        // Handed over as the frame is, so the rasteriser starts on the share while the rest is submitted.
        _handOverEvery = _submission.HandOverEvery(job.Triangles);
        _sinceHandOver = 0;
        DrawRange(job.From, job.To, job.Globals, Meshes.Arena);
        _gl.BindVertexArray(0);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Flush();
        _gl.GetError();
    }

    private void DisposeShares()
    {
        _split?.Dispose();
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
