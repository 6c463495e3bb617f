/*
 * Translates SDL scancodes into the engine's Key values. Letters, digits 1 to 9 and F1 to F12 are
 * converted by their distance from the start of their run, the other supported keys by a table,
 * and anything unlisted becomes Key.None.
 */
using Fernloft.Engine.Input;
using SDL;

namespace Fernloft.Desktop.Window;

/// <summary>Maps physical key positions to the engine's keys, so WASD stays put on any layout.</summary>
internal static class KeyMap
{
    public static Key FromScancode(SDL_Scancode code)
    {
        if (code >= SDL_Scancode.SDL_SCANCODE_A && code <= SDL_Scancode.SDL_SCANCODE_Z)
        {
            // Works only while Key declares its letters consecutively in SDL's order:
            // SDL_SCANCODE_D lies 3 past A, so it becomes Key.A + 3. The digit and function key
            // runs rely on the same rule.
            return Key.A + (code - SDL_Scancode.SDL_SCANCODE_A);
        }
        // SDL puts 0 after 9, so this run starts at 1 and zero is left to the table below.
        if (code >= SDL_Scancode.SDL_SCANCODE_1 && code <= SDL_Scancode.SDL_SCANCODE_9)
        {
            return Key.Digit1 + (code - SDL_Scancode.SDL_SCANCODE_1);
        }
        if (code >= SDL_Scancode.SDL_SCANCODE_F1 && code <= SDL_Scancode.SDL_SCANCODE_F12)
        {
            return Key.F1 + (code - SDL_Scancode.SDL_SCANCODE_F1);
        }
        // Both Enter keys give Key.Enter, so callers cannot tell the keypad's from the main one.
        return code switch
        {
            SDL_Scancode.SDL_SCANCODE_0 => Key.Digit0,
            SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
            SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_Scancode.SDL_SCANCODE_RETURN => Key.Enter,
            SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
            SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
            SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
            SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
            SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
            SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
            SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
            SDL_Scancode.SDL_SCANCODE_END => Key.End,
            SDL_Scancode.SDL_SCANCODE_LSHIFT => Key.LeftShift,
            SDL_Scancode.SDL_SCANCODE_RSHIFT => Key.RightShift,
            SDL_Scancode.SDL_SCANCODE_LCTRL => Key.LeftControl,
            SDL_Scancode.SDL_SCANCODE_RCTRL => Key.RightControl,
            SDL_Scancode.SDL_SCANCODE_LALT => Key.LeftAlt,
            SDL_Scancode.SDL_SCANCODE_RALT => Key.RightAlt,
            _ => Key.None,
        };
    }
}
