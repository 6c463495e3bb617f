namespace Fernloft.Game.Core;

/// <summary>Sent when a run ends and the game resets for the next one; Retry when the player plays again.</summary>
public sealed class ResetGameMessage : Message
{
    public ResetGameMessage(bool inRetry) => Retry = inRetry;

    public bool Retry { get; }
}
