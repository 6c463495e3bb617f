using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

/// <summary>
/// Moves the selection on with Tab and back with Shift+Tab while its object is selected: up and down,
/// left and right, or to its manual neighbours. With nowhere to go the selection stays.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_TabStop")]
[ManagedBehaviourManager("WindowManager")]
public sealed class UI_TabStop : ManagedBehaviour
{
    /// <summary>Where Tab looks for the next control.</summary>
    public enum NavigationMode
    {
        Vertical = 0,
        Horizontal = 1,
        Manual = 2,
    }

    public NavigationMode navigation = NavigationMode.Vertical;

    public UiSelectable? manualPrevious;

    public UiSelectable? manualNext;

    [NotSaved] private UiSelectable? _selectable;

    // One press moves the selection one stop: the stop it lands on updates later in the same frame and must not move it on again.
    private static readonly Engine.RuntimeSlot<long> _movedOnFrameSlot = new();

    private static long _movedOnFrame
    {
        get => _movedOnFrameSlot.Value;
        set => _movedOnFrameSlot.Value = value;
    }

    public override void MOnEnable()
    {
        base.MOnEnable();
        _selectable = Entity.GetComponent<UiSelectable>();
    }

    public override void MUpdate()
    {
        base.MUpdate();
        var input = Runtime.Current.Input;
        var ui = Runtime.Current.FindSystem<UiSystem>();
        if (ui is null || !ReferenceEquals(ui.Selected, Entity) || !input.WasPressed(Key.Tab) || _movedOnFrame == Time.FrameCount + 1)
        {
            return;
        }
        var back = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
        var self = _selectable.OrNull();
        var found = navigation switch
        {
            NavigationMode.Vertical => self?.FindNeighbour(back ? UiMoveDirection.Up : UiMoveDirection.Down),
            NavigationMode.Horizontal => self?.FindNeighbour(back ? UiMoveDirection.Left : UiMoveDirection.Right),
            _ => back ? manualPrevious.OrNull() : manualNext.OrNull(),
        };
        if (found.Exists())
        {
            ui.SetSelected(found.Entity);
            // Offset by one, so the default 0 never matches the first frame.
            _movedOnFrame = Time.FrameCount + 1;
        }
    }
}
