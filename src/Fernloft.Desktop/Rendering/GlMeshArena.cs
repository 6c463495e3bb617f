using System.Numerics;
using System.Runtime.InteropServices;
using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// One set of vertex and index buffers that holds many static meshes side by side, behind one vertex
/// array, so draws of different meshes can go to the driver as one multi-draw. Every mesh carries all
/// four streams here; a stream it lacks is filled with what the shaders would read in its place
/// (no normal, white, uv zero). Indices stay local to their mesh: draws name its first vertex.
/// </summary>
internal sealed unsafe class GlMeshArena : IDisposable
{
    private const int PositionBytes = 12;
    private const int NormalBytes = 12;
    private const int ColorBytes = 16;
    private const int UvBytes = 8;

    private readonly GL _gl;
    private readonly uint _instanceBuffer;
    private readonly GlRanges _vertices;
    private readonly GlRanges _indices;
    private uint _positions;
    private uint _normals;
    private uint _colors;
    private uint _uvs;
    private uint _indexBuffer;
    private float[] _fill = new float[256];
    private uint[] _indexScratch = new uint[256];

    public GlMeshArena(GL gl, uint instanceBuffer, int vertexCapacity = 1 << 16, int indexCapacity = 1 << 18)
    {
        _gl = gl;
        _instanceBuffer = instanceBuffer;
        _vertices = new GlRanges(vertexCapacity);
        _indices = new GlRanges(indexCapacity);
        Vao = gl.GenVertexArray();
        _positions = NewBuffer(vertexCapacity * PositionBytes);
        _normals = NewBuffer(vertexCapacity * NormalBytes);
        _colors = NewBuffer(vertexCapacity * ColorBytes);
        _uvs = NewBuffer(vertexCapacity * UvBytes);
        _indexBuffer = NewBuffer(indexCapacity * 4);
        Point();
    }

    public uint Vao { get; }

    /// <summary>Moves on each time the arena's buffers are replaced by larger ones.</summary>
    public int Generation { get; private set; }

    public int VertexCapacity => _vertices.Capacity;

    /// <summary>Whether every range has been given back: one free range each.</summary>
    public bool IsEmpty => _vertices.FreeRanges == 1 && _indices.FreeRanges == 1;

    /// <summary>
    /// Writes the mesh into the arena, in place when its sizes are unchanged, and fills in where it
    /// lives. <paramref name="indices"/> holds its sub-meshes' indices end to end.
    /// </summary>
    public void Place(GlMesh gm, Mesh mesh, ReadOnlySpan<uint> indices)
    {
        var n = mesh.Positions.Length;
        if (!gm.InArena || gm.VertexCount != n || gm.IndexTotal != indices.Length)
        {
            Free(gm);
            gm.BaseVertex = Take(_vertices, n, ofVertices: true);
            gm.FirstIndex = Take(_indices, indices.Length, ofVertices: false);
            gm.VertexCount = n;
            gm.IndexTotal = indices.Length;
            gm.InArena = true;
        }
        gm.Vao = Vao;
        Write(_positions, gm.BaseVertex * PositionBytes, MemoryMarshal.Cast<Vector3, float>(mesh.Positions));
        Write(_normals, gm.BaseVertex * NormalBytes, gm.HasNormals ? MemoryMarshal.Cast<Vector3, float>(mesh.Normals!) : Fill(n * 3, 0f));
        Write(_colors, gm.BaseVertex * ColorBytes, gm.HasColors ? MemoryMarshal.Cast<Color, float>(mesh.Colors!) : Fill(n * 4, 1f));
        Write(_uvs, gm.BaseVertex * UvBytes, gm.HasUvs ? MemoryMarshal.Cast<Vector2, float>(mesh.Uvs!) : Fill(n * 2, 0f));
        if (indices.Length > 0)
        {
            _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, _indexBuffer);
            _gl.BufferSubData(BufferTargetARB.CopyWriteBuffer, gm.FirstIndex * 4, indices);
        }
    }

    /// <summary>A scratch array for a mesh's indices, valid until the next call.</summary>
    public uint[] IndexScratch(int length)
    {
        if (_indexScratch.Length < length)
        {
            _indexScratch = new uint[Math.Max(length, _indexScratch.Length * 2)];
        }
        return _indexScratch;
    }

    /// <summary>Gives the mesh's ranges back.</summary>
    public void Free(GlMesh gm)
    {
        if (!gm.InArena)
        {
            return;
        }
        _vertices.Give(gm.BaseVertex, gm.VertexCount);
        _indices.Give(gm.FirstIndex, gm.IndexTotal);
        gm.InArena = false;
        gm.VertexCount = 0;
        gm.IndexTotal = 0;
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(Vao);
        _gl.DeleteBuffer(_positions);
        _gl.DeleteBuffer(_normals);
        _gl.DeleteBuffer(_colors);
        _gl.DeleteBuffer(_uvs);
        _gl.DeleteBuffer(_indexBuffer);
    }

    private int Take(GlRanges ranges, int length, bool ofVertices)
    {
        var at = ranges.Take(length);
        while (at < 0)
        {
            var capacity = Math.Max(ranges.Capacity * 2, ranges.Capacity + length);
            if (ofVertices)
            {
                GrowVertices(capacity);
            }
            else
            {
                _indexBuffer = Copy(_indexBuffer, ranges.Capacity * 4, capacity * 4);
                ranges.Grow(capacity);
                Point();
            }
            at = ranges.Take(length);
        }
        return at;
    }

    private void GrowVertices(int capacity)
    {
        var old = _vertices.Capacity;
        _positions = Copy(_positions, old * PositionBytes, capacity * PositionBytes);
        _normals = Copy(_normals, old * NormalBytes, capacity * NormalBytes);
        _colors = Copy(_colors, old * ColorBytes, capacity * ColorBytes);
        _uvs = Copy(_uvs, old * UvBytes, capacity * UvBytes);
        _vertices.Grow(capacity);
        Point();
    }

    /// <summary>A larger buffer holding the old one's bytes; the old one is deleted.</summary>
    private uint Copy(uint from, int oldBytes, int newBytes)
    {
        var to = NewBuffer(newBytes);
        _gl.BindBuffer(BufferTargetARB.CopyReadBuffer, from);
        _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, to);
        _gl.CopyBufferSubData(CopyBufferSubDataTarget.CopyReadBuffer, CopyBufferSubDataTarget.CopyWriteBuffer, 0, 0, (nuint)oldBytes);
        _gl.DeleteBuffer(from);
        return to;
    }

    private uint NewBuffer(int bytes)
    {
        var b = _gl.GenBuffer();
        _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, b);
        _gl.BufferData(BufferTargetARB.CopyWriteBuffer, (nuint)bytes, null, BufferUsageARB.StaticDraw);
        return b;
    }

    /// <summary>Points the vertex array at the current buffers, the instance matrices included.</summary>
    private void Point()
    {
        Generation++;
        PointAt(_gl, Vao);
    }

    /// <summary>
    /// Points <paramref name="vao"/>, a vertex array of the context current with <paramref name="gl"/>,
    /// at the arena's current buffers and the instance matrices: a second context sharing the buffers
    /// needs a vertex array of its own, pointed again whenever <see cref="Generation"/> moves on.
    /// </summary>
    public void PointAt(GL gl, uint vao)
    {
        gl.BindVertexArray(vao);
        Attribute(gl, _positions, 0, 3);
        Attribute(gl, _normals, 1, 3);
        Attribute(gl, _colors, 2, 4);
        Attribute(gl, _uvs, 3, 2);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        for (uint i = 0; i < 4; i++)
        {
            gl.EnableVertexAttribArray(GlResources.InstanceAttribute + i);
            gl.VertexAttribPointer(GlResources.InstanceAttribute + i, 4, VertexAttribPointerType.Float, false, 64, (void*)(i * 16));
            gl.VertexAttribDivisor(GlResources.InstanceAttribute + i, 1);
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
        gl.BindVertexArray(0);
    }

    private static void Attribute(GL gl, uint buffer, uint index, int size)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, (uint)(size * 4), (void*)0);
    }

    private void Write(uint buffer, int offset, ReadOnlySpan<float> data)
    {
        if (data.Length == 0)
        {
            return;
        }
        _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, buffer);
        _gl.BufferSubData(BufferTargetARB.CopyWriteBuffer, offset, data);
    }

    private ReadOnlySpan<float> Fill(int length, float value)
    {
        if (_fill.Length < length)
        {
            _fill = new float[Math.Max(length, _fill.Length * 2)];
        }
        var span = _fill.AsSpan(0, length);
        span.Fill(value);
        return span;
    }
}
