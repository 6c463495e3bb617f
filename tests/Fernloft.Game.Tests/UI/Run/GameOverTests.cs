/*
 * Opens the game-over window over a small hand-built hierarchy and checks the messages it sends
 * and the parts it shows. The first test feeds lure messages to a running game manager and reads
 * the resulting summary, rows and treasure call-out. The second checks the case just below the
 * call-out's key threshold and the moment from which retry works. Window builds the hierarchy for
 * both.
 */
using System.Numerics;
using Fernloft.Engine.UI;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.Tests.Progress;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.UI.Run;

public class GameOverTests
{
    private static UI_Window_GameOver Window(string name = "UI_Window_GameOver")
    {
        var e = new Entity(name);
        // Inactive while it is assembled, so the window is activated only after its fields are
        // set.
        e.SetActive(false);
        e.AddComponent<UiRect>();
        var lures = new Entity("Lures");
        lures.Transform.SetParent(e.Transform, keepWorldPose: false);
        var row = new Entity("Lure row");
        row.Transform.SetParent(e.Transform, keepWorldPose: false);
        var count = new Entity("Count").AddComponent<UiLabel>();
        count.Transform.SetParent(row.Transform, keepWorldPose: false);
        var item = row.AddComponent<UI_LureResultsItem>();
        item._countText = count;
        // This row is the template for the lure rows; it stays hidden and outside the list parent,
        // so it does not count among the rows.
        row.SetActive(false);
        var callout = new Entity("Callout");
        callout.Transform.SetParent(e.Transform, keepWorldPose: false);
        callout.SetActive(false);
        var window = e.AddComponent<UI_Window_GameOver>();
        window._lureItemParent = lures.Transform;
        window._lureItemPrefab = item;
        window._newTreasureGroup = callout;
        e.SetActive(true);
        return window;
    }

    [Fact]
    public void Opening_sends_one_summary_lists_the_lures_found_and_calls_out_treasure_for_three_keys()
    {
        using var game = new RecordGame();
        // The manager has to exist and have run a frame before the lure messages are sent, or it
        // could miss them.
        new Entity("Game").AddComponent<VelkGameManager>();
        game.Host.Run();
        CoreMessageManager.SendMessage(VelkEventID.OnPetLureCollected, new PetLureCollectedMessage("2300"));
        CoreMessageManager.SendMessage(VelkEventID.OnPetLureCollected, new PetLureCollectedMessage("2300"));
        CoreMessageManager.SendMessage(VelkEventID.OnPetLureCollected, new PetLureCollectedMessage("2301"));
        game.User.Keys = 3;
        var summaries = new List<RunResultsMessage>();
        CoreMessageManager.AddListener<RunResultsMessage>(VelkEventID.OnRunResults, summaries.Add);
        var window = Window();

        window.Open(false);
        game.Host.Run();

        var results = Assert.Single(summaries);
        Assert.Equal(0, results.CoinsCollected);
        Assert.Equal("start", results.SpawnListName);
        var rows = window._lureItemParent!;
        // Three lures of two kinds make two rows, and the repeated kind reads "+ 2".
        Assert.Equal(2, rows.ChildCount);
        Assert.Equal("+ 2", rows.GetChild(0).Entity.GetComponentInChildren<UiLabel>()!.Text);
        // The second row already exists one frame after opening but is still scaled to nothing, so
        // a row's presence does not mean it is visible yet.
        Assert.Equal(Vector3.Zero, rows.GetChild(1).LocalScale);
        // The call-out only announces treasure; the three keys stay in the purse.
        Assert.Equal(3, game.User.Keys);
        Assert.True(window._newTreasureGroup!.ActiveSelf);
    }

    [Fact]
    public void Two_keys_and_no_chest_show_no_call_out_and_retry_resets_only_once_the_results_are_up()
    {
        using var game = new RecordGame();
        game.User.Keys = 2;
        var resets = new List<bool>();
        CoreMessageManager.AddListener<Fernloft.Game.Core.ResetGameMessage>(VelkEventID.OnResetGame, m => resets.Add(m.Retry));
        var window = Window();

        // Retry is ignored until the window has been opened, so only the later press adds to the
        // resets.
        window.BtnClicked_Retry();
        Assert.Empty(resets);
        window.Open(false);
        window.BtnClicked_Retry();

        Assert.False(window._newTreasureGroup!.ActiveSelf);
        Assert.Equal(new[] { true }, resets);
    }
}
