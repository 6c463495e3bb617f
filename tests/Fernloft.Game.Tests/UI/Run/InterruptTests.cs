/*
 * Tests two windows that appear during a run and leave by themselves: the pounce hint, which
 * closes on a message, and the objective notice, which closes on a timer. Both tests change the
 * shared time scale to tell game time from real time and set it back to 1.
 */
using Fernloft.Engine.UI;
using Fernloft.Game.Pets;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.UI.Run;

public class InterruptTests
{
    [Fact]
    public void The_pounce_hint_animates_with_time_frozen_closes_on_a_pounce_and_its_loop_ends_with_it()
    {
        using var host = WindowRig.Start();
        var e = WindowRig.WindowObject("UI_Window_PounceTutorial");
        var text = new Entity("Hint").AddComponent<UiLabel>();
        text.Transform.SetParent(e.Transform, keepWorldPose: false);
        var hint = WindowRig.Attach<UI_Window_PounceTutorial>(e, w => w._tutorialText = text);
        Fernloft.Engine.Time.TimeScale = 0f;
        hint.Open(false);
        host.Run(10, 1.0 / 60);
        var alpha = text.Color.A;
        Assert.InRange(alpha, 0.1f, 1f);

        CoreMessageManager.SendMessage(VelkEventID.OnPounceStarted, new PounceStartedMessage(new Target()));
        host.Run(2);
        Assert.False(hint.IsOpenOrOpening);
        var after = text.Color.A;
        // If the hint's fade loop outlived the window, the alpha would change during this second.
        host.Run(60, 1.0 / 60);
        Assert.Equal(after, text.Color.A);
        Fernloft.Engine.Time.TimeScale = 1f;
    }

    [Fact]
    public void The_notice_closes_itself_after_two_seconds_of_game_time_but_never_a_later_opening()
    {
        using var host = WindowRig.Start();
        var notice = WindowRig.Attach<UI_Window_ObjectiveNotification>(WindowRig.WindowObject("UI_Window_ObjectiveNotification"), w => w._destroyOnClose = false);
        notice.Open(false);
        Fernloft.Engine.Time.TimeScale = 0f;
        // Three seconds of frames at zero time scale must not use up the notice's two.
        host.Run(180, 1.0 / 60);
        Assert.True(notice.IsOpen);
        Fernloft.Engine.Time.TimeScale = 1f;
        host.Run(60, 1.0 / 60);
        notice.Close(false, false);
        notice.Open(false);
        // The first opening had used 1 s, so its timer would fire within these 1.1 s. The second
        // opening is only 1.1 s old and must stay; another 1.1 s takes it past two.
        host.Run(66, 1.0 / 60);
        Assert.True(notice.IsOpen);
        host.Run(66, 1.0 / 60);
        Assert.False(notice.IsOpenOrOpening);
    }

    private sealed class Target : ICatchablePet
    {
        public string PetDefId => "334";
    }
}
