using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;

namespace Fernloft.Game.Pets;

public sealed partial class PetFollower
{
    /// <summary>Seconds from the pounce until the catch is reported.</summary>
    public const float CatchReportedAfter = 4.5f;

    /// <summary>
    /// The grab: the pet is drawn in front of the runner while the companion closes in, then pulled
    /// back into the companion's hand; a second later the catch is reported and the companion drops back.
    /// </summary>
    public void OnPounceStarted(PounceStartedMessage inMessage)
    {
        _petMesh.OrNull()?.SetTriggerPounce();
        _cartAnimator.OrNull()?.SetTrigger(PetMesh.PounceTrigger);
        var caught = inMessage.PounceTarget;
        var pet = (caught as Component).OrNull()?.Transform;
        var f = _followTarget.Exists() ? _followTarget.Position : Transform.Position;
        var sequence = Tweens.Sequence();
        sequence.Append(pet.TweenMove(new Vector3(f.X, f.Y, f.Z + 1f), 1.3f).SetEase(Ease.Linear));
        sequence.Join(Transform.TweenMove(new Vector3(f.X, f.Y, f.Z - 5f), 1.3f));
        if (pet.Exists())
        {
            sequence.Append(pet.TweenMoveZ(-2.5f, 2.2f).SetEase(Ease.Linear).OnComplete(() => Hold(pet)));
        }
        else
        {
            sequence.AppendInterval(2.2f);
        }
        sequence.AppendInterval(1f);
        sequence.AppendCallback(() => Run?.DoEndPounce(caught));
        sequence.Append(Transform.TweenMoveZ(TrailDistance, 1f));
    }

    // With no hand the pet is let go into the scene root.
    private void Hold(Transform inPet)
    {
        if (inPet.Exists())
        {
            inPet.SetParent(_petGrabParent.OrNull(), true);
        }
    }
}
