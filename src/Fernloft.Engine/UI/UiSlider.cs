/*
 * Turns presses, drags, wheel notches and arrow keys into one clamped number. Each input path ends
 * in Set: pointer input goes through SetFromPointer to a 0..1 fraction, while wheel and arrows add
 * a share of the range to NormalizedValue. Set stores the result, moves the anchors through
 * ShowValue and then raises ValueChanged, so listeners find the new value already in place.
 * OnEnabled calls ShowValue as well, without raising the event.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum set by pressing or dragging along its rectangle (left to right,
/// or bottom to top when vertical), by arrow keys and by the wheel. Its fill rectangle spans from the start
/// to the value and its handle sits at the value.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiSlider")]
public sealed class UiSlider : UiSelectable, IUiDragHandler, IUiScrollHandler
{
    public UiRect? Fill;

    public UiRect? Handle;

    public float MinValue;

    public float MaxValue = 1f;

    public bool WholeNumbers;

    public bool Vertical;

    /// <summary>Fraction of the range one wheel notch or arrow key moves.</summary>
    public float Step = 0.1f;

    [Saved]
    private float _value;

    [Saved]
    private readonly UiEvent<float> _valueChanged = new();

    public UiEvent<float> ValueChanged => _valueChanged;

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // An empty range gives 0 rather than a division by zero. Reversed bounds still work: from
        // 10 to 0, a value of 7.5 gives 0.25.
        get => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + ((MaxValue - MinValue) * value);
    }

    public void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds its upper one, so reversed bounds are
        // sorted first.
        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers)
        {
            value = MathF.Round(value);
        }
        // Compared after clamping and rounding, so dragging on past an end raises no further
        // events.
        if (value == _value)
        {
            return;
        }
        _value = value;
        ShowValue();
        if (notify)
        {
            ValueChanged.Invoke(value);
        }
    }

    public override void OnPointerDown(UiPointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable)
        {
            SetFromPointer(e.Position);
        }
    }

    public void OnDrag(UiPointerEvent e)
    {
        if (IsInteractable)
        {
            SetFromPointer(e.Position);
        }
    }

    public void OnScroll(UiPointerEvent e)
    {
        if (IsInteractable)
        {
            var notches = Vertical ? e.ScrollDelta.Y : (e.ScrollDelta.Y != 0 ? e.ScrollDelta.Y : e.ScrollDelta.X);
            NormalizedValue += notches * Step;
        }
    }

    public override void OnMove(UiMoveDirection direction)
    {
        // Arrows across the slider's axis, and all arrows while it isn't interactable, go to the
        // base class.
        var along = Vertical ? direction is UiMoveDirection.Up or UiMoveDirection.Down : direction is UiMoveDirection.Left or UiMoveDirection.Right;
        if (!along || !IsInteractable)
        {
            base.OnMove(direction);
            return;
        }
        NormalizedValue += direction is UiMoveDirection.Right or UiMoveDirection.Up ? Step : -Step;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    private void SetFromPointer(Vector2 pixel)
    {
        var rect = Entity.GetComponent<UiRect>();
        if (rect is null)
        {
            return;
        }
        var local = UiSystem.ScreenToLocal(rect, pixel);
        var r = rect.Rect;
        var t = Vertical ? (local.Y - r.Y) / r.Height : (local.X - r.X) / r.Width;
        // A rectangle of zero size yields infinity or NaN, which counts as 0; a drag beyond either
        // end stops at that end.
        NormalizedValue = Math.Clamp(float.IsFinite(t) ? t : 0, 0, 1);
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        // For a horizontal slider at 0.25 the fill spans anchors (0,0) to (0.25,1) and the handle
        // (0.25,0) to (0.25,1).
        var axis = Vertical ? 1 : 0;
        if (Fill.Exists())
        {
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = axis == 0 ? new Vector2(t, 1) : new Vector2(1, t);
        }
        if (Handle.Exists())
        {
            Handle.AnchorMin = axis == 0 ? new Vector2(t, 0) : new Vector2(0, t);
            Handle.AnchorMax = axis == 0 ? new Vector2(t, 1) : new Vector2(1, t);
        }
    }
}
