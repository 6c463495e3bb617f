/*
 * Reports a fall to the runner, then tells the level generator what was hit, reaching both through
 * the game manager's instance. OnEnabled arms the collider and the first contact disarms it, so
 * one activation does not keep reporting falls.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>The deadly ground under water and gaps: any contact is a fall, into water or into the air.</summary>
[RegisteredType("TovikObject_Water")]
public sealed partial class TovikObject_Water : TovikObject, ICollideableObject
{
    public BoxCollider? _collider;
    public FallDeathType myFallDeathType;

    public BoxCollider? Collider => _collider;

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
        var game = VelkGameManager.instance;
        // The runner passed in takes precedence over the game's own player; with neither, no fall
        // is reported.
        var runner = inPlayer ?? game.OrNull()?.player.OrNull();
        if (myFallDeathType == FallDeathType.Water)
        {
            runner?.PlayerHitWater();
        }
        else
        {
            runner?.PlayerHitAir();
        }
        var generator = game.OrNull()?.levelGenerator.OrNull();
        // Missing power-ups count as no armour, and side contacts never despawn the object.
        if (inCollisionDirection == CollisionDirection.FRONT && (game.OrNull()?.powerUps.OrNull()?.VerifyPowerup(TovikObject_Powerup.PowerupType.ARMOR) ?? false))
        {
            generator?.DespawnObject(this);
        }
        if (generator is not null)
        {
            generator.collidedObject = this;
        }
    }
}
