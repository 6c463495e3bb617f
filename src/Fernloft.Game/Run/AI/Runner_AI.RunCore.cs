using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Run;

/// <summary>The members of the wild pet's runner that the run controller, the spawner's pounce test and the carrier use.</summary>
public partial class Runner_AI : Runner, ICatchablePet
{
    [NotSaved]
    protected bool _inCatchableRange;

    [NotSaved]
    protected Fernloft.Game.Data.PetDef? _petDef;

    /// <summary>Inside the pet's catchable distance.</summary>
    public bool InCatchableRange => _inCatchableRange;

    public string PetDefId => _petDef?.defID ?? PetMesh?.PetDef?.defID ?? "";
}
