/*
 * Keeps one animator's own values for the parameters its state machine declares, so animators that
 * share a machine do not share values. Code sets and reads them by name through IndexOf, which
 * binds the machine on first use and checks the kind. Binding calls ResetParameters, which sizes
 * and fills the arrays. On the transition side, Holds tests a condition against these values and
 * ConsumeTriggers clears the triggers once a transition is taken.
 */
namespace Fernloft.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// The three arrays run parallel to the machine's parameter list, and a parameter's kind
    /// decides which one counts: an Int at index 2 lives in _ints[2], while _floats[2] goes unread.
    /// Bools and triggers share _flags.
    /// </summary>
    private float[] _floats = [];
    private int[] _ints = [];
    private bool[] _flags = [];
    /// <summary>
    /// Keyed by name alone and kept across rebinding, so a name already reported for one kind stays
    /// silent for another.
    /// </summary>
    private HashSet<string>? _reportedNames;

    /// <summary>
    /// Ignores the kind and logs nothing, unlike the getters.
    /// </summary>
    public bool HasParameter(string name) => Bound() && _bound!.IndexOf(name) >= 0;

    public void SetFloat(string name, float value)
    {
        var index = IndexOf(name, ParameterKind.Float);
        if (index >= 0)
        {
            _floats[index] = value;
        }
    }

    /// <summary>
    /// A result of 0 may also mean a missing or differently typed parameter.
    /// </summary>
    public float GetFloat(string name)
    {
        var index = IndexOf(name, ParameterKind.Float);
        return index >= 0 ? _floats[index] : 0f;
    }

    public void SetInt(string name, int value)
    {
        var index = IndexOf(name, ParameterKind.Int);
        if (index >= 0)
        {
            _ints[index] = value;
        }
    }

    public int GetInt(string name)
    {
        var index = IndexOf(name, ParameterKind.Int);
        return index >= 0 ? _ints[index] : 0;
    }

    public void SetBool(string name, bool value)
    {
        var index = IndexOf(name, ParameterKind.Bool);
        if (index >= 0)
        {
            _flags[index] = value;
        }
    }

    public bool GetBool(string name)
    {
        var index = IndexOf(name, ParameterKind.Bool);
        return index >= 0 && _flags[index];
    }

    /// <summary>Sets a trigger; it stays set until a transition takes it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name)
    {
        var index = IndexOf(name, ParameterKind.Trigger);
        if (index >= 0)
        {
            _flags[index] = true;
        }
    }

    public void ResetTrigger(string name)
    {
        var index = IndexOf(name, ParameterKind.Trigger);
        if (index >= 0)
        {
            _flags[index] = false;
        }
    }

    public bool IsTriggerSet(string name)
    {
        var index = IndexOf(name, ParameterKind.Trigger);
        return index >= 0 && _flags[index];
    }

    /// <summary>
    /// Runs from Bound before the default state is entered, so replacing the machine discards
    /// values set on the old one.
    /// </summary>
    private void ResetParameters(StateMachine machine)
    {
        var parameters = machine.Parameters;
        _floats = new float[parameters.Count];
        _ints = new int[parameters.Count];
        _flags = new bool[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            _floats[i] = parameters[i].DefaultFloat;
            _ints[i] = parameters[i].DefaultInt;
            _flags[i] = parameters[i].DefaultBool;
        }
    }

    /// <summary>The parameter's index when it exists with that kind; a wrong name is reported once.</summary>
    private int IndexOf(string name, ParameterKind kind)
    {
        // Must come first, as it may set _bound and size the arrays; without a machine the lookup
        // fails unreported.
        if (!Bound())
        {
            return -1;
        }
        var index = _bound!.IndexOf(name);
        // The arrays are sized only at binding, so an index beyond them counts as missing.
        if (index >= 0 && index < _floats.Length && _bound.Parameters[index].Kind == kind)
        {
            return index;
        }
        _reportedNames ??= new HashSet<string>(StringComparer.Ordinal);
        if (_reportedNames.Add(name))
        {
            Log.Warning($"Animator of '{RawEntity}' has no {kind.ToString().ToLowerInvariant()} parameter '{name}'.");
        }
        return -1;
    }

    /// <summary>
    /// Checks neither binding nor range; the caller must pass a valid index.
    /// </summary>
    private float ParameterValue(int index) => _bound!.Parameters[index].Kind switch
    {
        ParameterKind.Float => _floats[index],
        ParameterKind.Int => _ints[index],
        _ => _flags[index] ? 1f : 0f,
    };

    private bool Holds(TransitionCondition condition)
    {
        var index = _bound!.IndexOf(condition.Parameter);
        // A missing parameter fails even IfNot and NotEqual.
        if (index < 0 || index >= _floats.Length)
        {
            return false;
        }
        var kind = _bound.Parameters[index].Kind;
        if (kind is ParameterKind.Bool or ParameterKind.Trigger)
        {
            return condition.Mode switch
            {
                ConditionMode.If => _flags[index],
                ConditionMode.IfNot => !_flags[index],
                _ => false,
            };
        }
        var value = ParameterValue(index);
        // Ints compare exactly with the rounded threshold, halves going to the even number: 2.5
        // matches 2, 3.5 matches 4. Greater and Less use it unrounded, so 3 is greater than 2.5.
        return condition.Mode switch
        {
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.Equals => kind == ParameterKind.Int ? _ints[index] == (int)MathF.Round(condition.Threshold) : value == condition.Threshold,
            ConditionMode.NotEqual => kind == ParameterKind.Int ? _ints[index] != (int)MathF.Round(condition.Threshold) : value != condition.Threshold,
            _ => false,
        };
    }

    /// <summary>Clears the triggers a transition tested, now that it has been taken.</summary>
    private void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            var index = _bound!.IndexOf(condition.Parameter);
            // The kind check keeps bools set, since they share _flags; a trigger is cleared
            // whatever mode tested it.
            if (index >= 0 && index < _flags.Length && _bound.Parameters[index].Kind == ParameterKind.Trigger)
            {
                _flags[index] = false;
            }
        }
    }
}
