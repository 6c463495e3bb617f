using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Kit;

/// <summary>
/// A growing triangle mesh with a normal and a colour per vertex, built from the kit's shapes and
/// baked into an engine <see cref="Mesh"/>. Triangles wind clockwise seen from outside, so the cross
/// product of (b - a) and (c - a) points out of the surface.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<Color> Colors => _colors;

    public IReadOnlyList<int> Indices => _indices;

    public int AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Replaces every normal by the area-weighted mean of the faces around its vertex.</summary>
    public MeshBuilder SmoothNormals()
    {
        var sums = new Vector3[_positions.Count];
        for (var i = 0; i + 2 < _indices.Count; i += 3)
        {
            var a = _indices[i];
            var b = _indices[i + 1];
            var c = _indices[i + 2];
            var n = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            sums[a] += n;
            sums[b] += n;
            sums[c] += n;
        }
        for (var i = 0; i < sums.Length; i++)
        {
            _normals[i] = sums[i].LengthSquared() > 1e-20f ? Vector3.Normalize(sums[i]) : Vector3.UnitY;
        }
        return this;
    }

    /// <summary>Moves, turns and sizes the vertices; normals follow, and a mirroring matrix keeps faces outward.</summary>
    public MeshBuilder Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < _positions.Count; i++)
        {
            _positions[i] = Vector3.Transform(_positions[i], matrix);
            var n = Vector3.TransformNormal(_normals[i], normalMatrix);
            _normals[i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
        if (matrix.GetDeterminant() < 0f)
        {
            for (var i = 0; i + 2 < _indices.Count; i += 3)
            {
                (_indices[i + 1], _indices[i + 2]) = (_indices[i + 2], _indices[i + 1]);
            }
        }
        return this;
    }

    public MeshBuilder Translate(Vector3 offset) => Transform(Matrix4x4.CreateTranslation(offset));

    public MeshBuilder Translate(float x, float y, float z) => Translate(new Vector3(x, y, z));

    public MeshBuilder Scale(Vector3 scale) => Transform(Matrix4x4.CreateScale(scale));

    public MeshBuilder Scale(float x, float y, float z) => Scale(new Vector3(x, y, z));

    /// <summary>Turns by Euler degrees, z then x then y, as the engine's transforms do.</summary>
    public MeshBuilder Rotate(float x, float y, float z)
    {
        const float ToRadians = MathF.PI / 180f;
        var q = Quaternion.CreateFromYawPitchRoll(y * ToRadians, x * ToRadians, z * ToRadians);
        return Transform(Matrix4x4.CreateFromQuaternion(q));
    }

    /// <summary>Paints every vertex one colour.</summary>
    public MeshBuilder Fill(Color color)
    {
        for (var i = 0; i < _colors.Count; i++)
        {
            _colors[i] = color;
        }
        return this;
    }

    /// <summary>Repaints each vertex with what the painter answers for its position, normal and present colour.</summary>
    public MeshBuilder Paint(Painter painter)
    {
        for (var i = 0; i < _colors.Count; i++)
        {
            _colors[i] = painter(_positions[i], _normals[i], _colors[i]);
        }
        return this;
    }

    /// <summary>Adds another builder's triangles, leaving it as it was.</summary>
    public MeshBuilder Append(MeshBuilder other)
    {
        var start = _positions.Count;
        _positions.AddRange(other._positions);
        _normals.AddRange(other._normals);
        _colors.AddRange(other._colors);
        foreach (var index in other._indices)
        {
            _indices.Add(start + index);
        }
        return this;
    }

    public MeshBuilder Copy() => new MeshBuilder().Append(this);

    /// <summary>Enclosed volume; positive when every face points outward.</summary>
    public float SignedVolume()
    {
        var sum = 0f;
        for (var i = 0; i + 2 < _indices.Count; i += 3)
        {
            var a = _positions[_indices[i]];
            var b = _positions[_indices[i + 1]];
            var c = _positions[_indices[i + 2]];
            sum += Vector3.Dot(a, Vector3.Cross(b - a, c - a));
        }
        return sum / 6f;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Positions = _positions.ToArray(),
            Normals = _normals.ToArray(),
            Colors = _colors.ToArray(),
        };
        mesh.SetIndices(_indices.ToArray());
        return mesh;
    }
}
