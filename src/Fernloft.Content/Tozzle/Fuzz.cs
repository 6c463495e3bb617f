using Fernloft.Content.Kit;

namespace Fernloft.Content.Tozzle;

/// <summary>Roughens a round mesh into soft tufts: each vertex moves out along its normal by a pattern of its position, so seams stay closed.</summary>
public static class Fuzz
{
    public static MeshBuilder Tufted(MeshBuilder mesh, float depth, float frequency)
    {
        var result = new MeshBuilder();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            var n = mesh.Normals[i];
            var q = p * frequency;
            var wave = (MathF.Sin(q.X * 1.7f + (q.Y * 0.6f)) * MathF.Sin((q.Y * 1.9f) - (q.Z * 0.7f)) * MathF.Sin((q.Z * 1.5f) + (q.X * 0.9f))) + 0.35f;
            result.AddVertex(p + (n * depth * MathF.Max(0f, wave)), n, mesh.Colors[i]);
        }
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            result.AddTriangle(indices[i], indices[i + 1], indices[i + 2]);
        }
        return result;
    }
}
