/*
 * Checks the two steps of reading a stored chart row: ChartScrambler turns the text back into
 * plain form, and ChartLine.SplitCells cuts it into cells.
 */
using Fernloft.Game.Data;

namespace Fernloft.Game.Tests.Data;

public class ChartLineTests
{
    /// <summary>
    /// A trailing comma adds an empty cell, backticks become quote marks, and a cell whose quote is
    /// never closed is dropped. An empty line gives no cells.
    /// </summary>
    [Theory]
    [InlineData("a,b", new[] { "a", "b" })]
    [InlineData("a,b,", new[] { "a", "b", "" })]
    [InlineData("a,\"x,y\",c", new[] { "a", "x,y", "c" })]
    [InlineData("7,`hi`", new[] { "7", "\"hi\"" })]
    [InlineData("\"ab\"cd", new[] { "abcd" })]
    [InlineData("a,\"b\"", new[] { "a", "b" })]
    [InlineData("a,\"open", new[] { "a" })]
    [InlineData("", new string[0])]
    public void Lines_split_at_commas_outside_quotes(string line, string[] cells)
        => Assert.Equal(cells, ChartLine.SplitCells(line));

    [Theory]
    [InlineData("plain row 7,a")]
    [InlineData("Grüße, ü€ and \"quotes\"")]
    [InlineData("")]
    public void Scrambling_round_trips_and_is_off_when_not_asked(string text)
    {
        var key = ChartScrambler.DataKey("42");
        var scrambled = ChartScrambler.XorEncrypt(true, text, key);
        Assert.Equal(text, ChartScrambler.XorDecrypt(true, scrambled, key));
        Assert.Equal(text, ChartScrambler.XorEncrypt(false, text, key));
        Assert.Equal(text, ChartScrambler.XorDecrypt(false, text, key));
        // Empty text has no characters to change, so only longer text must differ.
        if (text.Length > 0)
        {
            Assert.NotEqual(text, scrambled);
        }
    }

    [Fact]
    public void The_build_supplies_keys_of_the_stored_lengths()
    {
        Assert.Equal(6, ContentKeys.ChartIdKey.Length);
        Assert.Equal(4, ContentKeys.ChartDataPrefix.Length);
        // The header's id serves as the sample: its line key must begin with the stored prefix.
        Assert.StartsWith(ContentKeys.ChartDataPrefix, ChartScrambler.DataKey("-100"), StringComparison.Ordinal);
    }
}
