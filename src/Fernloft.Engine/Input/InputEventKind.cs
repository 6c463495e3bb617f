/*
 * Selects which input state InputState.BeginFrame updates for an event.
 */
namespace Fernloft.Engine.Input;

public enum InputEventKind
{
    KeyDown,
    KeyUp,
    PointerDown,
    PointerUp,
    PointerMove,
    Wheel,
    Text,
}
