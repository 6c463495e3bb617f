/*
 * Drives the code window's redemption routine against a scripted web handler and judges it by the
 * requests sent and the change in balances. A GET fetches the gifts for a code and a PUT with the
 * body "ok" confirms them. A code whose gifts are kept but whose PUT failed stays in
 * PendingPromoCodes until a later PUT succeeds. The last two tests cover the window's own handling
 * of the keyboard and of typed text.
 */
using System.Text;
using Fernloft.Engine.UI;
using Fernloft.Game.Tests.Progress;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.UI.Run;

public class RedemptionTests
{
    private const string Url = "https://promo.test/code/ABCD1234";

    /// <summary>
    /// The window is built inactive so that its input field is assigned before it wakes. The field
    /// starts with a code in it, which lets a test tell a cleared field from a kept one.
    /// </summary>
    private static (UI_Window_EnterCode Window, UiInputField Field) Window()
    {
        var e = new Entity("UI_Window_EnterCode");
        e.SetActive(false);
        var field = new Entity("Input").AddComponent<UiInputField>();
        field.Transform.SetParent(e.Transform, keepWorldPose: false);
        var window = e.AddComponent<UI_Window_EnterCode>();
        window._codeInputField = field;
        e.SetActive(true);
        field.SetTextWithoutNotify("ABCD-1234");
        return (window, field);
    }

    /// <summary>
    /// The given code and body answer only the GET. A PUT gets 200 and an empty body whatever is
    /// passed, so a 404 here means the code was refused, not its confirmation.
    /// </summary>
    private static void Answer(HeadlessHost host, long code, string body)
        => host.Web.Handler = r => r.Succeed(r.Method == "PUT" ? 200 : code, Encoding.UTF8.GetBytes(r.Method == "PUT" ? "" : body));

    [Fact]
    public void A_good_answer_grants_known_gifts_once_ignores_the_rest_and_confirms_once()
    {
        using var game = new RecordGame();
        var (window, field) = Window();
        var coins = game.User.Coins;
        var keys = game.User.Keys;
        var emeralds = game.User.Emeralds;
        // Two of the four entries count: type 0 adds 100 coins and type 2 adds one key. Type 3 is
        // no known currency and the type 1 amount is negative, so both are skipped without
        // spoiling the rest.
        Answer(game.Host, 200, "[{\"type\":0,\"amount\":100},{\"type\":3,\"amount\":5},{\"type\":2,\"amount\":1},{\"type\":1,\"amount\":-40}]");

        window.StartRoutine(window.DoRedemption(Url));
        // Started while the first run still waits for its answer. It must send nothing, which is
        // why one GET and one PUT are expected below, and 100 coins rather than 200.
        window.StartRoutine(window.DoRedemption(Url));
        game.Seconds(3);

        Assert.Equal(coins + 100, game.User.Coins);
        Assert.Equal(keys + 1, game.User.Keys);
        Assert.Equal(emeralds, game.User.Emeralds);
        Assert.Equal(new[] { "GET", "PUT" }, game.Host.Web.Sent.ConvertAll(r => r.Method));
        Assert.Equal("ok", Encoding.UTF8.GetString(game.Host.Web.Sent[1].Body!));
        Assert.Equal("", field.Text);
        Assert.False(window.IsRedeeming);
    }

    [Fact]
    public void A_code_answered_again_after_its_confirmation_failed_is_confirmed_without_a_second_grant()
    {
        using var game = new RecordGame();
        var (window, field) = Window();
        var coins = game.User.Coins;
        // One reply per PUT, in order: -1 fails the request outright, 503 is an answer that
        // refuses, 200 accepts. A fourth PUT would find the queue empty and throw.
        var confirmations = new Queue<long>(new long[] { -1, 503, 200 });
        game.Host.Web.Handler = r =>
        {
            if (r.Method == "GET")
            {
                r.Succeed(200, Encoding.UTF8.GetBytes("[{\"type\":0,\"amount\":100}]"));
            }
            else if (confirmations.Dequeue() is var code && code < 0)
            {
                r.Fail("offline");
            }
            else
            {
                r.Succeed(code, Array.Empty<byte>());
            }
        };

        // Granted and kept, but the service never heard "ok": the code stays owed a confirmation.
        window.StartRoutine(window.DoRedemption(Url));
        game.Seconds(3);
        Assert.Equal(coins + 100, game.User.Coins);
        Assert.Equal(new[] { Url }, game.User.PendingPromoCodes);

        // Its hold lapsed, the service answers the same code again: confirmed only, once it says so.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            field.SetTextWithoutNotify("ABCD-1234");
            window.StartRoutine(window.DoRedemption(Url));
            game.Seconds(3);
            // The first pass gets 503 and leaves the code pending, the second gets 200 and clears
            // it. Neither adds coins, although the GET lists the 100 again both times.
            Assert.Equal(coins + 100, game.User.Coins);
        }
        Assert.Empty(game.User.PendingPromoCodes);
        Assert.Equal(new[] { "GET", "PUT", "GET", "PUT", "GET", "PUT" }, game.Host.Web.Sent.ConvertAll(r => r.Method));
    }

    [Theory]
    [InlineData(404, "[{\"type\":0,\"amount\":100}]")]
    [InlineData(200, "[]")]
    [InlineData(200, "{\"array\":[{\"type\":0,\"amount\":100}]}")]
    public void A_refused_or_unreadable_answer_grants_nothing_and_keeps_the_code(long code, string body)
    {
        using var game = new RecordGame();
        var (window, field) = Window();
        var coins = game.User.Coins;
        Answer(game.Host, code, body);

        window.StartRoutine(window.DoRedemption(Url));
        game.Seconds(3);

        Assert.Equal(coins, game.User.Coins);
        // The GET alone: no PUT follows, so the service is not told that the code was used.
        Assert.Single(game.Host.Web.Sent);
        Assert.Equal("ABCD-1234", field.Text);
        Assert.False(window.IsRedeeming);
    }

    [Fact]
    public void The_body_makes_room_only_for_a_keyboard_drawn_over_the_screen()
    {
        using var host = new HeadlessHost();
        var (window, _) = Window();
        var body = new Entity("Body").AddComponent<UiRect>();
        body.Transform.SetParent(window.Transform, keepWorldPose: false);
        window._windowBody = body;

        window.EditStarted_CodeInputField();
        // Half a second of frames, time for a move of the body to end before its place is read.
        host.Run(30, 1.0 / 60);
        Assert.Equal(0f, body.AnchoredPosition.Y);

        host.HasOnScreenKeyboard = true;
        window.EditStarted_CodeInputField();
        host.Run(30, 1.0 / 60);
        Assert.Equal(350f, body.AnchoredPosition.Y);
        window.EditEnded_CodeInputField();
        host.Run(30, 1.0 / 60);
        Assert.Equal(0f, body.AnchoredPosition.Y);
    }

    [Fact]
    public void Typed_codes_show_upper_case()
    {
        using var host = new HeadlessHost();
        var (window, field) = Window();
        field.SetTextWithoutNotify("ab-cd");
        // Called by hand, since SetTextWithoutNotify raises no change event.
        window.OnValueChanged(field.Text);
        Assert.Equal("AB-CD", field.Text);
    }
}
