/*
 * Feeds pointer and key events to the headless runtime and checks which gesture messages come out.
 * Boot sets up a world that is not running, with a 540 by 960 screen at 320 dpi, and returns its
 * host with a list that a listener fills with the actions sent. Queued events are handled in the
 * next host.Run, so the frame boundaries decide whether a drag is seen as held or released.
 */
using System.Numerics;
using Fernloft.Engine.Input;
using Fernloft.Engine.UI;
using Fernloft.Game.Run;

namespace Fernloft.Game.Tests.Run.Input;

public class InputGestureTests
{
    /// <summary>
    /// The limits scale with the density: 320 / 2 = 160 px while held and 320 / 5 = 64 px on
    /// release. So 150 px does nothing while held, yet 100 px swipes once released. Positive y is
    /// up.
    /// </summary>
    [Theory]
    [InlineData(-161f, 0f, true, "SwipeLeft")] // held past half an inch at 320 dpi
    [InlineData(-150f, 0f, true, "")] // held, not yet far enough
    [InlineData(-100f, 0f, false, "SwipeLeft")] // released past a fifth of an inch (64 px)
    [InlineData(-60f, 0f, false, "Tap")]
    [InlineData(100f, 100f, false, "SwipeRight")] // a tie is judged horizontally
    [InlineData(10f, 100f, false, "SwipeUp")]
    [InlineData(10f, -200f, true, "SwipeDown")]
    public void A_drag_becomes_one_gesture_by_its_dominant_axis_and_length(float dx, float dy, bool held, string expected)
    {
        var (host, sent) = Boot();
        using var _ = host;
        var start = new Vector2(270f, 480f);
        host.Runtime.Input.Enqueue(InputEvent.PointerDown(start));
        // The press gets a frame of its own, so the move that follows is measured from a touch
        // already being tracked.
        host.Run();
        host.Runtime.Input.Enqueue(InputEvent.PointerMove(start + new Vector2(dx, dy)));
        if (!held)
        {
            host.Runtime.Input.Enqueue(InputEvent.PointerUp(start + new Vector2(dx, dy)));
        }
        host.Run();
        // Joining all the actions also catches an unwanted second gesture, which would add another
        // word.
        Assert.Equal(expected, string.Join(" ", sent));
    }

    [Fact]
    public void A_click_within_one_frame_is_a_tap_and_leaves_nothing_tracked_for_later_hovering()
    {
        var (host, sent) = Boot();
        using var __ = host;
        host.Click(new Vector2(200f, 300f)).Run();
        Assert.Equal(new[] { InputAction.Tap }, sent);
        Assert.False(InputManager.instance!.TouchStarted);
        // This hover covers 300 px, past the 160 px limit for a held drag, so a touch left over
        // from the click would turn it into a swipe.
        host.Runtime.Input.Enqueue(InputEvent.PointerMove(new Vector2(500f, 300f)));
        host.Run(3);
        Assert.Single(sent);
    }

    [Fact]
    public void Losing_focus_drops_a_touch_and_a_touch_on_a_selected_control_makes_no_gesture()
    {
        var (host, sent) = Boot();
        using var __ = host;
        host.Runtime.Input.Enqueue(InputEvent.PointerDown(new Vector2(100f, 100f)));
        host.Run();
        Assert.True(InputManager.instance!.TouchStarted);
        // Focus is lost between the press and a 300 px move, so the move has no touch left to
        // extend.
        host.Runtime.NotifyFocus(false);
        host.Runtime.Input.Enqueue(InputEvent.PointerMove(new Vector2(400f, 100f)));
        host.Run(2);
        Assert.Empty(sent);

        // A press on a control selects it, and the press belongs to the control.
        var canvas = new Entity("Canvas").AddComponent<UiCanvas>();
        var buttonEntity = Entity.Create("Pause", canvas.Transform);
        // The button is 100 px square around (100, 100), so the first click hits its middle and
        // the later one at (400, 800) misses it.
        buttonEntity.AddComponent<UiRect>().Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), new Vector2(100f, 100f));
        buttonEntity.AddComponent<UiButton>();
        buttonEntity.AddComponent<UiSolid>();
        host.Run();
        host.Click(new Vector2(100f, 100f)).Run();
        Assert.Same(buttonEntity, host.Runtime.System<UiSystem>().Selected);
        Assert.Empty(sent);

        // Empty space clears the selection and taps again.
        host.Click(new Vector2(400f, 800f)).Run();
        Assert.Equal(new[] { InputAction.Tap }, sent);
    }

    [Fact]
    public void Keys_send_their_gestures_in_order_also_while_time_stands_still()
    {
        var (host, sent) = Boot();
        using var __ = host;
        Time.TimeScale = 0f;
        host.Press(Key.Space).Press(Key.W).Run();
        Assert.Equal(new[] { InputAction.Tap, InputAction.SwipeUp }, sent);
        sent.Clear();
        // Letters and arrows are mixed in a single frame, and the actions must follow the order of
        // the presses.
        host.Press(Key.A).Press(Key.Right).Press(Key.S).Press(Key.Up).Run();
        Assert.Equal(new[] { InputAction.SwipeLeft, InputAction.SwipeRight, InputAction.SwipeDown, InputAction.SwipeUp }, sent);
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    private static (HeadlessHost Host, List<InputAction> Sent) Boot()
    {
        var world = RunWorld.Make(running: false);
        world.Host.Runtime.Screen.SetViewport(540, 960, 320f);
        // The manager read the density at its start; read it again for the new screen.
        InputManager.instance!.MStart();
        var sent = new List<InputAction>();
        CoreMessageManager.AddListener<InputMessage>(Fernloft.Game.Core.VelkEventID.OnInputAction, m => sent.Add(m.Action), "", sent);
        return (world.Host, sent);
    }
}
