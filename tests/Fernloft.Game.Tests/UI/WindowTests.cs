/*
 * Checks the life of a window from opening to destruction, and who gets the back button. Each test
 * starts a rig, attaches TestWindows that differ in tweens, layer or back behaviour, and steps the
 * host's clock by hand. An open window holds an entry on BackButtonHandler's stack, the last entry
 * is the one Escape reaches, and closing or destroying the window has to remove it.
 */
using Fernloft.Engine.Input;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

public class WindowTests
{
    [Fact]
    public void A_window_without_tweens_opens_and_closes_at_once_and_is_destroyed()
    {
        using var host = WindowRig.Start();
        var w = WindowRig.Attach<TestWindow>(WindowRig.WindowObject("UI_Window_Plain"));
        // Each entry joins the event to the state the window was in when it fired, so the one list
        // checks both the order and the states.
        var events = new List<string>();
        w.OnOpenEvent.AddListener(x => events.Add("open:" + x.CurrentState));
        w.OnOpenCompleteEvent.AddListener(x => events.Add("opened:" + x.CurrentState));
        w.OnCloseCompleteEvent.AddListener(x => events.Add("closed:" + x.CurrentState));
        Assert.False(w.Entity.ActiveSelf);
        w.Open(false);
        Assert.True(w.IsOpen);
        Assert.True(w.Entity.ActiveSelf);
        // The stack holds delegates, so an entry is matched to its window by the delegate's
        // target.
        Assert.Contains(BackButtonHandler.instance!.Stack, a => ReferenceEquals(a.Target, w));
        w.Close(false);
        // The object is gone only after a frame has run.
        host.Run();
        Assert.Equal(new[] { "open:Opening", "opened:Open", "closed:Closed" }, events);
        Assert.False(w.Exists());
        Assert.Null(CoreWindowManager.GetWindow("UI_Window_Plain"));
        Assert.Empty(BackButtonHandler.instance!.Stack);
    }

    [Fact]
    public void Tween_groups_play_in_real_time_and_a_lone_close_group_still_animates()
    {
        using var host = WindowRig.Start();
        // With scaled time stopped, only tweens that ignore the time scale can end. Each wait of
        // 0.5 seconds outlasts the 0.3 second group.
        Time.TimeScale = 0f;
        var shared = WindowRig.Attach<TestWindow>(WindowRig.WindowObject("Shared", "shared", 0.3f), w =>
        {
            w._openTweenID = "shared";
            w._closeTweenID = "";
            // Kept after closing, so that its state and active flag can still be read.
            w._destroyOnClose = false;
        });
        shared.Open(false);
        Assert.True(shared.IsOpening);
        host.RunSeconds(0.5);
        Assert.True(shared.IsOpen);
        shared.Close(false);
        // The object has only the group named for opening, yet closing takes time too: the one
        // group serves both ways.
        Assert.True(shared.IsClosing);
        host.RunSeconds(0.5);
        Assert.Equal(WindowState.Closed, shared.CurrentState);
        Assert.False(shared.Entity.ActiveSelf);

        // Only a close group: closing must not read a missing open tween as "never shown".
        var closeOnly = WindowRig.Attach<TestWindow>(WindowRig.WindowObject("CloseOnly", closeGroup: "bye", seconds: 0.3f), w =>
        {
            w._closeTweenID = "bye";
            w._destroyOnClose = false;
        });
        closeOnly.Open(false);
        // Nothing to play on opening, so it is open at once, while the close below goes through
        // Closing.
        Assert.True(closeOnly.IsOpen);
        closeOnly.Close(false);
        Assert.True(closeOnly.IsClosing);
        host.RunSeconds(0.5);
        Assert.Equal(WindowState.Closed, closeOnly.CurrentState);
    }

    [Fact]
    public void Escape_runs_the_top_window_once_per_quarter_second()
    {
        using var host = WindowRig.Start();
        var lower = WindowRig.Attach<TestWindow>(WindowRig.WindowObject("Lower"), w => w._destroyOnClose = false);
        var custom = WindowRig.Attach<TestWindow>(WindowRig.WindowObject("Custom"), w =>
        {
            w._destroyOnClose = false;
            // Custom sends the press to OnBackButton and leaves the window open; the other two
            // windows are closed by it.
            w._backButtonBehavior = BackButtonBehavior.Custom;
        });
        var top = WindowRig.Attach<TestWindow>(WindowRig.WindowObject("Top"), w => w._destroyOnClose = false);
        lower.Open(false);
        custom.Open(false);
        top.Open(false);
        // Opening a window that is already open runs OnOpen again, hence the two "open" entries
        // below, and moves it from under Top to the end of the stack.
        custom.Open(true);
        Assert.True(ReferenceEquals(BackButtonHandler.instance!.Stack[^1].Target, custom));

        host.Press(Key.Escape).Run();
        Assert.True(custom.IsOpen);
        Assert.Equal(new[] { "open", "open", "back" }, custom.Calls);

        custom.Close(false);
        // 0.3 seconds have passed since the last press, so this one counts. With Custom closed it
        // reaches Top.
        host.Run(1, 0.3).Press(Key.Escape).Run(1, 0.02);
        Assert.Equal(WindowState.Closed, top.CurrentState);
        // Only about 0.12 seconds after the press that closed Top, so it is dropped and Lower
        // stays open.
        host.Run(1, 0.1).Press(Key.Escape).Run(1, 0.02);
        Assert.True(lower.IsOpen);
        // Past the quarter second again, whether measured from the press that counted or from the
        // dropped one.
        host.Run(1, 0.25).Press(Key.Escape).Run();
        Assert.Equal(WindowState.Closed, lower.CurrentState);
        host.Press(Key.Escape).Run();
    }

    [Fact]
    public void A_window_opening_again_behind_a_popup_leaves_back_to_the_popup()
    {
        using var host = WindowRig.Start();
        var station = WindowRig.Attach<TestWindow>(WindowRig.WindowObject("Station"), w => w._destroyOnClose = false);
        var popup = WindowRig.Attach<TestWindow>(WindowRig.WindowObject("Popup"), w =>
        {
            w._destroyOnClose = false;
            // The layer decides here: an entry from a lower layer goes in beneath a popup's, even
            // when its window opens later.
            w._uiLayer = UILayer.Popup;
        });
        station.Open(false);
        popup.Open(false);
        // The station goes and comes back by itself while the popup stands in front of it.
        station.Close(false);
        host.Run();
        station.Open(false);
        // The station was opened last, yet the popup keeps the end of the stack.
        Assert.True(ReferenceEquals(BackButtonHandler.instance!.Stack[^1].Target, popup));

        host.Press(Key.Escape).Run();
        Assert.Equal(WindowState.Closed, popup.CurrentState);
        Assert.True(station.IsOpen);
        // The wait clears the quarter second limit, so this second press counts and now finds the
        // station.
        host.Run(1, 0.3).Press(Key.Escape).Run();
        Assert.Equal(WindowState.Closed, station.CurrentState);

        // With the popup gone, a window of the lower layer takes the top as before.
        popup.Open(false);
        // Opened and closed again to show that a closed popup leaves nothing on the stack that
        // would hold the station down.
        popup.Close(false);
        host.Run();
        station.Open(false);
        Assert.True(ReferenceEquals(BackButtonHandler.instance!.Stack[^1].Target, station));
    }

    [Fact]
    public void A_window_destroyed_while_closing_leaves_no_back_action()
    {
        using var host = WindowRig.Start();
        var w = WindowRig.Attach<TestWindow>(WindowRig.WindowObject("Slow", "slow", 1f), x =>
        {
            x._openTweenID = "slow";
            x._closeTweenID = "";
        });
        w.Open(false);
        // Longer than the one second group, so the window is fully open before it is told to
        // close.
        host.RunSeconds(1.2);
        w.Close(false);
        Assert.True(w.IsClosing);
        // Destroyed halfway through the closing tween, so the close never completes. Destruction
        // itself has to clear the back entry and the registration.
        EngineObject.Destroy(w.Entity);
        host.Run();
        Assert.Empty(BackButtonHandler.instance!.Stack);
        Assert.Null(CoreWindowManager.GetWindow("Slow"));
    }

    [Fact]
    public void Every_window_asked_to_open_is_heard_found_or_not_and_the_verbose_log_lists_it()
    {
        using var host = WindowRig.Start();
        Dbg.IsDevelopmentBuild = true;
        // The line looked for below is written only with verbose logging on for WindowManager.
        Dbg.MSetVerbose<WindowManager>(true);
        WindowRig.Attach<TestWindow>(WindowRig.WindowObject("UI_Window_Plain"));
        var asked = new List<string>();
        // Raised for every name asked for, before it matters whether such a window exists.
        CoreWindowManager.coreInstance!.WindowAsked += asked.Add;
        var lines = new List<string>();
        void Sink(LogLevel level, string text) => lines.Add(text);
        Log.AddSink(Sink);
        CoreWindowManager.OpenWindow("UI_Window_Plain", null);
        // No window of this name is attached, so the request opens nothing, but it must still be
        // heard and logged.
        CoreWindowManager.OpenWindow("UI_Window_Absent", null);
        host.Run(2);
        // Taken off before the asserts, so a failure does not leave the sink collecting lines from
        // other tests.
        Log.RemoveSink(Sink);
        Assert.Equal(new[] { "UI_Window_Plain", "UI_Window_Absent" }, asked);
        Assert.True(CoreWindowManager.GetWindow("UI_Window_Plain")!.IsOpen);
        // Compared by its end, as the logged line may carry a prefix.
        Assert.Contains(lines, l => l.EndsWith("Opening window 'UI_Window_Absent'", StringComparison.Ordinal));
    }
}
