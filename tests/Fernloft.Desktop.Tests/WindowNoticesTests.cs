/*
 * Checks what WindowNotices passes on to a game's behaviours, and in what order. Each test starts
 * a headless host, hooks a recording component into it through Listen, drives the notices by hand
 * and compares the recorded strings with the full expected sequence, so a repeated, missing or
 * misplaced notice fails.
 */
using Fernloft.Desktop.Window;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;

namespace Fernloft.Desktop.Tests;

public class WindowNoticesTests
{
    [Fact]
    public void Minimising_then_closing_pauses_once_and_quits_last()
    {
        using var host = new HeadlessHost();
        var heard = Listen(host);
        var notices = new WindowNotices(host.Runtime, focused: true);

        notices.SetFocus(false);
        notices.SetPaused(true);
        notices.SetPaused(true); // a second minimise event
        // Focus is already lost and the game already paused, so closing may add nothing but the
        // quit and the disabling.
        notices.Close();

        Assert.Equal(["focus False", "pause True", "quit", "disabled"], heard);
    }

    [Fact]
    public void Closing_a_focused_window_loses_focus_and_pauses_before_quitting()
    {
        using var host = new HeadlessHost();
        var heard = Listen(host);
        var notices = new WindowNotices(host.Runtime, focused: false);

        notices.SetFocus(true);
        notices.SetPaused(true);
        notices.SetPaused(false);
        // Focused and unpaused at this point, so closing has to send both changes itself before
        // the quit.
        notices.Close();

        Assert.Equal(["focus True", "pause True", "pause False", "focus False", "pause True", "quit", "disabled"], heard);
    }

    private static List<string> Listen(HeadlessHost host)
    {
        var entity = new Entity("listener");
        var listener = entity.AddComponent<NoticeListener>();
        host.Run();
        // The live list, not a copy: notices sent after this return still appear in it.
        return listener.Heard;
    }

    private sealed class NoticeListener : Behaviour
    {
        public List<string> Heard { get; } = new();

        protected override void OnFocus(bool focused) => Heard.Add($"focus {focused}");

        protected override void OnPause(bool paused) => Heard.Add($"pause {paused}");

        protected override void OnQuit() => Heard.Add("quit");

        protected override void OnDisabled() => Heard.Add("disabled");
    }
}
