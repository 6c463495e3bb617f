using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>
/// Builds the flat ground under a spawn list to its length: normal, boardwalk, water or none. Pieces of n
/// rows span z -2.5 to 5n - 2.5 at y 0, with no normals and textures that repeat along the track.
/// </summary>
public sealed class GroundMeshGenerator
{
    private static readonly float[] NormalX = { -13.75f, -6.85f, 6.85f, 13.75f };
    private static readonly float[] NormalU = { 0f, 0f, 1f, 1f };
    private static readonly float[] WaterX = { -27f, -2.5f, 2.5f, 27f };
    private static readonly float[] WaterU = { 0f, 0.45f, 0.55f, 1f };
    private static readonly float[] BoardX = { -7f, 7f };
    private static readonly float[] BoardU = { 0f, 1f };

    private readonly Func<int, Mesh>[] _meshGenerationFunctions;

    public GroundMeshGenerator()
    {
        _meshGenerationFunctions = new Func<int, Mesh>[] { GenerateGroundMeshNormal, GenerateGroundMeshBoardwalk, GenerateGroundMeshWater, GenerateBlankMesh };
    }

    /// <summary>A new piece under the parent for a tile named "GT_" and its type, or null for any other name.</summary>
    public TerrainTile? GenerateGroundPiece(Transform parent, string artSetName, string tileName, int rowCount)
    {
        var parts = tileName.Split('_');
        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type))
        {
            return null;
        }
        var piece = new Entity(tileName);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = GenerateGroundMesh(type, rowCount);
        renderer.SharedMaterial = GetMaterialForGround(artSetName, type);
        var tile = piece.AddComponent<TerrainTile>();
        tile.length = rowCount * VelkData.defaultRowLength;
        piece.Transform.SetParent(parent, false);
        return tile;
    }

    public Mesh GenerateGroundMesh(int type, int rowCount)
        => type >= 0 && type < _meshGenerationFunctions.Length ? _meshGenerationFunctions[type](rowCount) : new Mesh("Ground");

    /// <summary>The art set's ground material of that type, or null when the art set or the type has none.</summary>
    public Material? GetMaterialForGround(string artSetName, int type)
    {
        var lists = TrackDataManager.instance.OrNull()?.ArtSetPrefabLists;
        if (lists is null)
        {
            return null;
        }
        foreach (var list in lists)
        {
            if (list is not null && list.ArtSetName == artSetName)
            {
                return type >= 0 && type < list.groundMaterials.Length ? list.groundMaterials[type] : null;
            }
        }
        return null;
    }

    public Mesh GenerateGroundMeshNormal(int rowCount) => BandMesh(rowCount, NormalX, NormalU, 3f);

    public Mesh GenerateGroundMeshWater(int rowCount) => BandMesh(rowCount, WaterX, WaterU, 3f);

    public Mesh GenerateGroundMeshBoardwalk(int rowCount) => BandMesh(rowCount, BoardX, BoardU, 1f);

    public Mesh GenerateBlankMesh(int rowCount) => new("Ground");

    // Edges e = 0..n at z = 5e - 2.5 share one cross-section; each band between neighbours is two triangles.
    private static Mesh BandMesh(int rowCount, float[] xs, float[] us, float rowsPerRepeat)
    {
        var mesh = new Mesh("Ground");
        if (rowCount <= 0)
        {
            return mesh;
        }
        var k = xs.Length;
        var positions = new Vector3[k * (rowCount + 1)];
        var uvs = new Vector2[positions.Length];
        for (var e = 0; e <= rowCount; e++)
        {
            var z = (e * VelkData.defaultRowLength) - 2.5f;
            for (var v = 0; v < k; v++)
            {
                positions[(e * k) + v] = new Vector3(xs[v], 0f, z);
                uvs[(e * k) + v] = new Vector2(us[v], e / rowsPerRepeat);
            }
        }
        var indices = new int[rowCount * (k - 1) * 6];
        var i = 0;
        for (var r = 1; r <= rowCount; r++)
        {
            var p = (r - 1) * k;
            var c = r * k;
            if (k == 2)
            {
                i = Tri(indices, i, p, c, c + 1);
                i = Tri(indices, i, p, c + 1, p + 1);
                continue;
            }
            i = Tri(indices, i, p, c, c + 1);
            i = Tri(indices, i, p, c + 1, p + 1);
            i = Tri(indices, i, p + 1, c + 1, p + 2);
            i = Tri(indices, i, p + 2, c + 1, c + 2);
            i = Tri(indices, i, p + 2, c + 2, c + 3);
            i = Tri(indices, i, p + 2, c + 3, p + 3);
        }
        mesh.Positions = positions;
        mesh.SetIndices(indices);
        mesh.Uvs = uvs;
        return mesh;
    }

    private static int Tri(int[] indices, int i, int a, int b, int c)
    {
        indices[i] = a;
        indices[i + 1] = b;
        indices[i + 2] = c;
        return i + 3;
    }
}
