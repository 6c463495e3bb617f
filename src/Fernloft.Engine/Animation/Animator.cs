using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

/// <summary>
/// Plays a state machine on its entity and the named children its clips animate: parameters set by
/// code, transitions taken in the animation phase, cross-fades, state behaviours and clip events.
/// Clips may be swapped per instance by an override table. A disabled animator keeps its state and
/// writes nothing, so the last pose stays and code may move the parts; enabling it carries on.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("Animator")]
public sealed partial class Animator : Behaviour, IClipEventHost
{
    public StateMachine? Machine;
    public ClipOverrides? Overrides;

    /// <summary>Playback speed of the whole machine.</summary>
    public float Speed = 1f;

    private readonly List<Behaviour> _eventScratch = new();
    private readonly Dictionary<AnimatorState, StateBehaviour[]> _behaviours = new(ReferenceEqualityComparer.Instance);
    private StateMachine? _bound;
    private PlayingState? _current;
    private PlayingState? _next;
    private float _fadeElapsed;
    private float _fadeDuration;
    private PoseBinding? _pose;
    private int _generation;
    private bool _binding;
    private float[] _blendWeights = new float[8];

    public string CurrentStateName => Bound() ? _current!.State.Name : "";

    /// <summary>Lengths played in the current state, counting loops (2.5 is halfway through the third pass).</summary>
    public float CurrentNormalizedTime => Bound() ? (float)_current!.Normalized : 0f;

    public bool IsInTransition => _next is not null;

    public AnimatorStateInfo CurrentStateInfo => Bound() ? InfoOf(_current!) : default;

    /// <summary>The state being faded into; empty outside a transition.</summary>
    public AnimatorStateInfo NextStateInfo => _next is null ? default : InfoOf(_next);

    public bool HasState(string name) => Machine.OrNull()?.FindState(name) is not null;

    /// <summary>
    /// Jumps to a state at once, at a time in its lengths, ending any transition; the pose is applied
    /// now. Unknown names change nothing.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        ThrowIfDestroyed();
        if (!Bound())
        {
            return;
        }
        var state = _bound!.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator of '{Entity.Name}' has no state '{stateName}'.");
            return;
        }
        _generation++;
        var token = _generation;
        var leaving = _current!;
        var fading = _next;
        _next = null;
        if (fading is not null && !Exit(fading, token))
        {
            return;
        }
        if (!Exit(leaving, token))
        {
            return;
        }
        _current = Enter(state, normalizedTime);
        if (RunEnter(_current, token) && IsActiveAndEnabled)
        {
            SamplePose();
        }
    }

    /// <summary>Finds the animated children again, after the hierarchy under the animator changed.</summary>
    public void Rebind() => _pose = null;

    protected internal override void OnEnabled()
    {
        Runtime.Current.System<AnimationSystem>().Add(this);
        Bound();
    }

    protected internal override void OnDisabled() => Runtime.Current.FindSystem<AnimationSystem>()?.Remove(this);

    /// <summary>Binds to the machine on first use or when it was replaced; false without one.</summary>
    private bool Bound()
    {
        var machine = Machine.OrNull();
        if (machine is null || machine.DefaultState is null)
        {
            return false;
        }
        if (_bound == machine && (_current is not null || _binding))
        {
            return true;
        }
        _bound = machine;
        _binding = true;
        try
        {
            _behaviours.Clear();
            ResetParameters(machine);
            _next = null;
            _current = Enter(machine.DefaultState, 0f);
        }
        finally
        {
            _binding = false;
        }
        RunEnter(_current, _generation);
        return true;
    }

    private PlayingState Enter(AnimatorState state, float normalizedTime)
    {
        var playing = new PlayingState(state, normalizedTime, BehavioursOf(state));
        playing.Length = LengthOf(state);
        return playing;
    }

    private StateBehaviour[] BehavioursOf(AnimatorState state)
    {
        if (_behaviours.TryGetValue(state, out var known))
        {
            return known;
        }
        var copies = new StateBehaviour[state.Behaviours.Count];
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = state.Behaviours[i].CreateInstance();
        }
        _behaviours[state] = copies;
        return copies;
    }

    private AnimatorStateInfo InfoOf(PlayingState playing)
        => new(playing.State.Name, (float)playing.Normalized, playing.Length, playing.State.Loop, SpeedOf(playing.State));

    Entity IClipEventHost.EventReceiver => RawEntity;

    List<Behaviour> IClipEventHost.EventScratch => _eventScratch;

    bool IClipEventHost.EventsMayContinue(int token) => MayContinue(token);

    /// <summary>False once a hook or event handler replayed or disabled the animator since the token was taken.</summary>
    private bool MayContinue(int token) => token == _generation && IsActiveAndEnabled;
}
