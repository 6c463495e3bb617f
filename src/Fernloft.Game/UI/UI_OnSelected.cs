/*
 * Turns the interface's select and deselect callbacks into two events, so listeners need not
 * implement the handler interfaces themselves.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>Raises its events when the interface selects or deselects its object.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_OnSelected")]
public sealed class UI_OnSelected : Behaviour, IUiSelectHandler, IUiDeselectHandler
{
    /// <summary>
    /// Reached from code through onSelectedEvent, which has no setter, so callers can add listeners
    /// but cannot swap the event.
    /// </summary>
    [Saved] private readonly UiEvent _onSelectedEvent = new();
    [Saved] private readonly UiEvent _onDeselectedEvent = new();

    public UiEvent onSelectedEvent => _onSelectedEvent;

    public UiEvent onDeselectedEvent => _onDeselectedEvent;

    public void OnSelect() => _onSelectedEvent.Invoke();

    public void OnDeselect() => _onDeselectedEvent.Invoke();
}
