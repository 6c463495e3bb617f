using System.Numerics;
using System.Runtime.InteropServices;
using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

public sealed partial class GlRenderer
{
    private static readonly BatchOrder BatchOrderInstance = new();
    private DrawItem[] _items = new DrawItem[256];
    private Matrix4x4[] _matrices = new Matrix4x4[256];
    private GlProgram? _boundProgram;
    private Material? _boundMaterial;
    private int _boundMaterialVersion;
    private Vector4 _passScissor;
    private float _clipScale = 1f;
    private float _sceneScale = 1f;
    private bool _clipped;

    private void DrawPass(DrawPass pass, ShaderGlobals globals, int targetWidth, int targetHeight)
    {
        var v = pass.Viewport;
        var x = (int)MathF.Round(v.X * targetWidth);
        var y = (int)MathF.Round(v.Y * targetHeight);
        var w = Math.Max(1, (int)MathF.Round(v.Z * targetWidth));
        var h = Math.Max(1, (int)MathF.Round(v.W * targetHeight));
        _gl.Viewport(x, y, (uint)w, (uint)h);
        _gl.Scissor(x, y, (uint)w, (uint)h);
        _passScissor = new Vector4(x, y, x + w, y + h);
        _clipScale = pass.IsOverlay ? 1f : _sceneScale;
        _clipped = false;
        _gl.Enable(EnableCap.ScissorTest);
        _gl.DepthMask(true);
        _gl.ColorMask(true, true, true, true);
        var viewProj = pass.View * pass.Projection;
        _boundProgram = null;
        _boundMaterial = null;
        switch (pass.Clear)
        {
            case ClearMode.Color:
                var c = pass.ClearColor;
                _gl.ClearColor(c.R, c.G, c.B, c.A);
                _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            case ClearMode.Sky:
                DrawSky(pass, globals, viewProj);
                _gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
            case ClearMode.DepthOnly:
                _gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
        }
        var count = Order(pass.Items);
        if (count == 0)
        {
            return;
        }
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        _gl.BufferData<float>(BufferTargetARB.ArrayBuffer, MemoryMarshal.Cast<Matrix4x4, float>(_matrices.AsSpan(0, count)), BufferUsageARB.StreamDraw);
        var start = 0;
        while (start < count)
        {
            var end = start + 1;
            while (end < count && SameBatch(_items[start], _items[end]))
            {
                end++;
            }
            DrawBatch(_items[start], start, end - start, globals, viewProj, pass.CameraPosition);
            start = end;
        }
        _gl.BindVertexArray(0);
    }

    /// <summary>
    /// Copies the drawable items in drawing order, opaque runs grouped by material and mesh so they
    /// batch; transparent items keep their back-to-front order. Answers how many.
    /// </summary>
    private int Order(List<DrawItem> source)
    {
        if (_items.Length < source.Count)
        {
            _items = new DrawItem[source.Count * 2];
            _matrices = new Matrix4x4[source.Count * 2];
        }
        var n = 0;
        foreach (var item in source)
        {
            if (item.Mesh is null || item.Material is null || item.Mesh.IsDestroyed || item.Material.IsDestroyed || item.Mesh.Positions.Length == 0
                || item.SubMesh < 0 || item.SubMesh >= item.Mesh.SubMeshCount)
            {
                continue;
            }
            _items[n++] = item with { Depth = n };
        }
        var runStart = 0;
        while (runStart < n)
        {
            var q = _items[runStart].Material.RenderQueue;
            var s = _items[runStart].SortOrder;
            var runEnd = runStart + 1;
            while (runEnd < n && _items[runEnd].Material.RenderQueue == q && _items[runEnd].SortOrder == s)
            {
                runEnd++;
            }
            if (q < 2500 && runEnd - runStart > 1)
            {
                Array.Sort(_items, runStart, runEnd - runStart, BatchOrderInstance);
            }
            runStart = runEnd;
        }
        for (var i = 0; i < n; i++)
        {
            _matrices[i] = _items[i].World;
        }
        return n;
    }

    private static bool SameBatch(in DrawItem a, in DrawItem b)
        => ReferenceEquals(a.Mesh, b.Mesh) && a.SubMesh == b.SubMesh && ReferenceEquals(a.Material, b.Material);

    private unsafe void DrawBatch(in DrawItem item, int first, int instances, ShaderGlobals globals, Matrix4x4 viewProj, Vector3 eye)
    {
        var gm = _resources.MeshFor(item.Mesh);
        var indexCount = gm.SubMeshCount.Length > item.SubMesh ? gm.SubMeshCount[item.SubMesh] : 0;
        if (indexCount == 0)
        {
            return;
        }
        var program = _shaders.Get(item.Material.Shader);
        Use(program, viewProj, eye);
        if (!ReferenceEquals(_boundMaterial, item.Material) || _boundMaterialVersion != item.Material.Version)
        {
            ApplyState(item.Material);
            ApplyUniforms(program, item.Material, globals);
            _boundMaterial = item.Material;
            _boundMaterialVersion = item.Material.Version;
            ClipTo(item.Material);
        }
        _gl.BindVertexArray(gm.Vao);
        if (!gm.HasNormals)
        {
            _gl.VertexAttrib3(1, 0f, 0f, 0f);
        }
        if (!gm.HasColors)
        {
            _gl.VertexAttrib4(2, 1f, 1f, 1f, 1f);
        }
        if (!gm.HasUvs)
        {
            _gl.VertexAttrib2(3, 0f, 0f);
        }
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        for (uint i = 0; i < 4; i++)
        {
            _gl.VertexAttribPointer(GlResources.InstanceAttribute + i, 4, VertexAttribPointerType.Float, false, 64, (void*)((first * 64) + (i * 16)));
        }
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(gm.SubMeshStart[item.SubMesh] * 4), (uint)instances);
        LastDrawCalls++;
    }

    /// <summary>Narrows the scissor to an interface clip rectangle (viewport pixels) carried by the material.</summary>
    private void ClipTo(Material material)
    {
        var clip = material.GetVector("_ClipRect");
        var has = clip.Z > clip.X && clip.W > clip.Y;
        if (!has && !_clipped)
        {
            return;
        }
        var r = _passScissor;
        if (has)
        {
            r = new Vector4(MathF.Max(r.X, clip.X * _clipScale), MathF.Max(r.Y, clip.Y * _clipScale), MathF.Min(r.Z, clip.Z * _clipScale), MathF.Min(r.W, clip.W * _clipScale));
        }
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        _gl.Scissor(x0, y0, (uint)Math.Max(0, (int)MathF.Ceiling(r.Z) - x0), (uint)Math.Max(0, (int)MathF.Ceiling(r.W) - y0));
        _clipped = has;
    }

    private unsafe void Use(GlProgram program, Matrix4x4 viewProj, Vector3 eye)
    {
        if (ReferenceEquals(_boundProgram, program))
        {
            return;
        }
        _gl.UseProgram(program.Handle);
        program.SetMatrix(program.ViewProj, viewProj);
        if (program.CameraPos >= 0)
        {
            _gl.Uniform3(program.CameraPos, eye.X, eye.Y, eye.Z);
        }
        _boundProgram = program;
        // A new program keeps none of the last material's values.
        _boundMaterial = null;
    }

    private void DrawSky(DrawPass pass, ShaderGlobals globals, Matrix4x4 viewProj)
    {
        var program = _shaders.SkyClear;
        _gl.UseProgram(program.Handle);
        if (Matrix4x4.Invert(viewProj, out var inverse))
        {
            program.SetMatrix(program.InvViewProj, inverse);
        }
        if (program.CameraPos >= 0)
        {
            var e = pass.CameraPosition;
            _gl.Uniform3(program.CameraPos, e.X, e.Y, e.Z);
        }
        ApplyUniforms(program, null, globals);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
        _gl.BindVertexArray(_skyVao);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        _gl.BindVertexArray(0);
        LastDrawCalls++;
        _boundProgram = null;
    }

    /// <summary>Puts opaque runs together by material, mesh and sub-mesh, keeping their near-to-far order inside.</summary>
    private sealed class BatchOrder : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            var c = a.Material.InstanceId.CompareTo(b.Material.InstanceId);
            if (c != 0)
            {
                return c;
            }
            c = a.Mesh.InstanceId.CompareTo(b.Mesh.InstanceId);
            if (c != 0)
            {
                return c;
            }
            c = a.SubMesh.CompareTo(b.SubMesh);
            return c != 0 ? c : a.Depth.CompareTo(b.Depth);
        }
    }
}
