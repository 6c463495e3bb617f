/*
 * Checks the meshes that GroundMeshGenerator builds for a tile name and a row count: their size,
 * cross-section, triangles and texture coordinates. The number in the tile name picks the ground
 * type. A type without geometry still yields a piece with an empty mesh, while a name that cannot
 * be read yields null.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

public class GroundMeshTests
{
    /// <summary>
    /// Each cross-section has four vertices. Type 0 is cut at every row, so 4 rows give 5 * 4 = 20
    /// vertices and 4 * 3 * 6 = 72 indices; types 1 and 2 are a single stretch of 8 vertices and 18
    /// indices. V grows by a third per row for types 0 and 2, and by one per row for type 1.
    /// </summary>
    [Theory]
    [InlineData("GT_00", 4, 20, 72, 4f / 3f)]
    [InlineData("GT_1", 3, 8, 18, 3f)]
    [InlineData("GT_02", 1, 8, 18, 1f / 3f)]
    public void Pieces_span_their_rows_with_repeating_uvs_and_no_normals(string tile, int rows, int vertices, int indices, float lastV)
    {
        using var host = new HeadlessHost();
        var parent = new Entity("Holder");
        var piece = new GroundMeshGenerator().GenerateGroundPiece(parent.Transform, "Veldora", tile, rows);
        Assert.NotNull(piece);
        Assert.Equal(rows * 5f, piece.length);
        Assert.Same(parent.Transform, piece.Transform.Parent);
        var mesh = piece.Entity.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal(vertices, mesh.Positions.Length);
        Assert.Equal(indices, mesh.GetIndices().Length);
        Assert.Null(mesh.Normals);
        Assert.All(mesh.Positions, p => Assert.Equal(0f, p.Y));
        Assert.Equal(-2.5f, mesh.Positions[0].Z);
        Assert.Equal((rows * 5f) - 2.5f, mesh.Positions[^1].Z);
        Assert.Equal(lastV, mesh.Uvs![^1].Y, 5);
        Assert.All(mesh.GetIndices(), i => Assert.InRange(i, 0, vertices - 1));
    }

    [Fact]
    public void Water_and_normal_ground_have_their_own_cross_sections()
    {
        using var host = new HeadlessHost();
        var generator = new GroundMeshGenerator();
        var water = generator.GenerateGroundMesh(2, 1);
        Assert.Equal(new[] { -27f, -2.5f, 2.5f, 27f }, water.Positions[..4].Select(p => p.X).ToArray());
        Assert.Equal(new[] { 0f, 0.45f, 0.55f, 1f }, water.Uvs![..4].Select(p => p.X).ToArray());
        var normal = generator.GenerateGroundMesh(0, 1);
        // Vertices 0 to 3 are the near edge and 4 to 7 the far one. The middle quad is split along
        // 5-2, the other way from its neighbours.
        Assert.Equal(new[] { 0, 4, 5, 0, 5, 1, 1, 5, 2, 2, 5, 6, 2, 6, 7, 2, 7, 3 }, normal.GetIndices());
        Assert.Equal(new Vector2(1f, 1f / 3f), normal.Uvs![6]);
    }

    [Theory]
    [InlineData("GT_03", 4)]
    [InlineData("GT_00", 0)]
    [InlineData("GT_09", 2)]
    public void Gaps_no_rows_and_unknown_types_give_an_empty_mesh(string tile, int rows)
    {
        using var host = new HeadlessHost();
        var piece = new GroundMeshGenerator().GenerateGroundPiece(new Entity("Holder").Transform, "Veldora", tile, rows);
        var mesh = piece!.Entity.GetComponent<MeshRenderer>()!;
        Assert.Empty(mesh.Mesh!.Positions);
        Assert.Null(mesh.SharedMaterial);
    }

    [Theory]
    [InlineData("GT_A")]
    [InlineData("GT_0_1")]
    [InlineData("GT")]
    public void Names_without_one_type_number_are_refused(string tile)
    {
        using var host = new HeadlessHost();
        Assert.Null(new GroundMeshGenerator().GenerateGroundPiece(new Entity("Holder").Transform, "Veldora", tile, 3));
    }
}
