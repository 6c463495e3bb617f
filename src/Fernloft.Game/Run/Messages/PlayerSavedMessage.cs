using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnPlayerSaved": the runner was put back on its feet after a death, and how it was paid for.</summary>
public sealed class PlayerSavedMessage : Message
{
    public PlayerSavedMessage(SaveType inSaveType)
    {
        SaveType = inSaveType;
    }

    public SaveType SaveType { get; private set; }
}
