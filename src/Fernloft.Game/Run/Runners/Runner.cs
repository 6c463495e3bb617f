using System.Numerics;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Run;

/// <summary>
/// Every pet that runs on the track. The track moves under it; the runner only moves sideways between
/// three lanes, up and down over the ground and, when it runs faster or slower than the track, along z.
/// It owns the lane changes with a one-deep queue, the jump arc from a height and a ground distance, the
/// slide with its low capsule, the ground check that keeps it on ground, ramps and ledges, the blob
/// shadow and the pet model it wears. Its body moves only through the physics interface.
/// </summary>
public abstract partial class Runner : Behaviour
{
    /// <summary>Capsule while running: centre, radius, height.</summary>
    public static readonly Vector3 RunningCenter = new(0f, 0.625f, 0f);
    public const float RunningHeight = 1.25f;

    /// <summary>Capsule while sliding.</summary>
    public static readonly Vector3 SlidingCenter = new(0f, 0.5f, 0f);
    public const float SlidingHeight = 0.5f;
    public const float CapsuleRadius = 0.5f;

    /// <summary>Height meaning "no ground found".</summary>
    public const float NoGround = -1000f;

    [Saved]
    protected float _avatarScale = 1f;

    [Saved]
    protected bool _snapToHigherGround = true;

    [Saved]
    protected float _trackRelativeSpeed;

    [Saved]
    protected float _minAdjustedTileSpeed = 5f;

    [Saved]
    protected float _maxAdjustedTileSpeed = 30f;

    protected float _adjustedTileSpeed = 20f;

    public float jumpHeight = 3.3f;

    public float jumpDistance = 18f;

    protected float _jumpSpeed;
    protected float _gravity = -90f;
    protected bool _jumping;
    protected float _jumpCooldown;
    protected bool _falling;
    protected bool _onGround;
    protected Vector3 _groundPosition = new(0f, NoGround, 0f);
    protected Vector3 _groundNormal = Vector3.UnitY;
    protected float _distFromGround;

    public float laneChangeDistance = 5f;

    protected float _laneChangeSpeed = 25f;
    protected float _laneChangeTime = 0.25f;
    protected int _currentLaneIndex;
    protected float _currentLanePos;
    protected int _targetLaneIndex;
    protected float _targetLanePos;
    protected int _queuedLaneChangeDirection;

    public float slideDistance = 20f;

    protected float _slidingTime;
    protected bool _sliding;

    [Saved]
    protected BlobShadow? _shadowProjector;

    protected PetMesh? _petMesh;
    protected VelkGameManager? _game;
    private BusListeners? _listeners;
    protected Body? _rigidbody;
    protected CapsuleCollider? _collider;
    protected bool _running;
    protected float _targetZPos;
    protected bool _queueJump;
    protected float _fellOffLedgeTimer;
    protected float _lastHighestGroundHeight = NoGround;
    // The ground height the runner last stood on; NaN until it has stood anywhere.
    protected float _standingHeight = float.NaN;
    private RayHit[]? _cachedHits;
    private float _shadowBaseRadius = -1f;

    /// <summary>An integer property; nothing in the game reads it.</summary>
    public int Property { get; set; }

    public bool ShowShadow { get; set; }

    /// <summary>Uniform scale of the pet model (and the vehicle); a template value.</summary>
    public float AvatarScale
    {
        get => _avatarScale;
        set => _avatarScale = value;
    }

    /// <summary>The blob shadow under the runner; a template value.</summary>
    public BlobShadow? ShadowProjector
    {
        get => _shadowProjector;
        set => _shadowProjector = value;
    }

    public bool Jumping => _jumping;

    public bool Falling => _falling;

    public bool OnGround => _onGround;

    /// <summary>
    /// The height the runner stands at: its own on the ground, in the air that of the ground it last stood
    /// on, so a jump or a pounce does not count as standing higher.
    /// </summary>
    public float StandingHeight => _onGround || float.IsNaN(_standingHeight) ? Transform.Position.Y : _standingHeight;

    public bool Sliding => _sliding;

    public bool Running => _running;

    public PetMesh? PetMesh
    {
        get => _petMesh;
        internal set => _petMesh = value;
    }

    public int CurrentLaneIndex => _currentLaneIndex;

    public int TargetLaneIndex => _targetLaneIndex;

    public float TargetLanePos => _targetLanePos;

    public float AdjustedTileSpeed => _adjustedTileSpeed;

    public float JumpSpeed => _jumpSpeed;

    public float Gravity => _gravity;

#pragma warning disable IDE1006 // The old name stays beside the new one; both read the same state.
    public bool _isChangingLanes => _currentLaneIndex != _targetLaneIndex;
#pragma warning restore IDE1006

    public bool IsChangingLanes => _currentLaneIndex != _targetLaneIndex;

    /// <summary>The runner's body, once started.</summary>
    public Body? Body => _rigidbody;

    public CapsuleCollider? Capsule => _collider;

    /// <summary>Bus listeners that last until the runner is destroyed.</summary>
    protected BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnStarted()
    {
        _game = VelkGameManager.instance;
        _rigidbody = GetComponent<Body>();
        _collider = GetComponent<CapsuleCollider>();
        if (_rigidbody.Exists())
        {
            _rigidbody.ConstantForce = Vector3.Zero;
            _rigidbody.UseGravity = false;
        }
        _currentLaneIndex = 1;
        _currentLanePos = LanePosition(ref _currentLaneIndex);
        _targetLanePos = _currentLanePos;
        _targetLaneIndex = _currentLaneIndex;
        SetupShadow();
        StartRoutine(SetupAvatar(ChoosePetDefID()));
    }

    /// <summary>The id of the pet to wear.</summary>
    protected abstract string? ChoosePetDefID();

    protected override void OnFrame()
    {
        if (!_running)
        {
            // A device-quality change shows or hides the shadow between runs.
            if (ShowShadow != !SharedUtils.GameInPowerSavingMode)
            {
                SetupShadow();
            }
            return;
        }
        UpdateInput();
        UpdateMovement();
    }

    protected override void OnStep()
    {
        if (!_running)
        {
            return;
        }
        FixedUpdateMovement();
        UpdateAnimationControllerValues();
    }

    protected override void OnDestroyed()
    {
        _game = null;
        _listeners?.DropAll();
    }

    /// <summary>Steering, each frame while running.</summary>
    protected abstract void UpdateInput();

    /// <summary>The lane's x from the run controller's table; the index is clamped into the table.</summary>
    protected float LanePosition(ref int laneIndex)
    {
        var game = _game.Exists() ? _game : VelkGameManager.instance;
        if (game.Exists())
        {
            return game.GetLanePosition(ref laneIndex);
        }
        laneIndex = Math.Clamp(laneIndex, 0, 2);
        return (laneIndex - 1) * 5f;
    }

    private void UpdateMovement()
    {
        UpdateAdjustedTileSpeed();
        UpdateShadowPosition();
        UpdateJumpCooldown();
        UpdateSliding();
    }

    private void UpdateAdjustedTileSpeed()
    {
        var speed = _game.OrNull()?.tileMover.OrNull()?.Speed ?? 0f;
        _adjustedTileSpeed = Math.Clamp(speed + _trackRelativeSpeed, _minAdjustedTileSpeed, _maxAdjustedTileSpeed);
    }

    private void UpdateJumpCooldown()
    {
        var dt = Engine.Time.Delta;
        if (_jumpCooldown >= 0f)
        {
            _jumpCooldown -= dt;
        }
        if (_fellOffLedgeTimer > 0f)
        {
            _fellOffLedgeTimer -= dt;
        }
    }

    private void UpdateSliding()
    {
        if (!_sliding)
        {
            return;
        }
        _slidingTime -= Engine.Time.Delta;
        if (_slidingTime > 0f)
        {
            return;
        }
        var position = Transform.Position;
        var radius = _collider.OrNull()?.Radius ?? CapsuleRadius;
        if (Physics.CapsuleCast(position, position + new Vector3(0f, 0.5f, 0f), radius, Transform.Up, out _, 1.5f, ignore: _rigidbody))
        {
            // Still under something: keep sliding in short steps until the space above is free.
            _slidingTime = 0.25f;
            return;
        }
        EndSlide();
    }
}
