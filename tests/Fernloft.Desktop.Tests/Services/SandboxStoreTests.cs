/*
 * Plays the game's part against a sandbox store whose files live in a temporary folder, so that
 * what it writes can be read back. Start builds a queue, a store and a recording listener,
 * initializes the store and runs the queue once. Calling Start again within a test plays a restart
 * of the game over the same files. The store answers through the queue, so a test makes its
 * request, runs the queue and then looks at the listener. The confirmation dialog is replaced by a
 * callback that logs its question in _asked and answers as _reply says.
 */
using Fernloft.Desktop.Services;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Tests.Services;

/// <summary>The sandbox store: honest confirmation, purchases kept across a crash until confirmed, permanent ones restored, and bad files survived.</summary>
public sealed class SandboxStoreTests : IDisposable
{
    private const string Pile = "com.fernloft.game.emeralds.pile";
    private const string Doubler = "com.fernloft.game.upgrade.coindoubler";

    /// <summary>
    /// xUnit builds a new instance for each test and each row of a theory, so tests share no
    /// folder, while repeated calls to Start inside one test do.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("fernloft-store-").FullName;
    private readonly List<string> _asked = new();
    /// <summary>
    /// Read when the store asks, not when it is built, so a test can change it between purchases:
    /// true buys, false cancels, and null leaves the question open because the answer callback is
    /// not called.
    /// </summary>
    private bool? _reply = true;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The last entry is one the store does not sell. It must be left out without keeping the other
    /// two from starting.
    /// </summary>
    private static readonly StoreProductDefinition[] Products =
    {
        new(Pile, StoreProductKind.Consumable),
        new(Doubler, StoreProductKind.NonConsumable),
        new("com.example.unknown", StoreProductKind.Consumable),
    };

    /// <summary>A store over the test's folder whose confirmation answers with <see cref="_reply"/> (null: never).</summary>
    private (SandboxStore Store, StoreListener Game, MainThreadQueue Queue) Start(IReadOnlyList<StoreProductDefinition>? products = null)
    {
        // The clock stands still at 0, so these tests rely on the store queuing its work without a
        // delay.
        var queue = new MainThreadQueue(() => 0);
        var store = new SandboxStore(queue, _folder, (title, message, answer) =>
        {
            _asked.Add(title + ": " + message);
            if (_reply is { } yes)
            {
                answer(yes);
            }
        });
        var game = new StoreListener();
        store.Initialize(game, products ?? Products);
        // Initialize may only queue its answer. A controller already present here would mean that
        // the game was called back from inside its own call.
        Assert.Null(game.Controller);
        queue.RunDue();
        return (store, game, queue);
    }

    private string FileText => File.ReadAllText(Path.Combine(_folder, SandboxStoreFile.FileName));

    [Fact]
    public void A_confirmed_purchase_says_nothing_is_charged_is_on_disk_before_the_game_hears_and_leaves_once_confirmed()
    {
        var (store, game, queue) = Start();
        Assert.Equal(Pile, game.Controller!.FindProduct(Pile)!.DefinitionId);
        Assert.Null(game.Controller.FindProduct("com.example.unknown"));
        Assert.Equal("$1.99", game.Controller.FindProduct(Pile)!.LocalizedPriceString);

        // Filled from inside ProcessPurchase, so it holds the file as it stood when the game heard
        // of the purchase. Reading the file after RunDue could not show that the write came first.
        var pendingWhenHeard = "";
        game.OnPurchase = p => pendingWhenHeard = FileText;
        store.InitiatePurchase(store.FindProduct(Pile)!, "payload");
        // The request alone delivers nothing. The question and the purchase both need the queue
        // run below.
        Assert.Empty(game.Purchases);
        queue.RunDue();
        Assert.Contains("no money is charged", Assert.Single(_asked));
        var bought = Assert.Single(game.Purchases);
        Assert.StartsWith("sandbox-", bought.TransactionId);
        Assert.Contains(bought.TransactionId, pendingWhenHeard);

        // The listener answered Pending, its default, so the transaction has stayed in the file
        // until this call. The removal is written at once, as the next line reads the file without
        // running the queue.
        store.ConfirmPendingPurchase(bought);
        Assert.DoesNotContain(bought.TransactionId, FileText);
        var (_, again, _) = Start();
        Assert.Empty(again.Purchases);
    }

    [Fact]
    public void A_cancelled_purchase_fails_as_cancelled_and_one_awaiting_an_answer_refuses_another()
    {
        _reply = false;
        var (store, game, queue) = Start();
        store.InitiatePurchase(store.FindProduct(Pile)!, "");
        queue.RunDue();
        Assert.Equal((Pile, StorePurchaseFailure.UserCancelled), Assert.Single(game.Failures));
        Assert.Empty(game.Purchases);

        // With no answer given, the Pile purchase stays undecided, and the Doubler is refused
        // although it is a different product. The failure names the Doubler, the one refused, not
        // the one being waited for.
        _reply = null;
        store.InitiatePurchase(store.FindProduct(Pile)!, "");
        store.InitiatePurchase(store.FindProduct(Doubler)!, "");
        queue.RunDue();
        Assert.Equal((Doubler, StorePurchaseFailure.ExistingPurchasePending), game.Failures[^1]);
        Assert.Empty(game.Purchases);

        // A purchase of something the store never registered is no purchase at all.
        store.InitiatePurchase(new StoreProduct("com.example.unknown", StoreProductKind.Consumable, true, "", 0m), "");
        queue.RunDue();
        // Still the two failures from above, one cancelled and one refused: the unregistered
        // product added none.
        Assert.Equal(2, game.Failures.Count);
    }

    [Fact]
    public void A_purchase_never_confirmed_comes_again_at_the_next_start_with_its_transaction_until_confirmed()
    {
        var (store, game, queue) = Start();
        store.InitiatePurchase(store.FindProduct(Pile)!, "");
        queue.RunDue();
        var first = Assert.Single(game.Purchases).TransactionId;

        // The game stops here: granted perhaps, never confirmed.
        var (afterCrash, again, againQueue) = Start();
        // The open purchase was delivered by the queue run inside Start, without the game asking
        // for it, and under its first transaction id, by which a game can tell a repeat from a new
        // purchase.
        Assert.Equal(first, Assert.Single(again.Purchases).TransactionId);
        // While a purchase of the product is open, a new one of the same product is refused, even
        // though the open one was made before the restart.
        afterCrash.InitiatePurchase(afterCrash.FindProduct(Pile)!, "");
        againQueue.RunDue();
        Assert.Equal((Pile, StorePurchaseFailure.ExistingPurchasePending), Assert.Single(again.Failures));

        // Confirmed through the controller that the listener was handed, which is the game's own
        // route to the store.
        again.Controller!.ConfirmPendingPurchase(again.Purchases[0]);
        var (_, last, _) = Start();
        Assert.Empty(last.Purchases);
    }

    [Fact]
    public void Permanent_products_are_restored_and_bought_again_for_nothing()
    {
        var (store, game, queue) = Start();
        // Complete settles the purchase in the answer itself, so no ConfirmPendingPurchase is
        // needed and the next start has nothing to deliver.
        game.Answer = PurchaseProcessingResult.Complete;
        store.InitiatePurchase(store.FindProduct(Doubler)!, "");
        queue.RunDue();
        var owned = Assert.Single(game.Purchases).TransactionId;

        var (restoring, again, restoreQueue) = Start();
        // Ownership alone is not announced at start. The product comes back only once a restore is
        // asked for.
        Assert.Empty(again.Purchases);
        var answers = new List<bool>();
        again.Extensions!.RestoreTransactions(answers.Add);
        restoreQueue.RunDue();
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(owned, Assert.Single(again.Purchases).TransactionId);

        // Buying it again asks nothing and delivers the same transaction.
        _asked.Clear();
        // This listener is new and would answer Pending by default, so it has to be told again to
        // complete.
        again.Answer = PurchaseProcessingResult.Complete;
        restoring.InitiatePurchase(restoring.FindProduct(Doubler)!, "");
        restoreQueue.RunDue();
        Assert.Empty(_asked);
        // The last entry is the one to check, because the restore above already put the same
        // transaction in the list.
        Assert.Equal(owned, again.Purchases[^1].TransactionId);
    }

    /// <summary>
    /// The rows go from text that is not JSON, through an array where an object belongs and an
    /// entry holding nothing but its product, to a number where a list belongs. Each must end
    /// alike: the text kept unchanged under another name, and a store that still sells.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""["pending"]""")]
    [InlineData("""{ "pending": [ { "product": "com.fernloft.game.emeralds.pile" } ] }""")]
    [InlineData("""{ "pending": 7 }""")]
    public void A_file_that_cannot_be_read_is_set_aside_and_the_store_starts_empty(string text)
    {
        File.WriteAllText(Path.Combine(_folder, SandboxStoreFile.FileName), text);
        var (store, game, queue) = Start();
        Assert.NotNull(game.Controller);
        Assert.Empty(game.Purchases);
        Assert.Equal(text, File.ReadAllText(Path.Combine(_folder, SandboxStoreFile.FileName + ".unreadable")));
        store.InitiatePurchase(store.FindProduct(Pile)!, "");
        queue.RunDue();
        Assert.Single(game.Purchases);
    }

    [Fact]
    public void Each_damaged_file_is_kept_under_a_name_of_its_own()
    {
        var path = Path.Combine(_folder, SandboxStoreFile.FileName);
        string[] damaged = { "first damage", "second damage", "third damage" };
        // Each round puts a damaged file back under the normal name and starts a store over it, so
        // the second and third rounds find earlier set-aside files in the way.
        foreach (var text in damaged)
        {
            File.WriteAllText(path, text);
            Start();
        }
        // The first file gets the bare suffix and later ones count from 2. Comparing the texts in
        // order shows that no earlier damage was overwritten.
        Assert.Equal(damaged, new[] { ".unreadable", ".unreadable-2", ".unreadable-3" }.Select(suffix => File.ReadAllText(path + suffix)));
    }

    [Fact]
    public void Purchases_confirmed_together_all_leave_the_file()
    {
        var (store, game, queue) = Start();
        store.InitiatePurchase(store.FindProduct(Pile)!, "");
        queue.RunDue();
        store.InitiatePurchase(store.FindProduct(Doubler)!, "");
        queue.RunDue();
        // Both are open at once: the listener answers Pending, and an open Pile does not block the
        // Doubler once its own question has been answered.
        Assert.Equal(2, game.Purchases.Count);

        var (afterCrash, again, _) = Start();
        Assert.Equal(2, again.Purchases.Count);
        // A transaction the store has no record of, placed between two real ones. If the store
        // gave up on meeting it, the last purchase would stay in the file.
        var stranger = new StoreProduct(Pile, StoreProductKind.Consumable, true, "", 0m) { TransactionId = "never-bought" };
        afterCrash.ConfirmPendingPurchases(new[] { again.Purchases[0], stranger, again.Purchases[1] });
        // Only the text before the "owned" key is searched, since the Doubler is permanent and its
        // transaction may rightly remain there. The check therefore depends on the pending list
        // being written ahead of the owned one.
        Assert.DoesNotContain("sandbox-", FileText.Split("\"owned\"")[0], StringComparison.Ordinal);
        var (_, last, _) = Start();
        Assert.Empty(last.Purchases);
    }

    [Fact]
    public void A_store_asked_for_no_product_it_sells_fails_to_start_and_starts_afresh_for_the_game_after_a_reset()
    {
        var (store, game, queue) = Start(new[] { new StoreProductDefinition("com.example.unknown", StoreProductKind.Consumable) });
        Assert.Equal(new[] { StoreInitFailure.NoProductsAvailable }, game.InitFailures);
        Assert.Null(game.Controller);
        // The listener that was told of the failure is offered again with good products and hears
        // nothing more: still one failure and no controller.
        store.Initialize(game, Products);
        queue.RunDue();
        Assert.Single(game.InitFailures);
        Assert.Null(game.Controller);

        // The game after a reset is a new listener: it is started, and hears of purchases still open.
        var reset = new StoreListener();
        store.Initialize(reset, Products);
        queue.RunDue();
        store.InitiatePurchase(store.FindProduct(Pile)!, "");
        queue.RunDue();
        var again = new StoreListener();
        store.Initialize(again, Products);
        queue.RunDue();
        Assert.NotNull(again.Controller);
        // The purchase made for the second listener was left open, so the third one receives it
        // with the same transaction, although the store object is the same throughout.
        Assert.Equal(reset.Purchases[0].TransactionId, Assert.Single(again.Purchases).TransactionId);
    }

    [Fact]
    public void The_shelf_sells_exactly_the_products_of_the_store_chart()
    {
        var chart = File.ReadAllLines(Path.Combine(Fernloft.Content.Windows.ContentFolder.Find(), "charts", "IAP.csv"));
        // A missing column gives -1, and the loop below then throws on its first row. Splitting at
        // plain commas holds only while no quoted field up to this column contains one.
        var column = Array.IndexOf(chart[0].Split(','), "GooglePlayProductId");
        var ids = new List<string>();
        foreach (var line in chart[1..])
        {
            ids.Add(line.Split(',')[column]);
        }
        ids.Sort(StringComparer.Ordinal);
        // ConvertAll makes a new array, so the sort below leaves the catalogue's own order alone.
        var shelf = Array.ConvertAll(SandboxCatalogue.Products, p => p.Id);
        Array.Sort(shelf, StringComparer.Ordinal);
        // The fixed count makes a product added to both the chart and the catalogue fail here
        // until this number is changed too.
        Assert.Equal(13, shelf.Length);
        Assert.Equal(shelf, ids);
    }
}
