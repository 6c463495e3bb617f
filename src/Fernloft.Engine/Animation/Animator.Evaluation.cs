/*
 * Moves a playing state machine through one frame. Advance steps the current state and, during a
 * cross-fade, the next one, lets TakeTransition start at most one transition, then blends the pose
 * and runs hooks and clip events. The fade lives in _current, _next, _fadeElapsed and
 * _fadeDuration. Hooks may change the animator while it runs, so methods that run them take the
 * _generation token and answer false once it is stale; the caller must then return without
 * touching that state. Lengths, poses and events all get their clips from ClipsOf, so they agree
 * on overrides and blend weights.
 */
namespace Fernloft.Engine.Animation;

public sealed partial class Animator
{
    // A clip without length still takes a frame, so times in lengths stay finite.
    private const float MinLength = 1f / 60f;

    /// <summary>
    /// One frame: times move, one transition may start, a cross-fade moves on, the pose is applied,
    /// then the states' update hooks and the clips' events run. A hook or handler that replays or
    /// disables the animator has the last word.
    /// </summary>
    internal void Advance(float delta)
    {
        if (!Bound())
        {
            return;
        }
        // Taken before any hook can run, so a later change of _generation shows that this frame's
        // work is out of date.
        var token = _generation;
        var dt = delta * Speed;
        // Times move before transitions are tested, because exit times compare Previous with
        // Normalized for this frame.
        Step(_current!, dt);
        if (_next is not null)
        {
            Step(_next, dt);
        }
        // True also covers the case where no transition started; false means a hook made the token
        // stale.
        if (!TakeTransition(token) || !MayContinue(token))
        {
            return;
        }
        if (_next is not null)
        {
            // A fade started this frame already counts this frame's time: with a duration of 0.25
            // and dt of 0.1 it is first shown at weight 0.4. As dt includes Speed, a fade stands
            // still at Speed 0.
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration)
            {
                // The fields are switched before the exit hook runs, so the hook sees the new
                // current state and a replay it makes is not overwritten.
                var left = _current!;
                _current = _next;
                _next = null;
                if (!Exit(left, token) || !MayContinue(token))
                {
                    return;
                }
            }
        }
        // Applied ahead of the update hooks and events, so both run against this frame's pose.
        SamplePose();
        if (!MayContinue(token) || !RunUpdate(_current!, token) || !MayContinue(token))
        {
            return;
        }
        if (_next is not null && (!RunUpdate(_next, token) || !MayContinue(token)))
        {
            return;
        }
        if (!FireEvents(_current!, token))
        {
            return;
        }
        if (_next is not null)
        {
            FireEvents(_next, token);
        }
    }

    private void Step(PlayingState playing, float dt)
    {
        playing.Length = LengthOf(playing.State);
        playing.Previous = playing.Normalized;
        // Time is counted in lengths and not wrapped, so 2.25 is a quarter into the third pass. A
        // dt of 0.5 at state speed 2 over a length of 4 adds 0.25. Playing backwards stops at 0.
        playing.Normalized = Math.Max(0, playing.Normalized + (dt * (double)SpeedOf(playing.State) / playing.Length));
    }

    /// <summary>
    /// The first passing transition in list order wins, with the any-state ones tried before the
    /// current state's own.
    /// </summary>
    private bool TakeTransition(int token)
    {
        var current = _current!;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var anyState = _bound!.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            var destination = transition.Destination;
            // Unless self-transitions are allowed, a state already playing or being faded into is
            // no target; otherwise a condition that stays true would restart it every frame.
            if (destination is null || (!transition.CanTransitionToSelf && (destination == current.State || destination == _next?.State)))
            {
                continue;
            }
            // During a fade, exit time is measured on the state being faded into.
            if (Passes(transition, _next ?? current))
            {
                return Start(transition, token);
            }
        }
        // The current state's own transitions wait until the fade ends; only an any-state one can
        // interrupt it.
        if (_next is not null)
        {
            return true;
        }
        foreach (var transition in current.State.Transitions)
        {
            if (transition.Destination is not null && Passes(transition, current))
            {
                return Start(transition, token);
            }
        }
        return true;
    }

    private bool Passes(AnimatorTransition transition, PlayingState source)
    {
        if (!transition.HasExitTime && transition.Conditions.Count == 0)
        {
            // Nothing to wait for: such a transition would fire every frame.
            return false;
        }
        if (transition.HasExitTime && !ExitTimeReached(transition.ExitTime, source))
        {
            return false;
        }
        foreach (var condition in transition.Conditions)
        {
            if (!Holds(condition))
            {
                return false;
            }
        }
        return true;
    }

    private static bool ExitTimeReached(float exitTime, PlayingState source)
    {
        if (source.State.Loop && exitTime < 1f)
        {
            // On a loop an exit time below one length comes round in every pass.
            return Math.Floor(source.Normalized - exitTime) > Math.Floor(source.Previous - exitTime);
        }
        // Stays true once reached, so here the conditions may be met later.
        return source.Normalized >= exitTime;
    }

    private bool Start(AnimatorTransition transition, int token)
    {
        ConsumeTriggers(transition);
        var destination = Enter(transition.Destination!, transition.Offset);
        // A cut ends both playing states, the one being faded into first, and leaves _next null,
        // so no zero duration reaches the division in SamplePose.
        if (transition.Duration <= 0f)
        {
            var left = _current!;
            var fading = _next;
            _current = destination;
            _next = null;
            if (fading is not null && !Exit(fading, token))
            {
                return false;
            }
            return Exit(left, token) && RunEnter(destination, token);
        }
        if (_next is not null)
        {
            // Interrupted mid-fade: the state being faded into becomes the source.
            var dropped = _current!;
            // If A is fading to B when C starts, A leaves the pose at once, B becomes the source
            // and C fades in from zero.
            _current = _next;
            _next = destination;
            // Returns before the fade fields are written, so a replay made by the exit hook keeps
            // its own values.
            if (!Exit(dropped, token))
            {
                return false;
            }
        }
        else
        {
            _next = destination;
        }
        _fadeElapsed = 0f;
        _fadeDuration = transition.Duration;
        return RunEnter(destination, token);
    }

    private void SamplePose()
    {
        _pose ??= new PoseBinding(Transform);
        _pose.Begin();
        // The two weights add up to 1: 0.1 elapsed of 0.25 gives 0.6 to the current state and 0.4
        // to the next.
        var fade = _next is null ? 0f : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        AddState(_current!, 1f - fade);
        if (_next is not null)
        {
            AddState(_next, fade);
        }
        _pose.Apply();
    }

    private void AddState(PlayingState playing, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }
        foreach (var (clip, share) in ClipsOf(playing.State))
        {
            // Blended clips share one normalized time, so clips of different lengths stay in step.
            // A fade weight of 0.4 and a share of 0.5 give 0.2.
            _pose!.Add(clip, LocalTime(clip, playing.Normalized, playing.State.Loop), weight * share);
        }
    }

    private bool FireEvents(PlayingState playing, int token)
    {
        var fromStart = playing.FromStart;
        // Cleared before any handler runs, so the flag is used once even if a handler ends the
        // walk.
        playing.FromStart = false;
        foreach (var (clip, _) in ClipsOf(playing.State))
        {
            if (!FireClipEvents(clip, playing, fromStart, token))
            {
                return false;
            }
        }
        return true;
    }

    private bool FireClipEvents(AnimationClip clip, PlayingState playing, bool fromStart, int token)
    {
        var length = clip.Length;
        // Passes unwrapped seconds on the clip's own length: 0.9 to 1.1 on a two-second clip
        // becomes 1.8 to 2.2, which shows the dispatcher that the end was passed.
        return ClipEventDispatcher.Fire(clip, WrapOf(clip, playing.State.Loop), playing.Previous * length, playing.Normalized * length, fromStart, this, token);
    }

    /// <summary>
    /// The span is a view of one shared buffer, valid only until the next call. The buffer only
    /// grows, and slicing it hides leftovers from a larger tree.
    /// </summary>
    private Span<float> BlendWeights(BlendTree1D tree)
    {
        if (_blendWeights.Length < tree.Children.Count)
        {
            _blendWeights = new float[tree.Children.Count];
        }
        var weights = _blendWeights.AsSpan(0, tree.Children.Count);
        // A tree with no parameter name, or one that is not found, is weighed at 0.
        var index = tree.Parameter.Length > 0 ? IndexOf(tree.Parameter, ParameterKind.Float) : -1;
        tree.Weights(index >= 0 ? _floats[index] : 0f, weights);
        return weights;
    }

    /// <summary>
    /// The clips that a state plays, through the override table, each with its share of the state's
    /// weight: its own clip whole, or the blend tree's children that the tree's parameter weighs in.
    /// </summary>
    private WeightedClips ClipsOf(AnimatorState state)
    {
        if (state.Clip is not null)
        {
            return new WeightedClips(this, Resolve(state.Clip), null, default);
        }
        return state.BlendTree is { } tree ? new WeightedClips(this, null, tree, BlendWeights(tree)) : default;
    }

    private float LengthOf(AnimatorState state)
    {
        // With nothing to play, a state lasts one second, so its time still moves and exit times
        // can be reached.
        if (state.Clip is null && state.BlendTree is not { Children.Count: > 0 })
        {
            return 1f;
        }
        var length = 0f;
        foreach (var (clip, share) in ClipsOf(state))
        {
            // A weighted mean: clips of 1 and 2 seconds with shares 0.25 and 0.75 give 1.75.
            length += share * clip.Length;
        }
        return MathF.Max(length, MinLength);
    }

    private float SpeedOf(AnimatorState state)
    {
        if (state.SpeedParameter.Length == 0)
        {
            return state.Speed;
        }
        var index = IndexOf(state.SpeedParameter, ParameterKind.Float);
        // The parameter multiplies the state's speed; an unknown name leaves it unchanged.
        return index >= 0 ? state.Speed * _floats[index] : state.Speed;
    }

    private AnimationClip Resolve(AnimationClip clip) => Overrides is { IsDestroyed: false } table ? table.Resolve(clip) : clip;

    /// <summary>
    /// The state decides whether to loop; the clip's own mode matters only in choosing ping-pong
    /// for a looping state.
    /// </summary>
    private static WrapMode WrapOf(AnimationClip clip, bool loop)
        => loop ? (clip.WrapMode == WrapMode.PingPong ? WrapMode.PingPong : WrapMode.Loop) : WrapMode.Once;

    private static float LocalTime(AnimationClip clip, double normalized, bool loop)
    {
        var length = clip.Length;
        // For a two-second clip at 1.25 lengths, a loop shows 0.5, ping-pong 1.5 and a single play
        // 2.
        return AnimationClip.WrapTime(normalized * length, length, WrapOf(clip, loop));
    }

    private bool RunEnter(PlayingState playing, int token) => RunHooks(playing, StateHook.Enter, token);

    private bool RunUpdate(PlayingState playing, int token) => RunHooks(playing, StateHook.Update, token);

    private bool Exit(PlayingState playing, int token) => RunHooks(playing, StateHook.Exit, token);

    /// <summary>
    /// Runs one hook of each of the state's behaviours in order; a behaviour that throws is logged and the
    /// next still runs, but one that replays or disables the animator ends the walk (false).
    /// </summary>
    private bool RunHooks(PlayingState playing, StateHook hook, int token)
    {
        foreach (var behaviour in playing.Behaviours)
        {
            try
            {
                switch (hook)
                {
                    case StateHook.Enter:
                        behaviour.OnStateEnter(this, InfoOf(playing));
                        break;
                    case StateHook.Update:
                        behaviour.OnStateUpdate(this, InfoOf(playing));
                        break;
                    default:
                        behaviour.OnStateExit(this, InfoOf(playing));
                        break;
                }
            }
            catch (Exception e)
            {
                var doing = hook switch
                {
                    StateHook.Enter => "entering",
                    StateHook.Update => "updating",
                    _ => "leaving",
                };
                Log.Exception(e, $"{doing} state '{playing.State.Name}' of '{RawEntity}'");
            }
            // Checked after the catch, so a hook that replays the animator and then throws also
            // ends the walk.
            if (token != _generation)
            {
                return false;
            }
        }
        return true;
    }

    private enum StateHook
    {
        Enter,
        Update,
        Exit,
    }

    /// <summary>Walks a state's clips without allocating: one clip whole, or a blend tree's weighted children.</summary>
    private ref struct WeightedClips
    {
        private readonly Animator? _animator;
        private readonly BlendTree1D? _tree;
        private readonly Span<float> _weights;
        private AnimationClip? _single;
        private int _index;

        public WeightedClips(Animator animator, AnimationClip? single, BlendTree1D? tree, Span<float> weights)
        {
            _animator = animator;
            _single = single;
            _tree = tree;
            _weights = weights;
            _index = -1;
        }

        public (AnimationClip Clip, float Weight) Current { get; private set; }

        /// <summary>
        /// Returns a copy, so a foreach leaves the original's position untouched.
        /// </summary>
        public readonly WeightedClips GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_single is not null)
            {
                Current = (_single, 1f);
                // Clearing it marks the single clip as delivered; the next call finds no tree and
                // ends.
                _single = null;
                return true;
            }
            if (_tree is null)
            {
                return false;
            }
            while (++_index < _weights.Length)
            {
                var child = _tree.Children[_index].Clip;
                // Children without weight or clip are skipped, so the shares handed out can total
                // less than 1.
                if (_weights[_index] > 0f && child is not null)
                {
                    Current = (_animator!.Resolve(child), _weights[_index]);
                    return true;
                }
            }
            return false;
        }
    }
}
