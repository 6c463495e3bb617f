using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>
/// Dizzy stars over the runner for 8 s of play after a survived hit (a later hit restarts them), hidden
/// with a 2 s shrink by a fatal hit or a continue, and a burst of collision particles on a head-on hit.
/// </summary>
[RegisteredType("PlayerDamagedEffect")]
public sealed class PlayerDamagedEffect : ManagedBehaviour
{
    public const float DizzySeconds = 8f;

    public ParticleSystem? _dizzyFX;
    public Transform? _fxGeometry;
    public ParticleSystem? _collisionFX;

    private float _fxTimer;

    public float FxTimer => _fxTimer;

    public override void MAwake()
    {
        base.MAwake();
        Listeners.Listen<PlayerDamageMessage>(VelkEventID.OnPlayerDamaged, OnPlayerDamaged);
        Listeners.Listen<PlayerSavedMessage>(VelkEventID.OnPlayerSaved, OnPlayerSaved);
    }

    public override void MUpdate()
    {
        base.MUpdate();
        if (!(_fxTimer > 0f))
        {
            return;
        }
        _fxTimer -= Time.Delta;
        if (_fxTimer <= 0f && (_dizzyFX.OrNull()?.IsPlaying ?? false))
        {
            SetDizzy(false);
        }
    }

    public void SetDizzy(bool on)
    {
        _fxTimer = on ? DizzySeconds : 0f;
        if (_dizzyFX.Exists())
        {
            if (on)
            {
                _dizzyFX.Play();
            }
            else
            {
                _dizzyFX.Stop();
            }
        }
        if (_fxGeometry.Exists())
        {
            _fxGeometry.KillTweens();
            _fxGeometry.TweenScale(on ? 0.4f : 0f, on ? 0.25f : 2f);
        }
    }

    private void OnPlayerDamaged(PlayerDamageMessage inMessage)
    {
        SetDizzy(!inMessage.IsFatal);
        if (inMessage.IsHeadOn)
        {
            _collisionFX.OrNull()?.Play();
        }
    }

    private void OnPlayerSaved(PlayerSavedMessage inMessage) => SetDizzy(false);
}
