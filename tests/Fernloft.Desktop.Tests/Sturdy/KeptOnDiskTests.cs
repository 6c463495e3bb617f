/*
 * Checks what the game keeps in its data folder by starting it, letting it go and reading the
 * folder or starting it again. Each test makes its own temporary folder, and the game copies in a
 * test share state only through the files there. The helpers dispose their game before returning,
 * so the next start meets what was left on disk. Open purchases are read straight from the store's
 * JSON file, not asked of the game.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Fernloft.Desktop.Services;
using Fernloft.Desktop.Tests.Shop;
using Fernloft.Game.Data;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;
using Xunit.Abstractions;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>
/// The shipped game on a data folder of the test's own, started again on it: a purchase made while another
/// copy of the game holds the save, preferences holding a number no float holds, and a store file holding
/// a great many open purchases.
/// </summary>
public sealed class KeptOnDiskTests
{
    /// <summary>
    /// Used both for the written purchases and for looking up the pack's emeralds, so the expected
    /// total follows the shop data.
    /// </summary>
    private const string Pile = "com.fernloft.game.emeralds.pile";

    private readonly ITestOutputHelper _output;

    public KeptOnDiskTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_purchase_made_while_another_copy_holds_the_save_stays_open_and_is_granted_at_the_next_start()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-kept-").FullName;
        try
        {
            // On return both the game and the lock are gone, so the start below can write the
            // save.
            var bought = Split(BuyWhileLocked(data));
            // The grant could not be written, so the store still holds the purchase open.
            Assert.Single(OpenPurchases(data));
            var after = int.Parse(Emeralds(data), CultureInfo.InvariantCulture);
            // With 10 emeralds before and a pack of 500 the second start must show 510: 10 would
            // mean a lost grant, 1010 a double one.
            Assert.Equal(bought.Before + bought.Pack, after);
            Assert.Empty(OpenPurchases(data));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Preferences_holding_a_number_no_float_holds_reset_that_value_and_the_game_starts()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-prefs-").FullName;
        var prefs = Path.Combine(data, "preferences.json");
        // The largest float is about 3.4e38, so 1e39 is valid JSON but not a finite float.
        // SoundVolume is the control: it must survive its neighbour's reset.
        File.WriteAllText(prefs, """{ "MusicVolume": { "float": 1e39 }, "SoundVolume": { "float": 0.5 } }""");
        using (var game = ShopGame.AtMenu(data))
        {
            Assert.Contains(game.Problems, p => p.Contains("MusicVolume", StringComparison.Ordinal) && p.Contains("reset", StringComparison.Ordinal));
            game.Host.Run(10);
        }
        using var written = JsonDocument.Parse(File.ReadAllText(prefs));
        // Passes when MusicVolume is absent or finite. GetSingle gives infinity for a number too
        // large, which is what IsFinite catches.
        Assert.False(written.RootElement.TryGetProperty("MusicVolume", out var music) && !float.IsFinite(music.GetProperty("float").GetSingle()));
        // 0.5 has an exact binary form, so plain equality is enough.
        Assert.Equal(0.5f, written.RootElement.GetProperty("SoundVolume").GetProperty("float").GetSingle());
        // Started again on what it wrote, the game loads without a word about it.
        using (var again = ShopGame.AtMenu(data))
        {
            Assert.DoesNotContain(again.Problems, p => p.Contains("MusicVolume", StringComparison.Ordinal));
        }
        Directory.Delete(data, recursive: true);
    }

    /// <summary>FERNLOFT_STURDY_PENDING=100000 tries the abusive file; a routine run takes a few hundred.</summary>
    [Fact]
    public void A_store_file_with_many_open_purchases_grants_each_once_at_the_start()
    {
        // An unset, unreadable, zero or negative value falls back to 300.
        var count = int.TryParse(Environment.GetEnvironmentVariable("FERNLOFT_STURDY_PENDING"), out var n) && n > 0 ? n : 300;
        var said = ManyOpen(count.ToString(CultureInfo.InvariantCulture));
        _output.WriteLine(said);
        Assert.StartsWith("ok", said, StringComparison.Ordinal);
    }

    /// <summary>
    /// Buys one emerald pack while the lock file is held open with no sharing, and returns
    /// "before;pack" for Split. The lock is declared before the game, so it is taken before the
    /// start and released only after the game is disposed.
    /// </summary>
    private static string BuyWhileLocked(string data)
    {
        // A second copy of the game holds the save.
        using var held = new FileStream(Path.Combine(data, "clouddata.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        using var game = ShopGame.AtMenu(data);
        var before = game.Record.Emeralds;
        var shop = game.OpenShop();
        game.Click(ShopGame.Button(shop.Entity, "Tab Packs"));
        // Takes the first pack that pays emeralds, whatever its size, which is why the size is
        // returned with the balance.
        var pack = shop.Entity.GetComponentInChildren<UI_IAPPanel>()!.Items.First(i => i.Def!.iapRewardType == IAPRewardType.EMERALDS);
        game.Click(ShopGame.Button(pack.Entity, "Buy"));
        var ask = game.Open<UI_Window_YesNoPopup>(UIWindowId.YesNoPopup);
        game.Click(ShopGame.Button(ask.Entity, "Button Yes"));
        game.Closed(UIWindowId.LoadingScrim);
        game.Host.RunSeconds(1);
        // This copy shows the grant; it only cannot keep it.
        Assert.Equal(before + pack.Def!.emeralds, game.Record.Emeralds);
        return before.ToString(CultureInfo.InvariantCulture) + ";" + pack.Def.emeralds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Starts another copy on the folder and runs it for a second, so purchases still open can be
    /// delivered before the balance is read.
    /// </summary>
    private static string Emeralds(string data)
    {
        using var game = ShopGame.AtMenu(data);
        game.Host.RunSeconds(1);
        return game.Record.Emeralds.ToString(CultureInfo.InvariantCulture);
    }

    private static string ManyOpen(string argument)
    {
        var count = int.Parse(argument, CultureInfo.InvariantCulture);
        var data = Directory.CreateTempSubdirectory("fernloft-many-").FullName;
        var text = new StringBuilder("{ \"pending\": [");
        for (var i = 0; i < count; i++)
        {
            // Each entry gets its own transaction id, abuse-0, abuse-1 and so on, with a comma
            // before all but the first.
            text.Append(i == 0 ? "" : ",").Append("{\"product\":\"").Append(Pile).Append("\",\"transaction\":\"abuse-").Append(i).Append("\"}");
        }
        File.WriteAllText(Path.Combine(data, SandboxStoreFile.FileName), text.Append("], \"owned\": [] }").ToString());
        // Started before the game, so the reported time covers the start as well as the grants.
        var clock = Stopwatch.StartNew();
        double seconds;
        using (var game = ShopGame.AtMenu(data))
        {
            // The later equality leaves no room for a starting balance: it relies on a new record
            // holding no emeralds.
            var granted = count * IAPChartData.GetDefWithProductId(Pile)!.emeralds;
            Assert.True(game.Host.RunUntil(() => game.Record.Emeralds >= granted, 600), "the open purchases were not granted");
            // The wait ends as soon as the total is reached, so these extra frames give a second
            // grant time to show before the exact comparison.
            game.Host.Run(5);
            seconds = clock.Elapsed.TotalSeconds;
            Assert.Equal(granted, game.Record.Emeralds);
            Assert.Empty(OpenPurchases(data));
        }
        Directory.Delete(data, recursive: true);
        return FormattableString.Invariant($"ok: {count} open purchases granted and closed by the menu in {seconds:0.0} s of real time");
    }

    private static (int Before, int Pack) Split(string said)
    {
        var parts = said.Split(';');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Returns the transaction ids under "pending". A missing store file counts as no open
    /// purchases, while a file without that property throws and fails the test.
    /// </summary>
    private static List<string> OpenPurchases(string data)
    {
        var path = Path.Combine(data, SandboxStoreFile.FileName);
        var open = new List<string>();
        if (!File.Exists(path))
        {
            return open;
        }
        using var file = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var entry in file.RootElement.GetProperty("pending").EnumerateArray())
        {
            open.Add(entry.GetProperty("transaction").GetString()!);
        }
        return open;
    }
}
