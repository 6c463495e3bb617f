using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Run;

/// <summary>"OnObstaclesJumped": obstacles passed over in one jump, and the pet that jumped.</summary>
public sealed class ObstaclesJumpedMessage : Message
{
    public ObstaclesJumpedMessage(int inObstaclesJumped, PetDef inPetJumpedAs)
    {
        ObstaclesJumped = inObstaclesJumped;
        PetJumpedAs = inPetJumpedAs;
    }

    public int ObstaclesJumped { get; private set; }

    public PetDef PetJumpedAs { get; private set; }
}
