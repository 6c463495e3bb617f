using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnSpeedBoostStarted": a speed boost starts, with the speed it adds.</summary>
public sealed class SpeedBoostStartedMessage : Message
{
    public SpeedBoostStartedMessage(float inBoostAmount)
    {
        BoostAmount = inBoostAmount;
    }

    public float BoostAmount { get; private set; }
}
