/*
 * Keeps a mesh's vertex arrays and index lists together with a change counter and local bounds.
 * Each setter stores its data and calls Changed, which raises Version and rescans the positions.
 * Arrays are held and returned by reference, so after editing elements in place, assign the array
 * again to update both. At least one sub-mesh exists at all times, which lets GetIndices(0) work
 * on an empty mesh.
 */
using System.Numerics;

namespace Fernloft.Engine.Rendering;

/// <summary>
/// Triangle mesh with positions, optional normals, colours and texture coordinates, and one index
/// list per sub-mesh. Front faces wind clockwise. An empty mesh is legal and draws nothing.
/// <see cref="Version"/> grows on each change so the renderer re-uploads.
/// </summary>
public sealed class Mesh : Assets.Asset
{
    private Vector3[] _positions = Array.Empty<Vector3>();
    private Vector3[]? _normals;
    private Color[]? _colors;
    private Vector2[]? _uvs;
    private readonly List<int[]> _subMeshes = new() { Array.Empty<int>() };

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public int Version { get; private set; }

    /// <summary>True for meshes rewritten often (ground, interface): the renderer streams them.</summary>
    public bool IsDynamic { get; set; }

    public Vector3[] Positions
    {
        get => _positions;
        set
        {
            _positions = value ?? Array.Empty<Vector3>();
            Changed();
        }
    }

    public Vector3[]? Normals
    {
        get => _normals;
        set
        {
            _normals = value;
            Changed();
        }
    }

    public Color[]? Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            Changed();
        }
    }

    public Vector2[]? Uvs
    {
        get => _uvs;
        set
        {
            _uvs = value;
            Changed();
        }
    }

    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            while (_subMeshes.Count < value)
            {
                _subMeshes.Add(Array.Empty<int>());
            }
            // A value below 1 removes nothing, so the list cannot become empty.
            if (value >= 1 && _subMeshes.Count > value)
            {
                _subMeshes.RemoveRange(value, _subMeshes.Count - value);
            }
            Changed();
        }
    }

    public int[] GetIndices(int subMesh = 0) => _subMeshes[subMesh];

    public void SetIndices(int[] indices, int subMesh = 0)
    {
        // Grows the list first so the slot exists: sub-mesh 2 on a new mesh also creates an empty
        // sub-mesh 1. This setter calls Changed as well, so one call raises Version twice.
        SubMeshCount = Math.Max(SubMeshCount, subMesh + 1);
        _subMeshes[subMesh] = indices ?? Array.Empty<int>();
        Changed();
    }

    /// <summary>Axis-aligned bounds in local space, refreshed by <see cref="RecalculateBounds"/> and on change.</summary>
    public Bounds Bounds { get; private set; }

    public int TriangleCount
    {
        get
        {
            var n = 0;
            foreach (var s in _subMeshes)
            {
                // Whole triangles only: seven indices count as two.
                n += s.Length / 3;
            }
            return n;
        }
    }

    public void Clear()
    {
        _positions = Array.Empty<Vector3>();
        _normals = null;
        _colors = null;
        _uvs = null;
        _subMeshes.Clear();
        _subMeshes.Add(Array.Empty<int>());
        Changed();
    }

    /// <summary>
    /// Refreshes the bounds without raising Version, so it does not signal changed vertex data.
    /// </summary>
    public void RecalculateBounds() => RecalculateBoundsQuietly();

    /// <summary>Smooth normals from the triangles, for clockwise front faces.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_positions.Length];
        foreach (var indices in _subMeshes)
        {
            // Leftover indices that do not fill a triangle are ignored. Each index must lie within
            // the positions, or the lookup throws.
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var a = _positions[indices[i]];
                var b = _positions[indices[i + 1]];
                var c = _positions[indices[i + 2]];
                // The cross product's length is twice the triangle's area, so large triangles
                // weigh more in a shared vertex's normal. Corners (0,0,0), (0,1,0), (1,0,0) give
                // (0,0,-1), towards a viewer who looks along +z and sees them clockwise.
                var n = Vector3.Cross(b - a, c - a);
                normals[indices[i]] += n;
                normals[indices[i + 1]] += n;
                normals[indices[i + 2]] += n;
            }
        }
        for (var i = 0; i < normals.Length; i++)
        {
            // Vertices used by no triangle, or only by ones without area, have a zero sum that
            // cannot be normalised, so they point up.
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }
        _normals = normals;
        Changed();
    }

    private void Changed()
    {
        Version++;
        RecalculateBoundsQuietly();
    }

    private void RecalculateBoundsQuietly()
    {
        if (_positions.Length == 0)
        {
            Bounds = default;
            return;
        }
        // Starts from a real vertex, not zero, so the box does not stretch to the origin: x values
        // 2 and 4 give centre 3 and extent 1.
        var min = _positions[0];
        var max = _positions[0];
        foreach (var p in _positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }
}
