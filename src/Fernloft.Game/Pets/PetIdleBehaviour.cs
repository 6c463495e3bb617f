using Fernloft.Engine.Animation;
using Fernloft.Engine.Platform;

namespace Fernloft.Game.Pets;

/// <summary>
/// Sits on the idle state and picks one of the five idles by the "IdleType" blend: a random one on
/// entry, then a different one after each completed loop.
/// </summary>
[Serializable]
[Fernloft.Engine.Assets.RegisteredType("PetIdleBehaviour")]
public sealed class PetIdleBehaviour : StateBehaviour
{
    public const int NumIdles = 5;
    public const string BlendParam = "IdleType";

    private int _currentIdleType;
    private int _currentLoopCount;

    public int CurrentIdleType => _currentIdleType;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        _currentLoopCount = 0;
        _currentIdleType = Rng.Range(0, NumIdles);
        animator.SetFloat(BlendParam, _currentIdleType);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        var loops = (int)MathF.Floor(state.NormalizedTime);
        if (loops <= _currentLoopCount)
        {
            return;
        }
        _currentLoopCount = loops;
        var next = _currentIdleType;
        while (next == _currentIdleType)
        {
            next = Rng.Range(0, NumIdles);
        }
        _currentIdleType = next;
        animator.SetFloat(BlendParam, next);
    }
}
