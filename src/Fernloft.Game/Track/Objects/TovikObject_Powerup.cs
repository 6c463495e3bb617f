/*
 * Resolves its chart row on creation and, on contact, passes itself to the run's power-ups before
 * despawning. The receiver can read both the kind and the row from the object, so the row must be
 * set before Collect runs.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>A power-up on the track: collecting it starts (or refreshes) that power-up on the run.</summary>
[RegisteredType("TovikObject_Powerup")]
public sealed partial class TovikObject_Powerup : TovikObject_Pickup
{
    public PowerupType _powerUpType;
    public string _powerupDefID = "";

    [NotSaved]
    private PowerupDef? _powerupDef;

    public PowerupType PowerUpType => _powerUpType;

    public PowerupDef? PowerupDef
    {
        get => _powerupDef;
        internal set => _powerupDef = value;
    }

    protected override void OnCreated() => PowerupDef = PowerupChartData.GetDefWithDefID(_powerupDefID, true);

    protected override void Collect()
    {
        base.Collect();
        // Applied before the despawn, while this pickup is still active on the track.
        TrackRun.PowerUps?.ApplyPowerUp(this);
        TrackRun.Generator?.DespawnObject(this);
        if (_powerUpType == PowerupType.SPEED_BOOST)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnSpeedBoostCollected, new SpeedBoostCollectedMessage());
        }
    }
}
