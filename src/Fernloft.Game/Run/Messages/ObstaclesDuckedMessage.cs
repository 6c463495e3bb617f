using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Run;

/// <summary>"OnObstaclesDucked": obstacles passed under in one slide, and the pet that slid.</summary>
public sealed class ObstaclesDuckedMessage : Message
{
    public ObstaclesDuckedMessage(int inObstaclesDucked, PetDef inPetDuckedAs)
    {
        ObstaclesDucked = inObstaclesDucked;
        PetDuckedAs = inPetDuckedAs;
    }

    public int ObstaclesDucked { get; private set; }

    public PetDef PetDuckedAs { get; private set; }
}
