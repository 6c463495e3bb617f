/*
 * Answers the player's pounce query and keeps the pet lists in step with run events. A death moves
 * the live pets from _aiPets to _aiPetsBeforeDeath and remembers the first one's row, lure flag
 * and z. A save destroys the moved pets but leaves the remembered row for RequestSpawnAIPet, which
 * brings that pet back once a spawn list covers its z. A reset empties both lists and forgets the
 * row.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public partial class AISpawner
{
    /// <summary>
    /// The nearest live pet when it can be pounced on now: catchable, in the player's lane, and the track
    /// not in its damaged state. The range argument is not used; each pet's own catchable distance decides.
    /// </summary>
    public bool GetPounceTarget(Runner_Player? inPlayer, float inPounceRange, out Runner_AI? pounceTarget)
    {
        pounceTarget = null;
        PruneGone();
        if (_aiPets.Count == 0)
        {
            return false;
        }
        var candidate = _aiPets[0];
        for (var i = 1; i < _aiPets.Count; i++)
        {
            if (_aiPets[i].Transform.Position.Z < candidate.Transform.Position.Z)
            {
                candidate = _aiPets[i];
            }
        }
        var damaged = VelkGameManager.instance.OrNull()?.tileMover.OrNull()?.Damaged ?? false;
        // The nearest pet alone is tested: if it runs in another lane, a catchable pet farther off
        // is not offered instead.
        if (damaged || !candidate.InCatchableRange || !inPlayer.Exists() || candidate.CurrentLaneIndex != inPlayer.CurrentLaneIndex)
        {
            return false;
        }
        pounceTarget = candidate;
        return true;
    }

    private void OnPetCaught(PetCaughtMessage msg)
    {
        var caught = msg.AIPet as Runner_AI;
        var lure = VelkGameManager.instance.OrNull()?.ActiveLure;
        // The stored pet row, since the caught pet's model may already be gone.
        if (caught is not null && lure is not null && caught.PetDef?.PetType == lure.TargetType && caught.WasSpawnedByLure)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnLureDeactivated, new PetLureDeactivatedMessage());
        }
        if (caught is not null)
        {
            _aiPets.Remove(caught);
        }
        PruneGone();
        // Removal shifts the indices, so hold distances are dealt out again: the pet now at index
        // 0 holds at 5, one at index 1 at 8.
        for (var i = 0; i < _aiPets.Count; i++)
        {
            _aiPets[i].MatchPlayerSpeedDistance = HoldDistance(i);
        }
        // Spawn chance grows with the distance since this mark, so a catch starts it from zero
        // again.
        _distanceLastPetspawned = CurrentScoreDistance;
    }

    private void OnPlayerDied(PlayerDeathMessage msg)
    {
        PruneGone();
        if (_aiPets.Count > 0)
        {
            // Pruning came first, so entry 0 is a live pet whose transform can be read.
            var first = _aiPets[0];
            _activePetAtDeath = first.PetDef;
            _activePetAtDeathSpawnedByLure = first.WasSpawnedByLure;
            _activePetAtDeathZPos = first.Transform.Position.Z;
        }
        _aiPetsBeforeDeath.Clear();
        _aiPetsBeforeDeath.AddRange(_aiPets);
        _aiPets.Clear();
    }

    private void OnPlayerSaved(PlayerSavedMessage msg)
    {
        foreach (var pet in _aiPetsBeforeDeath)
        {
            // A moved pet may have removed itself between the death and the save.
            if (pet.Exists())
            {
                EngineObject.Destroy(pet.Entity);
            }
        }
        _aiPetsBeforeDeath.Clear();
    }

    private void OnResetGame(ResetGameMessage msg)
    {
        _distanceLastPetspawned = 0f;
        DestroyAll(_aiPets);
        DestroyAll(_aiPetsBeforeDeath);
        _activePetAtDeath = null;
    }

    private void OnSpawnListRestarted(SpawnListRestartedMessage msg)
    {
        PruneGone();
        foreach (var pet in _aiPets)
        {
            pet.ClearPath();
        }
    }

    /// <summary>
    /// Gives the beam something to pull when no pet lives; ForceSpawnPet skips the tutorial,
    /// distance and chance tests.
    /// </summary>
    private void OnTractorBeamEnabled(TractorBeamEnabledMessage msg)
    {
        PruneGone();
        if (_aiPets.Count == 0)
        {
            ForceSpawnPet(false);
        }
    }

    private void OnRunStarted(RunStartedMessage msg) => _distanceLastPetspawned = CurrentScoreDistance;

    private static void DestroyAll(List<Runner_AI> pets)
    {
        foreach (var pet in pets)
        {
            if (pet.Exists())
            {
                EngineObject.Destroy(pet.Entity);
            }
        }
        // Cleared after the loop, since changing a list during its own foreach throws.
        pets.Clear();
    }
}
