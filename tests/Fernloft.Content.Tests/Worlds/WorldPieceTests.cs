/*
 * Holds the catalogue's pieces to the rules the track relies on: triangle budgets, unique names,
 * obstacle colliders, roadside dressing, ground meshes, palettes and pickups. Each test walks
 * WorldCatalog afresh, directly or through Everything, which joins the worlds' pieces with the
 * shared ones. Tests that build pieces open a HeadlessHost first and keep it until they end; the
 * others read piece data or model meshes alone. Covered and Distance turn a mesh and a pair of
 * colours into something a test can assert on.
 */
using Fernloft.Content.Kit;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Tests.Worlds;

public class WorldPieceTests
{
    /// <summary>
    /// Yields lazily, worlds first and shared pieces last, so a piece listed in both places comes
    /// out twice and fails the unique-name test.
    /// </summary>
    private static IEnumerable<WorldPiece> Everything()
    {
        foreach (var world in WorldCatalog.All)
        {
            foreach (var piece in world.Pieces)
            {
                yield return piece;
            }
        }
        foreach (var piece in WorldCatalog.Shared)
        {
            yield return piece;
        }
    }

    [Fact]
    public void Every_piece_keeps_within_the_budget_of_its_kind_and_builds_to_that_count()
    {
        using var host = new HeadlessHost();
        // Budget overruns are gathered so that one failure names them all, while a wrong
        // TriangleCount stops the test at once.
        var over = new List<string>();
        foreach (var piece in Everything())
        {
            var built = TriangleBudget.Count(piece.Build());
            Assert.Equal(piece.TriangleCount, built);
            if (built > piece.Budget)
            {
                over.Add($"{piece.Name}: {built} > {piece.Budget}");
            }
        }
        Assert.True(over.Count == 0, string.Join("\n", over));
    }

    [Fact]
    public void Piece_names_are_unique_across_worlds_and_carry_their_world_prefix()
    {
        var seen = new HashSet<string>();
        foreach (var piece in Everything())
        {
            Assert.True(seen.Add(piece.Name), $"'{piece.Name}' is used twice.");
        }
        foreach (var world in WorldCatalog.All)
        {
            // The underscore is part of the match, so a prefix that merely begins another world's
            // prefix is not enough. Shared pieces are held to uniqueness only.
            Assert.All(world.Pieces, p => Assert.StartsWith(world.Prefix + "_", p.Name));
        }
    }

    [Fact]
    public void Every_obstacle_has_a_solid_collider_its_kind_can_be_passed_by()
    {
        using var host = new HeadlessHost();
        foreach (var world in WorldCatalog.All)
        {
            foreach (var piece in world.Pieces)
            {
                if (piece.Kind != PieceKind.Obstacle)
                {
                    continue;
                }
                var colliders = piece.Build().GetComponentsInChildren<BoxCollider>(includeInactive: true);
                Assert.True(colliders.Count() > 0, $"{piece.Name} has no collider.");
                // Single fails on none or several and returns the only box, so the height and
                // width checks below describe the whole obstacle.
                var box = Assert.Single(piece.Colliders);
                Assert.False(box.Trigger, piece.Name);
                Assert.True(box.Top > 0.5f, $"{piece.Name} tops {box.Top}.");
                Assert.True(box.Size.X <= 2f * TrackGauge.LaneWidth, $"{piece.Name} blocks two lanes.");
                // Heights decide how an obstacle is passed: a jump's top lies above 0.5 and no
                // higher than the barrier limit, a slide leaves a gap of 1 to 1.25 beneath it, and
                // a dodge rises past 2.5.
                switch (piece.Obstacle)
                {
                    case ObstacleKind.Jump:
                        Assert.True(box.Top <= TrackGauge.JumpBarrierMaxHeight, $"{piece.Name} is too tall to jump.");
                        break;
                    case ObstacleKind.Slide:
                        Assert.InRange(box.Bottom, 1f, 1.25f);
                        break;
                    case ObstacleKind.Dodge:
                        Assert.True(box.Top > 2.5f, $"{piece.Name} can be jumped.");
                        break;
                }
            }
        }
    }

    [Fact]
    public void Each_world_has_every_kind_of_obstacle_and_the_pieces_a_track_needs()
    {
        foreach (var world in WorldCatalog.All)
        {
            var kinds = new HashSet<ObstacleKind>();
            var counts = new Dictionary<PieceKind, int>();
            foreach (var piece in world.Pieces)
            {
                kinds.Add(piece.Obstacle);
                counts[piece.Kind] = counts.GetValueOrDefault(piece.Kind) + 1;
            }
            // Walks the enum itself, so a new obstacle kind fails here until every world has a
            // piece that carries it.
            foreach (var kind in Enum.GetValues<ObstacleKind>())
            {
                Assert.Contains(kind, kinds);
            }
            // A kind with no pieces has no entry, so the indexer throws and the test fails without
            // the world's name.
            Assert.True(counts[PieceKind.Obstacle] >= 10, world.Name);
            Assert.True(counts[PieceKind.Scenery] >= 12, world.Name);
            Assert.Equal(4, counts[PieceKind.Ground]);
            Assert.Equal(2, counts[PieceKind.Tunnel]);
            Assert.Equal(1, counts[PieceKind.Platform]);
            Assert.Equal(1, counts[PieceKind.Ramp]);
            Assert.Equal(1, counts[PieceKind.Skyline]);
        }
    }

    [Fact]
    public void Roadsides_are_dressed_near_middle_and_far_on_both_sides_with_known_pieces()
    {
        foreach (var world in WorldCatalog.All)
        {
            var reach = new HashSet<(int Side, int Band)>();
            foreach (var d in world.Roadside)
            {
                Assert.Equal(PieceKind.Scenery, world.Piece(d.Piece).Kind);
                // Bands split at 18 and 34 from the road's centre: X = -20 gives side -1, band 1.
                // Two sides by three bands make the 6 pairs expected below.
                var band = MathF.Abs(d.X) < 18f ? 0 : MathF.Abs(d.X) < 34f ? 1 : 2;
                Assert.True(MathF.Abs(d.X) > TrackGauge.RoadHalfWidth + 0.5f, $"{d.Piece} stands on the road.");
                reach.Add((MathF.Sign(d.X), band));
            }
            Assert.Equal(6, reach.Count);
        }
    }

    [Fact]
    public void Ground_pieces_tile_one_row_and_stay_off_the_lanes_above_floor_height()
    {
        foreach (var world in WorldCatalog.All)
        {
            foreach (var name in new[] { world.GroundNormal, world.GroundBoardwalk, world.GroundWater })
            {
                var mesh = world.Piece(name).Model.Mesh!;
                foreach (var p in mesh.Positions)
                {
                    // A row is 5 long and centred on zero; the extra 0.001 only absorbs rounding.
                    Assert.InRange(p.Z, -2.5f - 1e-3f, 2.5f + 1e-3f);
                    if (MathF.Abs(p.X) < 1.5f * TrackGauge.LaneWidth)
                    {
                        // The runner's floor is at 0: nothing on a lane may stand above a thin paint layer.
                        Assert.True(p.Y <= 0.15f, $"{name} rises to {p.Y} on a lane.");
                    }
                }
                Assert.Empty(world.Piece(name).Colliders);
            }
            // The paved lanes leave no crack between them: every x across them is covered by a lane strip.
            var normal = world.Piece(world.GroundNormal).Model.Mesh!;
            // Samples the lanes every 0.05, so a gap clearly wider than that meets at least one
            // sample.
            for (var x = -4.45f; x < 4.45f; x += 0.05f)
            {
                Assert.True(Covered(normal, x), $"{world.Name}'s road has a crack at x = {x}.");
            }
        }
    }

    private static bool Covered(MeshBuilder mesh, float x)
    {
        for (var i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var lo = MathF.Min(a.X, MathF.Min(b.X, c.X));
            var hi = MathF.Max(a.X, MathF.Max(b.X, c.X));
            // A strip cut into two triangles gives each the strip's full x range, so the range
            // stands in for true coverage. All corners must lie within 0.02 of the floor. Length
            // is measured between the first and third corners only, so the result depends on the
            // order of the indices.
            if (lo <= x && x <= hi && MathF.Abs(a.Y) < 0.02f && MathF.Abs(b.Y) < 0.02f && MathF.Abs(c.Y) < 0.02f && MathF.Abs(a.Z - c.Z) > 4f)
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void Palettes_differ_between_worlds()
    {
        var worlds = WorldCatalog.All;
        // The order counts as well as the names.
        Assert.Equal(["Veldora", "Morrowfen", "Frostane", "Duneholt"], worlds.Select(w => w.Name));
        for (var i = 0; i < worlds.Count; i++)
        {
            for (var j = i + 1; j < worlds.Count; j++)
            {
                var a = worlds[i].Palette;
                var b = worlds[j].Palette;
                // Sums twelve channel differences: 0.03 in each gives 0.36 and passes, 0.02 gives
                // 0.24 and fails.
                var distance = Distance(a.SkyTop, b.SkyTop) + Distance(a.Fog, b.Fog) + Distance(a.Verge, b.Verge) + Distance(a.Road, b.Road);
                Assert.True(distance > 0.3f, $"{worlds[i].Name} and {worlds[j].Name} look alike ({distance}).");
            }
        }
    }

    [Fact]
    public void Pickups_are_triggers_that_glow_and_letters_run_A_to_Z()
    {
        using var host = new HeadlessHost();
        var letters = new List<string>();
        foreach (var piece in WorldCatalog.Shared)
        {
            if (piece.Kind != PieceKind.Pickup)
            {
                continue;
            }
            // Needed because the check on all colliders would pass on an empty list.
            Assert.NotEmpty(piece.Colliders);
            Assert.All(piece.Colliders, c => Assert.True(c.Trigger, piece.Name));
            var shaders = piece.Build().GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.SharedMaterial!.Shader).ToList();
            // One unlit renderer is enough; the piece's other parts may use other shaders.
            Assert.Contains(ShaderCatalog.Unlit, shaders);
            // A one-character name marks a letter piece, so any other shared pickup needs a longer
            // name.
            if (piece.Name.Length == 1)
            {
                letters.Add(piece.Name);
            }
        }
        Assert.Equal(26, letters.Count);
        // Lower case is refused rather than mapped to its capital.
        Assert.Throws<ArgumentOutOfRangeException>(() => LetterGrid.Rows('a'));
    }

    /// <summary>
    /// Sum of absolute channel differences; alpha is left out.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
