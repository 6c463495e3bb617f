/*
 * Runs the pounce close-up from start to end. At the start the camera moves under the pounce rig
 * and the second camera fades in, and OnFadedIn then switches the main camera off. At the end the
 * steps are undone in reverse: the main camera returns first, the rig goes back under the game's
 * transform, and OnFadedOut switches the close-up's parts off once they have faded. FollowStep and
 * the field of view update in OnStep pause while the player is pouncing, leaving both to the
 * tweens here.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Run;

public sealed partial class VelkCamera
{
    private const string FaderColor = "_Color";

    // The close-up: the camera rides the pounce rig at the target while a second camera fades in over the first.
    private void OnPounceStarted(PounceStartedMessage msg)
    {
        // Saved before the camera changes parent, because OnPounceEnded eases back to this local
        // position under the game's transform.
        _prePouncePosition = Transform.LocalPosition;
        var rig = _pounceCameraAnimator;
        if (rig.Exists())
        {
            var parent = rig.Transform.Parent;
            if (parent is not null && target.Exists())
            {
                var p = parent.Position;
                var t = target.Position;
                // Only x and y go to the target; the rig's parent keeps its own z.
                parent.Position = new Vector3(t.X, t.Y, p.Z);
            }
            Transform.SetParent(rig.Transform, true);
            // The rig's animator rests switched off between pounces.
            rig.Enabled = true;
            rig.SetTrigger("Pounce");
        }
        // Zero is the rig's own origin, so this must come after the change of parent; the camera
        // then settles onto the animated rig within a second.
        Transform.TweenLocalMove(Vector3.Zero, 1f).SetId(PounceId);
        SetShown(_pounceCamera, true);
        SetShown(_pounceFader, true);
        if (_pounceCamera.Exists())
        {
            // Clearing depth only keeps the main camera's picture visible behind the fade until
            // OnFadedIn.
            _pounceCamera.ClearMode = ClearMode.DepthOnly;
        }
        var fader = _pounceFader.OrNull()?.Material;
        if (fader is not null)
        {
            // The alpha is reset first so that each fade starts from fully clear, whatever the
            // last one left.
            fader.SetColor(FaderColor, fader.GetColor(FaderColor).WithAlpha(0f));
            fader.TweenFade(FaderColor, 1f, 0.25f).SetId(PounceId).OnComplete(OnFadedIn);
        }
        else
        {
            OnFadedIn();
        }
        if (_pounceCamera.Exists())
        {
            var camera = _pounceCamera;
            // The zoom lasts 4.5 s in all: 0.25 + 0.4 + 0.65 + 1 + 2.2.
            Tweens.Sequence()
                .Append(FieldOfViewTo(camera, 45f, 0.25f))
                .AppendInterval(0.4f)
                .Append(FieldOfViewTo(camera, 35f, 0.65f))
                .AppendInterval(1f)
                .Append(FieldOfViewTo(camera, 45f, 2.2f))
                .SetId(PounceId);
        }
    }

    /// <summary>
    /// With the main camera off nothing is drawn underneath any more, so the pounce camera must
    /// clear the colour itself.
    /// </summary>
    private void OnFadedIn()
    {
        SetShown(_mainCamera, false);
        if (_pounceCamera.Exists())
        {
            _pounceCamera.ClearMode = ClearMode.Color;
        }
    }

    private void OnPounceEnded(PounceEndedMessage msg)
    {
        // The main camera has to draw again before the fader thins, or there would be nothing
        // behind it.
        SetShown(_mainCamera, true);
        var home = VelkGameManager.instance.OrNull()?.Transform;
        Transform.SetParent(home, true);
        Transform.TweenLocalMove(_prePouncePosition, 0.25f).SetRealTime().SetId(PounceId);
        Transform.TweenLocalRotate(Euler(16f, 0f, 0f), 0.25f).SetRealTime().SetId(PounceId);
        if (_pounceCamera.Exists())
        {
            _pounceCamera.ClearMode = ClearMode.DepthOnly;
        }
        var fader = _pounceFader.OrNull()?.Material;
        if (fader is not null)
        {
            fader.TweenFade(FaderColor, 0f, 0.5f).SetRealTime().SetId(PounceId).OnComplete(OnFadedOut);
        }
        else
        {
            OnFadedOut();
        }
    }

    private void OnFadedOut()
    {
        SetShown(_pounceFader, false);
        SetShown(_pounceCamera, false);
        SetShown(_pounceCameraAnimator, false);
    }

    // One id for the close-up's tweens, apart from the pull-back's (this camera).
    [NotSaved]
    private readonly object _pounceTweens = new();

    /// <summary>
    /// Being separate from the camera's own id, these tweens survive the Tweens.Kill(this) in
    /// SetDamageGroundOffset.
    /// </summary>
    private object PounceId => _pounceTweens;

    private static Tween FieldOfViewTo(Camera camera, float to, float duration)
        => Tweens.To(camera, static o => ((Camera)o).FieldOfView, static (o, v) => ((Camera)o).FieldOfView = v, to, duration);

    private static void SetShown(Behaviour? behaviour, bool shown)
    {
        if (behaviour.Exists())
        {
            behaviour.Enabled = shown;
        }
    }
}
