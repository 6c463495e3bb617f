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

    private BusListeners? _listeners;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnStarted()
    {
        Listeners.Listen<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame);
        Listeners.Listen<PlayerDeathMessage>(VelkEventID.OnPlayerDied, OnPlayerDied);
        Listeners.Listen<PlayerSavedMessage>(VelkEventID.OnPlayerSaved, OnPlayerSaved);
        Listeners.Listen<PetCaughtMessage>(VelkEventID.OnPetCaught, OnPetCaught);
        Listeners.Listen<SpawnListRestartedMessage>(VelkEventID.OnSpawnListRestarted, OnSpawnListRestarted);
        Listeners.Listen<TractorBeamEnabledMessage>(VelkEventID.OnTractorBeamEnabled, OnTractorBeamEnabled);
        Listeners.Listen<RunStartedMessage>(VelkEventID.OnRunStarted, OnRunStarted);
        _distanceLastPetspawned = 0f;
        BuildDefLists();
    }

    protected override void OnDestroyed()
    {
        _listeners?.DropAll();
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
