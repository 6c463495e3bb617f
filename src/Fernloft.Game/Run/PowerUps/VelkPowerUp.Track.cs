using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class VelkPowerUp
{
    /// <summary>A power-up pickup hands over its kind and row; one without a row starts nothing.</summary>
    public void ApplyPowerUp(TovikObject_Powerup inPowerup)
    {
        if (inPowerup.PowerupDef is { } def)
        {
            ApplyPowerUp(inPowerup.PowerUpType, def);
        }
    }
}
