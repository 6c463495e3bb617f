using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;

namespace Fernloft.Content.Worlds;

/// <summary>
/// One of the four worlds: its palette, its grounds, skyline, scenery and obstacles, the shared track
/// pieces in its paint, and how its scenery dresses both roadsides near, middle and far. Every piece
/// name starts with the world's prefix, so names stay unique across worlds.
/// </summary>
public abstract class World
{
    /// <summary>Length of track that one pass of the roadside layout dresses before it repeats.</summary>
    public const float RoadsideBlock = 60f;

    private IReadOnlyList<WorldPiece>? _pieces;
    private IReadOnlyList<Dressing>? _roadside;

    public abstract string Name { get; }

    /// <summary>Three letters that begin every piece name of the world.</summary>
    public abstract string Prefix { get; }

    public abstract WorldPalette Palette { get; }

    /// <summary>What the runner's feet and hits sound like in this world.</summary>
    public abstract TovikObjectMaterialType Material { get; }

    /// <summary>How the world's horizon curves away: sideways drift and drop per squared unit ahead.</summary>
    public abstract Vector2 Bend { get; }

    public IReadOnlyList<WorldPiece> Pieces => _pieces ??= MakePieces();

    /// <summary>Scenery placements over one <see cref="RoadsideBlock"/> of track, both sides, all bands.</summary>
    public IReadOnlyList<Dressing> Roadside => _roadside ??= MakeRoadside();

    public string GroundNormal => Prefix + "_Ground_Normal";

    public string GroundBoardwalk => Prefix + "_Ground_Boardwalk";

    public string GroundWater => Prefix + "_Ground_Water";

    public string Skyline => Prefix + "_Skyline";

    public WorldPiece Piece(string name)
    {
        foreach (var piece in Pieces)
        {
            if (piece.Name == name)
            {
                return piece;
            }
        }
        throw new KeyNotFoundException($"World {Name} has no piece '{name}'.");
    }

    protected abstract IEnumerable<WorldPiece> Obstacles();

    /// <summary>Scenery with the band it dresses.</summary>
    protected abstract IEnumerable<(WorldPiece Piece, SceneryBand Band)> Scenery();

    /// <summary>The far silhouettes, standing in the run's fog band (<see cref="SkyZ"/>) so the sky shows above them.</summary>
    protected abstract MeshBuilder SkylineMesh();

    /// <summary>The draw distance the skyline is laid out for; its root stands at the run's draw distance, whatever that is.</summary>
    public const float HorizonDistance = 200f;

    /// <summary>
    /// Where a silhouette laid out from 85 to 150 units ahead stands, from the skyline's root: 40 to 4 units
    /// short of the draw distance (160 to 196 at 200), inside the run's fog band.
    /// </summary>
    protected static float SkyZ(float z) => 160f + ((z - 85f) * 0.55f) - HorizonDistance;

    /// <summary>How much of a silhouette's height is kept, so the run camera still sees sky above the tallest.</summary>
    protected const float SkyHeight = 0.55f;

    /// <summary>Colours of the shared pieces: floaters on the water, platform deck and legs, tunnel frame and mound.</summary>
    protected abstract (Color Floater, Color Deck, Color Legs, Color Frame, Color Mound) Fittings { get; }

    private List<WorldPiece> MakePieces()
    {
        var p = Palette;
        var f = Fittings;
        var pieces = new List<WorldPiece>
        {
            TrackPieces.NormalGround(GroundNormal, p),
            TrackPieces.BoardwalkGround(GroundBoardwalk, p),
            TrackPieces.WaterGround(GroundWater, p, f.Floater),
            TrackPieces.Gap(Prefix + "_Gap", p),
            TrackPieces.Platform(Prefix + "_Platform", p, f.Deck, f.Legs),
            TrackPieces.Ramp(Prefix + "_Ramp", p, f.Deck),
            TrackPieces.Tunnel(Prefix + "_Tunnel_Entrance", p, f.Frame, f.Mound, exit: false),
            TrackPieces.Tunnel(Prefix + "_Tunnel_Exit", p, f.Frame, f.Mound, exit: true),
            new(Skyline, PieceKind.Skyline, new ModelNode(Skyline, Vector3.Zero, SkylineMesh()), length: 0f),
        };
        foreach (var (piece, _) in Scenery())
        {
            pieces.Add(piece);
        }
        pieces.AddRange(Obstacles());
        return pieces;
    }

    private List<Dressing> MakeRoadside()
    {
        var bands = new Dictionary<SceneryBand, List<string>> { [SceneryBand.Near] = new(), [SceneryBand.Middle] = new(), [SceneryBand.Far] = new() };
        foreach (var (piece, band) in Scenery())
        {
            bands[band].Add(piece.Name);
        }
        var placed = new List<Dressing>();
        // Spacing and reach per band: close and often by the verge, sparse and big far off.
        Lay(placed, bands[SceneryBand.Near], 7.5f, 15.5f, 18f, 1f, 11);
        Lay(placed, bands[SceneryBand.Middle], 10f, 19f, 31f, 1.15f, 23);
        Lay(placed, bands[SceneryBand.Far], 12f, 36f, 70f, 1.5f, 37);
        return placed;
    }

    private static void Lay(List<Dressing> placed, List<string> names, float spacing, float inner, float outer, float scale, int seed)
    {
        if (names.Count == 0)
        {
            return;
        }
        var k = 0;
        foreach (var side in new[] { -1f, 1f })
        {
            for (var z = side < 0 ? 0f : spacing / 2f; z < RoadsideBlock; z += spacing)
            {
                var h = Jitter(k + seed);
                var x = side * (inner + ((outer - inner) * h));
                var name = names[(k * 7 + seed) % names.Count];
                placed.Add(new Dressing(name, x, z + (Jitter(k + seed + 101) * spacing * 0.4f), Jitter(k + seed + 7) * 360f, scale * (0.85f + (0.3f * Jitter(k + seed + 3)))));
                k++;
            }
        }
    }

    private static float Jitter(int n)
    {
        unchecked
        {
            var h = (uint)n * 2654435761u;
            h ^= h >> 15;
            h *= 2246822519u;
            h ^= h >> 13;
            return (h & 0xFFFF) / 65535f;
        }
    }
}
