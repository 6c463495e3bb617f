using Fernloft.Engine.Animation;

namespace Fernloft.Engine.Tests.Assets;

/// <summary>Sets the pace parameter from its saved fields when its state starts, so lost fields show in the pose.</summary>
public sealed class Pacer : StateBehaviour
{
    [ThreadStatic]
    public static int Created;

    public float Pace = 1f;

    [Saved]
    private int _boost;

    public Pacer()
    {
        Created++;
    }

    public int Boost
    {
        get => _boost;
        set => _boost = value;
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        animator.SetFloat("Pace", Pace + Boost);
    }
}
