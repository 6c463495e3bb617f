/*
 * Keeps the hover and press flags of a control, derives one state from them and from whether it
 * may be used, and shows that state as a tint and scale. Pointer handlers change the flags, and
 * ShowState turns the result into colour and size, at the latest on the next late frame. Enabled
 * controls on a thread share one list, which FindNeighbour searches when no explicit neighbour is
 * set; OnMove then passes the neighbour to UiSystem, which holds the selection.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// A control the pointer and keys can use: interactable unless it or a group says otherwise, selected when
/// pressed, tinting its target graphic and scaling itself by state, and navigable by arrow keys to the
/// nearest enabled control in that direction (or the explicit neighbours when set).
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiSelectable")]
public class UiSelectable : Behaviour, IUiPointerDownHandler, IUiPointerUpHandler, IUiPointerEnterHandler, IUiPointerExitHandler, IUiSelectHandler, IUiDeselectHandler, IUiMoveHandler
{
    /// <summary>
    /// Holds a control from OnEnabled to OnDisabled; the two must stay paired, or navigation would
    /// miss controls or consider ones that are gone.
    /// </summary>
    [ThreadStatic] private static List<UiSelectable>? _all;

    public bool Interactable = true;

    public UiGraphic? TargetGraphic;

    public UiTransition Transition = new();

    public UiSelectable? NavigateLeft;

    public UiSelectable? NavigateRight;

    public UiSelectable? NavigateUp;

    public UiSelectable? NavigateDown;

    private bool _hovered;
    private bool _pressed;

    public bool IsPressed => _pressed;

    public bool IsSelected => ReferenceEquals(Runtime.Current.FindSystem<UiSystem>()?.Selected, Entity);

    /// <summary>Interactable itself and allowed by every group above it.</summary>
    public bool IsInteractable => Interactable && UiGroup.AllowsInteraction(Entity);

    /// <summary>
    /// The order settles conflicts: disabled wins over pressed, and pressed over hover, so a
    /// control whose group is blocked during a press shows as disabled at once.
    /// </summary>
    public UiSelectableState State => !IsInteractable ? UiSelectableState.Disabled : _pressed ? UiSelectableState.Pressed : _hovered ? UiSelectableState.Hover : UiSelectableState.Normal;

    protected internal override void OnCreated()
    {
        // A graphic assigned beforehand is kept. If the entity has none either, the state shows
        // only through StateTint and scale.
        TargetGraphic ??= Entity.GetComponent<UiGraphic>();
    }

    protected internal override void OnEnabled()
    {
        (_all ??= new List<UiSelectable>()).Add(this);
        ShowState();
    }

    protected internal override void OnDisabled()
    {
        _all?.Remove(this);
        // Clearing both flags before ShowState keeps a control disabled in mid-press from holding
        // its pressed look, or coming back with it.
        _pressed = false;
        _hovered = false;
        ShowState();
    }

    /// <summary>
    /// Interactable, the groups above and the hover flag change without a call to ShowState, so the
    /// look is refreshed here each frame.
    /// </summary>
    protected internal override void OnLateFrame() => ShowState();

    public virtual void OnPointerDown(UiPointerEvent e)
    {
        if (IsInteractable)
        {
            _pressed = true;
            ShowState();
        }
    }

    public virtual void OnPointerUp(UiPointerEvent e)
    {
        // Not conditional on IsInteractable, so a control that was blocked while held is still
        // released.
        _pressed = false;
        ShowState();
    }

    public virtual void OnPointerEnter(UiPointerEvent e) => _hovered = true;

    public virtual void OnPointerExit(UiPointerEvent e) => _hovered = false;

    public virtual void OnSelect()
    {
    }

    public virtual void OnDeselect()
    {
    }

    public virtual void OnMove(UiMoveDirection direction)
    {
        var next = FindNeighbour(direction);
        if (next is not null)
        {
            Runtime.Current.System<UiSystem>().SetSelected(next.Entity);
        }
    }

    /// <summary>The control arrow navigation reaches from here, or null.</summary>
    public UiSelectable? FindNeighbour(UiMoveDirection direction)
    {
        var explicitNext = direction switch
        {
            UiMoveDirection.Left => NavigateLeft,
            UiMoveDirection.Right => NavigateRight,
            UiMoveDirection.Up => NavigateUp,
            _ => NavigateDown,
        };
        // An explicit neighbour is returned without checking that it is enabled or interactable;
        // those tests apply to the search below.
        if (explicitNext.Exists())
        {
            return explicitNext;
        }
        var dir = direction switch
        {
            UiMoveDirection.Left => -Vector2.UnitX,
            UiMoveDirection.Right => Vector2.UnitX,
            UiMoveDirection.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        var here = Centre(this);
        UiSelectable? best = null;
        var bestScore = float.PositiveInfinity;
        foreach (var s in _all ?? (IEnumerable<UiSelectable>)Array.Empty<UiSelectable>())
        {
            if (ReferenceEquals(s, this) || !s.IsActiveAndEnabled || !s.IsInteractable)
            {
                continue;
            }
            var d = Centre(s) - here;
            var along = Vector2.Dot(d, dir);
            // Drops controls behind or exactly beside this one, and keeps the division below away
            // from zero.
            if (along <= 0.01f)
            {
                continue;
            }
            // Favour controls straight ahead over ones far to the side.
            var score = d.LengthSquared() / along;
            // The score is the distance divided by the cosine of the angle off the direction. A
            // control 100 straight ahead scores 100, while one at 60 ahead and 60 aside scores
            // 7200 / 60 = 120 and loses, though it is nearer. On a tie the one enabled earlier
            // stays.
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    private static Vector2 Centre(UiSelectable s)
    {
        var r = s.Entity.GetComponent<UiRect>();
        if (r is null)
        {
            var p = s.Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        return UiSystem.PixelRect(r).Center;
    }

    private void ShowState()
    {
        var t = Transition;
        var state = State;
        var tint = state switch
        {
            UiSelectableState.Disabled => t.Disabled,
            UiSelectableState.Pressed => t.Pressed,
            UiSelectableState.Hover => t.Hover,
            _ => t.Normal,
        };
        var scale = state switch
        {
            UiSelectableState.Disabled => t.DisabledScale,
            UiSelectableState.Pressed => t.PressedScale,
            UiSelectableState.Hover => t.HoverScale,
            _ => t.NormalScale,
        };
        StateTint = tint;
        if (TargetGraphic.Exists())
        {
            // This overwrites the graphic's colour on each refresh, so a lasting colour change
            // must go into BaseColor.
            TargetGraphic.Color = BaseColor * tint;
        }
        // With all four scales at 1 the transform is left alone, so other code may scale the
        // entity. Once one differs, this method owns LocalScale and resets it every frame.
        if (t.NormalScale != 1f || t.HoverScale != 1f || t.PressedScale != 1f || t.DisabledScale != 1f)
        {
            var want = new Vector3(scale, scale, 1f);
            if (Transform.LocalScale != want)
            {
                Transform.LocalScale = want;
            }
        }
    }

    /// <summary>The target graphic's own colour, which the state tint multiplies.</summary>
    public Color BaseColor = Color.White;

    /// <summary>The tint of the current state.</summary>
    public Color StateTint { get; private set; } = Color.White;
}
