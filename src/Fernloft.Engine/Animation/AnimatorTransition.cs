namespace Fernloft.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: taken when all conditions hold and, with an
/// exit time, once the source has played that far (in lengths; below 1 on a loop, in every pass).
/// It cross-fades over a fixed number of seconds and starts the destination at an offset.
/// </summary>
[Serializable]
public sealed class AnimatorTransition
{
    public AnimatorState? Destination;
    public List<TransitionCondition> Conditions = new();
    public bool HasExitTime;
    public float ExitTime = 1f;

    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float Duration = 0.1f;

    /// <summary>Where the destination starts, in its lengths.</summary>
    public float Offset;

    /// <summary>For transitions from any state: whether the destination may restart itself.</summary>
    public bool CanTransitionToSelf;

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new TransitionCondition { Parameter = parameter, Mode = mode, Threshold = threshold });
        return this;
    }

    /// <summary>Taken when the trigger or bool is set.</summary>
    public AnimatorTransition When(string parameter) => When(parameter, ConditionMode.If);

    public AnimatorTransition AfterExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
