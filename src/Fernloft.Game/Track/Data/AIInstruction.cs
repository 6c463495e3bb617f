namespace Fernloft.Game.Track;

/// <summary>One step of a wild pet's path: where along the track, in which lane, and what the pet does there.</summary>
public struct AIInstruction
{
    public string instructionName;
    public int instructionLane;
    public int instructionDistance;
    public int instructionRelativeDistance;
    public AIAction instructionAction;

    public AIInstruction(int inInstructionDistance, AIAction inInstructionAction)
        : this("Test", inInstructionDistance, 0, 0, inInstructionAction)
    {
    }

    public AIInstruction(string inName, int inInstructionDistance, int inInstructionRelativeDistance, int inInstructionLane, AIAction inInstructionAction)
    {
        instructionName = inName;
        instructionDistance = inInstructionDistance;
        instructionRelativeDistance = inInstructionRelativeDistance;
        instructionLane = inInstructionLane;
        instructionAction = inInstructionAction;
    }

    public readonly AIInstruction MakeCopy() => new(instructionName, instructionDistance, instructionRelativeDistance, instructionLane, instructionAction);

    /// <summary>Data columns 1, 3 and 5 are running lanes 0, 1 and 2; other columns pass through.</summary>
    public static int ConvertDataColumnToLaneIndex(int inDataColumn) => inDataColumn switch
    {
        1 => 0,
        3 => 1,
        5 => 2,
        _ => inDataColumn,
    };
}
