/*
 * Moves the camera's ground offset and follow state in answer to run messages. Hits, deaths,
 * rescues and resets all go through SetDamageGroundOffset, which changes only the offset's z;
 * FollowStep picks that up on its next pass. The intro runs as a chain: IntroWait arms the swing,
 * the animation's last event calls IntroAnimationComplete, and PostIntro backs the camera off and
 * eases it in.
 */
using System.Collections;
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

public sealed partial class VelkCamera
{
    private const float IntroSwingDelay = 2.4f;

    /// <summary>Pulls the camera back after a hit, or lets it come back in: at once, or eased over 5 s.</summary>
    public void SetDamageGroundOffset(bool inDamageOffsetOn, bool instant)
    {
        // An offset tween still running would keep writing the same z against the new one, so it
        // is stopped first.
        Tweens.Kill(this);
        if (inDamageOffsetOn)
        {
            // Even an instant pull-back is eased, only faster: 0.15 s instead of 0.5 s.
            TweenOffsetZ(PullBackZ, instant ? 0.15f : 0.5f);
        }
        else if (instant)
        {
            cameraGroundOffset = cameraGroundOffset with { Z = RestZ };
            // The rig is put at the bare offset, with no target position added, and the jump is
            // reported so that it isn't smoothed.
            Transform.Position = cameraGroundOffset;
            Teleported();
        }
        else
        {
            TweenOffsetZ(RestZ, 5f);
        }
    }

    /// <summary>Called by the swing animation's last event: from here on the camera follows the runner.</summary>
    public void IntroAnimationComplete()
    {
        if (animator.Exists())
        {
            // FollowStep does not move the camera while an animator is enabled, so following can't
            // begin until this is off.
            animator.Enabled = false;
        }
        introState = eIntroState.END;
        // Setting the same target again refreshes the remembered height and z, which may date from
        // before the intro.
        SetTarget(target);
        StartRoutine(PostIntro());
    }

    private void TweenOffsetZ(float to, float duration)
        => Tweens.To(this, static o => ((VelkCamera)o).cameraGroundOffset.Z, static (o, v) => ((VelkCamera)o).cameraGroundOffset.Z = v, to, duration).SetId(this);

    // The camera backs off for a moment after the swing, showing the companion, then eases in.
    private IEnumerator PostIntro()
    {
        // The pull-back takes 0.5 s and holds until 1 s has passed; the return then takes 5 s,
        // about 6 s in all.
        SetDamageGroundOffset(true, false);
        yield return Wait.Seconds(1f);
        SetDamageGroundOffset(false, false);
    }

    private IEnumerator IntroWait()
    {
        yield return Wait.Seconds(IntroSwingDelay);
        // Only arms the swing; IntroStep fires the animator's trigger on the next step that has a
        // target.
        introState = eIntroState.ANIMATE_START;
        Enabled = true;
    }

    private void OnIntroStarted(IntroStartedMessage msg) => StartRoutine(IntroWait());

    private void OnPlayerDamaged(PlayerDamageMessage msg)
    {
        ShakeCamera();
        // A fatal hit leaves the offset to OnPlayerDied, which chooses it by the kind of death.
        if (!msg.IsFatal)
        {
            SetDamageGroundOffset(true, false);
        }
    }

    private void OnPlayerDamageComplete(PlayerDamageCompleteMessage msg) => SetDamageGroundOffset(false, false);

    private void OnPlayerDied(PlayerDeathMessage msg)
    {
        switch (msg.DeathType)
        {
            case DeathType.CameraSplat:
                SetDamageGroundOffset(false, true);
                // From here FollowStep reuses the last target position, so the camera stays put
                // until a rescue or a reset turns following on again.
                _followPlayer = false;
                break;
            case DeathType.Fall:
                SetDamageGroundOffset(false, true);
                break;
            case DeathType.Splat:
                SetDamageGroundOffset(true, false);
                break;
        }
    }

    private void OnPlayerSaved(PlayerSavedMessage msg)
    {
        _followPlayer = true;
        SetDamageGroundOffset(false, true);
    }

    private void OnResetGame(ResetGameMessage msg)
    {
        _followPlayer = true;
        _speedFx.OrNull()?.SetActive(false);
        SetDamageGroundOffset(false, true);
        animator.OrNull()?.Play("Intro_Camera_Idle");
    }

    private void OnSpeedBoostStarted(SpeedBoostStartedMessage msg) => _speedFx.OrNull()?.SetActive(true);

    private void OnSpeedBoostEnded(SpeedBoostEndedMessage msg) => _speedFx.OrNull()?.SetActive(false);

    // A jump of the camera is drawn at once, not smeared over a step.
    private void Teleported() => Entity.GetComponent<SmoothMotion>()?.Teleported();

    private static Vector3 Euler(float x, float y, float z) => new(x, y, z);
}
