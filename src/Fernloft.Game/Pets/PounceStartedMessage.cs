using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnPounceStarted": the runner pounces on this pet.</summary>
public sealed class PounceStartedMessage : Message
{
    public PounceStartedMessage(ICatchablePet inPounceTarget)
    {
        PounceTarget = inPounceTarget;
    }

    public ICatchablePet PounceTarget { get; set; }
}
