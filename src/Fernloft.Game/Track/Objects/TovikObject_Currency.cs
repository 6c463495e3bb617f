/*
 * Grants one unit of its currency on contact and, while the magnet power-up is active, steers
 * itself towards the runner each frame. OnFrame moves through three states: a skipped first frame,
 * waiting for an active magnet within range, then a latched pull that continues until collection
 * or disabling. The flight itself grants nothing; the base's DoCollision still has to call
 * Collect. OnDisabled clears the state so that a pooled object starts afresh.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Track;

/// <summary>
/// A coin, emerald or key on the track: grants one and announces it with the one shared message. While
/// the magnet is on, a pickup that comes within its range flies to the runner until collected.
/// </summary>
[RegisteredType("TovikObject_Currency")]
public sealed class TovikObject_Currency : TovikObject_Pickup
{
    /// <summary>
    /// Holds the one message that the three currency kinds share, so the event ID is what tells a
    /// listener which kind was collected.
    /// </summary>
    private static readonly RuntimeSlot<CurrencyCollectedMessage?> _singleCurrencyMessageSlot = new();
    private static CurrencyCollectedMessage? _singleCurrencyMessage
    {
        get => _singleCurrencyMessageSlot.Value;
        set => _singleCurrencyMessageSlot.Value = value;
    }

    public CurrencyType _currencyType;
    public float _magnetPullRange;
    public float _magnetPullSpeed;

    [NotSaved]
    private bool _isFirstFrame = true;

    [NotSaved]
    private bool _magnetized;

    public bool Magnetized => _magnetized;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _isCollected = false;
        _isFirstFrame = true;
        // Left set, this would make a reused pickup skip the range test and fly from wherever it
        // next spawns.
        _magnetized = false;
    }

    protected override void OnFrame()
    {
        // Runs ahead of the early returns because the base switches the collider on near the
        // runner, with or without a magnet.
        base.OnFrame();
        if (_isCollected)
        {
            return;
        }
        // Never moves in the frame it is switched on.
        if (_isFirstFrame)
        {
            _isFirstFrame = false;
            return;
        }
        var player = TrackRun.Player;
        if (player is null)
        {
            return;
        }
        var target = player.Transform.Position;
        var position = Transform.Position;
        if (!_magnetized)
        {
            var magnet = TrackRun.PowerUps?.GetPowerByType(TovikObject_Powerup.PowerupType.MAGNET);
            if (magnet is null)
            {
                return;
            }
            // Range and speed come from the active power-up's row, replacing the saved values, and
            // stay as read here once the pull has begun.
            _magnetPullRange = magnet.PowerupDef.Var1;
            _magnetPullSpeed = magnet.PowerupDef.Var2;
            // A pickup exactly at the range is not caught; with range 8, a distance of 8 waits and
            // 7.9 latches.
            if (Vector3.Distance(position, target) >= _magnetPullRange)
            {
                return;
            }
            _magnetized = true;
            VelkAudioManager.PlayMagnetize();
        }
        var trackSpeed = TrackRun.TileMover?.Speed ?? 0f;
        var speed = _magnetPullSpeed + trackSpeed;
        if (position.Z < 0f)
        {
            // Behind the zero plane the track speed counts twice: pull 20 and track 10 give 30
            // ahead of it but 40 behind.
            speed += trackSpeed;
        }
        var to = target - position;
        var length = to.Length();
        var step = speed * Time.Delta;
        // Moves by a fraction of the remaining way without overshooting: speed 30 over 0.02 s is a
        // step of 0.6, a fifth of a distance of 3. A step that covers the distance lands on the
        // target, and a zero length never reaches the division.
        Transform.Position = step >= length || length <= 0f ? target : position + (to * (step / length));
    }

    protected override void Collect()
    {
        base.Collect();
        var user = UserInfoManager.instance.OrNull();
        var message = _singleCurrencyMessage ??= new CurrencyCollectedMessage(1);
        // Without a player record the grant is skipped but the message still goes out.
        switch (_currencyType)
        {
            case CurrencyType.Keys:
                user?.GiveKeys(1, AcquisitionType.Soft, TransactionContext.Pickup, "", false);
                CoreMessageManager.SendMessage(VelkEventID.OnKeysCollected, message);
                break;
            case CurrencyType.Emeralds:
                user?.GiveEmeralds(1, AcquisitionType.Soft, TransactionContext.Pickup, "", false);
                CoreMessageManager.SendMessage(VelkEventID.OnEmeraldsCollected, message);
                break;
            case CurrencyType.Coins:
                user?.GiveCoins(1, AcquisitionType.Soft, TransactionContext.None, "", false);
                CoreMessageManager.SendMessage(VelkEventID.OnCoinsCollected, message);
                break;
        }
        TrackRun.Generator?.DespawnObject(this);
    }
}
