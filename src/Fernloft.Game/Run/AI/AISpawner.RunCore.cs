using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>The members of the wild-pet spawner that the run controller and the carrier read.</summary>
public partial class AISpawner
{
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
}
