using Fernloft.Game.Data;

namespace Fernloft.Game.Track;

/// <summary>What track objects need of the run's power-ups: whether a kind is active, its row, and applying a pickup.</summary>
public interface ITrackPowerUps
{
    bool VerifyPowerup(TovikObject_Powerup.PowerupType type);

    /// <summary>The chart row of the active power-up of that kind, or null when none is active.</summary>
    PowerupDef? GetPowerByType(TovikObject_Powerup.PowerupType type);

    void ApplyPowerUp(TovikObject_Powerup powerup);
}
