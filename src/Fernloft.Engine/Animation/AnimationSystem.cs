namespace Fernloft.Engine.Animation;

/// <summary>
/// Moves every enabled clip player and state machine by the frame's scaled time, in the order they
/// were enabled, in the animation phase of the frame (after updates and routines, before late updates).
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly ComponentList<ClipPlayer> _players = new();
    private readonly ComponentList<Animator> _animators = new();

    public override int Order => 100;

    internal void Add(ClipPlayer player) => _players.Add(player);

    internal void Remove(ClipPlayer player) => _players.Remove(player);

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);

    protected internal override void Animate()
    {
        var delta = Runtime.Time.Delta;
        var slots = _players.Slots;
        for (var i = 0; i < slots; i++)
        {
            var player = _players.At(i);
            if (player is null)
            {
                continue;
            }
            try
            {
                player.Advance(delta);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"animating {player}");
            }
        }
        _players.Compact();
        slots = _animators.Slots;
        for (var i = 0; i < slots; i++)
        {
            var animator = _animators.At(i);
            if (animator is null)
            {
                continue;
            }
            try
            {
                animator.Advance(delta);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"animating {animator}");
            }
        }
        _animators.Compact();
    }
}
