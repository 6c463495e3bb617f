using Fernloft.Engine.Animation;

namespace Fernloft.Engine.Tests.Animation;

/// <summary>Picks the next idle at each completed pass of its state, counting passes per animator.</summary>
public sealed class IdleVariation : StateBehaviour
{
    public int Enters;
    private int _passes;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        Enters++;
        _passes = 0;
        animator.SetFloat("IdleType", 1f);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        var whole = (int)state.NormalizedTime;
        if (whole > _passes)
        {
            _passes = whole;
            animator.SetFloat("IdleType", (animator.GetFloat("IdleType") + 1f) % 5f);
        }
    }
}
