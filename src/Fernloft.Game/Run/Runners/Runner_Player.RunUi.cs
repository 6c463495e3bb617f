using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Run;

/// <summary>What the run's windows read of the player's runner: its state, its ride and its tallies.</summary>
public partial class Runner_Player : Behaviour
{
    public bool Died { get; internal set; }

    /// <summary>True from the pounce start until the run resumes after it.</summary>
    public bool Pouncing { get; internal set; }

    public PetVehicle? Vehicle { get; internal set; }

    /// <summary>The spawn list of the hit that killed the runner.</summary>
    public string HitSpawnList { get; internal set; } = "";

    public int TotalJumpedObstacles { get; internal set; }

    public int TotalDuckedObstacles { get; internal set; }

    public PetMesh? PetMesh { get; internal set; }

    /// <summary>Brings the runner back after a death and tells the run how it was paid for.</summary>
    public void Save(SaveType inSaveType)
    {
        Died = false;
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerSaved, new PlayerSavedMessage(inSaveType));
    }
}
