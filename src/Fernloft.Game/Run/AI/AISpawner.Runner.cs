using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>The wild-pet spawner's pounce test, as the player's runner asks it.</summary>
[RegisteredType("AISpawner")]
public partial class AISpawner : Behaviour
{
    private readonly List<Runner_AI> _aiPets = new();

    public List<Runner_AI> AIPets => _aiPets;

    /// <summary>
    /// The nearest live pet (smallest z; ties keep the earlier one) when the track is not in its damaged
    /// state, the pet is in its catchable range and in the player's lane. The range argument is not used.
    /// </summary>
    public bool GetPounceTarget(Runner_Player inPlayer, float inPounceRange, out Runner_AI? pounceTarget)
    {
        pounceTarget = null;
        Runner_AI? nearest = null;
        for (var i = 0; i < _aiPets.Count; i++)
        {
            var pet = _aiPets[i];
            if (pet.Exists() && (nearest is null || pet.Transform.Position.Z < nearest.Transform.Position.Z))
            {
                nearest = pet;
            }
        }
        if (nearest is null)
        {
            return false;
        }
        var damaged = VelkGameManager.instance.OrNull()?.tileMover.OrNull()?.Damaged ?? false;
        if (damaged || !nearest.InCatchableRange || nearest.CurrentLaneIndex != inPlayer.CurrentLaneIndex)
        {
            return false;
        }
        pounceTarget = nearest;
        return true;
    }
}
