using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;

using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>
/// The deadly ground under water and gaps: any contact is a fall, into water or into the air. Its
/// collider stays off after a contact until the next enable; armour lets a head-on fall despawn it.
/// </summary>
[RegisteredType("TovikObject_Water")]
public sealed class TovikObject_Water : TovikObject, ICollideableObject
{
    public BoxCollider? _collider;
    public FallDeathType myFallDeathType;

    public BoxCollider? Collider => _collider;

    public FallDeathType FallDeathType
    {
        get => myFallDeathType;
        set => myFallDeathType = value;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_collider.Exists())
        {
            _collider.Enabled = true;
        }
    }

    public void DoCollision(CollisionDirection inCollisionDirection, bool inCanDoDamage, Runner_Player? inPlayer)
    {
        if (_collider.Exists())
        {
            _collider.Enabled = false;
        }
        var runner = inPlayer ?? TrackRun.Player;
        if (myFallDeathType == FallDeathType.Water)
        {
            runner?.PlayerHitWater();
        }
        else
        {
            runner?.PlayerHitAir();
        }
        var generator = TrackRun.Generator;
        if (inCollisionDirection == CollisionDirection.FRONT && TrackRun.PowerupActive(TovikObject_Powerup.PowerupType.ARMOR))
        {
            generator?.DespawnObject(this);
        }
        if (generator is not null)
        {
            generator.collidedObject = this;
        }
    }
}
