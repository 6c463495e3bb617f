namespace Fernloft.Game.Run;

public sealed partial class VelkPowerUp
{
    private readonly List<PowerupState> _activePowerups = new();

    /// <summary>The live list of active power-ups; listeners see it change.</summary>
    public List<PowerupState> ActivePowerups => _activePowerups;

    /// <summary>Whether some active power-up is of this kind.</summary>
    public bool VerifyPowerup(Track.TovikObject_Powerup.PowerupType inType)
    {
        for (var i = 0; i < _activePowerups.Count; i++)
        {
            if (_activePowerups[i].PowerupType == inType)
            {
                return true;
            }
        }
        return false;
    }
}
