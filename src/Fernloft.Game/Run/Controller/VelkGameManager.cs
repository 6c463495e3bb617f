using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

/// <summary>
/// The run controller of the main-menu level: holds the run's components, leads a run from the menu through
/// the intro, running, pounces, deaths, continues and results back to the menu, counts distance and score
/// and keeps the run's statistics. The phase follows from <c>_canRun</c>, <c>_running</c>, <c>_paused</c>
/// and the player's Died and Pouncing. Reached through <see cref="instance"/> while the level is loaded.
/// </summary>
[RegisteredType("VelkGameManager")]
public sealed partial class VelkGameManager : Behaviour
{
    public const string SpeedScaleTweenId = "SpeedScaleTween";
    public const float NormalStep = 0.02f;

    [NotSaved]
    private bool _paused;

    private static readonly RuntimeSlot<VelkGameManager?> _instanceSlot = new();
    private static VelkGameManager? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    public VelkTileMover? tileMover;

    [Saved]
    private AISpawner? _aiSpawner;

    [Saved]
    private SpecialPickupSpawner? _specialPickupSpawner;

    public VelkCamera? gameCamera;
    public Runner_Player? player;
    public PoolManager? poolManager;

    [Saved]
    private Entity? _daycareGroup;

    public MoodChanger? moodChanger;
    public float moodChangeTime = 1f;

    [NotSaved]
    private float _drawDistance;

    [NotSaved]
    private float _fogLength = 70f;

    public VelkPowerUp? powerUps;
    public float[] lanePositions = { -5f, 0f, 5f };
    public VelkLevelGenerator? levelGenerator;
    public bool noDamageAfterSave;
    public float noDamageTime = 3f;

    [NotSaved]
    private bool _running;

    [NotSaved]
    private bool _canRun;

    [NotSaved]
    private int _lastReportedScoreDistance;

    [NotSaved]
    private int _bonusDistance;

    [NotSaved]
    private int _currentDistance;

    [NotSaved]
    private float _scoreDistanceMultiplier = 2.5f;

    [NotSaved]
    private CurrentScoreDistanceMessage? _cachedScoreDistanceMessage;

    [NotSaved]
    private readonly Dictionary<PetDef, int> _petsCaughtDuringRun = new();

    [NotSaved]
    private readonly Dictionary<PetStat, int> _statsIncreasedDuringRun = new();

    [NotSaved]
    private int _coinsCollectedDuringRun;

    [NotSaved]
    private int _emeraldsCollectedDuringRun;

    [NotSaved]
    private int _keysCollectedDuringRun;

    [NotSaved]
    private int _chestsCollectedDuringRun;

    [NotSaved]
    private int _continuesUsedDuringRun;

    [NotSaved]
    private readonly Dictionary<string, int> _collectedLures = new(StringComparer.Ordinal);

    public PickupWord? pickupWord;

    [NotSaved]
    private float _damageTimer;

    [NotSaved]
    private LureDef? _activeLure;

    [NotSaved]
    private bool _doPounceTutorial;

    /// <summary>The controller of the loaded main-menu level, or null anywhere else.</summary>
    public static VelkGameManager? instance => _instance.OrNull();

    public bool PlayerIsRunning => _running;

    public bool CanRun => _canRun;

    public AISpawner? AISpawner
    {
        get => _aiSpawner.OrNull();
        set => _aiSpawner = value;
    }

    public SpecialPickupSpawner? SpecialPickupSpawner
    {
        get => _specialPickupSpawner.OrNull();
        set => _specialPickupSpawner = value;
    }

    /// <summary>The menu scenery, shown while no run is under way.</summary>
    public Entity? DaycareGroup
    {
        get => _daycareGroup.OrNull();
        set => _daycareGroup = value;
    }

    /// <summary>How far ahead the track is built; tests may set it, which also sets the fog band.</summary>
    public float DrawDistance
    {
        get => _drawDistance;
        internal set
        {
            _drawDistance = value;
            _fogLength = 0.25f * value;
        }
    }

    public float FogLength => _fogLength;

    public int CurrentDistance => _currentDistance;

    public int CurrentScoreDistance => (int)(_currentDistance * _scoreDistanceMultiplier);

    public float ScoreDistanceMultiplier => _scoreDistanceMultiplier;

    public IReadOnlyDictionary<PetDef, int> PetsCaughtDuringRun => _petsCaughtDuringRun;

    public IReadOnlyDictionary<PetStat, int> StatsIncreasedDuringRun => _statsIncreasedDuringRun;

    public IReadOnlyDictionary<string, int> CollectedLures => _collectedLures;

    public int CoinsCollectedDuringRun => _coinsCollectedDuringRun;

    public int EmeraldsCollectedDuringRun => _emeraldsCollectedDuringRun;

    public int KeysCollectedDuringRun => _keysCollectedDuringRun;

    public int ChestsCollectedDuringRun => _chestsCollectedDuringRun;

    public int ContinuesUsedDuringRun => _continuesUsedDuringRun;

    public LureDef? ActiveLure => _activeLure;

    public bool AIPetsActive => AISpawner?.HasActiveAIPets ?? false;

    /// <summary>Seconds left of the damaged state after a non-fatal hit.</summary>
    public float DamageTimer => _damageTimer;

    /// <summary>True while a pet came into range and the pounce tutorial waits for its chance.</summary>
    public bool PounceTutorialArmed => _doPounceTutorial;

    public bool IsPaused() => _paused;

    /// <summary>The head start minus how far the track has moved towards the runner.</summary>
    public float GetPlayerDistance() => _bonusDistance - (tileMover.OrNull()?.Transform.Position.Z ?? 0f);

    /// <summary>The score distance that a point z units ahead of the runner will have.</summary>
    public int ConvertZPosToScoreDistance(float z) => (int)(_scoreDistanceMultiplier * z) + (int)(_currentDistance * _scoreDistanceMultiplier);

    /// <summary>Clamps the lane into the table, writes the clamped lane back and answers its x.</summary>
    public float GetLanePosition(ref int lane)
    {
        if (lanePositions.Length == 0)
        {
            lane = 0;
            return 0f;
        }
        lane = Math.Clamp(lane, 0, lanePositions.Length - 1);
        return lanePositions[lane];
    }

    public void ChangeMood(MoodChanger.eMoods inMood, bool crossFadeMusic)
    {
        if (moodChanger.Exists())
        {
            moodChanger.ChangeMood(moodChangeTime, inMood);
        }
    }

    public void ResetMood() => moodChanger.OrNull()?.ResetMood();

    public void DespawnObject(TovikObject? inObject) => levelGenerator.OrNull()?.DespawnObject(inObject);

    public void SetCollisionObject(TovikObject? inObject) => levelGenerator.OrNull()?.SetCollisionObject(inObject);

    public void ExitGame()
    {
        tileMover.OrNull()?.StopMoving();
        levelGenerator.OrNull()?.SetTarget(null);
    }
}
