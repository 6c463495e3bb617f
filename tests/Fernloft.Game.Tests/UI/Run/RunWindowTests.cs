/*
 * Covers the currency bar's layout and counting, and the rules that codes and gifts pass before
 * anything is granted. The bar is built by Panel and fed update messages directly, with frames run
 * only where a number has to count. The code, JSON and gift rules are plain calls that need no
 * host.
 */
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.UI.Run;

public class RunWindowTests
{
    private static UI_Window_CurrencyPanel Panel(HeadlessHost host)
    {
        var e = new Entity("UI_Window_CurrencyPanel");
        e.SetActive(false);
        var root = e.AddComponent<UiRect>();
        root.Set(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(500, 50));
        // Each piece is anchored to the left middle of the bar, so its AnchoredPosition.X can be
        // read as a distance from the left edge.
        UiRect Piece(string name, float width)
        {
            var r = new Entity(name).AddComponent<UiRect>();
            r.Transform.SetParent(e.Transform, keepWorldPose: false);
            r.Set(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), default, new(width, 40));
            return r;
        }
        // Numbers start 10 wide, so any other width seen later was set by the bar's layout.
        UiLabel Number(string name) => Piece(name, 10).Entity.AddComponent<UiLabel>();
        var panel = e.AddComponent<UI_Window_CurrencyPanel>();
        panel._coinIcon = Piece("coin", 40);
        panel._emeraldIcon = Piece("emerald", 40);
        panel._keyIcon = Piece("key", 40);
        panel._coinText = Number("coins");
        panel._emeraldText = Number("emeralds");
        panel._keyText = Number("keys");
        e.SetActive(true);
        host.Run();
        return panel;
    }

    [Fact]
    public void The_currency_bar_lays_out_numbers_by_length_and_a_newer_balance_wins_over_an_older_count()
    {
        using var host = WindowRig.Start();
        var panel = Panel(host);
        // The message carries the new balance and then the change. These changes are all small
        // enough to show at once, so the layout can be checked without running a frame.
        panel.OnCoinsUpdated(new CurrencyUpdatedMessage(250, 5));
        panel.OnEmeraldsUpdated(new CurrencyUpdatedMessage(5, 0));
        panel.OnKeysUpdated(new CurrencyUpdatedMessage(12, 2));

        // Each digit takes 22.2, an icon 40, with 10 between icon and number and 20 before the
        // next icon. Coins: icon at 10, number at 60, three digits 66.6 wide, ending at 126.6.
        // Emerald icon: 146.6, its one digit from 196.6 to 218.8. Key icon: 238.8, its number at
        // 288.8.
        Assert.Equal(10f, panel._coinIcon!.AnchoredPosition.X, 3);
        Assert.Equal(60f, panel._coinText!.Rect.AnchoredPosition.X, 3);
        Assert.Equal(66.6f, panel._coinText.Rect.Size.X, 3);
        Assert.Equal(146.6f, panel._emeraldIcon!.AnchoredPosition.X, 3);
        Assert.Equal(238.8f, panel._keyIcon!.AnchoredPosition.X, 3);
        Assert.Equal(288.8f, panel._keyText!.Rect.AnchoredPosition.X, 3);

        // A change of 500 counts over time, and three frames later it is still under way.
        panel.OnCoinsUpdated(new CurrencyUpdatedMessage(700, -500));
        host.Run(3, 1.0 / 60);
        Assert.NotEqual("700", panel._coinText.Text);
        // A change of 5 shows at once. The half second that follows would let the older count
        // write 700 over it if it were still running.
        panel.OnCoinsUpdated(new CurrencyUpdatedMessage(705, 5));
        host.Run(30, 1.0 / 60);
        Assert.Equal("705", panel._coinText.Text);
    }

    [Fact]
    public void A_change_of_ten_shows_at_once_and_eleven_counts()
    {
        using var host = WindowRig.Start();
        var panel = Panel(host);
        panel.OnKeysUpdated(new CurrencyUpdatedMessage(20, 10));
        Assert.Equal("20", panel._keyText!.Text);
        panel.OnKeysUpdated(new CurrencyUpdatedMessage(31, 11));
        // A count begins from the old balance, 31 - 11 = 20, and the label holds that until a
        // frame runs.
        Assert.Equal("20", panel._keyText.Text);
        host.Run(30, 1.0 / 60);
        Assert.Equal("31", panel._keyText.Text);
    }

    /// <summary>
    /// The text is cleaned through the ref parameter even when the code is refused. Letter case is
    /// kept, and eight means exactly eight: seven and ten characters both fail.
    /// </summary>
    [Theory]
    [InlineData("  abcd-1234 ", true, "abcd1234")]
    [InlineData("AB-CD-12-34", true, "ABCD1234")]
    [InlineData("ABC1234", false, "ABC1234")]
    [InlineData("ABCDE12345", false, "ABCDE12345")]
    public void Codes_are_trimmed_and_freed_of_hyphens_and_must_keep_eight_characters(string typed, bool valid, string cleaned)
    {
        var code = typed;
        Assert.Equal(valid, UI_Window_EnterCode.ValidateCode(ref code));
        Assert.Equal(cleaned, code);
    }

    /// <summary>
    /// Here -1 stands for a null result, as opposed to an empty array, which is read and has length
    /// 0. The fourth body would become valid JSON if it were merely pasted after {"array": and
    /// closed with a brace, yet it must be refused. Type 3 still counts, because reading does not
    /// judge gifts.
    /// </summary>
    [Theory]
    [InlineData("[{\"type\":0,\"amount\":100},{\"type\":3,\"amount\":5},{\"type\":2,\"amount\":1}]", 3)]
    [InlineData("[]", 0)]
    [InlineData("{\"array\":[{\"type\":0,\"amount\":1}]}", -1)]
    [InlineData("[{\"type\":0,\"amount\":1}], \"x\": []", -1)]
    [InlineData("not json", -1)]
    public void Only_one_whole_json_array_is_read(string body, int count)
    {
        var gifts = JsonHelper.FromJsonArray<RedemptionGift>(body);
        Assert.Equal(count, gifts?.Length ?? -1);
    }

    /// <summary>
    /// Both conditions must hold: type 3 fails despite its positive amount, type 1 fails at zero.
    /// </summary>
    [Theory]
    [InlineData(0, 100, true)]
    [InlineData(2, 1, true)]
    [InlineData(3, 5, false)]
    [InlineData(1, 0, false)]
    [InlineData(0, -50, false)]
    public void Only_known_currencies_with_positive_amounts_are_granted(int type, int amount, bool granted)
        => Assert.Equal(granted, new RedemptionGift { type = type, amount = amount }.IsGrantable);
}
