/*
 * Feeds the render system a curvature, moved by a half-second tween, and a bend origin taken from
 * the Z of an optional transform. A caller stores a target with SetNextCurve, and
 * TransitionToNextCurve then announces it and starts the tween. The tween carries this component
 * as its id, which lets StraightenBendNow kill it; a game reset takes that path too.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Core;

namespace Fernloft.Game.Track;

/// <summary>
/// Owns the bent world's globals "_Curvature" and "_BendOrigin", writing them every frame, and eases the
/// curvature to the next value when the runner passes a transition; a request during an ease is dropped.
/// </summary>
public sealed class CurveShaderController : Behaviour
{
    public Transform? _origin;
    private Vector2 _curvature;
    private Vector2 _nextCurvature;
    /// <summary>
    /// Keeps its last value when the origin transform is gone, so the bend stays where it was.
    /// </summary>
    private float _bendOrigin;
    private bool _curveIsAnimating;

    public Vector2 Curvature => _curvature;

    public Vector2 NextCurvature => _nextCurvature;

    public bool IsAnimating => _curveIsAnimating;

    private BusListeners? _listeners;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnStarted()
        => Listeners.Listen<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame);

    protected override void OnDestroyed() => _listeners?.DropAll();

    protected override void OnFrame()
    {
        WriteCurvature();
        if (_origin.Exists())
        {
            _bendOrigin = _origin.Position.Z;
        }
        Runtime.Current.System<RenderSystem>().BendOrigin = new Vector3(0f, 0f, _bendOrigin);
    }

    public void SetNextCurve(Vector2 curvature) => _nextCurvature = curvature;

    public void TransitionToNextCurve()
    {
        // A target stored during an ease is not lost: it waits in _nextCurvature for the next call
        // after the ease ends.
        if (_curveIsAnimating || _nextCurvature == _curvature)
        {
            return;
        }
        CoreMessageManager.SendMessage(VelkEventID.OnCurveTranition, new CurveTransitionMessage(_nextCurvature));
        _curveIsAnimating = true;
        Tweens.To(() => _curvature, v => _curvature = v, _nextCurvature, 0.5f)
            .SetId(this)
            .OnUpdate(WriteCurvature)
            .OnComplete(() => _curveIsAnimating = false);
    }

    public void StraightenBendNow()
    {
        // Killed first, or a running tween would write its own value over the zero.
        Tweens.Kill(this);
        _curvature = Vector2.Zero;
        WriteCurvature();
        // Cleared by hand because the killed tween may not complete; left true, it would make
        // later transitions return early.
        _curveIsAnimating = false;
    }

    private void OnResetGame(ResetGameMessage message)
    {
        StraightenBendNow();
        // Without this the next transition would bend towards a curve chosen before the reset.
        _nextCurvature = Vector2.Zero;
    }

    private void WriteCurvature() => Runtime.Current.System<RenderSystem>().Curvature = _curvature;
}
