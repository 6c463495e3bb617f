using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

/// <summary>
/// The states, transitions and parameters that animators share. Each animator keeps its own parameter
/// values, current state and behaviour copies; the machine itself is never changed by playing it.
/// </summary>
public sealed class StateMachine : Assets.Asset
{
    [Saved]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Written by bundle loading.")]
    private List<AnimatorParameter> _parameters = new();
    [Saved]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Written by bundle loading.")]
    private List<AnimatorState> _states = new();
    [Saved]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Written by bundle loading.")]
    private List<AnimatorTransition> _anyState = new();
    [Saved]
    private AnimatorState? _defaultState;
    private Dictionary<string, int>? _parameterIndex;

    public StateMachine(string name = "StateMachine")
    {
        Name = name;
    }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tested before the current state's own, whatever it is.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>Where animators start; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0] : null);
        set => _defaultState = value;
    }

    public StateMachine AddFloat(string name, float value = 0f) => AddParameter(new AnimatorParameter { Name = name, Kind = ParameterKind.Float, DefaultFloat = value });

    public StateMachine AddInt(string name, int value = 0) => AddParameter(new AnimatorParameter { Name = name, Kind = ParameterKind.Int, DefaultInt = value });

    public StateMachine AddBool(string name, bool value = false) => AddParameter(new AnimatorParameter { Name = name, Kind = ParameterKind.Bool, DefaultBool = value });

    public StateMachine AddTrigger(string name) => AddParameter(new AnimatorParameter { Name = name, Kind = ParameterKind.Trigger });

    /// <summary>A state playing a clip; it loops when the clip does.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimatorState { Name = name, Clip = clip, Loop = clip is { IsLooping: true } };
        _states.Add(state);
        return state;
    }

    /// <summary>A looping state blending clips by a float parameter.</summary>
    public AnimatorState AddState(string name, BlendTree1D tree)
    {
        var state = new AnimatorState { Name = name, BlendTree = tree, Loop = true };
        _states.Add(state);
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition { Destination = destination };
        _anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }
        return null;
    }

    /// <summary>The parameter's index, or -1.</summary>
    public int IndexOf(string name)
    {
        if (_parameterIndex is null || _parameterIndex.Count != _parameters.Count)
        {
            _parameterIndex = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var i = 0; i < _parameters.Count; i++)
            {
                _parameterIndex.TryAdd(_parameters[i].Name, i);
            }
        }
        return _parameterIndex.TryGetValue(name, out var index) ? index : -1;
    }

    private StateMachine AddParameter(AnimatorParameter parameter)
    {
        if (IndexOf(parameter.Name) >= 0)
        {
            throw new ArgumentException($"State machine '{Name}' already has a parameter '{parameter.Name}'.", nameof(parameter));
        }
        _parameters.Add(parameter);
        // The index was just brought up to date, so the new name joins it rather than having it built again.
        _parameterIndex!.TryAdd(parameter.Name, _parameters.Count - 1);
        return this;
    }
}
