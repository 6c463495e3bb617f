using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Progress;

using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>
/// Something on the track that the runner must pass: it reports a harmful contact to the runner and then
/// decides whether the runner broke through (armour, vehicle, shield, tutorial), despawning itself or
/// rewinding the spawn list, or records itself as what the runner hit. A non-fatal one hurts once per activation.
/// </summary>
[RegisteredType("TovikObject_Obstacle")]
public class TovikObject_Obstacle : TovikObject, ICollideableObject
{
    public bool _indestructible;
    public bool _fatalFrontCollision = true;
    public Collider? _collider;
    public bool _cameraSplat;
    public bool _countJumpOver = true;
    public bool _countSlideUnder = true;
    [MayBeEmpty("falls back to the obstacle itself; only parts of a larger object name its root")]
    public TovikObject? _rootObject;

    public bool CountJumpOver
    {
        get => _countJumpOver;
        set => _countJumpOver = value;
    }

    public bool CountSlideUnder
    {
        get => _countSlideUnder;
        set => _countSlideUnder = value;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!_fatalFrontCollision && _collider.Exists())
        {
            _collider.Enabled = true;
        }
        if (!_rootObject.Exists())
        {
            _rootObject = this;
        }
    }

    public virtual void DoCollision(CollisionDirection inCollisionDirection, bool inCanDoDamage, Runner_Player? inPlayer)
    {
        if (!inCanDoDamage)
        {
            return;
        }
        if (!_fatalFrontCollision && _collider.Exists())
        {
            _collider.Enabled = false;
        }
        var runner = inPlayer ?? TrackRun.Player;
        var armour = TrackRun.PowerupActive(TovikObject_Powerup.PowerupType.ARMOR);
        var vehicle = runner?.Vehicle is not null;
        runner?.PlayerHit(inCollisionDirection, _fatalFrontCollision, _cameraSplat, _materialType);
        var generator = TrackRun.Generator;
        // Read after the hit, so a shield spent on this very hit lets the runner through.
        var shield = (runner?.ShieldCooldownTimer ?? 0f) > 0f;
        var tutorial = !TutorialCompleted();
        if (inCollisionDirection == CollisionDirection.FRONT && (armour || vehicle || shield || tutorial))
        {
            if (_indestructible || tutorial)
            {
                generator?.ResetToStartOfSpawnList();
            }
            else
            {
                generator?.DespawnObject(_rootObject.Exists() ? _rootObject : this);
            }
            return;
        }
        if (generator is not null)
        {
            generator.collidedObject = _rootObject.Exists() ? _rootObject : this;
        }
    }

    // Without a player record (a bare track) the tutorial counts as done, so hits are real.
    private static bool TutorialCompleted() => UserInfoManager.instance.OrNull()?.GameplayTutorialCompleted ?? true;
}
