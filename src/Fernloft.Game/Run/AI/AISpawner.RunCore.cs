using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>The members of the wild-pet spawner that the run controller and the carrier use.</summary>
public partial class AISpawner : Behaviour
{
    [NotSaved]
    protected readonly List<Runner_AI> _aiPets = new();

    public bool HasActiveAIPets => _aiPets.Count > 0;

    /// <summary>The first live wild pet, or null.</summary>
    public Runner_AI? NextPet
    {
        get
        {
            foreach (var pet in _aiPets)
            {
                if (pet.Exists())
                {
                    return pet;
                }
            }
            return null;
        }
    }

    /// <summary>
    /// The nearest live pet ahead, when it is catchable, in the player's lane and the track is not in its
    /// damaged state. The pet's own catchable distance decides; the range is not used.
    /// </summary>
    public bool GetPounceTarget(Runner_Player inPlayer, float inPounceRange, out Runner_AI? pounceTarget)
    {
        pounceTarget = null;
        Runner_AI? nearest = null;
        foreach (var pet in _aiPets)
        {
            if (pet.Exists() && (nearest is null || pet.Transform.Position.Z < nearest.Transform.Position.Z))
            {
                nearest = pet;
            }
        }
        if (nearest is null)
        {
            return false;
        }
        var damaged = VelkGameManager.instance?.tileMover.OrNull()?.Damaged ?? false;
        if (damaged || !nearest.InCatchableRange || nearest.CurrentLaneIndex != inPlayer.CurrentLaneIndex)
        {
            return false;
        }
        pounceTarget = nearest;
        return true;
    }
}
