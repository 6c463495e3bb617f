/*
 * Covers three parts of the in-run display: the collectible word, the pause button and the
 * power-up timer. Hud builds a display with a letter template, and Lit turns its labels into a
 * string that shows which letters are lit. The tests step a headless host by fixed frame times, so
 * durations follow from frame counts. Time scale is shared static state, which the pause test
 * changes and must put back.
 */
using System.Numerics;
using Fernloft.Engine.UI;
using Fernloft.Game.Track;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.UI.Run;

public class HudTests
{
    private static UI_Window_GameplayHUD Hud()
    {
        var e = new Entity("UI_Window_GameplayHUD");
        e.SetActive(false);
        e.AddComponent<UiRect>();
        var parent = new Entity("Letters");
        parent.Transform.SetParent(e.Transform, keepWorldPose: false);
        var prefab = new Entity("Letter").AddComponent<UiLabel>();
        prefab.Transform.SetParent(e.Transform, keepWorldPose: false);
        // The template hangs under the display, not under the letter parent, so it is never
        // counted as a letter of the word.
        prefab.Entity.SetActive(false);
        var hud = e.AddComponent<UI_Window_GameplayHUD>();
        hud._letterParent = parent.Transform;
        hud._letterPrefab = prefab;
        e.SetActive(true);
        return hud;
    }

    private static string Lit(UI_Window_GameplayHUD hud)
    {
        var shown = "";
        foreach (var label in hud.Letters)
        {
            // An unlit letter is one scaled to zero, so MOON with only its O collected reads
            // "_OO_".
            shown += label.Transform.LocalScale == Vector3.Zero ? "_" : label.Text;
        }
        return shown;
    }

    [Fact]
    public void A_letter_lights_every_hidden_label_of_it_and_a_new_word_replaces_the_panel()
    {
        using var host = new HeadlessHost();
        var hud = Hud();
        var pickup = new Entity("O");
        hud.InitializeLetterPanel(new CollectibleWordSelectedMessage("MOON"));
        hud.OnLetterCollected(new LetterCollectedMessage("O", pickup));
        // Thirty frames of 1/60 s give the letters half a second to grow from zero scale.
        host.Run(30, 1.0 / 60);
        Assert.Equal("_OO_", Lit(hud));

        hud.InitializeLetterPanel(new CollectibleWordSelectedMessage("PAW"));
        host.Run();
        hud.OnLetterCollected(new LetterCollectedMessage("W", pickup));
        host.Run(30, 1.0 / 60);

        Assert.Equal("__W", Lit(hud));
        // Three children for PAW prove that the four labels of MOON were removed and not merely
        // hidden.
        Assert.Equal(3, hud._letterParent!.ChildCount);
    }

    [Fact]
    public void Pause_does_nothing_without_a_run_or_while_time_stands_still()
    {
        using var host = new HeadlessHost();
        var hud = Hud();
        hud.BtnClicked_Pause();
        Assert.Null(Fernloft.Game.Run.VelkGameManager.instance);

        var game = new Entity("Game").AddComponent<Fernloft.Game.Run.VelkGameManager>();
        host.Run();
        // With time already at zero a press must not count as a pause, so IsPaused stays false.
        Fernloft.Engine.Time.TimeScale = 0f;
        hud.BtnClicked_Pause();
        Assert.False(game.IsPaused());
        Fernloft.Engine.Time.TimeScale = 1f;
        hud.BtnClicked_Pause();
        Assert.True(game.IsPaused());
        // Resets the shared time scale after the pause, so later tests run at normal speed.
        Fernloft.Engine.Time.TimeScale = 1f;
    }

    [Fact]
    public void The_power_up_timer_runs_down_and_blinks_near_its_end()
    {
        using var host = new HeadlessHost();
        var e = new Entity("Timer");
        e.SetActive(false);
        var slider = new Entity("Slider").AddComponent<UiSlider>();
        slider.Transform.SetParent(e.Transform, keepWorldPose: false);
        var area = new Entity("Fill area").AddComponent<UiRect>();
        area.Transform.SetParent(slider.Transform, keepWorldPose: false);
        UiRect Fill(string name)
        {
            var r = new Entity(name).AddComponent<UiRect>();
            r.Transform.SetParent(area.Transform, keepWorldPose: false);
            return r;
        }
        slider.Fill = Fill("Fill");
        // This fill bears the name of the power-up type, and Init must switch the slider to it
        // from the plain one.
        var magnet = Fill("MAGNET");
        var timer = e.AddComponent<UI_PowerUpTimerController>();
        timer.startFlashPercent = 0.25f;
        timer.flashTime = 0.1f;
        e.SetActive(true);

        timer.Init(TovikObject_Powerup.PowerupType.MAGNET, 2f);
        Assert.Same(magnet, slider.Fill);
        host.Run(30, 1.0 / 60);
        // Half a second of a two-second timer has passed, so about 0.75 is left, still above the
        // 0.25 where blinking starts.
        Assert.InRange(timer.Value, 0.7f, 0.8f);
        Assert.True(timer.FillShown);
        var blinks = 0;
        var shown = true;
        // These 120 frames last 2 s, longer than the 1.5 s remaining. Blinking covers the last
        // quarter, 0.5 s, and at 0.1 s a step that gives about five changes; the range 3 to 8
        // allows for frame rounding.
        for (var i = 0; i < 120; i++)
        {
            host.Run(1, 1.0 / 60);
            if (timer.FillShown != shown)
            {
                blinks++;
                shown = timer.FillShown;
            }
        }

        Assert.False(timer.Timing);
        Assert.InRange(blinks, 3, 8);
    }
}
