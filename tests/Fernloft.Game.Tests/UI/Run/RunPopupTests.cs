/*
 * Checks two popups of a run in a real window rig: the countdown, whose labels and callback must
 * advance while game time stands still, and the continue offer, whose first decision must hold.
 */
using Fernloft.Engine.UI;
using Fernloft.Game.Run;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.UI.Run;

public class RunPopupTests
{
    [Fact]
    public void The_countdown_runs_its_callback_when_its_word_shows_even_with_time_frozen()
    {
        using var host = WindowRig.Start();
        var e = WindowRig.WindowObject("UI_Window_Countdown");
        var label = new Entity("Count").AddComponent<UiLabel>();
        label.Transform.SetParent(e.Transform, keepWorldPose: false);
        var countdown = WindowRig.Attach<UI_Window_Countdown>(e, w => w._countdownText = label);
        countdown.Open(false);
        Fernloft.Engine.Time.TimeScale = 0f;
        var shown = new List<string>();
        // Holds how many labels had been noted when the callback ran. The label is read only after
        // each frame, so 3 means it ran in the very frame that brought up the fourth, "Velk!".
        var calledAt = -1;
        countdown.Setup(3, 0.5f, () => calledAt = shown.Count, true, "Velk!");
        // 150 frames are 2.5 seconds, enough for four labels of half a second each.
        for (var i = 0; i < 150 && countdown.IsOpenOrOpening; i++)
        {
            host.Run(1, 1.0 / 60);
            if (shown.Count == 0 || shown[^1] != label.Text)
            {
                shown.Add(label.Text);
            }
        }
        // Restored before the asserts, so a failing one does not leave time frozen for other
        // tests.
        Fernloft.Engine.Time.TimeScale = 1f;

        Assert.Equal(new[] { "3", "2", "1", "Velk!" }, shown);
        Assert.Equal(3, calledAt);
        Assert.False(countdown.IsOpenOrOpening);
    }

    [Fact]
    public void Once_a_continue_is_chosen_neither_quit_nor_retry_takes_it_back()
    {
        using var host = WindowRig.Start();
        var saveMe = WindowRig.Attach<UI_Window_SaveMe>(WindowRig.WindowObject("UI_Window_SaveMe", "SaveMe_Open", 0.3f));
        saveMe.Open(false);
        // Half a second, past the 0.3 second opening.
        host.Run(30, 1.0 / 60);
        saveMe.Save(SaveType.Emeralds);
        saveMe.Retry();
        saveMe.BtnPressed_Quit();

        Assert.Equal(SaveType.Emeralds, saveMe.Decision);
    }
}
