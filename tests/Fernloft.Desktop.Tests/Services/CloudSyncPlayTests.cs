using Fernloft.Game.Progress;
using Fernloft.Game.Services.Social;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;
using Fernloft.Game.UI.Social;

namespace Fernloft.Desktop.Tests.Services;

/// <summary>
/// The player's progress carried between three installs of the shipped game through the real back end on
/// loopback: an account made and its progress pushed, the account logged in on a second install and a third,
/// each with progress of its own, choosing the cloud's once and its own once.
/// </summary>
// Paced by the real clock while the loopback server answers, so it plays alone, as the other wall-clock tests do.
[Collection(WallClockCollection.Name)]
public sealed class CloudSyncPlayTests
{
    private const string Name = "Nell";
    private const string Password = "pa55-word-Secret";

    [Fact]
    public async Task Progress_goes_up_comes_down_on_another_install_and_a_conflict_keeps_the_side_chosen()
    {
        await using var backend = new LoopbackBackend();
        var first = backend.NewPlayerFolder();
        var second = backend.NewPlayerFolder();
        var third = backend.NewPlayerFolder();

        // Made on the first install: its 1,200 coins go up with the account.
        Assert.Equal("1200", Play(first, "signup", 1200, ""));
        Assert.Equal("1200", (await backend.CloudRecord(Name, Password))["coins"]);

        // The second install has 300 of its own; the player keeps the cloud's progress.
        Assert.Equal("1200", Play(second, "login", 300, nameof(UI_Window_Social.BtnClicked_KeepCloud)));
        Assert.Equal("1200", (await backend.CloudRecord(Name, Password))["coins"]);

        // The third has 77 and keeps its own, which replaces the cloud's.
        Assert.Equal("77", Play(third, "login", 77, nameof(UI_Window_Social.BtnClicked_KeepLocal)));
        Assert.Equal("77", (await backend.CloudRecord(Name, Password))["coins"]);

        // Started again, still logged in, the second install takes the change down on its own.
        Assert.Equal("77", Play(second, "", 0, ""));

        // A month unplayed, its session has ended: the next start is logged out and keeps its progress.
        backend.Clock.Now += TimeSpan.FromDays(31);
        Assert.Equal("77", Play(second, "expired", 0, ""));
    }

    private static string Play(string data, string how, int coins, string choice)
        => Scenario(string.Join('|', data, how, coins, choice));

    /// <summary>
    /// One start of the game: with coins of its own earned, logs in from the menu's log-in button through the
    /// account form (making the account, or logging in to it), answers the question of whose progress to keep
    /// when it is asked, waits for the sync and answers the coins then held. With no log-in asked, waits for
    /// the sync that a logged-in start makes; or, once the session has ended, for the start to be logged out.
    /// </summary>
    private static string Scenario(string argument)
    {
        var a = argument.Split('|');
        var (data, how, coins, choice) = (a[0], a[1], int.Parse(a[2], System.Globalization.CultureInfo.InvariantCulture), a[3]);
        using var game = BackendGame.AtMenu(data);
        var pushes = 0;
        game.Sending = request => pushes += request.Url.EndsWith("/dataset/push", StringComparison.Ordinal) ? 1 : 0;
        if (how == "expired")
        {
            game.Require(game.RunUntil(() => SocialManager.instance is { IsLoggedInToFacebook: false }), "the ended session still counts as logged in");
            return game.Record.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (how.Length == 0)
        {
            game.Require(game.RunUntil(() => SocialManager.instance is { IsLoggedInToFacebook: true }), "the saved log-in was not taken up");
            game.Require(game.RunUntil(() => game.Record.Coins != 1200 && !game.Record.IsSyncing), "nothing came down: " + game.Record.Coins);
            return game.Record.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        game.Record.GiveCoins(coins - game.Record.Coins, AcquisitionType.Soft, TransactionContext.None, "", true);
        game.Host.Run(5);
        game.Click(nameof(UI_Window_Main.BtnClicked_Social));
        var form = game.Window<UI_Window_SocialLogIn>(UI_Window_SocialLogIn.Id);
        if (how == "signup")
        {
            game.Click(nameof(UI_Window_SocialLogIn.BtnClicked_SwitchMode));
            game.Require(form.NewAccount, "the form did not turn to a new account");
        }
        game.Type(form.nameField!, Name);
        game.Type(form.passwordField!, Password);
        game.Click(nameof(UI_Window_SocialLogIn.BtnClicked_Submit));
        game.Require(game.RunUntil(() => !form.IsOpenOrOpening), "the form stayed: " + form.messageText?.Text);
        if (choice.Length > 0)
        {
            game.Click(choice);
        }
        game.Require(game.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.Social) is not { IsOpenOrOpening: true } && !game.Record.IsSyncing), "the log-in did not finish");
        game.Require(SocialManager.instance is { IsLoggedInToFacebook: true }, "not logged in");
        if (how == "signup")
        {
            // A new account's first log-in keeps the progress here; the player then stays in the menu a while,
            // and the record's slowest sync, within a quarter of an hour, takes it up. Nothing moves meanwhile,
            // so the time is stepped in coarse frames.
            var frame = game.Host.FrameSeconds;
            game.Host.FrameSeconds = 0.25;
            game.Host.RunSeconds((15 * 60) + 5);
            game.Host.FrameSeconds = frame;
            game.Require(game.RunUntil(() => pushes > 0 && !game.Record.IsSyncing), "the progress never went up");
        }
        return game.Record.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
