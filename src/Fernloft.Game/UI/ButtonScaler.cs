using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

/// <summary>
/// Press feedback: a press on an interactable control shrinks the target to an absolute scale, a release
/// grows it back, both on real time. Enabling and focus changes put the resting scale back at once.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("ButtonScaler")]
[ManagedBehaviourManager("WindowManager")]
public sealed class ButtonScaler : ManagedBehaviour, IUiPointerDownHandler, IUiPointerUpHandler
{
    public float _targetScale = 0.6f;

    public float _tweenTime = 0.1f;

    [MayBeEmpty("falls back to the scaler's own transform")]
    public Transform? _target;

    public UiSelectable? _selectable;

    [NotSaved] private float _defaultScale = 1f;

    public override void UAwake()
    {
        _target = _target.OrNull() ?? Transform;
        var x = _target.LocalScale.X;
        _defaultScale = x == 0f ? 1f : x;
        _selectable = _selectable.OrNull() ?? Entity.GetComponent<UiSelectable>();
    }

    public override void MOnEnable()
    {
        base.MOnEnable();
        Rest();
    }

    protected override void OnFocus(bool focused)
    {
        base.OnFocus(focused);
        Rest();
    }

    public void OnPointerDown(UiPointerEvent e)
    {
        if (_selectable.OrNull() is { IsInteractable: true })
        {
            ScaleTo(_targetScale);
        }
    }

    public void OnPointerUp(UiPointerEvent e) => ScaleTo(_defaultScale);

    private void Rest()
    {
        var t = _target.OrNull();
        if (t is not null)
        {
            Tweens.KillTarget(t);
            t.LocalScale = new Vector3(_defaultScale);
        }
    }

    private void ScaleTo(float scale)
    {
        var t = _target.OrNull();
        if (t is not null)
        {
            Tweens.KillTarget(t);
            t.TweenScale(new Vector3(scale), _tweenTime).SetRealTime();
        }
    }
}
