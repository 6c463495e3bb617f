/*
 * Feeds pointer, wheel, key and text input to a headless interface and checks which element reacts
 * and which events it raises. Input is queued first and handled in the next host.Run, so each
 * assertion follows a run. Several tests also run one frame after building the tree, before the
 * first input. UiFixture.Add centres each element on its position, which makes a 100 by 100 button
 * at (100, 100) span 50 to 150. The last test leaves input out and invokes a UiEvent directly.
 */
using System.Numerics;
using Fernloft.Engine.Input;
using Fernloft.Engine.UI;

namespace Fernloft.Engine.Tests.UI;

public class UiEventTests
{
    [Fact]
    public void Topmost_graphic_takes_the_click_press_and_release_in_one_frame_and_groups_stop_blocking()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var back = UiFixture.Add<UiButton>(canvas, "Back", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100));
        back.Entity.AddComponent<UiSolid>();
        // Front covers exactly the same area as Back and wins only because it is the later
        // sibling.
        var front = UiFixture.Add<UiButton>(canvas, "Front", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100));
        front.Entity.AddComponent<UiHitArea>();
        int backClicks = 0, frontClicks = 0;
        back.Clicked.AddListener(() => backClicks++);
        front.Clicked.AddListener(() => frontClicks++);
        host.Run();

        host.Click(new Vector2(100, 100)).Run();
        Assert.Equal((0, 1), (backClicks, frontClicks));

        // With its group no longer blocking raycasts, Front lets the same click through to Back.
        front.Entity.AddComponent<UiGroup>().BlocksRaycasts = false;
        host.Run();
        host.Click(new Vector2(100, 100)).Run();
        Assert.Equal((1, 1), (backClicks, frontClicks));

        // This point lies outside both buttons, so neither count changes and the pointer is not
        // over the interface.
        host.Click(new Vector2(400, 800)).Run();
        Assert.Equal((1, 1), (backClicks, frontClicks));
        Assert.False(host.Runtime.System<UiSystem>().IsPointerOverUi);
    }

    [Fact]
    public void A_drag_cancels_the_click_and_empty_space_clears_the_selection()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var scroll = UiFixture.Add<UiScrollView>(canvas, "Scroll", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        var button = UiFixture.Add<UiButton>(scroll, "Button", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        button.Entity.AddComponent<UiSolid>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        host.Run();
        var input = host.Runtime.Input;
        input.Enqueue(InputEvent.PointerDown(new Vector2(100, 100)));
        // The pointer moves 40 units, stays inside the button and is released where it was
        // pressed. The movement alone therefore has to cancel the click.
        input.Enqueue(InputEvent.PointerMove(new Vector2(100, 140)));
        input.Enqueue(InputEvent.PointerUp(new Vector2(100, 100)));
        host.Run();
        Assert.Equal(0, clicks);
        // The press still selects the button although no click follows.
        Assert.Same(button.Entity, host.Runtime.System<UiSystem>().Selected);

        host.Click(new Vector2(400, 800)).Run();
        Assert.Null(host.Runtime.System<UiSystem>().Selected);
    }

    [Fact]
    public void Wheel_scrolls_a_list_and_stops_at_its_ends()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var view = UiFixture.Add<UiScrollView>(canvas, "View", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        view.Entity.AddComponent<UiHitArea>();
        view.Entity.AddComponent<UiClip>();
        // Content is 1000 high in a view of 200, which leaves 800 to scroll. Its top anchor and
        // top pivot make AnchoredPosition.Y the distance scrolled, from 0 at the top (normalized
        // 1) to 800 at the bottom (normalized 0).
        var content = UiFixture.Add<UiRect>(view, "Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 1000));
        content.Pivot = new Vector2(0.5f, 1);
        view.Content = content;
        var changes = 0;
        view.ValueChanged.AddListener(_ => changes++);
        host.Run();
        Assert.Equal(1f, view.NormalizedPosition.Y, 3);

        host.Runtime.Input.Enqueue(InputEvent.Scroll(new Vector2(100, 100), new Vector2(0, -2)));
        host.Run();
        // Two wheel steps down move the content 120, or 60 a step.
        Assert.Equal(120, content.AnchoredPosition.Y, 3);
        Assert.Equal(1, changes);

        // A hundred steps would be 6000 units, so the position must stop at 800; the opposite
        // scroll below must stop at 0.
        host.Runtime.Input.Enqueue(InputEvent.Scroll(new Vector2(100, 100), new Vector2(0, -100)));
        host.Run(30);
        Assert.Equal(800, content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, view.NormalizedPosition.Y, 3);

        host.Runtime.Input.Enqueue(InputEvent.Scroll(new Vector2(100, 100), new Vector2(0, 100)));
        host.Run();
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Input_field_edits_from_frame_text_and_equal_text_raises_nothing()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var field = UiFixture.Add<UiInputField>(canvas, "Field", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 50));
        field.Entity.AddComponent<UiSolid>();
        field.CharacterLimit = 5;
        field.ContentType = UiContentType.UpperAlphanumeric;
        var values = new List<string>();
        var edits = new List<string>();
        field.ValueChanged.AddListener(values.Add);
        field.EditStarted.AddListener(t => edits.Add("start:" + t));
        field.EditEnded.AddListener(t => edits.Add("end:" + t));
        // Text set from code keeps its lower case even with an upper-case content type; the
        // second, equal assignment must not raise ValueChanged.
        field.Text = "ab";
        field.Text = "ab";
        Assert.Equal(new[] { "ab" }, values);

        host.Run();
        host.Click(new Vector2(100, 100)).Run();
        // Selecting keeps the text and types on after it, up to the limit.
        host.Runtime.Input.Enqueue(InputEvent.TextInput("xy-z12"));
        host.Run();
        // The dash is dropped, the letters are raised to upper case, and "12" falls beyond the
        // limit of five characters.
        Assert.Equal("abXYZ", field.Text);
        host.Press(Key.Backspace).Run();
        Assert.Equal("abXY", field.Text);
        // Clicking empty space takes the selection away, which ends the edit and reports the final
        // text once.
        host.Click(new Vector2(500, 900)).Run();
        Assert.Equal(new[] { "start:ab", "end:abXY" }, edits);
        Assert.Equal(new[] { "ab", "abXYZ", "abXY" }, values);
        // Selected again, it goes on where the text ends rather than over it.
        host.Click(new Vector2(100, 100)).Run();
        host.Runtime.Input.Enqueue(InputEvent.TextInput("q"));
        host.Run();
        Assert.Equal("abXYQ", field.Text);
    }

    [Fact]
    public void Bound_events_call_a_method_by_name_with_its_argument()
    {
        using var host = new HeadlessHost();
        var e = new Entity("Target");
        var target = e.AddComponent<Recorder>();
        var ev = new UiEvent();
        ev.Bind(target, "Open", "shop");
        // Recorder has no such method; Invoke must get past this binding without throwing, with
        // the one to Open still called.
        ev.Bind(target, "Missing");
        ev.Invoke();
        Assert.Equal(new[] { "shop" }, target.Calls);
    }

    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = new();

        public void Open(string id) => Calls.Add(id);
    }
}
