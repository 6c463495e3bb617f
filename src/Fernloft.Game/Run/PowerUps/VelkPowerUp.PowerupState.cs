using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class VelkPowerUp
{
    /// <summary>One active power-up: its kind and row, the duration fixed when it started, and the time left.</summary>
    public sealed class PowerupState
    {
        private readonly TovikObject_Powerup.PowerupType _powerupType;
        private readonly PowerupDef _powerupDef;
        private readonly float _duration;

        /// <summary>Seconds left; the power-up component counts it down.</summary>
        public float remainingTime;

        public PowerupState(TovikObject_Powerup.PowerupType inPowerupType, PowerupDef inPowerupDef)
        {
            _powerupType = inPowerupType;
            _powerupDef = inPowerupDef;
            _duration = AdjustedDuration(inPowerupDef);
            remainingTime = _duration;
        }

        public TovikObject_Powerup.PowerupType PowerupType => _powerupType;

        public PowerupDef PowerupDef => _powerupDef;

        public float Duration => _duration;

        /// <summary>1 at the start, 0 at the end; a power-up without a duration reads as over.</summary>
        public float NormalizedRemainingTime => _duration > 0f ? remainingTime / _duration : 0f;

        /// <summary>The row's duration, lengthened by the runner pet's stat for this row.</summary>
        public static float AdjustedDuration(PowerupDef inPowerupDef) =>
            PetStatManager.instance.OrNull()?.GetAdjustedPowerupDuration(inPowerupDef.defID, inPowerupDef.Duration) ?? inPowerupDef.Duration;
    }
}
