using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// GPU copies of meshes and textures keyed by asset instance id, re-uploaded when the asset's version
/// changes and freed, on the render thread, once the asset is released or collected.
/// </summary>
internal sealed unsafe class GlResources : IDisposable
{
    public const uint InstanceAttribute = 4;

    private readonly GL _gl;
    private readonly Dictionary<int, GlMesh> _meshes = new();
    private readonly Dictionary<int, GlTexture> _textures = new();
    private readonly ConcurrentQueue<int> _released = new();
    private readonly uint _instanceBuffer;
    private readonly GlMeshArena _arena;

    public GlResources(GL gl, uint instanceBuffer)
    {
        _gl = gl;
        _instanceBuffer = instanceBuffer;
        _arena = new GlMeshArena(gl, instanceBuffer);
        Asset.Released += OnReleased;
    }

    /// <summary>The vertex array that every static mesh shares.</summary>
    public uint ArenaVao => _arena.Vao;

    internal GlMeshArena Arena => _arena;

    public int MeshCount => _meshes.Count;

    public int TextureCount => _textures.Count;

    /// <summary>Grows with every texture upload, each of which rebinds the active texture unit.</summary>
    public int TextureUploads { get; private set; }

    /// <summary>Frees the copies of assets released since the last call.</summary>
    public void CollectReleased()
    {
        while (_released.TryDequeue(out var id))
        {
            if (_meshes.Remove(id, out var m))
            {
                DeleteMesh(m);
            }
            if (_textures.Remove(id, out var t))
            {
                _gl.DeleteTexture(t.Handle);
            }
            AssetRegistry.ForgetCollected(id);
        }
    }

    public GlMesh MeshFor(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh.InstanceId, out var gm))
        {
            gm = new GlMesh();
            _meshes[mesh.InstanceId] = gm;
            FreeWhenCollected(mesh.InstanceId);
        }
        if (gm.Version != mesh.Version)
        {
            Upload(gm, mesh);
        }
        return gm;
    }

    public uint TextureFor(Texture2D texture)
    {
        if (!_textures.TryGetValue(texture.InstanceId, out var gt))
        {
            gt = new GlTexture { Handle = _gl.GenTexture() };
            _textures[texture.InstanceId] = gt;
            FreeWhenCollected(texture.InstanceId);
        }
        if (gt.Version != texture.Version)
        {
            Upload(gt, texture);
        }
        return gt.Handle;
    }

    /// <summary>
    /// The handle of a texture already uploaded at its current version, or 0; it neither uploads nor
    /// records anything, so a second drawing thread may call it while this one only reads.
    /// </summary>
    public uint UploadedTexture(Texture2D texture)
        => _textures.TryGetValue(texture.InstanceId, out var gt) && gt.Version == texture.Version ? gt.Handle : 0;

    public void Dispose()
    {
        Asset.Released -= OnReleased;
        foreach (var (id, m) in _meshes)
        {
            DeleteMesh(m);
            AssetRegistry.ForgetCollected(id);
        }
        foreach (var (id, t) in _textures)
        {
            _gl.DeleteTexture(t.Handle);
            AssetRegistry.ForgetCollected(id);
        }
        _meshes.Clear();
        _textures.Clear();
        _arena.Dispose();
    }

    // The closure lives here, not in the lookups: an optimised build may allocate a lambda's captures
    // when the enclosing method is entered, which would cost every lookup an allocation.
    private void FreeWhenCollected(int id) => AssetRegistry.OnCollected(id, () => _released.Enqueue(id));

    private void OnReleased(Asset asset)
    {
        if (asset is Mesh or Texture2D)
        {
            _released.Enqueue(asset.InstanceId);
        }
    }

    private void Upload(GlMesh gm, Mesh mesh)
    {
        gm.Version = mesh.Version;
        var n = mesh.Positions.Length;
        // A stream that does not match the vertex count would be read past its end: leave it out.
        gm.HasNormals = mesh.Normals is { } normals && normals.Length == n;
        gm.HasColors = mesh.Colors is { } colors && colors.Length == n;
        gm.HasUvs = mesh.Uvs is { } uvs && uvs.Length == n;
        if (!mesh.IsDynamic)
        {
            // Static meshes share the arena, so draws of different ones can merge.
            DeleteOwnBuffers(gm);
            var scratch = _arena.IndexScratch(TotalIndices(mesh));
            var total = GatherIndices(gm, mesh, n, scratch);
            _arena.Place(gm, mesh, scratch.AsSpan(0, total));
            return;
        }
        _arena.Free(gm);
        if (gm.Vao == 0 || gm.Vao == _arena.Vao)
        {
            gm.Vao = _gl.GenVertexArray();
        }
        var usage = BufferUsageARB.DynamicDraw;
        _gl.BindVertexArray(gm.Vao);
        Stream(ref gm.Positions, 0, 3, MemoryMarshal.Cast<System.Numerics.Vector3, float>(mesh.Positions), usage);
        if (gm.HasNormals)
        {
            Stream(ref gm.Normals, 1, 3, MemoryMarshal.Cast<System.Numerics.Vector3, float>(mesh.Normals!), usage);
        }
        else
        {
            _gl.DisableVertexAttribArray(1);
        }
        if (gm.HasColors)
        {
            Stream(ref gm.Colors, 2, 4, MemoryMarshal.Cast<Color, float>(mesh.Colors!), usage);
        }
        else
        {
            _gl.DisableVertexAttribArray(2);
        }
        if (gm.HasUvs)
        {
            Stream(ref gm.Uvs, 3, 2, MemoryMarshal.Cast<System.Numerics.Vector2, float>(mesh.Uvs!), usage);
        }
        else
        {
            _gl.DisableVertexAttribArray(3);
        }
        var all = new uint[TotalIndices(mesh)];
        var at = GatherIndices(gm, mesh, n, all);
        if (gm.Indices == 0)
        {
            gm.Indices = _gl.GenBuffer();
        }
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gm.Indices);
        _gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, all.AsSpan(0, at), usage);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        for (uint i = 0; i < 4; i++)
        {
            _gl.EnableVertexAttribArray(InstanceAttribute + i);
            _gl.VertexAttribPointer(InstanceAttribute + i, 4, VertexAttribPointerType.Float, false, 64, (void*)(i * 16));
            _gl.VertexAttribDivisor(InstanceAttribute + i, 1);
        }
        _gl.BindVertexArray(0);
    }

    private static int TotalIndices(Mesh mesh)
    {
        var total = 0;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            total += mesh.GetIndices(s).Length;
        }
        return total;
    }

    /// <summary>
    /// Puts the sub-meshes' whole triangles end to end into <paramref name="all"/>, noting where each
    /// starts, and answers how many indices that is. A sub-mesh pointing past the vertices is left out.
    /// </summary>
    private static int GatherIndices(GlMesh gm, Mesh mesh, int vertexCount, uint[] all)
    {
        var subs = mesh.SubMeshCount;
        if (gm.SubMeshStart.Length != subs)
        {
            gm.SubMeshStart = new int[subs];
            gm.SubMeshCount = new int[subs];
        }
        var at = 0;
        for (var s = 0; s < subs; s++)
        {
            var indices = mesh.GetIndices(s);
            gm.SubMeshStart[s] = at;
            gm.SubMeshCount[s] = 0;
            if (!InRange(indices, vertexCount))
            {
                Log.Warning($"Mesh {mesh.Name} sub-mesh {s} has indices outside its {vertexCount} vertices; it is not drawn.");
                continue;
            }
            var whole = indices.Length - (indices.Length % 3);
            for (var i = 0; i < whole; i++)
            {
                all[at + i] = (uint)indices[i];
            }
            gm.SubMeshCount[s] = whole;
            at += whole;
        }
        return at;
    }

    private static bool InRange(int[] indices, int vertexCount)
    {
        foreach (var i in indices)
        {
            if ((uint)i >= (uint)vertexCount)
            {
                return false;
            }
        }
        return true;
    }

    private void Stream(ref uint buffer, uint attribute, int size, ReadOnlySpan<float> data, BufferUsageARB usage)
    {
        if (buffer == 0)
        {
            buffer = _gl.GenBuffer();
        }
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, data, usage);
        _gl.EnableVertexAttribArray(attribute);
        _gl.VertexAttribPointer(attribute, size, VertexAttribPointerType.Float, false, (uint)(size * 4), (void*)0);
    }

    private void Upload(GlTexture gt, Texture2D texture)
    {
        gt.Version = texture.Version;
        TextureUploads++;
        _gl.BindTexture(TextureTarget.Texture2D, gt.Handle);
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* p = texture.Pixels)
        {
            _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        var mips = texture.MipMaps && texture.Filter != TextureFilter.Point;
        if (mips)
        {
            _gl.GenerateMipmap(TextureTarget.Texture2D);
        }
        var mag = texture.Filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        var min = texture.Filter == TextureFilter.Point ? GLEnum.Nearest
            : !mips ? GLEnum.Linear
            : texture.Filter == TextureFilter.Trilinear ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest;
        var wrap = texture.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)mag);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        // The driver holds the pixels now; a texture nothing reads the colours of lets its own copy go.
        texture.GiveUpColours();
    }

    private void DeleteMesh(GlMesh m)
    {
        _arena.Free(m);
        DeleteOwnBuffers(m);
    }

    private void DeleteOwnBuffers(GlMesh m)
    {
        if (m.Vao != 0 && m.Vao != _arena.Vao)
        {
            _gl.DeleteVertexArray(m.Vao);
        }
        m.Vao = 0;
        DeleteBuffer(ref m.Positions);
        DeleteBuffer(ref m.Normals);
        DeleteBuffer(ref m.Colors);
        DeleteBuffer(ref m.Uvs);
        DeleteBuffer(ref m.Indices);
    }

    private void DeleteBuffer(ref uint buffer)
    {
        if (buffer != 0)
        {
            _gl.DeleteBuffer(buffer);
            buffer = 0;
        }
    }
}
