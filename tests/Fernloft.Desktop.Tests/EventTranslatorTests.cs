/*
 * Checks how raw SDL events become the engine's input events and window signals. The helpers at
 * the end build SDL events by hand, and the tests pass them to one translator, which appends input
 * events to a shared list and returns a signal for the window. Tests compare the list, the signal
 * or both. The test framework makes a new instance for each case, so held buttons and collected
 * events do not carry over from one case to the next.
 */
using System.Numerics;
using Fernloft.Desktop.Window;
using Fernloft.Engine.Input;
using SDL;

namespace Fernloft.Desktop.Tests;

public class EventTranslatorTests
{
    /// <summary>
    /// In this 1000 by 960 window the picture is 540 wide and centred, leaving bars of (1000 - 540)
    /// / 2 = 230 pixels on each side. The expected positions below follow from that.
    /// </summary>
    private readonly EventTranslator _translator = new() { Viewport = Viewport.Fit(1000, 960, 1000, 960) };
    private readonly List<InputEvent> _events = new();

    [Fact]
    public void A_press_and_release_become_two_events_in_order()
    {
        Translate(Key(SDL_Scancode.SDL_SCANCODE_SPACE, down: true));
        Translate(Key(SDL_Scancode.SDL_SCANCODE_SPACE, down: false));
        Translate(Key(SDL_Scancode.SDL_SCANCODE_ESCAPE, down: true));
        Assert.Equal([InputEvent.KeyDown(Engine.Input.Key.Space), InputEvent.KeyUp(Engine.Input.Key.Space), InputEvent.KeyDown(Engine.Input.Key.Escape)], _events);
    }

    [Fact]
    public void Repeats_and_unknown_keys_are_dropped_and_F12_asks_for_a_capture()
    {
        // A held key repeats its down event; only the first press may count, so the repeat yields
        // neither an event nor a signal.
        Assert.Equal(WindowSignal.None, Translate(Key(SDL_Scancode.SDL_SCANCODE_A, down: true, repeat: true)));
        Assert.Equal(WindowSignal.None, Translate(Key(SDL_Scancode.SDL_SCANCODE_CAPSLOCK, down: true)));
        Assert.Empty(_events);
        Assert.Equal(WindowSignal.Capture, Translate(Key(SDL_Scancode.SDL_SCANCODE_F12, down: true)));
        Assert.Equal(WindowSignal.None, Translate(Key(SDL_Scancode.SDL_SCANCODE_F12, down: false)));
        // F12 is still passed on as an ordinary key: its press and release are both in the list,
        // and only the press raises the capture signal.
        Assert.Equal(2, _events.Count);
    }

    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_A, Engine.Input.Key.A)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_Z, Engine.Input.Key.Z)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_0, Engine.Input.Key.Digit0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_9, Engine.Input.Key.Digit9)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F1, Engine.Input.Key.F1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_DOWN, Engine.Input.Key.Down)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RSHIFT, Engine.Input.Key.RightShift)]
    public void Keys_map_by_position(SDL_Scancode code, Key expected) => Assert.Equal(expected, KeyMap.FromScancode(code));

    [Fact]
    public void Left_button_is_pointer_zero_at_viewport_pixels()
    {
        Translate(Motion(500, 100));
        Translate(Button(1, down: true, 500, 100));
        Translate(Button(1, down: false, 500, 100));
        Translate(Button(3, down: true, 300, 900));
        // The bar is taken off x and y is turned to count up from the bottom: (500, 100) becomes
        // (500 - 230, 960 - 100). SDL's button 3, the right one, becomes pointer 1, and (300, 900)
        // becomes (70, 60).
        var at = new Vector2(270, 860);
        Assert.Equal([InputEvent.PointerMove(at), InputEvent.PointerDown(at, 0), InputEvent.PointerUp(at, 0), InputEvent.PointerDown(new Vector2(70, 60), 1)], _events);
    }

    [Fact]
    public void A_press_in_the_bars_is_no_touch_and_neither_is_its_release()
    {
        // x 100 lies in the left bar, which ends at 230, so the press is dropped. The release at x
        // 500 is inside the picture but has no accepted press to end, so it is dropped as well.
        Translate(Button(1, down: true, 100, 100));
        Translate(Button(1, down: false, 500, 100));
        Assert.Empty(_events);

        // A drag that starts inside and leaves the picture ends at its edge.
        Translate(Button(1, down: true, 500, 100));
        Translate(Button(1, down: false, 990, 100));
        // x 990 would be 760 in the picture and is held to the last column, 539. The release must
        // still arrive, or the pointer would stay down.
        Assert.Equal(InputEvent.PointerUp(new Vector2(539, 860), 0), _events[^1]);
    }

    [Fact]
    public void Wheel_carries_its_delta_upright_even_when_the_system_flips_it()
    {
        var e = new SDL_Event();
        // SDL_Event is a union, so writing the type through the wheel member sets the type of the
        // whole event. The other helpers rely on the same thing.
        e.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
        e.wheel.y = 2;
        e.wheel.mouse_x = 500;
        e.wheel.mouse_y = 100;
        Translate(e);
        // Only the direction changes between the two events, so the same delta of 2 has to come
        // out as -2 the second time.
        e.wheel.direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED;
        Translate(e);
        Assert.Equal([InputEvent.Scroll(new Vector2(270, 860), new Vector2(0, 2)), InputEvent.Scroll(new Vector2(270, 860), new Vector2(0, -2))], _events);
    }

    [Fact]
    public unsafe void Text_input_arrives_as_text()
    {
        // SDL hands over text as a zero-terminated UTF-8 pointer, so the terminator is written
        // out: ToArray copies just the literal's counted bytes. The two Cyrillic letters take two
        // bytes each, which shows that bytes are not read as characters.
        var utf8 = "ёж!\0"u8.ToArray();
        // The array is pinned only inside this block, so the translator has to turn the bytes into
        // a string during the call. The check afterwards works on that string.
        fixed (byte* p = utf8)
        {
            var e = new SDL_Event();
            e.text.type = SDL_EventType.SDL_EVENT_TEXT_INPUT;
            e.text.text = p;
            Translate(e);
        }
        Assert.Equal([InputEvent.TextInput("ёж!")], _events);
    }

    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED, WindowSignal.FocusGained)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST, WindowSignal.FocusLost)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED, WindowSignal.Hidden)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_HIDDEN, WindowSignal.Hidden)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_RESTORED, WindowSignal.Shown)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED, WindowSignal.Resized)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED, WindowSignal.CloseRequested)]
    [InlineData(SDL_EventType.SDL_EVENT_QUIT, WindowSignal.CloseRequested)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_MOVED, WindowSignal.None)]
    internal void Window_events_become_signals(SDL_EventType type, WindowSignal signal)
    {
        // No window event adds to the input list, whether it maps to a signal or, like a move, to
        // None.
        var e = new SDL_Event { type = (uint)type };
        Assert.Equal(signal, Translate(e));
        Assert.Empty(_events);
    }

    /// <summary>
    /// Adds any input events to the shared list and returns the signal, so a test can check either
    /// side.
    /// </summary>
    private WindowSignal Translate(SDL_Event e) => _translator.Translate(e, _events);

    /// <summary>
    /// Inside this class the method's name hides the engine's Key type, which is why the tests
    /// write Engine.Input.Key in full.
    /// </summary>
    private static SDL_Event Key(SDL_Scancode code, bool down, bool repeat = false)
    {
        var e = new SDL_Event();
        e.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.scancode = code;
        e.key.down = down;
        e.key.repeat = repeat;
        return e;
    }

    private static SDL_Event Motion(float x, float y)
    {
        var e = new SDL_Event();
        e.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        e.motion.x = x;
        e.motion.y = y;
        return e;
    }

    private static SDL_Event Button(byte button, bool down, float x, float y)
    {
        var e = new SDL_Event();
        e.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.button = button;
        e.button.down = down;
        e.button.x = x;
        e.button.y = y;
        return e;
    }
}
