/*
 * Plays the video card frame by frame on a headless host and checks the single answer it gives.
 * Card builds and opens a window, so WindowRig.Start has to come first; Play then takes the
 * callback, and the frames run after the end or the skip let the card close and answer.
 */
using Fernloft.Engine.UI;
using Fernloft.Game.Tests.UI;
using Fernloft.Game.UI.Store;

namespace Fernloft.Game.Tests.Services;

/// <summary>The desktop's video card: it plays on real time, answers once when it has closed, and any way out but the end is a skip.</summary>
public class RewardedVideoCardTests
{
    [Fact]
    public void The_card_plays_while_the_game_is_frozen_and_answers_true_once_after_closing()
    {
        using var host = WindowRig.Start();
        var card = Card();
        var answers = new List<bool>();
        card.Play(answers.Add);
        Time.TimeScale = 0f;
        // 60 frames of 0.05 s are 3 s of real time, with TimeScale at 0. The next 70 bring it to
        // 6.5 s, past the end of the video, and the last 40 leave 2 s for closing.
        host.Run(60, 0.05);
        Assert.InRange(card.Played, 2.8f, 3.01f);
        Assert.Equal("Reward in 4", card._countdownText!.Text);
        Assert.True(card.IsPlaying);
        host.Run(70, 0.05);
        Assert.False(card.IsPlaying);
        host.Run(40, 0.05);
        Assert.Equal(new[] { true }, answers);
        Assert.False(card.Exists());
    }

    [Fact]
    public void Skip_back_or_a_destroyed_card_answer_false_once()
    {
        using var host = WindowRig.Start();
        // The three cards share this list, so an answer given twice, as a second press on skip
        // might cause, would show as a fourth entry.
        var answers = new List<bool>();
        var skipped = Card();
        skipped.Play(answers.Add);
        host.Run(10, 0.05);
        skipped.BtnClicked_Skip();
        skipped.BtnClicked_Skip();
        host.Run(40, 0.05);

        var backed = Card();
        backed.Play(answers.Add);
        host.Run(10, 0.05);
        backed.OnBackButton();
        host.Run(40, 0.05);

        var destroyed = Card();
        destroyed.Play(answers.Add);
        host.Run(10, 0.05);
        EngineObject.Destroy(destroyed.Entity);
        host.Run(3);
        Assert.Equal(new[] { false, false, false }, answers);
    }

    private static UI_Window_RewardedVideo Card()
    {
        var card = WindowRig.Attach<UI_Window_RewardedVideo>(WindowRig.WindowObject("UI_Window_RewardedVideo", "Video_Open", 0.2f), w =>
        {
            w._openTweenID = "Video_Open";
            w._countdownText = new Entity("Count").AddComponent<UiLabel>();
            w._countdownText.Transform.SetParent(w.Transform, keepWorldPose: false);
        });
        card.Open(false);
        return card;
    }
}
