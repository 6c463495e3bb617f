using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

/// <summary>
/// Decides when a wild pet appears ahead of the runner, which pet it is and which paths it runs: at most
/// one ordinary pet at a time, a chance that grows with the score distance since the last one, rarity
/// weights that shift with distance, a lure's pet type preferred, and the pet running at the player's
/// death brought back after a continue. Pets that removed themselves are dropped from its lists.
/// </summary>
public partial class AISpawner : Behaviour
{
    public const float MATCH_DISTANCE_INCREMENT_AMOUNT = 3f;
    public const float MIN_MATCH_PLAYER_DISTANCE = 5f;
    public const int MAX_AI_PETS = 1;

    public Runner_AI? _aiRunnerPrefab;
    public string _petToTestDefID = "";

    [NotSaved]
    private readonly List<Runner_AI> _aiPets = new();
    [NotSaved]
    private readonly List<Runner_AI> _aiPetsBeforeDeath = new();
    [NotSaved]
    private float _distanceLastPetspawned;
    [NotSaved]
    private readonly Dictionary<PetRarity, List<PetDef>> _petDefs = new();
    [NotSaved]
    private PetDef? _activePetAtDeath;
    [NotSaved]
    private bool _activePetAtDeathSpawnedByLure;
    [NotSaved]
    private float _activePetAtDeathZPos;

    public bool HasActiveAIPets
    {
        get
        {
            PruneGone();
            return _aiPets.Count > 0;
        }
    }

    public bool HasPetInCatchableRange
    {
        get
        {
            PruneGone();
            foreach (var pet in _aiPets)
            {
                if (pet.InCatchableRange)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public Runner_AI? NextPet
    {
        get
        {
            PruneGone();
            return _aiPets.Count > 0 ? _aiPets[0] : null;
        }
    }

    /// <summary>The live pets in spawn order, the "next" pet first.</summary>
    public List<Runner_AI> AIPets => _aiPets;

    public float DistanceLastPetSpawned => _distanceLastPetspawned;

    protected override void OnStarted()
    {
        CoreMessageManager.AddListener<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame, "", this);
        CoreMessageManager.AddListener<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDied, "", this);
        CoreMessageManager.AddListener<PlayerSavedMessage>(VelkEventID.OnPlayerSaved, OnPlayerSaved, "", this);
        CoreMessageManager.AddListener<PetCaughtMessage>(VelkEventID.OnPetCaught, OnPetCaught, "", this);
        CoreMessageManager.AddListener<SpawnListRestartedMessage>(VelkEventID.OnSpawnListRestarted, OnSpawnListRestarted, "", this);
        CoreMessageManager.AddListener<TractorBeamEnabledMessage>(VelkEventID.OnTractorBeamEnabled, OnTractorBeamEnabled, "", this);
        CoreMessageManager.AddListener<RunStartedMessage>(VelkEventID.OnRunStarted, OnRunStarted, "", this);
        _distanceLastPetspawned = 0f;
        BuildDefLists();
    }

    protected override void OnDestroyed()
    {
        CoreMessageManager.RemoveListener<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame, "", this);
        CoreMessageManager.RemoveListener<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDied, "", this);
        CoreMessageManager.RemoveListener<PlayerSavedMessage>(VelkEventID.OnPlayerSaved, OnPlayerSaved, "", this);
        CoreMessageManager.RemoveListener<PetCaughtMessage>(VelkEventID.OnPetCaught, OnPetCaught, "", this);
        CoreMessageManager.RemoveListener<SpawnListRestartedMessage>(VelkEventID.OnSpawnListRestarted, OnSpawnListRestarted, "", this);
        CoreMessageManager.RemoveListener<TractorBeamEnabledMessage>(VelkEventID.OnTractorBeamEnabled, OnTractorBeamEnabled, "", this);
        CoreMessageManager.RemoveListener<RunStartedMessage>(VelkEventID.OnRunStarted, OnRunStarted, "", this);
    }

    private void BuildDefLists()
    {
        _petDefs.Clear();
        _petDefs[PetRarity.Standard] = new List<PetDef>();
        _petDefs[PetRarity.Special] = new List<PetDef>();
        _petDefs[PetRarity.Rare] = new List<PetDef>();
        _petDefs[PetRarity.SuperRare] = new List<PetDef>();
        if (ListChartData.GetDefWithDefID(ListDefDefines.AVAILABLEPETS) is not { } list)
        {
            return;
        }
        foreach (var id in list.refs)
        {
            if (PetChartData.GetDefWithDefID(id, false) is not { } pet || !pet.IsAvailable)
            {
                continue;
            }
            if (!_petDefs.TryGetValue(pet.PetRarity, out var pool))
            {
                continue;
            }
            for (var i = 0; i < pet.SpawnWeight; i++)
            {
                pool.Add(pet);
            }
        }
    }

    // A pet can remove itself (its model failed, or it fell behind); a listed dead entry would block spawns.
    private void PruneGone()
    {
        _aiPets.RemoveAll(static p => !p.Exists());
        _aiPetsBeforeDeath.RemoveAll(static p => !p.Exists());
    }
}
