/*
 * Turns the frame's input events into handler calls on interface entities. AfterSteps replays the
 * events in order; each pointer position is raycast, and FindHandler climbs from the hit entity to
 * the nearest one that can take the event. A press fixes the pressed, click and drag targets until
 * release, and PointerMoved decides whether it becomes a drag, which rules out a click. Keys skip
 * the raycast and start at the selected entity, which a press or SetSelected changes.
 */
using System.Numerics;
using Fernloft.Engine.Input;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// One object is reused for every pointer call, so a handler that keeps a reference will see
    /// its values change with later events.
    /// </summary>
    private readonly UiPointerEvent _pointer = new();
    private Entity? _hovered;
    private Entity? _pressed;
    private Entity? _clickTarget;
    private Entity? _dragTarget;
    private bool _pressing;
    private bool _eligibleForClick;
    private Entity? _selected;

    /// <summary>Pixels the pointer must travel while pressed before a drag begins (at 96 dpi).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>When set, the pointer reaches nothing (a template is loading).</summary>
    public bool BlockInput { get; set; }

    /// <summary>The selected object, receiving keys and navigation; null for none.</summary>
    public Entity? Selected => _selected.Exists() ? _selected : null;

    /// <summary>Selects an object (null clears), sending deselect to the old one and select to the new.</summary>
    public void SetSelected(Entity? entity)
    {
        var old = Selected;
        if (ReferenceEquals(old, entity))
        {
            return;
        }
        // Stored before the calls, so a handler that reads Selected already gets the new entity.
        _selected = entity;
        Send<IUiDeselectHandler, int>(old, 0, static (h, _) => h.OnDeselect());
        Send<IUiSelectHandler, int>(entity, 0, static (h, _) => h.OnSelect());
    }

    protected internal override void AfterSteps()
    {
        var input = Runtime.Input;
        if (!input.Enabled)
        {
            return;
        }
        var events = input.FrameEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerMove:
                    PointerMoved(e.Position);
                    break;
                case InputEventKind.PointerDown when e.Button == 0:
                    // Moving first brings hover and the event's position up to date before the
                    // press is handled.
                    PointerMoved(e.Position);
                    PointerDown(e.Position);
                    break;
                case InputEventKind.PointerUp when e.Button == 0:
                    // Moving first delivers the last stretch of a drag before it ends.
                    PointerMoved(e.Position);
                    PointerUp(e.Position);
                    break;
                case InputEventKind.Wheel:
                    // A wheel event at position zero is taken to carry none and uses the pointer's
                    // last one.
                    Wheel(e.Position == default ? _pointer.Position : e.Position, e.Wheel);
                    break;
                case InputEventKind.KeyDown:
                    KeyDown(e.Key);
                    break;
            }
        }
    }

    private UiGraphic? HitAt(Vector2 p) => BlockInput ? null : Raycast(p);

    private void Prepare(Vector2 position, UiGraphic? hit)
    {
        // Must be computed before Position is overwritten. From (10,5) to (14,5) gives (4,0).
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
        _pointer.Hit = hit;
        _pointer.ScaleFactor = hit.OrNull()?.Canvas?.ScaleFactor ?? 1f;
        _pointer.ScrollDelta = default;
    }

    private void PointerMoved(Vector2 position)
    {
        var hit = HitAt(position);
        Prepare(position, hit);
        var enter = FindHandler<IUiPointerEnterHandler>(hit?.Entity);
        // A destroyed entity counts as no hover and gets no exit call. While BlockInput is set the
        // hit is null, so the next move sends the exit.
        var exitTarget = _hovered.Exists() ? _hovered : null;
        if (!ReferenceEquals(enter, exitTarget))
        {
            _hovered = enter;
            Send<IUiPointerExitHandler, UiPointerEvent>(exitTarget, _pointer, static (h, p) => h.OnPointerExit(p));
            Send<IUiPointerEnterHandler, UiPointerEvent>(enter, _pointer, static (h, p) => h.OnPointerEnter(p));
        }
        if (!_pressing)
        {
            return;
        }
        // Scales with density: the default 10 becomes 20 pixels at 192 dpi.
        var threshold = DragThreshold * Runtime.Screen.Dpi / 96f;
        if (!_pointer.Dragging && _dragTarget.Exists() && Vector2.Distance(position, _pointer.PressPosition) >= threshold)
        {
            _pointer.Dragging = true;
            // Stays false until the next press, so dragging away and back again doesn't click.
            _eligibleForClick = false;
            Send<IUiBeginDragHandler, UiPointerEvent>(_dragTarget, _pointer, static (h, p) => h.OnBeginDrag(p));
            // On a slider the pressed and dragged entity can be the same, and it then keeps its
            // press until release.
            if (!ReferenceEquals(_pressed, _dragTarget))
            {
                // The press became a drag of something else: the pressed control lets go without a click.
                Send<IUiPointerUpHandler, UiPointerEvent>(_pressed, _pointer, static (h, p) => h.OnPointerUp(p));
                // Cleared so that PointerUp doesn't send this control a second release.
                _pressed = null;
            }
        }
        // The move that starts a drag also gets here, so OnDrag can follow OnBeginDrag at once,
        // carrying only the last step rather than the whole distance from the press.
        if (_pointer.Dragging && _pointer.Delta != Vector2.Zero)
        {
            Send<IUiDragHandler, UiPointerEvent>(_dragTarget, _pointer, static (h, p) => h.OnDrag(p));
        }
    }

    private void PointerDown(Vector2 position)
    {
        var hit = HitAt(position);
        var start = hit?.Entity;
        _pressing = true;
        _pointer.PressPosition = position;
        _pointer.Dragging = false;
        _pointer.Delta = Vector2.Zero;
        _eligibleForClick = true;
        var selectable = FindHandler<IUiSelectHandler>(start);
        // Pressing anything else, empty space included, moves the selection there or clears it.
        SetSelected(selectable);
        _pressed = FindHandler<IUiPointerDownHandler>(start);
        _clickTarget = FindHandler<IUiClickHandler>(start);
        // A control that only takes clicks is still recorded as the press target, though it has no
        // press handler to call.
        _pressed ??= _clickTarget;
        _pointer.PressTarget = _pressed;
        _dragTarget = FindHandler<IUiDragHandler>(start);
        Send<IUiPointerDownHandler, UiPointerEvent>(_pressed, _pointer, static (h, p) => h.OnPointerDown(p));
    }

    private void PointerUp(Vector2 position)
    {
        if (!_pressing)
        {
            return;
        }
        _pressing = false;
        var hit = HitAt(position);
        Send<IUiPointerUpHandler, UiPointerEvent>(_pressed, _pointer, static (h, p) => h.OnPointerUp(p));
        var releasedOn = FindHandler<IUiClickHandler>(hit?.Entity);
        // Press and release are compared by the entity that takes the click, so pressing a
        // button's icon and releasing on its label still counts.
        if (_eligibleForClick && releasedOn is not null && ReferenceEquals(releasedOn, _clickTarget))
        {
            Send<IUiClickHandler, UiPointerEvent>(releasedOn, _pointer, static (h, p) => h.OnClick(p));
        }
        if (_pointer.Dragging)
        {
            Send<IUiEndDragHandler, UiPointerEvent>(_dragTarget, _pointer, static (h, p) => h.OnEndDrag(p));
        }
        // Reset after the calls above, so click and end-drag handlers can still read Dragging and
        // PressTarget.
        _pointer.Dragging = false;
        _pressed = null;
        _clickTarget = null;
        _dragTarget = null;
        _pointer.PressTarget = null;
    }

    private void Wheel(Vector2 position, Vector2 delta)
    {
        var hit = HitAt(position);
        Prepare(position, hit);
        _pointer.ScrollDelta = delta;
        Send<IUiScrollHandler, UiPointerEvent>(FindHandler<IUiScrollHandler>(hit?.Entity), _pointer, static (h, p) => h.OnScroll(p));
    }

    private void KeyDown(Key key)
    {
        var selected = Selected;
        if (selected is null)
        {
            return;
        }
        switch (key)
        {
            case Key.Left:
            case Key.Right:
            case Key.Up:
            case Key.Down:
                var dir = key switch
                {
                    Key.Left => UiMoveDirection.Left,
                    Key.Right => UiMoveDirection.Right,
                    Key.Up => UiMoveDirection.Up,
                    _ => UiMoveDirection.Down,
                };
                // Starts at the selected entity and climbs, so a parent can handle a key that its
                // selected child doesn't.
                Send<IUiMoveHandler, UiMoveDirection>(FindHandler<IUiMoveHandler>(selected), dir, static (h, d) => h.OnMove(d));
                break;
            case Key.Enter:
                Send<IUiSubmitHandler, int>(FindHandler<IUiSubmitHandler>(selected), 0, static (h, _) => h.OnSubmit());
                break;
            case Key.Escape:
                Send<IUiCancelHandler, int>(FindHandler<IUiCancelHandler>(selected), 0, static (h, _) => h.OnCancel());
                break;
        }
    }
}
