/*
 * Handles the mover's speed boosts, its reaction to run messages and its tuning values. A boost is
 * a multiplier on the travel of each step, tweened up when a boost starts and back to 1 when it
 * ends. Its tweens carry the mover as their id, so one kill stops them all.
 */
using Fernloft.Engine.Tweening;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

public sealed partial class VelkTileMover
{
    /// <summary>Ends a running boost quickly and tells the run it ended.</summary>
    public void CancelSpeedBoost()
    {
        // A boost still rising would otherwise keep writing the multiplier against the fall to 1.
        Tweens.Kill(this);
        BoostTo(1f, 0.15f);
        CoreMessageManager.SendMessage(VelkEventID.OnSpeedBoostEnded, new SpeedBoostEndedMessage());
        VelkAudioManager.PlaySpeedBoost(false);
    }

    /// <summary>Falls and camera splats cancel a running boost; other deaths leave it to end by itself.</summary>
    private void OnPlayerDied(PlayerDeathMessage message)
    {
        if ((message.DeathType == DeathType.Fall || message.DeathType == DeathType.CameraSplat) && _speedBoostMultiplier > 1f)
        {
            CancelSpeedBoost();
        }
    }

    private void OnSpeedBoostStarted(SpeedBoostStartedMessage message)
    {
        // Turns an added speed into a factor on the current target speed: a boost of 10 at target
        // 25 gives 35 / 25 = 1.4.
        var factor = (_targetSpeed + message.BoostAmount) / _targetSpeed;
        if (_targetBoostMultiplier < factor)
        {
            _targetBoostMultiplier = factor;
        }
        if (_speedBoostMultiplier == _targetBoostMultiplier)
        {
            return;
        }
        Tweens.Kill(this);
        BoostTo(factor, 1f);
    }

    private void OnSpeedBoostEnded(Message message) => BoostTo(1f, 1f);

    /// <summary>
    /// Starts from the multiplier as it stands, so a boost begun or ended part-way continues from
    /// there without a jump.
    /// </summary>
    private void BoostTo(float factor, float seconds)
        => Tweens.To(() => SpeedBoostMultiplier, v => SpeedBoostMultiplier = v, factor, seconds).SetId(this);

    private void OnPlayerDamaged(Message message) => _damaged = true;

    private void OnPlayerDamageComlete(Message message) => _damaged = false;

    private void OnResetGame(ResetGameMessage message)
    {
        // Boost tweens left running would carry this run's boost into the next one.
        Tweens.Kill(this);
        _speed = 0f;
        _moving = false;
        deltaPos = 0f;
        _damaged = false;
        // With the flag down OnStep ignores _vehicleBonus, so the old number needs no clearing.
        _inVehicle = false;
        _targetBoostMultiplier = 1f;
        _speedBoostMultiplier = 1f;
        inclineSpeedModifier = 1f;
        _totalElapsedTime = 0f;
        Place(System.Numerics.Vector3.Zero);
    }

    private void ReadChart()
    {
        Read("1776", ref _startSpeed);
        Read("1774", ref _endSpeed);
        Read("1775", ref _speedAcceleration);
        Read("2007", ref _speedCurveValueA);
        Read("2008", ref _speedCurveValueB);
        Read("2061", ref _maxTimeForSpeed);
    }

    /// <summary>
    /// A missing row leaves the field as it was, so the mover's own default stays in force.
    /// </summary>
    private static void Read(string row, ref float field)
    {
        var def = GlobalChartData.GetDefWithDefID(row, false);
        if (def is not null)
        {
            field = def.floatValue;
        }
    }
}
