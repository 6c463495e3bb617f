using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Run;

/// <summary>The members of the runner base that the run controller reads and writes.</summary>
public partial class Runner : Behaviour
{
    /// <summary>Ground distance one lane change takes.</summary>
    public float laneChangeDistance = 5f;

    /// <summary>Ground distance one slide lasts.</summary>
    public float slideDistance = 20f;

    [NotSaved]
    protected int _currentLaneIndex = 1;

    [NotSaved]
    protected PetMesh? _petMesh;

    public PetMesh? PetMesh => _petMesh.OrNull();

    public int CurrentLaneIndex => _currentLaneIndex;
}
