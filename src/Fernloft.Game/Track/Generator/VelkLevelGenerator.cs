/*
 * Holds the generator's working state and the calls that start it, reset it and take objects off
 * the track. On start the generator registers itself as the current one, then Init fills the data,
 * pool manager and target fields, sets up the global pools and starts the routine that loads art
 * sets; only then does it listen for resets. The holders in _activeObstacles are the shared
 * record: both despawn methods return an object to the pool manager and also strike it from a
 * holder's object list, and the two steps belong together.
 */
using Fernloft.Engine;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>
/// Turns the track data, in the order the progression chooses, into holders of pooled track objects ahead
/// of the runner and takes them away behind it. Keeps one history item per holder on the track, oldest
/// first, which tells which spawn list the runner is on and lets the track be rebuilt after a hit.
/// </summary>
public sealed partial class VelkLevelGenerator : Behaviour
{
    public VelkProgressionManager? progressionManager;
    public int currentArtSetOrder;
    public int defaultPoolCount = 1;
    public float hideIntroTileDistance;
    public Entity? objectListPrefab;
    public CurveShaderController? curveControl;
    public Transform? startStitchPoint;
    public Entity? IntroTile;
    public Entity? groundCollider;
    public Transform? backgroundParent;
    public Entity? removeObjectParent;
    public Entity? _deadlyGroundPrefab;
    /// <summary>
    /// Seven lanes, left to right, with the centre lane at index 3.
    /// </summary>
    public float[] objectLaneXOffsets = { -6.85f, -4.5f, -2.25f, 0f, 2.25f, 4.5f, 6.85f };
    /// <summary>
    /// The mirror of objectLaneXOffsets: entry i here must equal minus entry i there, so index 0 is
    /// 6.85 instead of -6.85. Change both arrays together.
    /// </summary>
    public float[] objectLaneXOffsetsInverted = { 6.85f, 4.5f, 2.25f, 0f, -2.25f, -4.5f, -6.85f };
    [MayBeEmpty("a world change veiled by the fog-veil track piece leaves no scene object to hide")]
    public Entity? fogTransition;

    /// <summary>Draws and collects the ordinary coins the rows lay.</summary>
    public CoinParticleController? _coinController;

    private List<TerrainTile> _activeGroundTiles = new();
    private List<ObjectList> _activeObstacles = new();
    private List<Transform> removeObjects = new();
    private PoolManager? poolManager;
    private Entity? _target;
    private Transform? stitchPoint;
    private Transform? objectsStitchPoint;
    /// <summary>The track data in use; taken from the track data manager at start unless given before.</summary>
    [NotSaved]
    public VelkData_GlobalScriptable? globalData;
    [NotSaved]
    public VelkData_Scriptable? trackContent;
    [NotSaved]
    public ArtSetPrefabList? globalPrefabList;
    [NotSaved]
    public List<ArtSetPrefabList?>? artSetPrefabLists;
    private Entity? tileMoverStagePiece;
    public bool loadingArtSet;
    public bool artSetTransitionTriggered;
    private float destroyTileDistance = 10f;
    private float destroyObjectListDistance = 10f;
    public float[] objectLaneYOffsets = new float[4];
    public float[] archYOffsets = new float[4];
    private float flyingYPos;
    private string? difficultyListName;
    private string? spawnListName;
    private float spawnListEndDistance;
    /// <summary>
    /// TutorialComplete hands this field to the progression by reference, so that call can change
    /// it without going through the SpawnListDistance property.
    /// </summary>
    private float spawnListDistance;
    public bool sameArtSetChange;
    private bool creatingStartupPools;
    public const int MAX_CONCURRENT_ARTSET_PREFABS_LOADING_STARTUP = 25;
    public const int MAX_CONCURRENT_ARTSET_PREFABS_LOADING_GAMEPLAY = 1;
    private readonly List<LoadingArtSetPrefab> currentArtSetPrefabsLoading = new();
    private readonly List<LoadingArtSetPrefab> queuedArtSetPrefabsToLoad = new();
    private VelkData.cArtSetData? _currentArtSet;
    private VelkData.cArtSetData? _prevArtSet;
    private VelkData.cDifficultyListOrder? _currentDifficultyListOrder;
    private VelkData.cDifficultyList? _currentDifficultyList;
    private VelkData.cSpawnList? _currentSpawnList;
    private GroundMeshGenerator? _groundMeshGenerator;
    private readonly Queue<SpawnHistoryItem> _spawnHistory = new();
    private readonly Queue<SpawnHistoryItem> _historyToRestore = new();
    private readonly List<Routine> _spawnRowRoutines = new();
    private bool _nextSpawnListNeeded;
    [MayBeEmpty("run state: the object the runner last hit")]
    public TovikObject? collidedObject;

    public Entity? Target => _target;

    public List<ObjectList> ActiveObstacles => _activeObstacles;

    public VelkData.cArtSetData? CurrentArtSet => _currentArtSet;

    public VelkData.cDifficultyListOrder? CurrentDifficultyListOrder => _currentDifficultyListOrder;

    public VelkData.cDifficultyList? CurrentDifficultyList => _currentDifficultyList;

    public VelkData.cSpawnList? CurrentSpawnList => _currentSpawnList;

    public float DestroyTileDistance
    {
        get => destroyTileDistance;
        set => destroyTileDistance = value;
    }

    public float DestroyObjectListDistance
    {
        set => destroyObjectListDistance = value;
    }

    public float[] ObjectLaneYOffsets => objectLaneYOffsets;

    public float[] ArchYOffsets => archYOffsets;

    public float FlyingYPos
    {
        get => flyingYPos;
        set => flyingYPos = value;
    }

    public string? DifficultyListName
    {
        get => difficultyListName;
        set => difficultyListName = value;
    }

    public string? SpawnListName
    {
        get => spawnListName;
        set => spawnListName = value;
    }

    public float SpawnListEndDistance
    {
        get => spawnListEndDistance;
        set => spawnListEndDistance = value;
    }

    public float SpawnListDistance
    {
        get => spawnListDistance;
        set => spawnListDistance = value;
    }

    /// <summary>Holders and history items on the track, for checks that they stay in step.</summary>
    public int SpawnHistoryCount => _spawnHistory.Count;

    public int RemoveObjectsCount => removeObjects.Count;

    private static readonly RuntimeSlot<VelkLevelGenerator?> currentSlot = new();
    private static VelkLevelGenerator? current
    {
        get => currentSlot.Value;
        set => currentSlot.Value = value;
    }

    /// <summary>The run this generator builds for: the loaded level's run controller.</summary>
    private static VelkGameManager? Game => VelkGameManager.instance;

    /// <summary>The generator of the running scene, for track objects that report to it.</summary>
    public static VelkLevelGenerator? Current => current.OrNull();

    /// <summary>
    /// Created on first use through Listeners. Teardown reads the field itself, so destroying a
    /// generator that never listened does not create a listener set just to empty it.
    /// </summary>
    private BusListeners? _listeners;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnStarted()
    {
        // Registered before Init, so that whatever Init reaches can already find this generator
        // through Current.
        current = this;
        Init();
        // Listening comes last, so a reset arrives only after Init has filled the fields.
        Listeners.Listen<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame);
    }

    protected override void OnDestroyed()
    {
        // Clear the slot only while it still holds this generator. If another one has started in
        // the meantime, its registration must survive this teardown.
        if (current == this)
        {
            current = null;
        }
        _listeners?.DropAll();
    }

    /// <summary>
    /// Meant to run once per generator: a second call would replace the lists with empty ones,
    /// losing track of holders already laid, and start another loading routine.
    /// </summary>
    public void Init()
    {
        _activeGroundTiles = new();
        _activeObstacles = new();
        removeObjects = new();
        var data = TrackDataManager.instance.OrNull();
        // The four data fields are filled only where they are still null, so data assigned before
        // the start wins over the data manager's. Without a data manager they stay as they are and
        // Init still goes on.
        globalData ??= data?.GlobalSettings;
        trackContent ??= data?.VelkData;
        globalPrefabList ??= data?.GlobalPrefabList;
        artSetPrefabLists ??= data?.ArtSetPrefabLists;
        if (progressionManager.Exists())
        {
            progressionManager.ScriptableName = trackContent.OrNull()?.Name;
        }
        // May end up null when there is no run or it has no pool manager. The despawn methods
        // allow for that and then only unlist the object.
        poolManager = Game?.poolManager.OrNull();
        tileMoverStagePiece = Game?.tileMover.OrNull()?.Entity;
        _groundMeshGenerator = new GroundMeshGenerator();
        // Must come after the data fields and the pool manager are set above, since they are
        // filled nowhere earlier.
        SetGlobalPools();
        // The tile mover's entity is the first target; SetTarget can replace it later, also with
        // null.
        _target = tileMoverStagePiece;
        StartRoutine(LoadQueuedArtSets());
    }

    private void OnResetGame(ResetGameMessage message) => ResetTrack(false);

    public void SetTarget(Entity? target) => _target = target;

    public void SetCollisionObject(TovikObject? obj) => collidedObject = obj;

    public void ShowIntroTile(bool show)
    {
        if (IntroTile.Exists())
        {
            IntroTile.SetActive(show);
        }
    }

    /// <summary>
    /// Gives the index of the last order flagged as tutorial, because the loop runs on after a
    /// match: flags false, true, true give 2. With no flag set, or an empty list, the result is 0,
    /// which is also the answer for a tutorial at index 0, so callers cannot tell these apart.
    /// </summary>
    public int GetTutorialListOrder(VelkData.cArtSetData data)
    {
        var found = 0;
        for (var i = 0; i < data.listOfDifficultyListOrders.Count; i++)
        {
            if (data.listOfDifficultyListOrders[i].tutorial)
            {
                found = i;
            }
        }
        return found;
    }

    /// <summary>
    /// Advances the progression by one difficulty list order step; without a progression manager
    /// nothing happens and the distance stays unchanged.
    /// </summary>
    public void TutorialComplete()
        => progressionManager.OrNull()?.UpdateProgression(VelkProgressionManager.eProgression.DLORDER, ref spawnListDistance);

    /// <summary>Returns the object to its pool and takes it off every holder's list.</summary>
    public void DespawnObject(TovikObject? obj)
    {
        if (!obj.Exists())
        {
            return;
        }
        poolManager.OrNull()?.Despawn(obj.Entity);
        // Every holder is tried, as the object does not say which one lists it. Removing from a
        // list that lacks it does nothing.
        foreach (var holder in _activeObstacles)
        {
            if (holder.Exists())
            {
                holder.objectList.Remove(obj);
            }
        }
    }

    /// <summary>Returns a picked-up object that lies directly under a holder's objects, and unlists it.</summary>
    public void DespawnPickup(Entity? pickup)
    {
        if (!pickup.Exists())
        {
            return;
        }
        foreach (var holder in _activeObstacles)
        {
            // The null test matters: a pickup without a parent would otherwise compare equal to a
            // holder's missing objects transform. Only direct children match, so a pickup nested
            // deeper, or under no holder, is neither despawned nor unlisted.
            var parent = holder.OrNull()?.objects.OrNull();
            if (parent is null || pickup.Transform.Parent != parent)
            {
                continue;
            }
            poolManager.OrNull()?.Despawn(pickup);
            // Left on the list, the next pass would switch it on again off the track.
            var tovik = pickup.GetComponent<TovikObject>();
            // A pickup without this component still goes back to the pool; there is just no list
            // entry to remove.
            if (tovik is not null)
            {
                holder.objectList.Remove(tovik);
            }
            // An object has one parent, so no later holder can match.
            return;
        }
    }
}
