using System.Numerics;
using Fernloft.Engine.Physics;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Run.Autopilot;

/// <summary>
/// A seeded three-lane course laid ahead of the runner as the track moves: ground pieces, walls to dodge,
/// hurdles to jump, barriers to slide under and gaps over deadly ground. Rows are laid only within
/// reach ahead and removed behind, like the level generator does, so a long course stays cheap.
/// </summary>
internal sealed class Course
{
    public const float RowSpacing = 30f;
    public const float Ahead = 160f;

    private readonly RunWorld _world;
    private readonly Random _random;
    private readonly List<Row> _rows = new();
    private readonly List<Entity> _ground = new();
    private float _nextRowDistance = 45f;
    private float _groundLaidTo = -20f;

    public Course(RunWorld world, int seed)
    {
        _world = world;
        _random = new Random(seed);
    }

    public IReadOnlyList<Row> Rows => _rows;

    /// <summary>How far the track has moved under the runner.</summary>
    public float Travelled => -_world.Mover.Transform.Position.Z;

    /// <summary>Lays what comes into reach and drops what went behind; call once a frame.</summary>
    public void Update()
    {
        var travelled = Travelled;
        while (_nextRowDistance < travelled + Ahead)
        {
            LayRow(travelled);
        }
        while (_groundLaidTo < travelled + Ahead)
        {
            var from = _groundLaidTo;
            var centre = new Vector3(0f, -0.5f, from + 5f - travelled);
            if (IsGap(from))
            {
                // Deadly ground lies under a gap, below the ground's level.
                var deadly = Piece(centre with { Y = -3f }, new Vector3(16f, 1f, 10f), Runner.DeadlyGroundTag);
                deadly.Entity.AddComponent<TovikObject_Water>().myFallDeathType = FallDeathType.Air;
                _ground.Add(deadly.Entity);
            }
            else
            {
                _ground.Add(Piece(centre, new Vector3(16f, 1f, 10f), Runner.GroundTag).Entity);
            }
            _groundLaidTo += 10f;
        }
        for (var i = _rows.Count - 1; i >= 0; i--)
        {
            if (_rows[i].Distance < travelled - 30f)
            {
                foreach (var e in _rows[i].Parts)
                {
                    EngineObject.Destroy(e);
                }
                _rows.RemoveAt(i);
            }
        }
        while (_ground.Count > 0 && _ground[0].Transform.Position.Z < -30f)
        {
            EngineObject.Destroy(_ground[0]);
            _ground.RemoveAt(0);
        }
    }

    private bool IsGap(float from)
    {
        foreach (var row in _rows)
        {
            if (row.Kind == RowKind.Gap && row.Distance >= from && row.Distance < from + 10f)
            {
                return true;
            }
        }
        return false;
    }

    private void LayRow(float travelled)
    {
        var distance = _nextRowDistance;
        _nextRowDistance += RowSpacing;
        var kind = (RowKind)_random.Next(4);
        var row = new Row(kind, distance);
        var z = distance - travelled;
        switch (kind)
        {
            case RowKind.Walls:
                // One or two lanes walled; at least one stays open.
                var open = _random.Next(3);
                for (var lane = 0; lane < 3; lane++)
                {
                    if (lane != open && (_random.Next(2) == 0 || row.Blocked.Count == 0))
                    {
                        row.Blocked.Add(lane);
                        row.Parts.Add(Hazard(new Vector3(LaneX(lane), 1.5f, z), new Vector3(3f, 3f, 1f)));
                    }
                }
                break;
            case RowKind.Hurdles:
                row.Parts.Add(Hazard(new Vector3(0f, 0.45f, z), new Vector3(15f, 0.9f, 1f)));
                break;
            case RowKind.Barrier:
                row.Parts.Add(Hazard(new Vector3(0f, 2.1f, z), new Vector3(15f, 2f, 1f)));
                break;
            case RowKind.Gap:
                // The ground piece at this distance is left out; the runner must jump it.
                break;
        }
        _rows.Add(row);
    }

    private Entity Hazard(Vector3 centre, Vector3 size)
    {
        var box = Piece(centre, size, "");
        box.Entity.AddComponent<Hazard>();
        return box.Entity;
    }

    private Body Piece(Vector3 centre, Vector3 size, string tag)
    {
        var e = new Entity("Piece") { Tag = tag };
        e.SetActive(false);
        e.Transform.Position = centre;
        var body = e.AddComponent<Body>();
        body.IsKinematic = true;
        e.AddComponent<BoxCollider>().Size = size;
        e.AddComponent<TrackRider>().mover = _world.Mover;
        e.SetActive(true);
        return body;
    }

    public static float LaneX(int lane) => (lane - 1) * 5f;

    internal enum RowKind
    {
        Walls,
        Hurdles,
        Barrier,
        Gap,
    }

    internal sealed class Row
    {
        public Row(RowKind kind, float distance)
        {
            Kind = kind;
            Distance = distance;
        }

        public RowKind Kind { get; }

        /// <summary>Track distance of the row's middle.</summary>
        public float Distance { get; }

        public List<int> Blocked { get; } = new();

        public List<Entity> Parts { get; } = new();
    }
}

/// <summary>An obstacle that kills on a harmful contact, as a fatal one on the track does.</summary>
internal sealed class Hazard : Behaviour, ICollideableObject
{
    public void DoCollision(CollisionDirection inCollisionDirection, bool inCanDoDamage, Runner_Player? inPlayer)
    {
        if (inCanDoDamage)
        {
            inPlayer?.PlayerHit(inCollisionDirection, true, false, TovikObjectMaterialType.Wood);
        }
    }
}
