using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

/// <summary>A wild pet on the track: its pet, its catchable state and the path steps it follows.</summary>
[RegisteredType("Runner_AI")]
public partial class Runner_AI : Runner, ICatchablePet
{
    public const string AllPetsListID = "337";

    [Saved]
    private readonly float _catchableDistance = 10f;

    private bool _inCatchableRange;
    private PetDef? _petDef;
    private readonly Queue<AIInstruction> _aiInstructions = new();

    public float CatchableDistance => _catchableDistance;

    public bool InCatchableRange => _inCatchableRange;

    public PetDef? PetDef
    {
        get => _petDef;
        set => _petDef = value;
    }

    public string PetDefId => _petDef?.defID ?? _petMesh.OrNull()?.PetDef?.defID ?? "";

    /// <summary>The pet's place as a track distance: the run's distance plus its z.</summary>
    public float PetDistance => (VelkGameManager.instance.OrNull()?.CurrentDistance ?? 0) + Transform.Position.Z;

    /// <summary>Marks the pet catchable or not, as its approach brings it within reach.</summary>
    public void SetInCatchableRange(bool inRange) => _inCatchableRange = inRange;

    public void Enqueue(AIInstruction inStep) => _aiInstructions.Enqueue(inStep);

    protected override string? ChoosePetDefID()
    {
        if (_petDef is not null)
        {
            return _petDef.defID;
        }
        var list = ListChartData.GetDefWithDefID(AllPetsListID, true);
        return list is { refs.Count: > 0 } ? list.refs[Rng.Range(0, list.refs.Count)] : null;
    }

    /// <summary>Performs the next path step once the pet has reached its distance; one step per frame.</summary>
    protected override void UpdateInput()
    {
        if (_aiInstructions.Count == 0 || PetDistance < _aiInstructions.Peek().instructionDistance)
        {
            return;
        }
        switch (_aiInstructions.Dequeue().instructionAction)
        {
            case AIAction.RIGHT:
                ChangeLanes(1, true, false);
                break;
            case AIAction.LEFT:
                ChangeLanes(-1, true, false);
                break;
            case AIAction.JUMP:
                Jump();
                break;
            case AIAction.SLIDE:
                Slide();
                break;
        }
    }
}
