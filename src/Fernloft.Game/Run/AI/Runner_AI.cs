using Fernloft.Engine.Animation;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

/// <summary>
/// The wild pet the player chases: a runner steered by queued path steps instead of gestures. It waits on
/// the track until the player comes within its start distance, runs, falls back along its approach curve
/// to hold a short distance ahead, shows it is worried inside its catchable distance, flees after the
/// player's death or a damaging hit, stands still while the tractor beam pulls it, and once caught never
/// runs again.
/// </summary>
public sealed partial class Runner_AI : Runner, ICatchablePet, IContactHandler
{
    private const float ApproachScale = 50f;
    private const float FleeSpeed = 10f;
    private const float BehindLimit = -5f;
    private const float LeaveRangeFactor = 1.05f;
    private const float PathLookAhead = 5f;
    private const float ContactStepHeight = 0.2f;

    public int _startRunDistance = 100;
    public float _matchPlayerSpeedDistance = 10f;
    public float _catchableDistance = 10f;
    [NotSaved]
    private bool _inCatchableRange;

    /// <summary>Approach speed factor over the approach progress 0..1; negative before 1 and about 0 at 1.</summary>
    public Keyframe[] _approachCurve = { new(0f, -0.5f), new(1f, 0f) };
    public Entity? _worryFX;
    public Entity? _tractorBeamFXPrefab;
    [NotSaved]
    private Entity? _tractorBeamFX;
    public Entity? _rareFX;
    [NotSaved]
    private readonly Queue<AIInstruction> _aiInstructions = new();
    [NotSaved]
    private bool _escaping;
    [NotSaved]
    private PetDef? _petDef;
    [NotSaved]
    private bool _isBeingPulled;
    [NotSaved]
    private bool _wasSpawnedByLure;
    [NotSaved]
    private bool _caught;
    [NotSaved]
    private Curve? _curve;

    public float MatchPlayerSpeedDistance
    {
        get => _matchPlayerSpeedDistance;
        set => _matchPlayerSpeedDistance = value;
    }

    public float CatchableDistance => _catchableDistance;

    public bool InCatchableRange => _inCatchableRange;

    public bool WasSpawnedByLure => _wasSpawnedByLure;

    public bool IsBeingPulled => _isBeingPulled;

    public bool Escaping => _escaping;

    /// <summary>The pet row this runner shows; kept here, since its model may be unloaded.</summary>
    public PetDef? PetDef
    {
        get => _petDef;
        set => _petDef = value;
    }

    public string PetDefId => _petDef?.defID ?? "";

    public float TrackRelativeSpeed => _trackRelativeSpeed;

    /// <summary>The path steps still to perform, in order.</summary>
    public IReadOnlyCollection<AIInstruction> QueuedSteps => _aiInstructions;

    /// <summary>The pet's place as a track distance, the unit of its prepared path steps.</summary>
    public float PetDistance => (Game?.CurrentDistance ?? 0) + Transform.Position.Z;

    public void SetPetDef(PetDef? inPetDef) => _petDef = inPetDef;

    public void SetWasSpawnedByLure(bool inWasSpawnedByLure) => _wasSpawnedByLure = inWasSpawnedByLure;

    /// <summary>Takes the model's pet and wears the model itself.</summary>
    public void InitializeWithPetMesh(PetMesh? inPetMesh)
    {
        if (!inPetMesh.Exists())
        {
            return;
        }
        _petDef = inPetMesh.PetDef;
        _petMesh = inPetMesh;
    }

    public void ClearPath() => _aiInstructions.Clear();

    /// <summary>Marks the pet catchable or not without its approach, for checks of the pounce.</summary>
    public void SetInCatchableRange(bool inRange) => _inCatchableRange = inRange;

    public void Escape() => _escaping = true;

    protected override void OnStarted()
    {
        base.OnStarted();
        Listeners.Listen<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDied);
        Listeners.Listen<TractorBeamEnabledMessage>(VelkEventID.OnTractorBeamEnabled, OnTractorBeamEnabled);
        Listeners.Listen<TractorBeamDisabledMessage>(VelkEventID.OnTractorBeamDisabled, OnTractorBeamDisabled);
        Listeners.Listen<PounceStartedMessage>(VelkEventID.OnPounceStarted, OnPounceStarted);
        if (Game.OrNull()?.powerUps.OrNull()?.VerifyPowerup(TovikObject_Powerup.PowerupType.TRACTOR_BEAM) ?? false)
        {
            _isBeingPulled = true;
        }
        if (_rareFX.Exists())
        {
            var rarity = _petDef?.PetRarity;
            _rareFX.SetActive(rarity is PetRarity.Rare or PetRarity.SuperRare);
        }
    }

    protected override string? ChoosePetDefID()
    {
        if (_petDef is not null)
        {
            return _petDef.defID;
        }
        var refs = ListChartData.GetDefWithDefID(ListDefDefines.AVAILABLEPETS)?.refs;
        return refs is { Count: > 0 } ? refs[Rng.Range(0, refs.Count)] : null;
    }

    public void OnContactEnter(Contact contact)
    {
        if (contact.Point.Y > Transform.Position.Y + ContactStepHeight && !PlayerPouncing)
        {
            SnapToHighestGround(_currentLaneIndex, 0f);
        }
    }

    private VelkGameManager? Game => _game.OrNull() ?? VelkGameManager.instance;

    private bool PlayerPouncing => Game.OrNull()?.player.OrNull()?.Pouncing ?? false;

    private float ApproachFactor(float t)
    {
        _curve ??= new Curve(_approachCurve);
        return _curve.Evaluate(t);
    }
}
