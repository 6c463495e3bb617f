/*
 * Checks the popup queue, opening a window by its id and the click cooldown shared by buttons. A
 * queued popup opens at once if nothing else is showing; otherwise it waits until the current one
 * closes or fails to load. Some tests attach a live window so that no bundle is needed, while
 * others go through a bundle to cover a failed load and the copying of a template.
 */
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

public class PopupQueueTests
{
    [Fact]
    public void Popups_show_one_at_a_time_in_order_and_a_reopened_popup_stays_open()
    {
        using var host = WindowRig.Start();
        var popup = WindowRig.Attach<UI_Window_OkPopup>(WindowRig.WindowObject(UIWindowId.OkPopup), p =>
        {
            // The popup must survive its own close, since the second entry shows the same object
            // again.
            p._destroyOnClose = false;
            p._messageText = p.Entity.AddComponent<UiLabel>();
        });
        var answers = new List<string>();
        CoreWindowManager.QueueOkWindow("first", () => answers.Add("first"));
        CoreWindowManager.QueueOkWindow("second", () => answers.Add("second"));
        Assert.True(popup.IsOpen);
        Assert.Equal("first", popup._messageText!.Text);
        // The popup on screen is not counted; only the second one is waiting.
        Assert.Equal(1, WindowManager.instance!.QueuedCount);

        // The second entry reopens the same popup from inside the first one's close.
        popup.BtnClicked_Ok();
        // This frame would expose a late close step of the first popup switching off the entity
        // that the second has just reopened.
        host.Run();
        Assert.True(popup.IsOpen);
        Assert.True(popup.Entity.ActiveSelf);
        Assert.Equal("second", popup._messageText.Text);

        popup.BtnClicked_Ok();
        host.Run();
        Assert.Equal(new[] { "first", "second" }, answers);
        Assert.Null(WindowManager.instance.CurrentQueuedWindow);
    }

    [Fact]
    public void A_queued_popup_that_cannot_load_is_dropped_and_the_next_one_shows()
    {
        // The ok popup has no bundle, so its load answers nothing.
        using var boot = new Bundles.BundleBoot();
        WindowRig.StartWithBundles(boot);
        var host = boot.Host;
        // Only the yes/no popup is attached; the ok popup is left to the bundle load, which fails.
        var yes = WindowRig.Attach<UI_Window_YesNoPopup>(WindowRig.WindowObject(UIWindowId.YesNoPopup), p => p._destroyOnClose = false);
        CoreWindowManager.QueueOkWindow("never", null);
        bool? answer = null;
        CoreWindowManager.QueueYesNoWindow("t", "m", "y", "n", a => answer = a);
        host.Run(5);
        Assert.Contains(boot.Errors, e => e.Contains("UI_Window_OkPopup", StringComparison.OrdinalIgnoreCase));
        Assert.Null(CoreWindowManager.GetWindow(UIWindowId.OkPopup));
        Assert.True(yes.IsOpen);
        yes.BtnClicked_Response(false);
        // The answer starts as null, and the assertion fails on null as well, so this also proves
        // that the callback was called.
        Assert.False(answer);
        Log.TakeSwallowed();
    }

    [Fact]
    public void Opening_by_id_creates_a_template_once_and_binds_its_events_to_the_copy()
    {
        using var boot = new Bundles.BundleBoot();
        var host = boot.Host;
        var template = Entity.CreateTemplate("OkTemplate");
        template.AddComponent<UiRect>();
        var popup = template.AddComponent<UI_Window_OkPopup>();
        popup._destroyOnClose = false;
        var buttonObject = new Entity("Ok");
        buttonObject.Transform.SetParent(template.Transform, keepWorldPose: false);
        buttonObject.AddComponent<UiRect>();
        var templateButton = buttonObject.AddComponent<VxButton>();
        // Bound to the template's own popup. In the copy this must point at the copied popup, or a
        // click would close the template instead.
        templateButton.Clicked.Bind(popup, nameof(UI_Window_OkPopup.BtnClicked_Ok));
        BundledComponents.Register();
        boot.AddBundle("unknown_ui_windows_ui_window_okpopup", "w1", true, ("window", template));
        WindowRig.StartWithBundles(boot);

        var callbacks = 0;
        CoreWindowManager.OpenWindow(UIWindowId.OkPopup, _ => callbacks++);
        // Asked again before the first load has finished. Both requests end in one window, and
        // only one of the two callbacks runs.
        CoreWindowManager.OpenWindow(UIWindowId.OkPopup, _ => callbacks++);
        // The bundle loads off the main thread, so give it real time rather than a count of frames.
        host.RunUntil(() =>
        {
            Thread.Sleep(1);
            // The window is null until its bundle has loaded, and the pattern treats that as not
            // open yet.
            return CoreWindowManager.GetWindow<UI_Window_OkPopup>(UIWindowId.OkPopup) is { IsOpen: true };
        }, 5000);
        host.Run(5);
        var live = CoreWindowManager.GetWindow<UI_Window_OkPopup>(UIWindowId.OkPopup)!;
        Assert.Equal((1, 1), (host.Runtime.FindComponents<UI_Window_OkPopup>().Count, callbacks));
        Assert.True(live.IsOpen);
        Assert.False(ReferenceEquals(live, popup));

        var said = 0;
        live.Setup("", "hello", "", () => said++);
        // One frame of half a second takes the clock past the click cooldown, so the click below
        // is accepted.
        host.Run(1, 0.5);
        live.Entity.GetComponentInChildren<VxButton>()!.OnClick(new UiPointerEvent());
        Assert.Equal(1, said);
        Assert.Equal(WindowState.Closed, live.CurrentState);
        // The click closed the copy and left the template's popup able to open, so the two share
        // no state here.
        Assert.True(popup.CanOpen);
    }

    [Fact]
    public void Every_button_shares_one_real_time_click_cooldown()
    {
        using var host = WindowRig.Start();
        // Scaled time stands still from here on, so a cooldown that counted it would not run out.
        Time.TimeScale = 0f;
        var clicks = new List<string>();
        var a = Button("A", clicks);
        var b = Button("B", clicks);
        var off = Button("Off", clicks);
        off.Interactable = false;
        host.Run(1, 0.5);
        a.OnClick(new UiPointerEvent());
        host.Run(1, 0.1);
        // Only 0.1 s after A was clicked, so this click is dropped although B itself has not been
        // clicked before.
        b.OnClick(new UiPointerEvent());
        off.OnClick(new UiPointerEvent());
        host.Run(1, 0.16);
        // Now 0.1 + 0.16 = 0.26 s have passed since A's click and B is accepted, which places the
        // cooldown between 0.1 and 0.26 s.
        b.OnClick(new UiPointerEvent());
        Assert.Equal(new[] { "A", "B" }, clicks);
    }

    /// <summary>
    /// Each button writes its own name into the shared list, so the list shows which clicks got
    /// through and in what order.
    /// </summary>
    private static VxButton Button(string name, List<string> clicks)
    {
        var e = new Entity(name);
        e.AddComponent<UiRect>();
        var button = e.AddComponent<VxButton>();
        button.Clicked.AddListener(() => clicks.Add(name));
        return button;
    }
}
