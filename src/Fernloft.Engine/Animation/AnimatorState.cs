namespace Fernloft.Engine.Animation;

/// <summary>
/// A state of a state machine: a clip or a blend tree (or nothing, lasting a second), its speed and
/// an optional float parameter multiplying it, whether it loops, its outgoing transitions and behaviours.
/// </summary>
[Serializable]
public sealed class AnimatorState
{
    public string Name = "";
    public AnimationClip? Clip;
    public BlendTree1D? BlendTree;
    public float Speed = 1f;

    /// <summary>A float parameter multiplying the speed; empty for none.</summary>
    public string SpeedParameter = "";
    public bool Loop;
    public List<AnimatorTransition> Transitions = new();
    public List<StateBehaviour> Behaviours = new();

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition { Destination = destination };
        Transitions.Add(transition);
        return transition;
    }

    public T AddBehaviour<T>() where T : StateBehaviour, new()
    {
        var behaviour = new T();
        Behaviours.Add(behaviour);
        return behaviour;
    }
}
