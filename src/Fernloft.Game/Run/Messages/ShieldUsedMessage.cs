using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnShieldUsed" or "OnVehicleShieldUsed": a hit was absorbed; water and air count as head-on.</summary>
public sealed class ShieldUsedMessage : Message
{
    public ShieldUsedMessage(bool inFrontCollision)
    {
        FrontCollision = inFrontCollision;
    }

    public bool FrontCollision { get; private set; }
}
