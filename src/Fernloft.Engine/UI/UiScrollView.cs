/*
 * Scrolls Content by rewriting its anchored position in canvas units. Drags, wheel turns, linked
 * bars and the per-frame glide each work out a target, hold it to the limits from Range, and
 * finish in SetContent, which updates the bars and raises ValueChanged. OnBeginDrag records the
 * start that OnDrag measures from; after OnEndDrag, OnLateFrame springs back or glides on with the
 * Velocity it gathered during the drag. The limits are worked out anew at each use, so content may
 * change size between calls.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// Moves a content rectangle inside a clipped viewport by dragging and by the wheel. Past the ends the
/// content stretches elastically and springs back; released with speed it glides on with inertia. The
/// normalised position runs 0..1 on each axis (0 at the left and at the bottom); scrollbars follow it.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiScrollView")]
public class UiScrollView : Behaviour, IUiBeginDragHandler, IUiDragHandler, IUiEndDragHandler, IUiScrollHandler
{
    public UiRect? Content;

    public UiRect? Viewport;

    public bool Horizontal;

    public bool Vertical = true;

    /// <summary>When false the content is clamped hard at the ends.</summary>
    public bool Elastic = true;

    /// <summary>Seconds the spring-back roughly takes.</summary>
    public float Elasticity = 0.1f;

    public bool Inertia = true;

    /// <summary>Fraction of speed kept per second while gliding.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float WheelSensitivity = 60f;

    public UiSlider? HorizontalScrollbar;

    public UiSlider? VerticalScrollbar;

    private UiSlider? _linkedHorizontal;
    private UiSlider? _linkedVertical;
    private Action<float>? _onHorizontalBar;
    private Action<float>? _onVerticalBar;
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private Vector2 _lastPosition;
    private bool _dragging;

    [Saved]
    private readonly UiEvent<Vector2> _valueChanged = new();

    public UiEvent<Vector2> ValueChanged => _valueChanged;

    /// <summary>
    /// Canvas units per second. A value set from code starts a glide on the next late frame if
    /// Inertia is on, no drag is running and the content lies within its range.
    /// </summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>
    /// Reading this can add a UiRect to the entity, when there is neither a Viewport nor a
    /// rectangle of its own.
    /// </summary>
    public UiRect ViewRect => Viewport ?? (Entity.GetComponent<UiRect>() ?? Entity.AddComponent<UiRect>());

    public Vector2 NormalizedPosition
    {
        get
        {
            Range(out var min, out var max);
            var p = ContentPosition;
            // With content 300 tall in a view of 100 and a rest position of 0, Y runs from 0 to
            // 200, so a position of 50 gives (200 - 50) / 200 = 0.75. The result is not clamped:
            // stretched to -20 it reads 1.1. An axis with no room to move reads 0.
            return new Vector2(max.X > min.X ? (max.X - p.X) / (max.X - min.X) : 0, max.Y > min.Y ? (max.Y - p.Y) / (max.Y - min.Y) : 0);
        }
        set
        {
            Range(out var min, out var max);
            var p = new Vector2(max.X - (Math.Clamp(value.X, 0, 1) * (max.X - min.X)), max.Y - (Math.Clamp(value.Y, 0, 1) * (max.Y - min.Y)));
            SetContent(p);
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>Dragging a scrollbar scrolls the view; the bars are linked when enabled and unlinked when disabled.</summary>
    protected internal override void OnEnabled()
    {
        // The handlers are created once and kept, so that Link removes the same delegate it added.
        // Each one passes the other axis back as it stands, and the setter also stops any glide.
        _onHorizontalBar ??= value => NormalizedPosition = new Vector2(value, NormalizedPosition.Y);
        _onVerticalBar ??= value => NormalizedPosition = new Vector2(NormalizedPosition.X, value);
        Link(HorizontalScrollbar, ref _linkedHorizontal, _onHorizontalBar);
        Link(VerticalScrollbar, ref _linkedVertical, _onVerticalBar);
    }

    protected internal override void OnDisabled()
    {
        Link(null, ref _linkedHorizontal, _onHorizontalBar);
        Link(null, ref _linkedVertical, _onVerticalBar);
    }

    private static void Link(UiSlider? bar, ref UiSlider? linked, Action<float>? handler)
    {
        // Linking the same bar again does nothing, so its listener is not added twice. As Link
        // runs only on enable and disable, a scrollbar assigned while enabled is linked at the
        // next enable.
        if (handler is null || ReferenceEquals(bar, linked))
        {
            return;
        }
        linked.OrNull()?.ValueChanged.RemoveListener(handler);
        linked = bar.OrNull();
        linked?.ValueChanged.AddListener(handler);
    }

    private Vector2 ContentPosition => Content is null ? Vector2.Zero : Content.AnchoredPosition;

    public void OnBeginDrag(UiPointerEvent e)
    {
        if (Content is null)
        {
            return;
        }
        _dragging = true;
        Velocity = Vector2.Zero;
        _dragStartContent = Content.AnchoredPosition;
        // Dividing by the canvas scale turns viewport pixels into the canvas units that anchored
        // positions use.
        _dragStartPointer = e.Position / e.ScaleFactor;
        _lastPosition = _dragStartContent;
    }

    public void OnDrag(UiPointerEvent e)
    {
        if (!_dragging || Content is null)
        {
            return;
        }
        var delta = (e.Position / e.ScaleFactor) - _dragStartPointer;
        // The target is measured from the start of the drag, not from the last position, so the
        // rubber band's damping does not build up from one event to the next.
        var target = _dragStartContent + Mask(delta);
        var offset = Overshoot(target);
        if (Elastic)
        {
            // Takes off the raw overshoot and puts back its damped form; inside the range both are
            // zero.
            target -= offset - RubberBand(offset);
        }
        else
        {
            target -= offset;
        }
        SetContent(target);
    }

    public void OnEndDrag(UiPointerEvent e) => _dragging = false;

    public void OnScroll(UiPointerEvent e)
    {
        if (Content is null)
        {
            return;
        }
        var d = e.ScrollDelta;
        // Wheels turn vertically; a list that only moves across takes that turn as horizontal.
        if (!Vertical && Horizontal && d.X == 0)
        {
            // A turn of -1 becomes +1 across, and the negation below makes that a step to the
            // left, so the turn that reveals what is below in a vertical list reveals what is to
            // the right here.
            d = new Vector2(-d.Y, 0);
        }
        var step = new Vector2(-d.X, -d.Y) * WheelSensitivity;
        var target = Content.AnchoredPosition + Mask(step);
        // The wheel stops hard at the ends even when Elastic is set.
        target -= Overshoot(target);
        Velocity = Vector2.Zero;
        SetContent(target);
    }

    protected internal override void OnLateFrame()
    {
        if (Content is null)
        {
            return;
        }
        var dt = Time.UnscaledDelta;
        if (dt <= 0)
        {
            return;
        }
        var p = Content.AnchoredPosition;
        if (_dragging)
        {
            var v = (p - _lastPosition) / dt;
            // Smooths the speed over several frames so one jerky frame does not decide the glide;
            // at 60 frames a second each new sample weighs about 0.17. Holding the pointer still
            // lets the speed fade before release.
            Velocity = Inertia ? Vector2.Lerp(Velocity, v, MathF.Min(1, dt * 10)) : Vector2.Zero;
            _lastPosition = p;
            return;
        }
        var offset = Overshoot(p);
        var moved = p;
        if (offset != Vector2.Zero)
        {
            if (Elastic)
            {
                // Critically damped pull back inside over roughly Elasticity seconds.
                var k = 1 - MathF.Exp(-dt / MathF.Max(0.001f, Elasticity) * 3f);
                // With Elasticity 0.1 and a frame of 1/60 s, k is 1 - exp(-0.5), about 0.39; after
                // 0.1 s some 5% of the stretch is left. Using the exponential keeps the pull
                // independent of the frame rate.
                moved -= offset * k;
                if ((offset * (1 - k)).LengthSquared() < 0.01f)
                {
                    // Less than 0.1 units would remain, so it lands on the limit instead of
                    // creeping towards it.
                    moved = p - offset;
                }
            }
            else
            {
                moved -= offset;
            }
            Velocity = Vector2.Zero;
        }
        else if (Inertia && Velocity != Vector2.Zero)
        {
            // Raising the rate to dt makes the loss the same at any frame rate: at 0.135, a speed
            // of 1000 is 135 after one second.
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.LengthSquared() < 1f)
            {
                Velocity = Vector2.Zero;
            }
            moved += Mask(Velocity * dt);
            var over = Overshoot(moved);
            if (!Elastic)
            {
                // An elastic view keeps this overrun; the next frame finds it as an offset, drops
                // the speed and starts the spring-back.
                moved -= over;
            }
        }
        if (moved != p)
        {
            SetContent(moved);
        }
        _lastPosition = Content.AnchoredPosition;
    }

    /// <summary>The content's anchored-position range that keeps the viewport covered.</summary>
    private void Range(out Vector2 min, out Vector2 max)
    {
        min = max = ContentPosition;
        if (Content is null)
        {
            return;
        }
        var view = ViewRect.Size;
        var size = Content.Size;
        // Content smaller than the view has no spare room, so both limits meet at the rest
        // position.
        var spare = Vector2.Max(size - view, Vector2.Zero);
        var p = ContentPosition;
        var rest = RestPosition();
        // The rest position shows the content's left and top edges; it may move left by spare.X and up by spare.Y.
        min = new Vector2(rest.X - spare.X, rest.Y);
        max = new Vector2(rest.X, rest.Y + spare.Y);
        if (!Horizontal)
        {
            // A locked axis takes its current position as both limits, so it never overshoots and
            // is left where it is.
            min.X = max.X = p.X;
        }
        if (!Vertical)
        {
            min.Y = max.Y = p.Y;
        }
    }

    /// <summary>The anchored position that puts the content's upper-left corner at the viewport's.</summary>
    private Vector2 RestPosition()
    {
        var view = ViewRect.Rect;
        var content = Content!;
        var local = content.Rect;
        var current = content.AnchoredPosition;
        // Content corners in the viewport's space follow its anchored position one to one.
        var m = content.Transform.LocalToWorldMatrix * ViewRect.Transform.WorldToLocalMatrix;
        var upperLeft = Vector3.Transform(new Vector3(local.X, local.YMax, 0), m);
        // Adds the gap between the two corners to the current position, which gives the same
        // answer wherever the content is scrolled to.
        return current + new Vector2(view.X - upperLeft.X, view.YMax - upperLeft.Y);
    }

    /// <summary>
    /// Signed distance past the nearer limit on each axis, zero inside, so position minus this is
    /// the clamped position. In a range of 0 to 200, 230 gives 30 and -20 gives -20.
    /// </summary>
    private Vector2 Overshoot(Vector2 position)
    {
        Range(out var min, out var max);
        var o = Vector2.Zero;
        if (position.X < min.X)
        {
            o.X = position.X - min.X;
        }
        else if (position.X > max.X)
        {
            o.X = position.X - max.X;
        }
        if (position.Y < min.Y)
        {
            o.Y = position.Y - min.Y;
        }
        else if (position.Y > max.Y)
        {
            o.Y = position.Y - max.Y;
        }
        return o;
    }

    private Vector2 RubberBand(Vector2 offset)
    {
        var view = ViewRect.Size;
        return new Vector2(Band(offset.X, view.X), Band(offset.Y, view.Y));
    }

    /// <summary>
    /// Grows ever more slowly and stays below viewSize: a stretch of 100 in a view of 200 shows as
    /// about 43.
    /// </summary>
    private static float Band(float overStretch, float viewSize)
        => viewSize <= 0 ? 0 : (1 - (1 / ((MathF.Abs(overStretch) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretch);

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private void SetContent(Vector2 position)
    {
        // An unchanged position ends here, so ValueChanged is raised only for real moves.
        if (Content is null || Content.AnchoredPosition == position)
        {
            return;
        }
        Content.AnchoredPosition = position;
        var n = NormalizedPosition;
        HorizontalScrollbar.OrNull()?.Set(n.X, false);
        VerticalScrollbar.OrNull()?.Set(n.Y, false);
        ValueChanged.Invoke(n);
    }
}
