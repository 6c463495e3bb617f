using System.Numerics;
using System.Runtime.InteropServices;
using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

public sealed partial class GlRenderer
{
    private readonly DrawOrder _drawOrder = new();
    private DrawItem[] _items = new DrawItem[256];
    private GlMesh[] _gms = new GlMesh[256];
    private GlProgram[] _programsOf = new GlProgram[256];
    private Matrix4x4[] _matrices = new Matrix4x4[256];
    private int[] _looks = new int[256];
    private uint[] _commands = new uint[5 * 256];
    private int _indirectOffset;
    private int[] _passStart = new int[8];
    private int[] _passCount = new int[8];
    private int[] _skyAt = new int[8];
    private GlProgram? _boundProgram;
    private Material? _boundMaterial;
    private int _boundMaterialVersion;
    private uint _boundVao;
    private Rect _scissor;
    private Rect _passRect;
    private float _clipScale;
    private int _clipOriginX;
    private int _clipOriginY;
    private int _constantsSet;
    private bool _instanceBufferBound;
    private IPassSubmission _submission = PlainSubmission.Instance;
    private int _handOverEvery = int.MaxValue;
    private int _sinceHandOver;

    /// <summary>Whether the depth of the surface being drawn is as the last whole clear left it.</summary>
    private bool _depthCleared;

    /// <summary>
    /// Puts every pass's items in drawing order into one array, sends all their matrices in one upload,
    /// and notes where each pass's sky goes.
    /// </summary>
    private unsafe void PreparePasses(IReadOnlyList<DrawPass> passes, ShaderGlobals globals)
    {
        ForgetLooks();
        var total = 0;
        for (var p = 0; p < passes.Count; p++)
        {
            total += passes[p].Items.Count;
        }
        if (_items.Length < total)
        {
            var size = total * 2;
            _items = new DrawItem[size];
            _gms = new GlMesh[size];
            _programsOf = new GlProgram[size];
            _matrices = new Matrix4x4[size];
            _looks = new int[size];
            _commands = new uint[5 * size];
            _drawOrder.Resize(size);
        }
        if (_passStart.Length < passes.Count)
        {
            _passStart = new int[passes.Count * 2];
            _passCount = new int[passes.Count * 2];
            _skyAt = new int[passes.Count * 2];
        }
        var at = 0;
        var triangles = 0;
        for (var p = 0; p < passes.Count; p++)
        {
            _passStart[p] = at;
            var n = Order(passes[p], at, globals);
            _passCount[p] = n;
            for (var i = 0; i < n; i++)
            {
                var counts = _gms[at + i].SubMeshCount;
                var sub = _items[at + i].SubMesh;
                triangles += counts.Length > sub ? counts[sub] / 3 : 0;
            }
            _skyAt[p] = n;
            for (var i = 0; i < n; i++)
            {
                if (!WritesDepth(_items[at + i].Material))
                {
                    _skyAt[p] = i;
                    break;
                }
            }
            at += n;
        }
        if (at > 0)
        {
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
            _gl.BufferData<float>(BufferTargetARB.ArrayBuffer, MemoryMarshal.Cast<Matrix4x4, float>(_matrices.AsSpan(0, at)), BufferUsageARB.StreamDraw);
            if (CanMultiDraw)
            {
                // Room for one command an item; merged draws write theirs as they go.
                _gl.BindBuffer(BufferTargetARB.DrawIndirectBuffer, _indirectBuffer);
                _gl.BufferData(BufferTargetARB.DrawIndirectBuffer, (nuint)(at * 20), null, BufferUsageARB.StreamDraw);
            }
        }
        _indirectOffset = 0;
        _handOverEvery = _submission.HandOverEvery(triangles);
        _sinceHandOver = 0;
        LastFlushes = 0;
    }

    /// <summary>
    /// Draws one pass of the ordered frame: its clear, then its items as the pass's submission hands them
    /// out (the opaque ones, with the sky before or after them), then what is transparent.
    /// </summary>
    private void DrawPass(int index, DrawPass pass, ShaderGlobals globals, Surface target, int viewportWidth)
    {
        BeginPass(index, pass, target, viewportWidth);
        var submission = _split is { } split && split.Pass == index ? split : _submission;
        var sky = pass.Clear == ClearMode.Sky;
        var skyFirst = sky && submission.SkyFirst;
        if (skyFirst)
        {
            DrawSky(globals, first: true);
        }
        var first = _passStart[index];
        var end = first + _passCount[index];
        var opaqueEnd = first + _skyAt[index];
        submission.DrawOpaque(this, new PassItems(first, opaqueEnd, globals, skyFirst));
        if (sky && !skyFirst)
        {
            DrawSky(globals, first: false);
        }
        DrawRange(opaqueEnd, end, globals, Meshes.All);
    }

    /// <summary>Points the viewport, scissor and globals at the pass and clears what it asks for.</summary>
    private void BeginPass(int index, DrawPass pass, Surface target, int viewportWidth)
    {
        var v = pass.Viewport;
        var x = target.X + (int)MathF.Round(v.X * target.Width);
        var y = target.Y + (int)MathF.Round(v.Y * target.Height);
        var w = Math.Max(1, (int)MathF.Round(v.Z * target.Width));
        var h = Math.Max(1, (int)MathF.Round(v.W * target.Height));
        _gl.Viewport(x, y, (uint)w, (uint)h);
        _passRect = new Rect(x, y, w, h);
        _clipScale = (float)target.Width / Math.Max(1, viewportWidth);
        _clipOriginX = target.X;
        _clipOriginY = target.Y;
        SetScissor(_passRect);
        BindGlobals(index);
        switch (pass.Clear)
        {
            case ClearMode.Color:
                var c = pass.ClearColor;
                SetDepth(_depthTest, true);
                _gl.ClearColor(c.R, c.G, c.B, c.A);
                _gl.Clear(ClearBufferMask.ColorBufferBit | DepthAndStencil);
                _depthCleared = false;
                break;
            case ClearMode.Sky:
            case ClearMode.DepthOnly:
                // Nothing has touched the depth since the whole target was cleared: clearing again would
                // cost every tile a second pass.
                if (!_depthCleared)
                {
                    SetDepth(_depthTest, true);
                    _gl.Clear(DepthAndStencil);
                }
                break;
        }
    }

    /// <summary>Which of a range's meshes <see cref="DrawRange"/> draws.</summary>
    internal enum Meshes
    {
        All,

        /// <summary>Only static meshes, which live in the shared buffers.</summary>
        Arena,

        /// <summary>Only meshes with buffers of their own.</summary>
        Own,
    }

    /// <summary>
    /// Draws the ordered items <paramref name="from"/> to <paramref name="to"/>, instanced batch by batch,
    /// neighbouring batches of one look merged.
    /// </summary>
    internal void DrawRange(int from, int to, ShaderGlobals globals, Meshes which)
    {
        var start = from;
        while (start < to)
        {
            var end = BatchEnd(start, to);
            var inArena = _gms[start].InArena;
            if ((which == Meshes.Arena && !inArena) || (which == Meshes.Own && inArena))
            {
                start = end;
                continue;
            }
            var groupEnd = end;
            var batches = 1;
            if (MergesDraws && CanMultiDraw && inArena && _looks[start] >= 0)
            {
                // Later batches of the same look and program join this one in a single multi-draw.
                while (groupEnd < to && _looks[groupEnd] == _looks[start]
                    && ReferenceEquals(_programsOf[groupEnd], _programsOf[start]) && _gms[groupEnd].InArena)
                {
                    groupEnd = BatchEnd(groupEnd, to);
                    batches++;
                }
            }
            if (batches == 1)
            {
                DrawBatch(start, end - start, globals);
            }
            else
            {
                DrawMerged(start, groupEnd, globals);
            }
            start = groupEnd;
        }
    }

    /// <summary>
    /// Copies a pass's drawable items to the arrays from <paramref name="at"/> in drawing order and answers
    /// how many. Interface items keep their submission order, far canvases first; opaque runs of one render
    /// queue and sorting order are grouped by program, look and batch, nearest first, so they share state,
    /// merge into few calls and draw roughly front to back; transparent items keep their back-to-front order.
    /// </summary>
    private int Order(DrawPass pass, int at, ShaderGlobals globals)
    {
        var n = 0;
        foreach (var item in pass.Items)
        {
            if (item.Mesh is null || item.Material is null || item.Mesh.IsDestroyed || item.Material.IsDestroyed || item.Mesh.Positions.Length == 0
                || item.SubMesh < 0 || item.SubMesh >= item.Mesh.SubMeshCount)
            {
                continue;
            }
            var gm = _resources.MeshFor(item.Mesh);
            var variant = (TextureOf(item.Material, "_MainTex") is not null ? GlShaderLibrary.Textured : 0)
                | (gm.HasNormals ? 0 : GlShaderLibrary.Flat);
            var program = _shaders.Get(item.Material.Shader, variant);
            _items[at + n] = item;
            _gms[at + n] = gm;
            _programsOf[at + n] = program;
            _looks[at + n] = LookOf(program, item.Material, globals);
            n++;
        }
        _drawOrder.Begin(_items, _programsOf, _looks, at, n);
        if (pass.IsOverlay)
        {
            _drawOrder.Sort(0, n, DrawOrder.Interface);
        }
        else
        {
            var runStart = 0;
            while (runStart < n)
            {
                var q = _items[at + runStart].Material.RenderQueue;
                var s = _items[at + runStart].SortOrder;
                var ui = IsInterface(_items[at + runStart].Material.Shader);
                var runEnd = runStart + 1;
                while (runEnd < n && _items[at + runEnd].Material.RenderQueue == q && _items[at + runEnd].SortOrder == s
                    && IsInterface(_items[at + runEnd].Material.Shader) == ui)
                {
                    runEnd++;
                }
                if (ui)
                {
                    _drawOrder.Sort(runStart, runEnd - runStart, DrawOrder.Interface);
                }
                else if (q < Material.TransparentQueue && runEnd - runStart > 1)
                {
                    _drawOrder.Sort(runStart, runEnd - runStart, DrawOrder.Batches);
                    _drawOrder.NoteBatchDepths(runStart, runEnd - runStart);
                    _drawOrder.NoteLookDepths(runStart, runEnd - runStart);
                    _drawOrder.Sort(runStart, runEnd - runStart, DrawOrder.Programs);
                }
                runStart = runEnd;
            }
        }
        _drawOrder.Apply(_items, _gms, _programsOf, _looks, at, n);
        for (var i = 0; i < n; i++)
        {
            _matrices[at + i] = _items[at + i].World;
        }
        return n;
    }

    /// <summary>The end, at most <paramref name="limit"/>, of the batch (same mesh, sub-mesh and material) that starts at <paramref name="start"/>.</summary>
    private int BatchEnd(int start, int limit)
    {
        var end = start + 1;
        while (end < limit && SameBatch(start, end))
        {
            end++;
        }
        return end;
    }

    /// <summary>Whether ordered items <paramref name="a"/> and <paramref name="b"/> draw as one instanced batch.</summary>
    internal bool SameBatch(int a, int b)
        => ReferenceEquals(_items[a].Mesh, _items[b].Mesh) && _items[a].SubMesh == _items[b].SubMesh
            && ReferenceEquals(_items[a].Material, _items[b].Material) && !IsInterface(_items[a].Material.Shader);

    private unsafe void DrawBatch(int first, int instances, ShaderGlobals globals)
    {
        ref var item = ref _items[first];
        var gm = _gms[first];
        var indexCount = gm.SubMeshCount.Length > item.SubMesh ? gm.SubMeshCount[item.SubMesh] : 0;
        if (indexCount == 0)
        {
            return;
        }
        Prepare(first, globals);
        var offset = (void*)((gm.FirstIndex + gm.SubMeshStart[item.SubMesh]) * 4);
        if (UsesBaseInstance)
        {
            _gl.DrawElementsInstancedBaseVertexBaseInstance(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, offset, (uint)instances, gm.BaseVertex, (uint)first);
        }
        else
        {
            if (!_instanceBufferBound)
            {
                _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
                _instanceBufferBound = true;
            }
            for (uint i = 0; i < 4; i++)
            {
                _gl.VertexAttribPointer(GlResources.InstanceAttribute + i, 4, VertexAttribPointerType.Float, false, 64, (void*)((first * 64) + (i * 16)));
            }
            _gl.DrawElementsInstancedBaseVertex(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, offset, (uint)instances, gm.BaseVertex);
        }
        LastDrawCalls++;
        LastMeshDraws++;
        _depthCleared = false;
        Submitted(indexCount / 3 * instances);
    }

    /// <summary>
    /// Draws the batches of items <paramref name="from"/> to <paramref name="to"/>, all of one look and
    /// all in the arena, as one multi-draw: one command a batch, each naming its mesh's place and its
    /// first instance.
    /// </summary>
    private unsafe void DrawMerged(int from, int to, ShaderGlobals globals)
    {
        var commands = 0;
        var triangles = 0;
        var i = from;
        while (i < to)
        {
            var end = i + 1;
            while (end < to && SameBatch(i, end))
            {
                end++;
            }
            ref var item = ref _items[i];
            var gm = _gms[i];
            var indexCount = gm.SubMeshCount.Length > item.SubMesh ? gm.SubMeshCount[item.SubMesh] : 0;
            if (indexCount > 0)
            {
                var c = commands * 5;
                _commands[c] = (uint)indexCount;
                _commands[c + 1] = (uint)(end - i);
                _commands[c + 2] = (uint)(gm.FirstIndex + gm.SubMeshStart[item.SubMesh]);
                _commands[c + 3] = (uint)gm.BaseVertex;
                _commands[c + 4] = (uint)i;
                commands++;
                triangles += indexCount / 3 * (end - i);
            }
            i = end;
        }
        if (commands == 0)
        {
            return;
        }
        Prepare(from, globals);
        _gl.BindBuffer(BufferTargetARB.DrawIndirectBuffer, _indirectBuffer);
        _gl.BufferSubData<uint>(BufferTargetARB.DrawIndirectBuffer, _indirectOffset, _commands.AsSpan(0, commands * 5));
        _gl.MultiDrawElementsIndirect(PrimitiveType.Triangles, DrawElementsType.UnsignedInt, (void*)_indirectOffset, (uint)commands, 20);
        _indirectOffset += commands * 20;
        LastDrawCalls++;
        LastMeshDraws += commands;
        _depthCleared = false;
        Submitted(triangles);
    }

    /// <summary>
    /// Counts what was submitted, and hands it to the rasteriser each time the frame's submission says
    /// another share of the frame's triangles has gone out.
    /// </summary>
    private void Submitted(int triangles)
    {
        _sinceHandOver += triangles;
        if (_sinceHandOver >= _handOverEvery)
        {
            HandOver();
        }
    }

    /// <summary>Hands everything submitted so far to the rasteriser, whose threads start on it at once.</summary>
    private void HandOver()
    {
        _gl.Flush();
        _sinceHandOver = 0;
        LastFlushes++;
    }

    /// <summary>Binds the program, material state, scissor and vertex array for drawing item <paramref name="first"/>.</summary>
    private void Prepare(int first, ShaderGlobals globals)
    {
        var gm = _gms[first];
        // A second context draws with its own programs, found by their place in the library.
        var program = _main is null ? _programsOf[first] : _shaders.ByOrdinal(_programsOf[first].Ordinal);
        var material = _items[first].Material;
        if (!ReferenceEquals(_boundProgram, program))
        {
            _gl.UseProgram(program.Handle);
            _boundProgram = program;
            _boundMaterial = null;
        }
        if (!ReferenceEquals(_boundMaterial, material) || _boundMaterialVersion != material.Version)
        {
            ApplyState(material);
            ApplyUniforms(program, material, globals);
            _boundMaterial = material;
            _boundMaterialVersion = material.Version;
        }
        SetScissor(IsInterface(material.Shader) ? ClipFor(material) : _passRect);
        var vao = _main is null ? gm.Vao : _shareVao;
        if (_boundVao != vao)
        {
            _gl.BindVertexArray(vao);
            _boundVao = vao;
        }
        // Missing streams read constants, which are context state: set once a frame.
        if (!gm.HasNormals && (_constantsSet & 1) == 0)
        {
            _gl.VertexAttrib3(1, 0f, 0f, 0f);
            _constantsSet |= 1;
        }
        if (!gm.HasColors && (_constantsSet & 2) == 0)
        {
            _gl.VertexAttrib4(2, 1f, 1f, 1f, 1f);
            _constantsSet |= 2;
        }
        if (!gm.HasUvs && (_constantsSet & 4) == 0)
        {
            _gl.VertexAttrib2(3, 0f, 0f);
            _constantsSet |= 4;
        }
    }

    /// <summary>
    /// The scissor for an interface batch: its <c>_ClipRect</c> (min x, min y, max x, max y in viewport
    /// pixels, y up) scaled to the target, placed where the picture lies in it, and cut to the pass. A
    /// pixel is kept when its centre is inside.
    /// </summary>
    private Rect ClipFor(Material material)
    {
        if (!material.Vectors.TryGetValue("_ClipRect", out var clip))
        {
            return _passRect;
        }
        var x0 = Edge(_clipOriginX + (clip.X * _clipScale), _passRect.X, _passRect.Right);
        var y0 = Edge(_clipOriginY + (clip.Y * _clipScale), _passRect.Y, _passRect.Top);
        var x1 = Edge(_clipOriginX + (clip.Z * _clipScale), _passRect.X, _passRect.Right);
        var y1 = Edge(_clipOriginY + (clip.W * _clipScale), _passRect.Y, _passRect.Top);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static int Edge(float at, int low, int high)
        => float.IsNaN(at) ? low : (int)Math.Clamp(MathF.Ceiling(at - 0.5f), low, high);

    private void SetScissor(Rect r)
    {
        if (r == _scissor)
        {
            return;
        }
        _scissor = r;
        _gl.Scissor(r.X, r.Y, (uint)r.Width, (uint)r.Height);
    }

    /// <summary>
    /// Fills what the pass's opaque items leave empty with the sky: a triangle on the far plane, kept
    /// only where the depth buffer is still clear, so covered pixels are never shaded twice. Drawn
    /// <paramref name="first"/>, before them, it covers the whole pass instead and is handed over at once.
    /// </summary>
    private void DrawSky(ShaderGlobals globals, bool first)
    {
        var program = _shaders.SkyClear;
        if (!ReferenceEquals(_boundProgram, program))
        {
            _gl.UseProgram(program.Handle);
            _boundProgram = program;
        }
        _boundMaterial = null;
        ApplyUniforms(program, null, globals);
        SetDepth(first ? DepthTestOff : DepthTestOn, false);
        SetBlend(BlendOff);
        SetCull(false);
        SetScissor(_passRect);
        if (_boundVao != _skyVao)
        {
            _gl.BindVertexArray(_skyVao);
            _boundVao = _skyVao;
        }
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        LastDrawCalls++;
        LastMeshDraws++;
        if (first)
        {
            HandOver();
        }
    }

    /// <summary>A pixel rectangle: origin at the bottom left.</summary>
    private readonly record struct Rect(int X, int Y, int Width, int Height)
    {
        public int Right => X + Width;

        public int Top => Y + Height;
    }
}
