using Fernloft.Engine.Input;

namespace Fernloft.Game.Tests.Run.Autopilot;

/// <summary>
/// Plays the course with real key events, as a player would: it looks at the next row in the lane it is
/// heading to and dodges walls, jumps hurdles and gaps, and slides under barriers, in good time for the
/// track's speed. It reads the course, never the runner's insides beyond what a player sees.
/// </summary>
internal sealed class Autopilot
{
    /// <summary>Distances to a row's middle at which the pilot acts, in track units.</summary>
    private const float JumpAt = 10f;
    private const float SlideAt = 8f;
    private const float DodgeFrom = 28f;

    private readonly RunWorld _world;
    private readonly Course _course;
    private Course.Row? _handled;

    public Autopilot(RunWorld world, Course course)
    {
        _world = world;
        _course = course;
    }

    /// <summary>Decides this frame's key, if any, and queues it as an input event.</summary>
    public void Step()
    {
        var player = _world.Player;
        var travelled = _course.Travelled;
        Course.Row? next = null;
        foreach (var row in _course.Rows)
        {
            if (row.Distance - travelled > -1f && (next is null || row.Distance < next.Distance))
            {
                next = row;
            }
        }
        if (next is null || ReferenceEquals(next, _handled))
        {
            return;
        }
        var d = next.Distance - travelled;
        var lane = player.TargetLaneIndex;
        switch (next.Kind)
        {
            case Course.RowKind.Walls when d < DodgeFrom:
                if (!next.Blocked.Contains(lane))
                {
                    _handled = next;
                    return;
                }
                var open = NearestOpen(next, lane);
                _world.Press(open < lane ? Key.Left : Key.Right);
                break;
            case Course.RowKind.Hurdles or Course.RowKind.Gap when d <= JumpAt && player.OnGround:
                _world.Press(Key.Up);
                _handled = next;
                break;
            case Course.RowKind.Barrier when d <= SlideAt && player.OnGround:
                _world.Press(Key.Down);
                _handled = next;
                break;
        }
    }

    private static int NearestOpen(Course.Row row, int lane)
    {
        var best = lane;
        for (var i = 0; i < 3; i++)
        {
            if (!row.Blocked.Contains(i) && (best == lane || Math.Abs(i - lane) < Math.Abs(best - lane)))
            {
                best = i;
            }
        }
        return best;
    }
}
