/*
 * Shows one palette colour at a time and steps to the next on a left press or Space. While enabled
 * it registers itself with DemoDrawing, which reads Current when it draws, so a change made in
 * OnFrame needs no further notice. The log lines for keys, presses, colours, focus, pause and quit
 * let an outside observer follow what happened.
 */
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Desktop.Demo;

/// <summary>
/// Fills the screen with one colour and moves to the next on every click and every Space, logging
/// each key it sees, so a test of the real window can tell that input arrived and the frame changed.
/// </summary>
internal sealed class DemoBackdrop : Behaviour
{
    public static readonly Color[] Palette =
    [
        Color.FromBytes(0x8E, 0xD1, 0xFC),
        Color.FromBytes(0xFF, 0xB3, 0x47),
        Color.FromBytes(0x7B, 0xC9, 0x6F),
        Color.FromBytes(0xE0, 0x6C, 0x9F),
    ];

    [Saved]
    private int _index;

    public Color Current => Palette[_index];

    protected override void OnEnabled() => Runtime.Current.System<DemoDrawing>().Backdrop = this;

    protected override void OnDisabled()
    {
        var drawing = Runtime.Current.System<DemoDrawing>();
        // Clears the slot only while it still holds this object, so a backdrop that has registered
        // since is not dropped.
        if (drawing.Backdrop == this)
        {
            drawing.Backdrop = null;
        }
    }

    protected override void OnFrame()
    {
        var input = Runtime.Current.Input;
        var events = input.FrameEvents;
        // Each event in the frame counts by itself: two Space presses in one frame advance two
        // colours.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == InputEventKind.KeyDown)
            {
                Log.Info($"Demo: key {e.Key} pressed");
                if (e.Key == Key.Space)
                {
                    Advance("Space");
                }
            }
            else if (e.Kind == InputEventKind.PointerDown && e.Button == 0)
            {
                Log.Info(FormattableString.Invariant($"Demo: pointer pressed at {e.Position.X:0},{e.Position.Y:0}"));
                Advance("click");
            }
        }
    }

    protected override void OnFocus(bool focused) => Log.Info($"Demo: focus {(focused ? "gained" : "lost")}");

    protected override void OnPause(bool paused) => Log.Info($"Demo: {(paused ? "paused" : "resumed")}");

    protected override void OnQuit() => Log.Info("Demo: quit");

    private void Advance(string cause)
    {
        // The remainder keeps the index inside the palette: with four colours, 3 is followed by 0.
        _index = (_index + 1) % Palette.Length;
        Log.Info($"Demo: colour {_index} after {cause}");
    }
}
