using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Game.Run;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>The shipped game played headless by a player who presses, taps and looks away at random.</summary>
public sealed class RandomPlayerTests
{
    [Fact]
    public void Random_presses_on_every_seed_meet_no_error_and_every_state_can_be_left()
    {
        var failures = new List<string>();
        Parallel.For(1, AutopilotTests.Seeds + 1, AutopilotTests.Lanes(), seed =>
        {
            try
            {
                RandomScenario(seed.ToString(CultureInfo.InvariantCulture));
            }
            catch (Exception e)
            {
                lock (failures)
                {
                    failures.Add(FormattableString.Invariant($"seed {seed}: {e.Message}"));
                }
            }
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static readonly Key[] RandomKeys = { Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.A, Key.D, Key.W, Key.S, Key.Escape };

    /// <summary>
    /// Presses and taps at random through two runs, losing focus now and then; after each death it
    /// finds its way out through the windows as a player would, and the next run starts.
    /// </summary>
    private static void RandomScenario(string argument)
    {
        var seed = int.Parse(argument, CultureInfo.InvariantCulture);
        using var game = RealGame.AtMenu(seed);
        var random = new Random(seed * 7919);
        game.StartRun();
        for (var run = 0; run < 2; run++)
        {
            for (var frame = 0; frame < 1500 && !game.Player.Died; frame++)
            {
                switch (random.Next(40))
                {
                    case < 6:
                        game.Host.Press(RandomKeys[random.Next(RandomKeys.Length)]);
                        break;
                    case 6 when game.Game.PlayerIsRunning && !game.Player.Died:
                        game.Host.Click(new System.Numerics.Vector2(random.Next(RealGame.Width), random.Next(RealGame.Height)));
                        break;
                    case 7 when random.Next(10) == 0:
                        game.Host.Runtime.NotifyFocus(false);
                        game.Host.Run(random.Next(1, 30));
                        game.Host.Runtime.NotifyFocus(true);
                        break;
                }
                game.Host.Run();
            }
            LeaveWhateverShows(game, run);
        }
        Assert.Empty(Log.TakeSwallowed());
    }

    /// <summary>Gets from wherever the random player left the game into a fresh run, by the buttons a player would use.</summary>
    internal static void LeaveWhateverShows(RealGame game, int run)
    {
        string[] ways =
        {
            "BtnClicked_Close",
            "BtnClicked_Back",
            nameof(Fernloft.Game.UI.Run.UI_Window_Pause.BtnClicked_Resume),
            nameof(Fernloft.Game.UI.Run.UI_Window_SaveMe.BtnPressed_Quit),
            nameof(Fernloft.Game.UI.Run.UI_Window_PetCaptureResults.BtnClicked_Skip),
            nameof(Fernloft.Game.UI.Run.UI_Window_GameOver.BtnClicked_Retry),
            nameof(Fernloft.Game.UI.Run.UI_Window_Main.BtnClicked_Play),
            nameof(Fernloft.Game.UI.Run.UI_PagedWindow.BtnClicked_Next),
        };
        var started = false;
        for (var tries = 0; tries < 400 && !started; tries++)
        {
            if (Time.TimeScale == 0f && VelkGameManager.instance?.IsPaused() == false)
            {
                game.Host.Press(Key.Space);
            }
            if (!game.HasRun)
            {
                // Somewhere away from the run scene: the back key leads back.
                game.Host.Press(Key.Escape);
            }
            foreach (var way in ways)
            {
                if (game.FindButton(way) is not null)
                {
                    game.ClickWhenShown(way, 1);
                    break;
                }
            }
            game.Host.RunSeconds(0.25);
            started = game.HasRun && game.Game.PlayerIsRunning && game.Player.Running && !game.Player.Died && !game.Game.IsPaused() && Time.TimeScale > 0f;
        }
        Assert.True(started, FormattableString.Invariant($"after run {run + 1} no way back into a run; swallowed: {string.Join(" | ", Log.TakeSwallowed())}"));
    }

}
