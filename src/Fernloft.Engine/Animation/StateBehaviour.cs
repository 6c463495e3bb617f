namespace Fernloft.Engine.Animation;

/// <summary>
/// Code that runs while a state of a state machine plays. The machine holds a prototype; each animator
/// works on its own copy, so fields hold per-animator state.
/// </summary>
[Serializable]
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
    }

    /// <summary>Each frame the state plays, after the frame's pose.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
    }

    /// <summary>The copy one animator works on; by default a shallow copy of the fields.</summary>
    protected internal virtual StateBehaviour CreateInstance() => (StateBehaviour)MemberwiseClone();
}
