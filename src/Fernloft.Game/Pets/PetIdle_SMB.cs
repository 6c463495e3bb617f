using Fernloft.Engine.Animation;
using Fernloft.Engine.Platform;

namespace Fernloft.Game.Pets;

/// <summary>
/// Sits on the idle state and picks one of the five idles by the "IdleType" blend: a random one on
/// entry, then a different one after each completed loop.
/// </summary>
[Serializable]
[Fernloft.Engine.Assets.RegisteredType("PetIdle_SMB")]
public sealed class PetIdle_SMB : StateBehaviour
{
    public const int NUM_IDLES = 5;
    public const string BLEND_PARAM = "IdleType";

    private int _currentIdleType;
    private int _currentLoopCount;

    public int CurrentIdleType => _currentIdleType;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        _currentLoopCount = 0;
        _currentIdleType = Rng.Range(0, NUM_IDLES);
        animator.SetFloat(BLEND_PARAM, _currentIdleType);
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
            next = Rng.Range(0, NUM_IDLES);
        }
        _currentIdleType = next;
        animator.SetFloat(BLEND_PARAM, next);
    }
}
