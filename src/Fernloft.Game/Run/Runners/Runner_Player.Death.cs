using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

public sealed partial class Runner_Player
{
    /// <summary>Falls closer together than this (seconds of game time) count as one.</summary>
    public const float FallRepeatWindow = 0.25f;

    /// <summary>Seconds of protection after a fall absorbed by the armour or a vehicle.</summary>
    public const float FallShieldCooldown = 2f;

    /// <summary>The runner fell into deadly water.</summary>
    public void PlayerHitWater() => Fall(true);

    /// <summary>The runner fell off the track into the air.</summary>
    public void PlayerHitAir() => Fall(false);

    private void Fall(bool inWater)
    {
        var now = Time.Now;
        if (now - _timePlayerHitWaterOrAir < FallRepeatWindow)
        {
            return;
        }
        _timePlayerHitWaterOrAir = now;
        var armour = ArmourActive;
        var vehicle = Vehicle;
        if (!godMode && !armour && vehicle is null && !(_shieldCooldownTimer > 0f))
        {
            waterAir = inWater;
            DoDeath(DeathType.Fall);
            return;
        }
        if (_shieldCooldownTimer > 0f)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnShieldUsed, new ShieldUsedMessage(true));
        }
        else if (armour)
        {
            _shieldCooldownTimer = FallShieldCooldown;
            CoreMessageManager.SendMessage(VelkEventID.OnShieldUsed, new ShieldUsedMessage(true));
        }
        else if (vehicle is not null)
        {
            _shieldCooldownTimer = FallShieldCooldown;
            vehicle.TakeDamage();
            CoreMessageManager.SendMessage(VelkEventID.OnVehicleShieldUsed, new ShieldUsedMessage(true));
        }
        // Protected only by god mode, the runner still comes back onto the track instead of falling forever.
        ResetForSave(false);
        _game.OrNull()?.levelGenerator.OrNull()?.ResetToStartOfSpawnList(null);
    }

    /// <summary>The runner dies once per life: death animation, not running, "OnPlayerDied".</summary>
    private void DoDeath(DeathType inType)
    {
        if (_died)
        {
            return;
        }
        if (_petMesh.Exists())
        {
            _petMesh.SetAnimatorSpeed(1f);
            _petMesh.SetAnimatorTriggerDie(inType);
        }
        _running = false;
        _died = true;
        var score = _game.OrNull()?.CurrentScoreDistance ?? 0;
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerDied, new PlayerDeathMessage(inType, score, waterAir));
    }
}
