using System.Numerics;

namespace Fernloft.Engine.Input;

/// <summary>
/// One input event as the host saw it. Pointer positions are in viewport pixels with y upward
/// from the bottom-left corner.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key, Vector2 Position, Vector2 Wheel, string? Text, int Button = 0)
{
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, key, default, default, null);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, key, default, default, null);

    public static InputEvent PointerDown(Vector2 position, int button = 0) => new(InputEventKind.PointerDown, Key.None, position, default, null, button);

    public static InputEvent PointerUp(Vector2 position, int button = 0) => new(InputEventKind.PointerUp, Key.None, position, default, null, button);

    public static InputEvent PointerMove(Vector2 position) => new(InputEventKind.PointerMove, Key.None, position, default, null);

    public static InputEvent Scroll(Vector2 position, Vector2 wheel) => new(InputEventKind.Wheel, Key.None, position, wheel, null);

    public static InputEvent TextInput(string text) => new(InputEventKind.Text, Key.None, default, default, text);
}
