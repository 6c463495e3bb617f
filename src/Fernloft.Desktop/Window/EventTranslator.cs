/*
 * Translate takes one SDL event per call, appends any resulting input to the caller's list and
 * returns a signal for what concerns the window. Keys and mouse buttons have their own methods;
 * motion, wheel and text are handled in place. Mouse positions pass through Viewport, which must
 * match the current window before events are translated. _pressInside carries over between calls
 * and ties each button's release to its press.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Fernloft.Engine.Input;
using SDL;

namespace Fernloft.Desktop.Window;

/// <summary>
/// Turns SDL events into engine input events and window signals. Every press and release becomes its
/// own event, so one inside a single frame is never lost. Mouse buttons act as touches: the left one is
/// pointer 0. A press that starts in the letterbox bars is not a touch, and neither is its release.
/// </summary>
internal sealed class EventTranslator
{
    /// <summary>
    /// Indexed by pointer (0 left, 1 right, 2 middle); true from a press inside the viewport until
    /// its release.
    /// </summary>
    private readonly bool[] _pressInside = new bool[3];

    public Viewport Viewport { get; set; } = Viewport.Fit(540, 960, 540, 960);

    public unsafe WindowSignal Translate(in SDL_Event e, List<InputEvent> into)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                return TranslateKey(e.key, into);
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // Unlike a press, a move over the bars is not dropped but held to the viewport.
                into.Add(InputEvent.PointerMove(Viewport.Clamp(Viewport.ToViewport(e.motion.x, e.motion.y))));
                return WindowSignal.None;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                TranslateButton(e.button, into);
                return WindowSignal.None;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var wheel = new Vector2(e.wheel.x, e.wheel.y);
                // A flipped wheel reports both axes reversed, so (0, -1) is turned back into (0,
                // 1).
                if (e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED)
                {
                    wheel = -wheel;
                }
                into.Add(InputEvent.Scroll(Viewport.Clamp(Viewport.ToViewport(e.wheel.mouse_x, e.wheel.mouse_y)), wheel));
                return WindowSignal.None;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // The event holds only a pointer to UTF-8 bytes owned by SDL, so the text is
                // copied into a managed string here.
                var text = Marshal.PtrToStringUTF8((IntPtr)e.text.text);
                if (!string.IsNullOrEmpty(text))
                {
                    into.Add(InputEvent.TextInput(text));
                }
                return WindowSignal.None;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                return WindowSignal.FocusGained;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                return WindowSignal.FocusLost;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                return WindowSignal.Hidden;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                return WindowSignal.Shown;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            // One change of size can raise several of these, so the caller may get Resized more
            // than once for it.
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                return WindowSignal.Resized;
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
            case SDL_EventType.SDL_EVENT_QUIT:
                return WindowSignal.CloseRequested;
            default:
                return WindowSignal.None;
        }
    }

    private static WindowSignal TranslateKey(in SDL_KeyboardEvent key, List<InputEvent> into)
    {
        // Auto-repeat is not a new press: Back and jumps must fire once per stroke.
        if (key.repeat)
        {
            return WindowSignal.None;
        }
        var mapped = KeyMap.FromScancode(key.scancode);
        if (mapped == Key.None)
        {
            return WindowSignal.None;
        }
        into.Add(key.down ? InputEvent.KeyDown(mapped) : InputEvent.KeyUp(mapped));
        // F12 has two results: the ordinary key event added above and, on the press only, the
        // Capture signal.
        return key.down && mapped == Key.F12 ? WindowSignal.Capture : WindowSignal.None;
    }

    private void TranslateButton(in SDL_MouseButtonEvent button, List<InputEvent> into)
    {
        // SDL numbers the middle button 2 and the right one 3, while pointers put right before
        // middle. Other buttons, such as 4, give -1 and are dropped before they could index
        // _pressInside.
        var index = button.button switch
        {
            1 => 0, // left
            3 => 1, // right
            2 => 2, // middle
            _ => -1,
        };
        if (index < 0)
        {
            return;
        }
        var at = Viewport.ToViewport(button.x, button.y);
        if (button.down)
        {
            // Tested on the unclamped point, since a clamped one would make a press in the bars
            // look inside.
            _pressInside[index] = Viewport.Contains(at);
            if (_pressInside[index])
            {
                into.Add(InputEvent.PointerDown(at, index));
            }
            return;
        }
        // Where the press began decides, not where the release happens: a drag from inside that
        // ends in the bars still gets its PointerUp, clamped, so the pointer is not left down.
        if (_pressInside[index])
        {
            // Cleared so that a second release without a new press adds nothing.
            _pressInside[index] = false;
            into.Add(InputEvent.PointerUp(Viewport.Clamp(at), index));
        }
    }
}
