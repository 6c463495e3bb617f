using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// One run played whole on a fresh save, keys alone during the run and the pointer on every window: the
/// how-to-play pages, the intro, a chase and the pounce lesson, a catch, a stumble, a death paid off with
/// emeralds from the sandbox store, a second death, the capture results, game over and a retry. A second
/// launch on the same save finds the coins, the pets and the high score.
/// </summary>
public sealed class WholeRunTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("fernloft-whole-").FullName;

    [Fact]
    public void A_run_from_the_menu_through_a_paid_continue_to_game_over_keeps_its_earnings_after_a_restart()
    {
        var kept = PlayScenario("3|" + _data);
        Assert.Equal(kept, RecordScenario("3|" + _data));
    }

    private static string PlayScenario(string argument)
    {
        var (seed, data) = Split(argument);
        using var game = RealGame.AtMenu(seed, dataFolder: data, store: true);
        var host = game.Host;
        var deaths = new List<DeathType>();
        var hurts = 0;
        CoreMessageManager.AddListener<PlayerDeathMessage>(VelkEventID.OnPlayerDied, m => deaths.Add(m.DeathType), "", deaths);
        CoreMessageManager.AddListener<PlayerDamageMessage>(VelkEventID.OnPlayerDamaged, _ => hurts++, "", deaths);
        var pickedEmeralds = 0;
        CoreMessageManager.AddListener<CurrencyCollectedMessage>(VelkEventID.OnEmeraldsCollected, m => pickedEmeralds += m.Amount, "", deaths);

        Assert.True(game.ClickWhenShown(nameof(UI_Window_Main.BtnClicked_Play), 600), "no Play button");
        var pages = 0;
        while (pages < 8 && !game.Game.PlayerIsRunning && game.ClickWhenShown(nameof(UI_PagedWindow.BtnClicked_Next), 120))
        {
            pages++;
        }
        Assert.True(pages >= 3, FormattableString.Invariant($"{pages} how-to-play pages"));
        Assert.True(host.RunUntil(() => game.Game.PlayerIsRunning && game.Player.Running, 3000), "the intro never handed over to the run");

        // Chase, lesson and catch: the pilot taps when a wild pet runs ahead, and when the lesson holds the game.
        var pilot = new Pilot(game);
        var (chased, lesson) = (false, false);
        Assert.True(Play(game, pilot, () =>
        {
            chased |= game.Game.AIPetsActive;
            lesson |= Time.TimeScale == 0f && !game.Game.IsPaused();
            return Caught(game) > 0;
        }, deaths), "no pet caught before " + Ended(game, deaths));
        Assert.True(chased && lesson, FormattableString.Invariant($"chase {chased}, pounce lesson {lesson}"));

        // A stumble: into the side of something in the next lane, which hurts without killing.
        pilot.SeekStumble = true;
        Assert.True(Play(game, pilot, () => hurts > 0, deaths), "no stumble before " + Ended(game, deaths));
        pilot.SeekStumble = false;
        host.RunSeconds(0.5);
        Assert.Empty(deaths);

        // Left alone it dies; the continue is paid with emeralds it buys from the sandbox store on the way.
        Assert.True(Idle(game, () => deaths.Count == 1), "the idle runner never died");
        Assert.True(game.ClickWhenShown(nameof(UI_Window_SaveMe.BtnClicked_SaveCurrency), 300), "no offer to continue");
        Assert.True(game.ClickWhenShown(nameof(Fernloft.Game.UI.Shop.UI_IAPItem.BtnClicked_Purchase), 120), "no emerald pack offered");
        Assert.True(game.ClickWhenShown(nameof(Fernloft.Game.UI.UI_Window_YesNoPopup.BtnClicked_Yes), 120), "the sandbox store asked nothing");
        Assert.True(host.RunUntil(() => UserInfoManager.instance!.Emeralds >= UI_Window_SaveMe.GetSaveCost(), 300), "the emeralds bought never came");
        var (emeralds, cost) = (UserInfoManager.instance!.Emeralds, UI_Window_SaveMe.GetSaveCost());
        Assert.True(game.ClickWhenShown(nameof(UI_Window_SaveMe.BtnClicked_SaveCurrency), 300), "the offer did not come back after the purchase");
        Assert.True(host.RunUntil(() => !game.Player.Died && game.Player.Running && Time.TimeScale > 0f, 1200), "the paid continue did not put the runner back on the track");
        Assert.Equal(emeralds - cost, UserInfoManager.instance!.Emeralds);

        // The second death ends the run: the pets caught, then game over, then a retry starts the next run.
        Assert.True(Idle(game, () => deaths.Count == 2), "the runner never died again");
        if (game.FindButton(nameof(UI_Window_SaveMe.BtnPressed_Quit)) is not null || host.RunUntil(() => game.FindButton(nameof(UI_Window_SaveMe.BtnPressed_Quit)) is not null, 60))
        {
            game.ClickWhenShown(nameof(UI_Window_SaveMe.BtnPressed_Quit), 1);
        }
        Assert.True(game.ClickWhenShown(nameof(UI_Window_PetCaptureResults.BtnClicked_Skip), 600), "no capture results");
        while (game.FindButton(nameof(UI_Window_GameOver.BtnClicked_Retry)) is null && game.ClickWhenShown(nameof(UI_Window_PetCaptureResults.BtnClicked_Skip), 120))
        {
        }
        Assert.True(host.RunUntil(() => game.FindButton(nameof(UI_Window_GameOver.BtnClicked_Retry)) is not null, 1200), "no game over");
        // The results show the emeralds picked up on the track, not the pack bought to pay the continue.
        var results = Fernloft.Game.UI.CoreWindowManager.GetWindow<UI_Window_GameOver>(Fernloft.Game.UI.UIWindowId.GameOverWindow)!;
        Assert.Equal("+ " + pickedEmeralds.ToString(CultureInfo.InvariantCulture), results._emeraldText!.Text);
        var kept = Record();
        Assert.True(UserInfoManager.instance!.HasCaughtAPet() && UserInfoManager.instance!.Coins > 0, "nothing earned: " + kept);
        Assert.True(game.ClickWhenShown(nameof(UI_Window_GameOver.BtnClicked_Retry), 60), "no Retry");
        Assert.True(host.RunUntil(() => game.HasRun && game.Game.PlayerIsRunning && game.Player.Running && !game.Player.Died, 3000), "Retry did not start a run");
        Assert.True(UserInfoManager.instance!.HighScore > 0, "no high score");
        Assert.Empty(Log.TakeSwallowed());
        return kept;
    }

    /// <summary>The second launch: what the save holds.</summary>
    private static string RecordScenario(string argument)
    {
        var (seed, data) = Split(argument);
        using var game = RealGame.AtMenu(seed, dataFolder: data);
        Assert.Empty(Log.TakeSwallowed());
        return Record();
    }

    private static string Record()
    {
        var record = UserInfoManager.instance!;
        var pets = new List<string>();
        foreach (var pet in record.PetInventory)
        {
            pets.Add(pet.DefId + "x" + pet.AmountOwned.ToString(CultureInfo.InvariantCulture));
        }
        pets.Sort(StringComparer.Ordinal);
        return FormattableString.Invariant($"coins {record.Coins}, high score {record.HighScore}, pets {string.Join(' ', pets)}");
    }

    /// <summary>Lets the pilot play until the goal holds; false when the runner died first or time ran out.</summary>
    private static bool Play(RealGame game, Pilot pilot, Func<bool> goal, List<DeathType> deaths)
    {
        for (var frame = 0; frame < 40_000 && deaths.Count == 0; frame++)
        {
            if (goal())
            {
                return true;
            }
            pilot.Step();
            game.Host.Run();
        }
        return false;
    }

    /// <summary>No keys, bar the tap the pounce lesson waits for, until the condition holds.</summary>
    private static bool Idle(RealGame game, Func<bool> until)
    {
        for (var frame = 0; frame < 20_000; frame++)
        {
            if (until())
            {
                return true;
            }
            if (Time.TimeScale == 0f && frame % 30 == 0 && !game.Game.IsPaused())
            {
                game.Host.Press(Key.Space);
            }
            game.Host.Run();
        }
        return false;
    }

    private static int Caught(RealGame game)
    {
        var pets = 0;
        foreach (var caught in game.Game.PetsCaughtDuringRun.Values)
        {
            pets += caught;
        }
        return pets;
    }

    private static string Ended(RealGame game, List<DeathType> deaths)
        => deaths.Count > 0 ? FormattableString.Invariant($"a death ({deaths[0]}) at {game.Game.CurrentDistance}") : "time ran out";

    private static (int Seed, string Data) Split(string argument)
    {
        var parts = argument.Split('|', 2);
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), parts[1]);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
