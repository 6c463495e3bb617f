/*
 * Collects, pulls, splits and drops the run's coins once a frame, after the spin and before
 * drawing, so a coin removed here is not drawn that frame. CollectionPass walks the shared coin
 * list in the controller's own frame; Collect pays for a coin and removes it, while Split appends
 * a clone, so the list changes length during the walk. The chain count and the Z expected of its
 * next coin carry over between frames. One sound at the end covers the whole frame's pickups.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class CoinParticleController
{
    // Squared pickup radius: closer than 1.5 units to the point above the runner's feet.
    private const float PickupRadiusSquared = 2.25f;
    private const float PickupHeight = 0.625f;
    private const float SplitSize = 0.9f;

    private void CollectionPass()
    {
        // Cleared before the early return, so a frame without a player also leaves it at zero.
        _coinsCollectedThisFrame = 0;
        var game = VelkGameManager.instance;
        var player = game.OrNull()?.player;
        if (game is null || !player.Exists())
        {
            return;
        }
        // A plain difference of positions matches the coins' local frame only while the controller
        // is neither rotated nor scaled.
        var r = player.Transform.Position - Transform.Position;
        var pickup = new Vector3(r.X, r.Y + PickupHeight, r.Z);
        var powerUps = game.powerUps.OrNull();
        var magnet = powerUps?.VerifyPowerup(TovikObject_Powerup.PowerupType.MAGNET) ?? false;
        var multiplier = powerUps?.VerifyPowerup(TovikObject_Powerup.PowerupType.MULTIPLIER) ?? false;
        var mover = game.tileMover.OrNull();
        var speed = mover?.Speed ?? 0f;
        // With no level generator the limit is so large that no coin is dropped for being behind.
        var destroyDistance = game.levelGenerator.OrNull()?.DestroyTileDistance ?? float.MaxValue;
        var worldZ = Transform.Position.Z;
        var i = 0;
        while (i < _activeCoins.Count)
        {
            var coin = _activeCoins[i];
            var dz = coin.position.Z - r.Z;
            if (multiplier && !coin.isClone && !coin.hasBeenCloned && dz > -_multiplierRange && dz < _multiplierRange)
            {
                Split(coin);
            }
            if (dz > -_magnetPullRange && dz < _magnetPullRange)
            {
                if (Vector3.DistanceSquared(coin.position, pickup) < PickupRadiusSquared)
                {
                    Collect(i);
                    _coinsCollectedThisFrame++;
                    // Collect has shifted the next coin into slot i, so advancing i here would
                    // skip it.
                    continue;
                }
                // A coin once caught keeps flying after the magnet ends, as long as it stays
                // within the pull range.
                if (magnet || coin.isMagnetized)
                {
                    if (!coin.isMagnetized)
                    {
                        coin.isMagnetized = true;
                        VelkAudioManager.PlayMagnetize();
                    }
                    // At track speed 25 and pull speed 5 a coin moves 30 units a second, or 55
                    // while the controller's Z is negative. The pickup test comes before this
                    // move, so a coin that arrives now is collected next frame at the earliest.
                    var pull = speed + _magnetPullSpeed + (worldZ < 0f ? speed : 0f);
                    coin.position = MoveTowards(coin.position, pickup, pull * Time.Delta);
                }
            }
            else if (coin.position.Z + worldZ < -destroyDistance)
            {
                _activeCoins.RemoveAt(i);
                continue;
            }
            i++;
        }
        PlayCoinSound(magnet, multiplier, _coinsCollectedThisFrame);
    }

    private void PlayCoinSound(bool magnet, bool multiplier, int count)
    {
        if (count == 0)
        {
            return;
        }
        // Five coins in one frame with the magnet on play the horde sound; four still play the
        // ordinary one.
        if (count > 4 && magnet)
        {
            VelkAudioManager.PlayCoinHorde();
        }
        else
        {
            VelkAudioManager.Coin(Transform, true, multiplier, _chainCount);
        }
    }

    private void Collect(int index)
    {
        var coin = _activeCoins[index];
        // One that lands once the run is over (a magnetised coin still on its way) comes after the run's save, so it asks for one.
        var runOver = VelkGameManager.instance.OrNull() is not { PlayerIsRunning: true };
        UserInfoManager.instance.OrNull()?.GiveCoins(1, AcquisitionType.Soft, TransactionContext.None, "", runOver);
        CoreMessageManager.SendMessage(VelkEventID.OnCoinsCollected, _singleCoinMessage);
        // Exact equality: a coin moved by the magnet or a split no longer lies on its line.
        _chainCount = coin.position.Z == _nextCoinZPos ? _chainCount + 1 : 0;
        // Coins lie in the order they were added, so the first later non-clone further ahead is
        // the next of the line. For coins at Z 10, 15 and 20 taken in turn, the first sets 15 as
        // expected, and the next two raise the chain by one each. This must run before the removal
        // below, which shifts the indices.
        for (var j = index + 1; j < _activeCoins.Count; j++)
        {
            var next = _activeCoins[j];
            if (!next.isClone && next.position.Z > coin.position.Z)
            {
                _nextCoinZPos = next.position.Z;
                break;
            }
        }
        _activeCoins.RemoveAt(index);
    }

    private void Split(ParticleCoin coin)
    {
        // The clone starts on top of its coin, then the relative tweens carry the two half a unit
        // to either side and 0.2 up.
        var clone = new ParticleCoin(coin.position) { isClone = true };
        _activeCoins.Add(clone);
        coin.hasBeenCloned = true;
        Tweens.To(coin, static o => ((ParticleCoin)o).size, static (o, v) => ((ParticleCoin)o).size = v, SplitSize, 0.25f);
        Tweens.To(coin, static o => ((ParticleCoin)o).position, static (o, v) => ((ParticleCoin)o).position = v, new Vector3(0.5f, 0.2f, 0f), 0.5f).SetRelative();
        Tweens.To(clone, static o => ((ParticleCoin)o).size, static (o, v) => ((ParticleCoin)o).size = v, SplitSize, 0.25f);
        Tweens.To(clone, static o => ((ParticleCoin)o).position, static (o, v) => ((ParticleCoin)o).position = v, new Vector3(-0.5f, 0.2f, 0f), 0.5f).SetRelative();
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= maxStep || length == 0f ? to : from + (delta / length * maxStep);
    }
}
