using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnPlayerDamaged": the runner was hit; fatal, and head-on or from the side.</summary>
public sealed class PlayerDamageMessage : Message
{
    public PlayerDamageMessage(bool inIsFatal, bool inIsHeadOn)
    {
        IsFatal = inIsFatal;
        IsHeadOn = inIsHeadOn;
    }

    public bool IsFatal { get; private set; }

    public bool IsHeadOn { get; private set; }
}
