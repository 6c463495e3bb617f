using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;
using Microsoft.Data.Sqlite;

namespace Fernloft.Desktop.Tests.Services;

/// <summary>A promo code redeemed in the shipped game against the real back end on loopback.</summary>
// Paced by the real clock while the loopback server answers, so it plays alone, as the other wall-clock tests do.
[Collection(WallClockCollection.Name)]
public sealed class PromoCodePlayTests
{
    [Fact]
    public async Task A_code_typed_in_the_settings_grants_its_gifts_and_is_spent_only_once_they_are_saved()
    {
        await using var backend = new LoopbackBackend("GIFT2026,1:25,2:3\n");
        var data = backend.NewPlayerFolder();
        var (before, after) = Split(Redeem(data));
        Assert.Equal((before.Emeralds + 25, before.Keys + 3), after);

        // Spent, not merely held: long past the hold, the code is still refused.
        backend.Clock.Now += TimeSpan.FromHours(1);
        Assert.Equal(404, (await backend.Send(HttpMethod.Get, "promo/GIFT2026")).Code);
        // And the next start of the game still has the gifts.
        Assert.Equal($"{after.Emeralds}|{after.Keys}", Balance(data));
    }

    [Fact]
    public async Task A_code_whose_confirmation_was_lost_is_confirmed_at_the_next_start_and_granted_once()
    {
        await using var backend = new LoopbackBackend("LAPSE123,1:25\n");
        var data = backend.NewPlayerFolder();
        int granted;
        using (var game = BackendGame.AtMenu(data))
        {
            var before = game.Record.Emeralds;
            // The gifts are kept, then the connection goes before the service hears "ok".
            game.Sending = request =>
            {
                if (request.Method == "PUT")
                {
                    request.Fail("Cannot connect to destination host");
                }
            };
            EnterCode(game, "lapse123");
            granted = game.Record.Emeralds;
            Assert.Equal(before + 25, granted);
        }

        // Long past the hold the service would hand the code out again, had the next start not confirmed it.
        backend.Clock.Now += TimeSpan.FromMinutes(11);
        using (var game = BackendGame.AtMenu(data))
        {
            Assert.True(game.RunUntil(() => game.Record.PendingPromoCodes.Count == 0), "the code was never confirmed");
            Assert.Equal(granted, game.Record.Emeralds);
        }
        Assert.Equal(404, (await backend.Send(HttpMethod.Get, "promo/LAPSE123")).Code);
    }

    /// <summary>From the menu: the settings, the code window, the code typed and submitted, until the window has closed.</summary>
    private static void EnterCode(BackendGame game, string code)
    {
        game.Click(nameof(UI_Window_Main.BtnClicked_Settings));
        game.Window<UI_Window_MainMenuSettings>(UIWindowId.MainMenuSettings);
        game.Click(nameof(UI_Window_MainMenuSettings.BtnClicked_EnterCode));
        var window = game.Window<UI_Window_EnterCode>(UIWindowId.EnterCode);
        game.Type(window._codeInputField!, code);
        game.Click(nameof(UI_Window_EnterCode.BtnClicked_Submit));
        game.Require(game.RunUntil(() => !window.IsOpenOrOpening && !window.IsRedeeming), "the code window did not close");
    }

    /// <summary>
    /// Opens the settings from the menu, then the code window, types the code as a player might (lower case,
    /// a hyphen, spaces) and redeems it. Answers the balances before and after; fails unless the save on disk
    /// already held the gifts when the game confirmed the code.
    /// </summary>
    private static string Redeem(string data)
    {
        using var game = BackendGame.AtMenu(data);
        var before = (game.Record.Emeralds, game.Record.Keys);
        string? savedAtConfirmation = null;
        var confirmations = 0;
        game.Sending = request =>
        {
            if (request.Method == "PUT" && request.Url.EndsWith("/GIFT2026", StringComparison.Ordinal))
            {
                confirmations++;
                savedAtConfirmation = Saved(data, "emeralds") + "|" + Saved(data, "keys");
            }
        };
        game.Click(nameof(UI_Window_Main.BtnClicked_Settings));
        game.Window<UI_Window_MainMenuSettings>(UIWindowId.MainMenuSettings);
        game.Click(nameof(UI_Window_MainMenuSettings.BtnClicked_EnterCode));
        var window = game.Window<UI_Window_EnterCode>(UIWindowId.EnterCode);
        game.Type(window._codeInputField!, " gift-2026 ");
        game.Require(window._codeInputField!.Text == " GIFT-2026 ", "the code shows as " + window._codeInputField.Text);
        game.Click(nameof(UI_Window_EnterCode.BtnClicked_Submit));
        game.Require(game.RunUntil(() => !window.IsOpenOrOpening && !window.IsRedeeming), "the code window did not close");
        game.Require(game.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.Gift) is { IsOpenOrOpening: true }), "no gift was shown");
        var after = (game.Record.Emeralds, game.Record.Keys);
        game.Require(confirmations == 1, confirmations + " confirmations");
        game.Require(savedAtConfirmation == $"{after.Emeralds}|{after.Keys}", "the code was confirmed while the save held " + savedAtConfirmation);
        return $"{before.Emeralds}|{before.Keys}|{after.Emeralds}|{after.Keys}";
    }

    private static string Balance(string data)
    {
        using var game = BackendGame.AtMenu(data);
        return $"{game.Record.Emeralds}|{game.Record.Keys}";
    }

    /// <summary>A value of the player's record as the save file on disk holds it.</summary>
    private static string? Saved(string data, string key)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(data, Fernloft.Game.Services.LocalDatasetFile.FileName),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT value FROM records WHERE key = $k";
        command.Parameters.AddWithValue("$k", key);
        return command.ExecuteScalar() as string;
    }

    private static ((int Emeralds, int Keys) Before, (int Emeralds, int Keys) After) Split(string answer)
    {
        var n = answer.Split('|').Select(int.Parse).ToArray();
        return ((n[0], n[1]), (n[2], n[3]));
    }
}
