using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// Plays the real run with key presses, as a player who watches the road would: it looks down each lane
/// for what stands on it and where the ground stops, jumps low things and gaps, slides under bars,
/// moves out of lanes that are walled ahead, and taps when a wild pet is in front of it. It sees only
/// what is on the track (colliders and ground), never the generator's plans.
/// </summary>
internal sealed class Pilot
{
    /// <summary>Distance ahead of the runner's middle at which it takes off over a low obstacle, and over a gap's edge.</summary>
    private const float JumpAt = 7f;
    private const float GapJumpAt = 2.5f;
    private const float SlideAt = 4f;

    /// <summary>Spacing of the looks at the ground ahead, and the widest gap it will jump.</summary>
    private const float GroundStep = 2f;
    private const float LongestGap = 11f;

    /// <summary>How far ahead the ground is looked at: the track's ground is solid only a little way ahead.</summary>
    private const float GroundReach = 30f;

    /// <summary>The speed up to which a jump spans the runner's jump distance; above it the jump stretches with the speed.</summary>
    private const float JumpSpeedCap = 30f;

    /// <summary>Least real time between two presses.</summary>
    private const float PressGap = 0.05f;

    private readonly Func<double> _frameSeconds;
    private readonly Action<Key> _press;
    private readonly List<Threat>[] _lanes = { new(), new(), new() };
    private readonly Collider[] _found = new Collider[64];
    private readonly RayHit[] _hits = new RayHit[16];
    private readonly bool[,] _ground = new bool[3, 80];
    private readonly float[,] _groundY = new float[3, 80];
    private readonly Queue<string> _history = new();
    private float _feet;
    private int _steps;
    private double _lastPress = double.NegativeInfinity;
    private double _clock;
    private float _lead;

    public Pilot(RealGame game)
        : this(() => game.Host.FrameSeconds, key => game.Host.Press(key))
    {
    }

    /// <summary>A pilot for a game it does not host: it learns each frame's length and hands its presses on.</summary>
    public Pilot(Func<double> frameSeconds, Action<Key> press)
    {
        _frameSeconds = frameSeconds;
        _press = press;
    }

    private static VelkGameManager Game => VelkGameManager.instance ?? throw new InvalidOperationException("no run controller");

    private static Runner_Player Player => Game.player!;

    /// <summary>Presses made, for the report.</summary>
    public int Presses { get; private set; }

    /// <summary>When set, it also steers into the side of a tall obstacle passing in the next lane: a stumble, not a death.</summary>
    public bool SeekStumble { get; set; }

    /// <summary>
    /// Seconds of play that may pass between its look and its press taking effect; it acts that much
    /// further ahead. None when it presses within the game's own frame.
    /// </summary>
    public float Lead { get; set; }

    /// <summary>When set, it leaves a wild pet alone while the pounce lesson is still to come, as a first-time player would.</summary>
    public bool AwaitsLesson { get; set; }

    /// <summary>When set, the lane it would like to be in (towards something it wants to pick up), when safe; null for none.</summary>
    public Func<int?>? Want { get; set; }

    /// <summary>Looks, decides and queues at most one key press for the coming frame.</summary>
    public void Step()
    {
        _clock += _frameSeconds();
        if (_clock - _lastPress < PressGap)
        {
            return;
        }
        var game = Game;
        var player = Player;
        if (Time.TimeScale == 0f && !game.IsPaused())
        {
            // The pounce tutorial holds the game until a tap.
            Press(Key.Space);
            return;
        }
        if (!game.PlayerIsRunning || !player.Running || player.Died || player.Pouncing)
        {
            return;
        }
        var speed = MathF.Max(game.tileMover!.Speed, 10f);
        _lead = speed * Lead;
        var horizon = (speed * 1.6f) + 10f;
        _feet = GroundUnder(player.Transform.Position, player) ?? _feet;
        foreach (var list in _lanes)
        {
            list.Clear();
        }
        LookAtGround(horizon);
        for (var lane = 0; lane < 3; lane++)
        {
            Look(lane, horizon);
        }
        if (SeekStumble && BumpBeside(player, speed))
        {
            return;
        }
        if (PetAhead(player) && PounceClear(player, speed) && !(AwaitsLesson && game.PounceTutorialArmed))
        {
            Press(Key.Space);
            return;
        }
        var current = player.TargetLaneIndex;
        if (Act(player, current))
        {
            return;
        }
        var wallIn = FirstWall(current);
        var danger = (speed * 0.7f) + 8f;
        var committed = First(current) is { Kind: not ThreatKind.Wall } soon && soon.Near - _lead < JumpAt + 4f && soon.Near < wallIn;
        if (wallIn < danger && !player.IsChangingLanes && !committed)
        {
            // Head for the lane that stays open longest; one two lanes away is reached through the middle.
            var best = current;
            var bestClear = wallIn;
            for (var lane = 0; lane < 3; lane++)
            {
                var clear = FirstWall(lane);
                if (lane != current && clear > bestClear + 3f)
                {
                    best = lane;
                    bestClear = clear;
                }
            }
            if (best != current)
            {
                var side = current + Math.Sign(best - current);
                if (ClearBeside(side, current, speed, !player.OnGround) && LandsClear(side, Landing(player, speed)))
                {
                    Press(side < current ? Key.Left : Key.Right);
                    return;
                }
                if (player.OnGround && ClearBeside(side, current, speed, true) && LandsClear(side, JumpLength(player, speed)))
                {
                    // Only low things stand beside: cross over them in a jump.
                    Press(Key.Up);
                    return;
                }
            }
            return;
        }
        if (Want?.Invoke() is { } wanted && wanted != current && !player.IsChangingLanes && !committed)
        {
            var toward = current + Math.Sign(wanted - current);
            if (FirstWall(toward) > danger && ClearBeside(toward, current, speed, !player.OnGround) && LandsClear(toward, Landing(player, speed)))
            {
                Press(toward < current ? Key.Left : Key.Right);
            }
        }
    }

    /// <summary>Jumps or slides for what comes next in the lane, when it is time; true when it pressed.</summary>
    private bool Act(Runner_Player player, int lane)
    {
        if (First(lane) is not { } next)
        {
            return false;
        }
        var d = next.Near - _lead;
        switch (next.Kind)
        {
            case ThreatKind.Jump when d <= JumpAt && player.OnGround && !player.Jumping:
            case ThreatKind.Gap when d <= GapJumpAt && player.OnGround && !player.Jumping:
                Press(Key.Up);
                return true;
            case ThreatKind.Slide when d <= SlideAt && !player.Sliding:
                // A slide in the air drops to the ground first.
                Press(Key.Down);
                return true;
            default:
                return false;
        }
    }

    private void Press(Key key)
    {
        _press(key);
        _lastPress = _clock;
        _history.Enqueue(FormattableString.Invariant($"{key}@{Game.CurrentDistance}/{Player.TargetLaneIndex}"));
        if (_history.Count > 8)
        {
            _history.Dequeue();
        }
        Presses++;
    }

    private bool PetAhead(Runner_Player player)
    {
        if (!player.CanPounce)
        {
            return false;
        }
        var at = player.Transform.Position;
        foreach (var pet in Runtime.Current.FindComponents<Runner_AI>())
        {
            var p = pet.Transform.Position;
            if (p.Z - at.Z is > 0f and < 9f && MathF.Abs(p.X - at.X) < 2f)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether a pounce may start now: it ends a slide and holds the runner still for a moment, so not with
    /// a bar overhead or anything in the lane close ahead.
    /// </summary>
    private bool PounceClear(Runner_Player player, float speed)
    {
        if (player.Sliding || player.Jumping)
        {
            return false;
        }
        var near = (speed * 0.4f) + 4f;
        foreach (var t in _lanes[player.TargetLaneIndex])
        {
            if (t.Near < near && t.Far > -1.5f)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Presses towards a wall that will stand beside the runner when it is halfway across; true when it pressed.</summary>
    private bool BumpBeside(Runner_Player player, float speed)
    {
        if (!player.OnGround || player.IsChangingLanes)
        {
            return false;
        }
        var halfway = speed * 0.1f;
        var lane = player.TargetLaneIndex;
        for (var side = -1; side <= 1; side += 2)
        {
            if (lane + side is < 0 or > 2)
            {
                continue;
            }
            foreach (var t in _lanes[lane + side])
            {
                if (t is { Kind: ThreatKind.Wall, Solid: true } && t.Near < halfway + 0.5f && t.Far > halfway + 1f && First(lane) is not { Near: < 6f })
                {
                    Press(side < 0 ? Key.Left : Key.Right);
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Whether the lane beside is free where the runner would cross into it from the lane it is in.</summary>
    private bool ClearBeside(int lane, int from, float speed, bool airborne)
    {
        var reach = (speed * 0.35f) + 3f;
        // Ground beside at another height (a walkway) cannot be stepped onto or off; in the air it can be landed on.
        // Heights are set against the runner's own lane at the same place, so ramps climbing side by side are level.
        for (var i = 0; !airborne && i * GroundStep < reach && i < _steps; i++)
        {
            var here = _ground[from, i] ? _groundY[from, i] : _feet;
            if (_ground[lane, i] && MathF.Abs(_groundY[lane, i] - here) > 0.5f)
            {
                return false;
            }
        }
        // A bar beyond the crossing is slid under once there, so only one met while crossing stands in the way.
        var crossing = (speed * 0.25f) + 2.5f;
        foreach (var t in _lanes[lane])
        {
            var after = t.Kind == ThreatKind.Slide && t.Near > crossing;
            if (t.Near < reach && t.Far > -1.5f && !after && !(airborne && t.Kind is ThreatKind.Jump or ThreatKind.Gap))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether a runner coming down at that distance ahead in the lane lands on ground, neither just short of a
    /// low obstacle it can no longer clear nor just before one it has no time to jump.
    /// </summary>
    private bool LandsClear(int lane, float landing)
    {
        foreach (var t in _lanes[lane])
        {
            var low = t.Kind == ThreatKind.Jump && t.Far > landing - 3.5f && t.Near < landing + 3.5f;
            var hole = t.Kind == ThreatKind.Gap && t.Far > landing - 1f && t.Near < landing + 1f;
            if (low || hole)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>How far ahead a jump started now comes down: the jump distance, stretched above the speed it is set for.</summary>
    private static float JumpLength(Runner_Player player, float speed) => player.jumpDistance * MathF.Max(speed, JumpSpeedCap) / JumpSpeedCap;

    /// <summary>How far ahead the runner comes down: a whole jump on the ground, the rest of its fall in the air.</summary>
    private float Landing(Runner_Player player, float speed)
    {
        if (player.OnGround || player.Body is not { } body || player.Gravity >= 0f)
        {
            return JumpLength(player, speed);
        }
        var g = player.Gravity;
        var v = body.Velocity.Y;
        var height = MathF.Max(player.Transform.Position.Y - _feet, 0f);
        var t = (-v - MathF.Sqrt(MathF.Max((v * v) - (2f * g * height), 0f))) / g;
        return speed * t;
    }

    private float FirstWall(int lane)
    {
        foreach (var t in _lanes[lane])
        {
            if (t.Kind == ThreatKind.Wall && t.Far > -0.5f)
            {
                return t.Near;
            }
        }
        return float.PositiveInfinity;
    }

    /// <summary>Whether, at its last look, the pilot saw nothing in that lane nearer than the reach.</summary>
    public bool Clear(int lane, float reach) => First(lane) is not { } threat || threat.Near > reach;

    private Threat? First(int lane)
    {
        foreach (var t in _lanes[lane])
        {
            if (t.Far > -0.5f && !t.Chain)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Lists what stands in a lane and where its ground is missing, nearest first, in distances from the runner.</summary>
    private void Look(int lane, float horizon)
    {
        var list = _lanes[lane];
        var player = Player;
        var at = player.Transform.Position;
        var x = Game.lanePositions[lane];
        // Look from the lowest ground ahead in the lane, so things below a walkway are seen from up on it.
        var floor = _feet;
        for (var i = 0; i < _steps; i++)
        {
            floor = _ground[lane, i] ? MathF.Min(floor, _groundY[lane, i]) : floor;
        }
        var low = floor + 0.3f;
        var high = _feet + 4.6f;
        var centre = new Vector3(x, (low + high) / 2f, at.Z + (horizon / 2f) - 1f);
        var count = Physics.OverlapBox(centre, new Vector3(0.9f, (high - low) / 2f, (horizon / 2f) + 1f), Quaternion.Identity, _found);
        for (var i = 0; i < count; i++)
        {
            var c = _found[i];
            if (!c.Exists() || c.GetComponentInParent<ICollideableObject>() is not (TovikObject_Obstacle or TovikObject_Water))
            {
                continue;
            }
            var b = c.Bounds;
            // Heights count from the ground the thing stands on, where that is known.
            var step = (int)MathF.Floor((b.Min.Z - at.Z - 1f) / GroundStep);
            var ground = step >= 0 && step < _steps && _ground[lane, step] ? _groundY[lane, step] : _feet;
            var bottom = b.Min.Y - ground;
            var top = b.Max.Y - ground;
            if (bottom > 2.3f || top < 0.5f)
            {
                continue;
            }
            var kind = bottom >= 0.9f ? ThreatKind.Slide : top <= 1.5f ? ThreatKind.Jump : ThreatKind.Wall;
            list.Add(new Threat(kind, b.Min.Z - at.Z, b.Max.Z - at.Z, c.GetComponentInParent<TovikObject_Obstacle>() is not null));
        }
        Array.Clear(_found, 0, count);
        list.Sort(static (a, b) => a.Near.CompareTo(b.Near));
        AddChains(list, JumpLength(player, MathF.Max(Game.tileMover!.Speed, 10f)));
    }

    /// <summary>
    /// Marks low obstacles set too close behind one another to jump one by one, as a wall to move out of: the
    /// jump over the first, taken as late as a bar before it forces, comes down where the next can no longer be cleared.
    /// </summary>
    private static void AddChains(List<Threat> list, float jump)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var a = list[i];
            if (a.Kind != ThreatKind.Jump)
            {
                continue;
            }
            var takeoff = a.Near - JumpAt;
            var start = a.Near;
            if (i > 0 && list[i - 1] is { Kind: ThreatKind.Slide } bar && bar.Far + 0.5f > takeoff)
            {
                // Under a bar the jump waits until the bar is behind.
                takeoff = bar.Far + 0.5f;
                start = bar.Near;
            }
            var landing = takeoff + jump;
            for (var j = i + 1; j < count; j++)
            {
                var b = list[j];
                if (b.Kind == ThreatKind.Jump && b.Far > landing - 3.5f && b.Near < landing + 3.5f)
                {
                    list.Add(new Threat(ThreatKind.Wall, start, b.Far, Chain: true));
                    break;
                }
            }
        }
        if (list.Count > count)
        {
            list.Sort(static (a, b) => a.Near.CompareTo(b.Near));
        }
    }

    /// <summary>
    /// Adds the gaps in each lane's ground. Ground far ahead may not be solid yet, so the look reaches only
    /// as far as any lane's ground is found; there a lane that has none is cut off, as good as walled.
    /// </summary>
    private void LookAtGround(float horizon)
    {
        var player = Player;
        var at = player.Transform.Position;
        var steps = Math.Min((int)(MathF.Min(horizon, GroundReach) / GroundStep), _ground.GetLength(1));
        _steps = steps;
        var known = -1;
        for (var lane = 0; lane < 3; lane++)
        {
            var x = Game.lanePositions[lane];
            for (var i = 0; i < steps; i++)
            {
                var hits = Physics.Raycast(new Vector3(x, _feet + 2.5f, at.Z + 1f + (i * GroundStep)), -Vector3.UnitY, _hits, 6f, ignore: player.Body);
                var top = Walkable(hits);
                _ground[lane, i] = top is not null;
                _groundY[lane, i] = top ?? float.NaN;
                var walkable = top is not null;
                known = walkable ? Math.Max(known, i) : known;
            }
        }
        for (var lane = 0; lane < 3; lane++)
        {
            var from = -1;
            for (var i = 0; i <= known; i++)
            {
                // Ground rising at once by more than a step is the front of a raised walkway: not to be run into.
                var below = i == 0 ? _feet : _groundY[lane, i - 1];
                if (_ground[lane, i] && !float.IsNaN(below) && _groundY[lane, i] - below > 0.6f)
                {
                    _lanes[lane].Add(new Threat(ThreatKind.Wall, 1f + (i * GroundStep), 1f + ((i + 1) * GroundStep)));
                }
                if (!_ground[lane, i] && from < 0)
                {
                    from = i;
                }
                else if (_ground[lane, i] && from >= 0)
                {
                    // A gap wider than a jump clears is as good as a wall; a seam at a step down is only a drop.
                    var (near, far) = (1f + (from * GroundStep), 1f + (i * GroundStep));
                    var before = from == 0 ? _feet : _groundY[lane, from - 1];
                    if (before - _groundY[lane, i] < 1f)
                    {
                        _lanes[lane].Add(new Threat(far - near > LongestGap ? ThreatKind.Wall : ThreatKind.Gap, near, far));
                    }
                    from = -1;
                }
            }
            if (from >= 0)
            {
                _lanes[lane].Add(new Threat(ThreatKind.Wall, 1f + (from * GroundStep), 1f + (known * GroundStep)));
            }
            _lanes[lane].Sort(static (a, b) => a.Near.CompareTo(b.Near));
        }
    }

    /// <summary>The height of the ground under a point, if there is walkable ground within reach below it.</summary>
    private float? GroundUnder(Vector3 at, Runner_Player player)
        => Walkable(Physics.Raycast(at + new Vector3(0f, 1f, 0f), -Vector3.UnitY, _hits, 12f, ignore: player.Body));

    /// <summary>
    /// The highest walkable surface among the first hits in the buffer, which it then clears; none where
    /// water or deadly ground lies above it.
    /// </summary>
    private float? Walkable(int hits)
    {
        float? top = null;
        var deadly = float.MinValue;
        for (var h = 0; h < hits; h++)
        {
            var hit = _hits[h];
            if (hit.Collider.CompareTag(Runner.GroundTag) || hit.Collider.CompareTag(Runner.GroundRampTag) || (hit.Body?.CompareTag(Runner.GroundTag) ?? false))
            {
                top = MathF.Max(top ?? float.MinValue, hit.Point.Y);
            }
            else if (hit.Collider.CompareTag(Runner.DeadlyGroundTag) || (hit.Body?.CompareTag(Runner.DeadlyGroundTag) ?? false) || hit.Collider.GetComponentInParent<TovikObject_Water>() is not null)
            {
                deadly = MathF.Max(deadly, hit.Point.Y);
            }
        }
        Array.Clear(_hits, 0, hits);
        return top > deadly ? top : null;
    }

    /// <summary>What the pilot last saw in each lane, for a failure's message.</summary>
    public string Describe()
    {
        var text = new System.Text.StringBuilder();
        text.Append(System.Globalization.CultureInfo.InvariantCulture, $"lane {Player.TargetLaneIndex}, speed {Game.tileMover!.Speed:0.0}, y {Player.Transform.Position.Y:0.00}:");
        for (var lane = 0; lane < 3; lane++)
        {
            text.Append(" [").Append(lane).Append(']');
            foreach (var t in _lanes[lane])
            {
                text.Append(System.Globalization.CultureInfo.InvariantCulture, $" {t.Kind} {t.Near:0.0}..{t.Far:0.0}");
            }
        }
        text.Append("; last presses ").AppendJoin(' ', _history);
        return text.ToString();
    }

    private enum ThreatKind
    {
        Jump,
        Slide,
        Wall,
        Gap,
    }

    /// <summary>Something to meet in a lane; solid when it is an obstacle rather than water or missing ground.</summary>
    /// <summary>A chain is a wall made of low obstacles too close together: moved out of, never acted on.</summary>
    private sealed record Threat(ThreatKind Kind, float Near, float Far, bool Solid = false, bool Chain = false);
}
