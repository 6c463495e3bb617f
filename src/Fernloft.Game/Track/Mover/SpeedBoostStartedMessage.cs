using Fernloft.Game.Core;

namespace Fernloft.Game.Track;

/// <summary>Sent when a speed boost starts, with the speed it adds.</summary>
public sealed class SpeedBoostStartedMessage : Message
{
    public SpeedBoostStartedMessage(float boostAmount) => BoostAmount = boostAmount;

    public float BoostAmount { get; }
}
