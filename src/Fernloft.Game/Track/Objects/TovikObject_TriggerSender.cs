/*
 * Registers itself with the level generator on first contact, carrying the type and scope that the
 * generator can read from it. The fired flag blocks repeats until the object is disabled.
 */
using Fernloft.Engine.Assets;

using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>A trigger on the track that tells the level generator once per activation that the runner reached it.</summary>
[RegisteredType("TovikObject_TriggerSender")]
[Fernloft.Engine.Scenes.NothingPlaces("the base of the track's triggers; content places TovikObject_TriggerTransition")]
public class TovikObject_TriggerSender : TovikObject, ICollideableObject
{
    public bool _fired;
    public VelkData.eEnvironmentType _triggerType;
    public VelkData.eEnvironmentTriggerScope _triggerScope;

    public bool Fired => _fired;

    public VelkData.eEnvironmentType TriggerType => _triggerType;

    public VelkData.eEnvironmentTriggerScope TriggerScope => _triggerScope;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Re-arms a pooled trigger for its next use.
        _fired = false;
    }

    public virtual void DoCollision(CollisionDirection inCollisionDirection, bool inCanDoDamage, Runner_Player? inPlayer)
    {
        if (_fired)
        {
            return;
        }
        // Set even when there is no generator, so that contact is used up.
        // TovikObject_TriggerTransition tests the flag before calling this method.
        _fired = true;
        TrackRun.Generator?.AddEnvironmentTrigger(this);
    }
}
