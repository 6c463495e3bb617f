using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>
/// Stands under the camera anchor on the highest walkable ground below it, easing its z offset between a
/// pre-run, a run and an end-run value as animation and scene events ask.
/// </summary>
public sealed class VelkFollower : Behaviour
{
    private const string GroundTag = "Ground";
    private const float RayRise = 10f;
    private const float RayLength = 50f;

    public Entity? cameraAnchor;
    public Vector3 localOffset;
    public float preRunOffsetZ = -5f;
    public float runOffsetZ = -1f;
    public float endRunOffsetZ = 1f;
    public float offsetChangeSpeed = 1f;
    public Entity? colliderObj;

    /// <summary>The layer the track's ground lies on; only it is searched.</summary>
    public int groundLayer;

    [NotSaved]
    private VelkGameManager? _game;
    [NotSaved]
    private float _targetOffsetZ;
    [NotSaved]
    private bool _playerDamaged;
    [NotSaved]
    private readonly RayHit[] _hits = new RayHit[16];

    public float TargetOffsetZ => _targetOffsetZ;

    protected override void OnStarted()
    {
        _game = VelkGameManager.instance;
        if (cameraAnchor.Exists())
        {
            Transform.SetParent(cameraAnchor.Transform, true);
        }
        _targetOffsetZ = localOffset.Z;
    }

    protected override void OnDestroyed() => _game = null;

    public void SetPreRunPosition()
    {
        _targetOffsetZ = preRunOffsetZ;
        localOffset.Z = preRunOffsetZ;
    }

    public void SetRunPosition() => _targetOffsetZ = runOffsetZ;

    // With the track stopped or reversing the end-run offset still applies, held until the track runs forward again.
    public void SetEndRunPosition()
    {
        _targetOffsetZ = endRunOffsetZ;
        _playerDamaged = true;
        colliderObj.OrNull()?.SetActive(true);
    }

    public void OnTutorialPause()
    {
    }

    public void OnTutorialUnPause()
    {
    }

    protected override void OnFrame()
    {
        var step = offsetChangeSpeed * Time.Delta;
        var z = localOffset.Z;
        localOffset.Z = z < _targetOffsetZ ? MathF.Min(z + step, _targetOffsetZ) : MathF.Max(z - step, _targetOffsetZ);
    }

    protected override void OnLateFrame()
    {
        var game = _game.OrNull() ?? VelkGameManager.instance;
        if (game is null || !game.player.Exists())
        {
            return;
        }
        if (_playerDamaged && (game.tileMover.OrNull()?.Speed ?? 0f) >= 0f)
        {
            _targetOffsetZ = runOffsetZ;
            _playerDamaged = false;
        }
        var origin = Transform.Position + new Vector3(0f, RayRise, 0f);
        var count = Physics.Raycast(origin, -Vector3.UnitY, _hits, RayLength, Physics.LayerMask(groundLayer));
        var highest = float.NegativeInfinity;
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (!hit.Collider.IsTrigger && hit.Entity.CompareTag(GroundTag) && hit.Point.Y > highest)
            {
                highest = hit.Point.Y;
            }
        }
        var h = MathF.Max(0f, highest);
        var anchor = Transform.Parent?.Position ?? Vector3.Zero;
        Transform.Position = new Vector3(anchor.X + localOffset.X, h + localOffset.Y, anchor.Z + localOffset.Z);
    }
}
