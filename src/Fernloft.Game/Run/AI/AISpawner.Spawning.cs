/*
 * Creates wild pets, either by a roll for each spawn list laid or by force at the draw distance. A
 * roll passes CanSpawnPet, then picks a rarity from distance-blended weights, then a pet row from
 * that rarity's pool, and Instantiate clones the runner and appends it to _aiPets. Callers rely on
 * that append: the newest pet is the last entry, and its index sets its hold distance. Tuning
 * values come from the global chart by row id, and a missing row reads as 0.
 */
using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Run;

public partial class AISpawner
{
    // No spawn list that begins closer than this ahead of the runner gets a new pet.
    private const float MinSpawnZ = 150f;

    /// <summary>
    /// The order matches the columns of the weight rows: entry i takes weight i, so a row
    /// "70,20,8,2" gives Standard 70 and SuperRare 2.
    /// </summary>
    private static readonly PetRarity[] Rarities = { PetRarity.Standard, PetRarity.Special, PetRarity.Rare, PetRarity.SuperRare };

    [NotSaved]
    private readonly List<(PetRarity Value, float Weight)> _rarityWeights = new(4);
    /// <summary>
    /// Scratch list reused between picks, so it must be cleared before each fill; the same holds
    /// for the rarity weights.
    /// </summary>
    [NotSaved]
    private readonly List<PetDef> _candidates = new();

    /// <summary>Asked once per spawn list laid: brings back the pet remembered from a death, or rolls for a new one.</summary>
    public void RequestSpawnAIPet(float zPos, float trackLength)
    {
        PruneGone();
        // Both ends of the stretch count: with zPos 200 and length 100, a pet remembered at 250
        // returns at 250. This runs before the minimum distance and chance tests, so neither can
        // keep the pet away.
        if (_activePetAtDeath is { } remembered && zPos <= _activePetAtDeathZPos && _activePetAtDeathZPos <= zPos + trackLength)
        {
            var pet = Instantiate(_activePetAtDeathZPos);
            if (pet is not null)
            {
                pet.SetPetDef(remembered);
                pet.SetWasSpawnedByLure(_activePetAtDeathSpawnedByLure);
                pet.MatchPlayerSpeedDistance = HoldDistance(_aiPets.Count - 1);
            }
            // Forgotten even when the clone failed, so the return is tried once and later lists
            // roll as usual.
            _activePetAtDeath = null;
            return;
        }
        if (zPos < MinSpawnZ)
        {
            return;
        }
        if (CanSpawnPet())
        {
            SpawnPet(ChoosePetRarity(), zPos);
        }
    }

    /// <summary>Spawns a pet at the draw distance (the tractor beam's), unless one lives and only one is allowed.</summary>
    public void ForceSpawnPet(bool inAllowMultiple)
    {
        PruneGone();
        if (_aiPets.Count > 0 && !inAllowMultiple)
        {
            return;
        }
        SpawnAtDrawDistance(ChoosePetRarity());
    }

    public void ForceSpawnTestPet()
    {
        PruneGone();
        if (_aiPets.Count > 0)
        {
            return;
        }
        var before = _aiPets.Count;
        if (string.IsNullOrEmpty(_petToTestDefID))
        {
            SpawnPet(ChoosePetRarity(), DrawDistance);
        }
        else
        {
            SpawnPet(PetChartData.GetDefWithDefID(_petToTestDefID), DrawDistance);
        }
        GiveAllPathsToNewest(before);
    }

    public void ForceSpawnSpecialPet() => ForceSpawnOfRarity(PetRarity.Special);

    public void ForceSpawnRarePet() => ForceSpawnOfRarity(PetRarity.Rare);

    public void ForceSpawnSuperRarePet() => ForceSpawnOfRarity(PetRarity.SuperRare);

    public void SpawnPet(PetRarity inRarity, float inPosZ)
    {
        var lure = VelkGameManager.instance.OrNull()?.ActiveLure;
        // Without a lure the type is not enforced, so the Dog argument has no effect.
        SpawnPet(lure is null ? ChoosePetToSpawn(inRarity, false, PetType.Dog) : ChoosePetToSpawn(inRarity, true, lure.TargetType), inPosZ);
    }

    public void SpawnPet(PetDef? inPetDef, float inPosZ)
    {
        // The row is tested first, so a null row never leaves a cloned runner behind.
        if (inPetDef is null || Instantiate(inPosZ) is not { } pet)
        {
            return;
        }
        pet.SetPetDef(inPetDef);
        var lure = VelkGameManager.instance.OrNull()?.ActiveLure;
        if (lure is not null && inPetDef.PetType == lure.TargetType)
        {
            pet.SetWasSpawnedByLure(true);
        }
        pet.MatchPlayerSpeedDistance = HoldDistance(_aiPets.Count - 1);
        // Restarts the growth of the spawn chance from this pet.
        _distanceLastPetspawned = CurrentScoreDistance;
        CoreMessageManager.SendMessage(VelkEventID.OnPetSpawned, new PetMessage(inPetDef.defID));
    }

    public void SpawnPet(PetMesh? inPetMesh, float inPosZ)
    {
        if (!inPetMesh.Exists() || Instantiate(inPosZ) is not { } pet)
        {
            return;
        }
        // The mesh's position replaces the one built from inPosZ, including x and y.
        pet.Transform.Position = inPetMesh.Transform.Position;
        var def = inPetMesh.PetDef;
        pet.SetPetDef(def);
        CoreMessageManager.SendMessage(VelkEventID.OnPetSpawned, new PetMessage(def?.defID ?? ""));
    }

    public void SpawnPetFromIntroPet(IntroPet? inIntroPet)
    {
    }

    private void ForceSpawnOfRarity(PetRarity rarity)
    {
        PruneGone();
        if (_aiPets.Count > 0)
        {
            return;
        }
        SpawnAtDrawDistance(rarity);
    }

    private void SpawnAtDrawDistance(PetRarity rarity)
    {
        var before = _aiPets.Count;
        SpawnPet(rarity, DrawDistance);
        GiveAllPathsToNewest(before);
    }

    /// <summary>
    /// ProvidePaths serves pets alive when a list is laid, so a pet forced in later must be given
    /// the paths of the lists already on the track. An unchanged count means nothing was spawned,
    /// and the last entry would then be an older pet or none.
    /// </summary>
    private void GiveAllPathsToNewest(int countBefore)
    {
        if (_aiPets.Count > countBefore)
        {
            ProvideAllPathsToPet(_aiPets[^1]);
        }
    }

    private Runner_AI? Instantiate(float z)
    {
        if (!_aiRunnerPrefab.Exists())
        {
            return null;
        }
        var entity = Entity.Clone(_aiRunnerPrefab.Entity, new Vector3(0f, 0f, z), Quaternion.Identity);
        var pet = entity.GetComponent<Runner_AI>();
        if (pet is null)
        {
            // A clone without the runner component would stay in the scene with no list tracking
            // it.
            EngineObject.Destroy(entity);
            return null;
        }
        _aiPets.Add(pet);
        return pet;
    }

    /// <summary>
    /// Spaces the pets out by list index: 5 for the first, 8 for the second, 11 for the third.
    /// </summary>
    private static float HoldDistance(int index) => (index * MATCH_DISTANCE_INCREMENT_AMOUNT) + MIN_MATCH_PLAYER_DISTANCE;

    /// <summary>
    /// The order of the tests matters: tutorial and pet limit block everything, the help for small
    /// inventories comes before the minimum distance, and a lure skips the roll but not that
    /// minimum.
    /// </summary>
    private bool CanSpawnPet()
    {
        var user = UserInfoManager.instance.OrNull();
        if (user is null || !user.GameplayTutorialCompleted)
        {
            return false;
        }
        if (_aiPets.Count >= MAX_AI_PETS)
        {
            return false;
        }
        var score = CurrentScoreDistance;
        // A player with at most one pet gets a certain spawn from this distance on, even where the
        // general minimum below is higher.
        if (user.PetInventory.Count <= 1 && score >= GlobalFloat("2427"))
        {
            return true;
        }
        if (score < GlobalFloat("899"))
        {
            return false;
        }
        if (VelkGameManager.instance.OrNull()?.ActiveLure is not null)
        {
            return true;
        }
        // If the rate were 0.001 and the last mark 1000, a score distance of 1500 would give a
        // chance of 0.5 for this spawn list.
        var chance = Math.Clamp(GlobalFloat("704") * (score - _distanceLastPetspawned), 0f, 1f);
        return Rng.Value <= chance;
    }

    private PetRarity ChoosePetRarity()
    {
        var lure = VelkGameManager.instance.OrNull()?.ActiveLure is not null;
        var start = Weights(lure ? "2604" : "2603");
        var end = Weights(lure ? "2602" : "2605");
        var low = GlobalFloat("899");
        var high = GlobalFloat("2601");
        var distance = VelkGameManager.instance.OrNull()?.CurrentDistance ?? 0;
        // Blend position between the start and end weights. With low 1000 and high 5000, distance
        // 3000 gives 0.5, so a weight going from 70 to 30 stands at 50. When high is not above
        // low, the blend becomes a step at high, which avoids dividing by zero.
        var t = high > low ? Math.Clamp((distance - low) / (high - low), 0f, 1f) : (distance >= high ? 1f : 0f);
        _rarityWeights.Clear();
        for (var i = 0; i < Rarities.Length; i++)
        {
            _rarityWeights.Add((Rarities[i], start[i] + ((end[i] - start[i]) * t)));
        }
        return _rarityWeights.WeightedRandom();
    }

    /// <summary>
    /// BuildDefLists puts a row into its pool SpawnWeight times, so an even draw is already
    /// weighted: a row of weight 3 comes up three times as often as one of weight 1. Returns null
    /// when no row fits, and SpawnPet then does nothing.
    /// </summary>
    private PetDef? ChoosePetToSpawn(PetRarity inRarity, bool inEnforcePetType, PetType inPetType)
    {
        if (!_petDefs.TryGetValue(inRarity, out var pool))
        {
            return null;
        }
        _candidates.Clear();
        foreach (var pet in pool)
        {
            if (!inEnforcePetType || pet.PetType == inPetType)
            {
                _candidates.Add(pet);
            }
        }
        return _candidates.Count == 0 ? null : SharedUtils.Random(_candidates);
    }

    private static float DrawDistance => VelkGameManager.instance.OrNull()?.DrawDistance ?? 0f;

    private static int CurrentScoreDistance => VelkGameManager.instance.OrNull()?.CurrentScoreDistance ?? 0;

    private static float GlobalFloat(string id) => GlobalChartData.GetDefWithDefID(id)?.floatValue ?? 0f;

    // Missing or short weight rows count the missing rarities as never drawn.
    private static float[] Weights(string id)
    {
        var weights = new float[4];
        var text = GlobalChartData.GetDefWithDefID(id)?.stringValue;
        if (string.IsNullOrEmpty(text))
        {
            return weights;
        }
        var parts = text.Split(',');
        for (var i = 0; i < weights.Length && i < parts.Length; i++)
        {
            // Invariant culture keeps "0.5" readable on every device locale. A part that fails to
            // parse leaves 0, so "70,x,8" becomes 70, 0, 8, 0.
            float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out weights[i]);
        }
        return weights;
    }
}
