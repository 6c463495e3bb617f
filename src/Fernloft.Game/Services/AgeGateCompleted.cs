using Fernloft.Game.Core;

namespace Fernloft.Game.Services;

/// <summary>Sent once the player has chosen a birth year; the answer is already stored.</summary>
public sealed class AgeGateCompleted : Message
{
    public AgeGateCompleted(bool inAgeVerified) => ageVerified = inAgeVerified;

    /// <summary>Whether the derived age is over 13.</summary>
    public bool ageVerified { get; }
}
