using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

/// <summary>
/// The runner the player steers: the selected pet, maybe riding the selected vehicle. It answers the
/// player's gestures, plays the intro and starts the run, shows power-up effects, pounces on wild pets,
/// counts obstacles jumped over and slid under, and takes hits, dies and comes back. One per run scene;
/// it registers itself as the run controller's player.
/// </summary>
[RegisteredType("Runner_Player")]
public sealed partial class Runner_Player : Runner, IContactHandler, ITriggerHandler
{
    public bool godMode;
    public float jumpToFlySpeed = 10f;
    public float flySpeed = 10f;

    private bool _flying;
    private bool _pouncing;
    private Runner_AI? _pounceTarget;
    private bool _canPounce = true;

    [Saved]
    private Vector3 _introStartPosition;

    [Saved]
    private Vector3 _introStartRotation;

    public ClipPlayer? _introAnimation;

    public ParticleSystem? _coinCollectFX;

    public Entity? _speedFx;

    public Transform? _cameraSplatFX;

    public Transform? _waterFX;

    public Transform? _fallingFX;

    public Transform? _startledFX;

    public Entity? _magnetFX;

    private Entity? _attachedMagnetFX;

    public Entity? _multiplierFX;

    private Entity? _attachedMultiplierFX;

    public Entity? _shieldFX;

    private Entity? _attachedShieldFX;

    public Entity? _springShoesFX;

    private Entity? _attachedSpringShoesFX;

    /// <summary>Only its length is read: one slot per power-up kind.</summary>
    [MayBeEmpty("only its length counts: the start clears one leftover effect per power-up type")]
    public Entity?[] powerUps = new Entity?[7];

    public bool jumpEnabled = true;
    public bool slideEnabled = true;
    public bool moveLeftEnabled = true;
    public bool moveRightEnabled = true;
    public bool pounceEnabled = true;

    /// <summary>The last deadly fall was into water.</summary>
    public bool waterAir;

    private PetVehicle? _vehicle;
    private float _shieldCooldownTimer;
    private bool _died;
    private string _hitSpawnList = "";
    private readonly List<TovikObject_Obstacle> _jumpedObstacles = new();
    private int _totalJumpedObstacles;
    private readonly List<TovikObject_Obstacle> _duckedObstacles = new();
    private int _totalDuckedObstacles;
    private float _timePlayerHitWaterOrAir = float.NegativeInfinity;
    private Vector3 _prePounceVelocity;
    private Vector3 _prePounceConstantForce;
    private PetAttachInfo? _petAttachInfo;

    public bool Flying => _flying;

    public bool Pouncing => _pouncing;

    public PetVehicle? Vehicle
    {
        get => _vehicle.Exists() ? _vehicle : null;
        internal set => _vehicle = value;
    }

    public float ShieldCooldownTimer => _shieldCooldownTimer;

    public bool Died => _died;

    public string HitSpawnList => _hitSpawnList;

    public int TotalJumpedObstacles => _totalJumpedObstacles;

    public int TotalDuckedObstacles => _totalDuckedObstacles;

    public bool CanPounce => _canPounce;

    public Runner_AI? PounceTarget => _pounceTarget.Exists() ? _pounceTarget : null;

    public Vector3 IntroStartPosition
    {
        get => _introStartPosition;
        set => _introStartPosition = value;
    }

    public Vector3 IntroStartRotation
    {
        get => _introStartRotation;
        set => _introStartRotation = value;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Transform.LocalPosition = _introStartPosition;
        Transform.LocalRotation = MathUtil.FromEulerDegrees(_introStartRotation);
        var game = _game;
        if (game.Exists())
        {
            game.player = this;
        }
        for (var i = 0; i < powerUps.Length; i++)
        {
            ShowPowerUp((TovikObject_Powerup.PowerupType)i, false);
        }
        _currentLaneIndex = 1;
        _currentLanePos = LanePosition(ref _currentLaneIndex);
        _targetLaneIndex = _currentLaneIndex;
        _targetLanePos = _currentLanePos;
        game.OrNull()?.gameCamera.OrNull()?.SetTarget(Transform);
        StartVehicleLoadForSelection();
        AddListeners();
    }

    protected override string? ChoosePetDefID() => UserInfoManager.instance.OrNull()?.SelectedPet;

    /// <summary>Reads the pause state and ignores it: gestures arrive as messages.</summary>
    protected override void UpdateInput() => _ = _game.OrNull()?.IsPaused();

    /// <summary>The touch magnitudes of the run settings; nothing uses them.</summary>
    public void SetTouchInputMagnitudes(float inXMag, float inYMag)
    {
    }
}
