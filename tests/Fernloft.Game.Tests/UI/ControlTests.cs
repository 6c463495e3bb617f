/*
 * Drives menu controls by calling their pointer handlers or pressing keys, with a headless host
 * stepping time by hand. Timed effects are checked by running a fixed number of frames of 0.02 and
 * then reading anchors, alpha or scale; effects that must be immediate are read with no frame in
 * between. Switch builds the slider used by two tests, and the last test starts from WindowRig to
 * cover selection with Tab as well as scaling.
 */
using System.Numerics;
using Fernloft.Engine.Input;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

public class ControlTests
{
    /// <summary>A switch 100 wide whose handle slides by its anchors, off to begin with.</summary>
    private static VxToggleSlider Switch(out UiRect handle, out List<bool> events)
    {
        var canvas = new Entity("Canvas").AddComponent<UiCanvas>();
        var e = new Entity("Switch");
        e.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        e.AddComponent<UiRect>().Size = new Vector2(100, 50);
        e.AddComponent<UiSolid>();
        var h = new Entity("Handle");
        h.Transform.SetParent(e.Transform, keepWorldPose: false);
        handle = h.AddComponent<UiRect>();
        var toggle = e.AddComponent<VxToggleSlider>();
        toggle.handleRect = handle;
        var seen = new List<bool>();
        // Keeps each reported value in order, so a test sees how often the switch reported as well
        // as what.
        toggle.onValueChanged.AddListener(seen.Add);
        events = seen;
        return toggle;
    }

    [Fact]
    public void A_switch_slides_when_shown_with_SetInstant_and_jumps_without_a_transition()
    {
        using var host = new HeadlessHost();
        var toggle = Switch(out var handle, out var events);
        host.Run();
        Assert.Equal(0f, handle.AnchorMin.X);

        // Despite its name SetInstant lets the handle slide; the false keeps listeners from being
        // told, so the list stays empty.
        toggle.SetInstant(true, false);
        // After 6 frames, 0.12 in all, the handle is still on its way; after 10 more, 0.32 in all,
        // it must have arrived.
        host.Run(6, 0.02);
        Assert.InRange(handle.AnchorMin.X, 0.05f, 0.95f);
        host.Run(10, 0.02);
        Assert.Equal(new Vector2(1, 0), handle.AnchorMin);
        Assert.Equal(new Vector2(1, 1), handle.AnchorMax);
        Assert.Empty(events);

        toggle.toggleTransition = VxToggleSlider.ToggleTransition.None;
        toggle.Set(false, true);
        // No frame has run since Set, so the handle moved within the call.
        Assert.Equal(0f, handle.AnchorMin.X);
        // Setting the value it already has reports nothing, which leaves a single false in the
        // list.
        toggle.Set(false, true);
        Assert.Equal(new[] { false }, events);
    }

    [Fact]
    public void A_click_flips_an_interactable_switch_and_a_submit_does_nothing()
    {
        using var host = new HeadlessHost();
        var toggle = Switch(out _, out var events);
        host.Run();

        toggle.OnClick(new UiPointerEvent());
        // Had the submit or the last click flipped the switch too, the list would hold more than
        // one value.
        toggle.OnSubmit();
        toggle.Interactable = false;
        toggle.OnClick(new UiPointerEvent());

        Assert.True(toggle.isOn);
        Assert.Equal(new[] { true }, events);
    }

    [Fact]
    public void A_press_that_turns_into_a_drag_is_no_click()
    {
        using var host = new HeadlessHost();
        var area = new Entity("Area").AddComponent<PointerClickWithoutDrag>();
        var clicks = 0;
        area.onPointerClickedNoDrag.AddListener(_ => clicks++);
        var e = new UiPointerEvent();

        area.OnPointerDown(e);
        area.OnPointerUp(e);
        area.OnPointerDown(e);
        area.OnBeginDrag(e);
        area.OnPointerUp(e);
        // Of three releases only the first counts: the second follows a drag and this one has no
        // press before it.
        area.OnPointerUp(e);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_tab_shows_its_page_and_locks_its_button_while_active_and_its_click_names_it()
    {
        using var host = new HeadlessHost();
        var page = new Entity("Page").AddComponent<UiGroup>();
        page.Entity.SetActive(false);
        var tab = new UI_TabGroup { _contentGroup = page, _tabButton = new Entity("Tab").AddComponent<VxButton>() };
        UI_TabGroup? clicked = null;
        tab.Setup(t => clicked = t);

        tab.SetAsActive(true);
        // The page gets 0.4 to reach full alpha, whereas SetAsActive(false) below hides it without
        // a frame.
        host.Run(20, 0.02);
        Assert.True(page.Entity.ActiveSelf);
        Assert.Equal(1f, page.Alpha);
        Assert.False(tab.TabButton!.Interactable);

        tab.SetAsActive(false);
        Assert.False(page.Entity.ActiveSelf);
        Assert.True(tab.TabButton.Interactable);
        tab.TabButton.Clicked.Invoke();
        Assert.Same(tab, clicked);
    }

    [Fact]
    public void Press_feedback_and_tab_stops_work_under_the_window_manager()
    {
        using var host = WindowRig.Start();
        var button = new Entity("Button");
        // A scale other than 1 shows that a press goes to a fixed 0.6, not 0.6 times 2, and that
        // the release restores the button's own scale.
        button.Transform.LocalScale = new Vector3(2f);
        var selectable = button.AddComponent<VxButton>();
        var scaler = button.AddComponent<ButtonScaler>();
        host.Run();

        scaler.OnPointerDown(new UiPointerEvent());
        host.Run(20, 0.02);
        Assert.Equal(new Vector3(0.6f), button.Transform.LocalScale);
        scaler.OnPointerUp(new UiPointerEvent());
        host.Run(20, 0.02);
        Assert.Equal(new Vector3(2f), button.Transform.LocalScale);
        selectable.Interactable = false;
        scaler.OnPointerDown(new UiPointerEvent());
        host.Run(20, 0.02);
        Assert.Equal(new Vector3(2f), button.Transform.LocalScale);

        var next = new Entity("Next").AddComponent<VxButton>();
        var stop = button.AddComponent<UI_TabStop>();
        stop.navigation = UI_TabStop.NavigationMode.Manual;
        stop.manualNext = next;
        host.Run();
        var ui = host.Runtime.System<UiSystem>();
        ui.SetSelected(button);
        // Shift reverses the direction, and no stop is set before the button, so the selection
        // stays. The release gets a frame of its own before Tab is pressed again.
        host.Runtime.Input.Enqueue(InputEvent.KeyDown(Key.LeftShift));
        host.Press(Key.Tab).Run();
        Assert.Same(button, ui.Selected);
        host.Runtime.Input.Enqueue(InputEvent.KeyUp(Key.LeftShift));
        host.Run();
        host.Press(Key.Tab).Run();
        Assert.Same(next.Entity, ui.Selected);

        // In a round of stops one press moves one stop, though the stop it lands on updates in the same frame.
        var third = new Entity("Third").AddComponent<VxButton>();
        // Without a stop on Next the chain would end there and a double step could not show.
        var nextStop = next.Entity.AddComponent<UI_TabStop>();
        nextStop.navigation = UI_TabStop.NavigationMode.Manual;
        nextStop.manualNext = third;
        host.Run();
        ui.SetSelected(button);
        host.Press(Key.Tab).Run();
        Assert.Same(next.Entity, ui.Selected);
        host.Press(Key.Tab).Run();
        Assert.Same(third.Entity, ui.Selected);
    }
}
