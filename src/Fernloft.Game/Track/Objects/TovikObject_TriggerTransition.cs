using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>
/// The art-set transition trigger: it carries the art set to move to and the orders to start it with
/// (slow, then fast), filled from its slot, and starts the bend towards the new art set on first contact.
/// </summary>
[RegisteredType("TovikObject_TriggerTransition")]
public sealed class TovikObject_TriggerTransition : TovikObject_TriggerSender
{
    [NotSaved]
    public int transitionArtSetIndex;

    [NotSaved]
    public List<int> transitionArtSetDLOrderIndexes = new() { -1, -1 };

    public TovikObject_TriggerTransition()
    {
        _triggerType = VelkData.eEnvironmentType.ARTSET_TRANSITION;
        _triggerScope = VelkData.eEnvironmentTriggerScope.FIRSTONEONLY;
    }

    public int TransitionArtSetIndex
    {
        get => transitionArtSetIndex;
        set => transitionArtSetIndex = value;
    }

    public List<int> TransitionArtSetDLOrderIndexes
    {
        get => transitionArtSetDLOrderIndexes;
        set => transitionArtSetDLOrderIndexes = value;
    }

    public int SpawnedArtSetIndex => artSetIndex;

    /// <summary>Marks the trigger as fired, so the next contact does nothing.</summary>
    public void SkipNextCollision() => _fired = true;

    public override void DoCollision(CollisionDirection inCollisionDirection, bool inCanDoDamage, Runner_Player? inPlayer)
    {
        if (!_fired)
        {
            TrackRun.Generator?.curveControl.OrNull()?.TransitionToNextCurve();
        }
        base.DoCollision(inCollisionDirection, inCanDoDamage, inPlayer);
    }
}
