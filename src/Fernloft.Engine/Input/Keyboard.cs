namespace Fernloft.Engine.Input;

/// <summary>The current runtime's input, for game code.</summary>
public static class Keyboard
{
    public static bool WasPressed(Key key) => Runtime.Current.Input.WasPressed(key);

    public static bool WasReleased(Key key) => Runtime.Current.Input.WasReleased(key);

    public static bool IsHeld(Key key) => Runtime.Current.Input.IsHeld(key);
}
