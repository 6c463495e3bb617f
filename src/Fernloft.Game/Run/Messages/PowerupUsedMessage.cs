using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Run;

/// <summary>"OnPowerupUsed": a power-up that was not active has started (a refresh sends nothing).</summary>
public sealed class PowerupUsedMessage : Message
{
    public PowerupUsedMessage(PowerupDef inPowerupDef)
    {
        PowerupDef = inPowerupDef;
    }

    public PowerupDef PowerupDef { get; private set; }
}
