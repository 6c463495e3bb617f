/*
 * Checks the text forms of configuration and charts. CDNParser turns text into base64 over AES
 * blocks and back, and CSVReader.LoadCSV splits a chart text into header names and lines keyed by
 * id, deciphering it first when it starts with the encrypted token. The last test also covers the
 * uniqueness register and the reading of whole numbers from cells, and it alone needs a host,
 * because it expects a reset.
 */
using System.Security.Cryptography;
using System.Text;
using Fernloft.Game.Data;

namespace Fernloft.Game.Tests.Data;

public class ConfigurationTextTests
{
    /// <summary>
    /// The cases include no text at all, a text that fills one 16-byte block exactly, and letters
    /// that take more than one byte in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc,1\nd,2")]
    [InlineData("exactly 16 bytes")]
    [InlineData("Grüße aus Duneholt")]
    public void Enciphered_texts_come_back_whole(string text)
    {
        var enciphered = CDNParser.Process(text);
        Assert.Equal(0, Convert.FromBase64String(enciphered).Length % 16);
        Assert.Equal(text, CDNParser.DeProcess(enciphered));
    }

    [Fact]
    public void Trailing_nuls_and_a_byte_order_mark_are_dropped()
    {
        // The padding is made of zero bytes, so NULs at the end of a text cannot be told from it
        // and are lost.
        Assert.Equal("a", CDNParser.DeProcess(CDNParser.Process("a\0\0")));
        using var aes = Aes.Create();
        // The key is the MD5 hash of the key text, which is 16 bytes. It has to match the parser's
        // own key, or DeProcess could not read the text enciphered here.
        aes.Key = MD5.HashData(Encoding.UTF8.GetBytes(CDNParser.KeyText(ContentKeys.ConfigKey)));
        var withMark = Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("x")).ToArray(), PaddingMode.Zeros));
        Assert.Equal("x", CDNParser.DeProcess(withMark));
    }

    [Fact]
    public void Malformed_cipher_text_fails_to_the_caller()
    {
        Assert.Throws<FormatException>(() => CDNParser.DeProcess("not base64!"));
        // Five bytes are valid base64 but not a whole cipher block, so this fails one step later
        // than the line above.
        Assert.Throws<CryptographicException>(() => CDNParser.DeProcess(Convert.ToBase64String(new byte[5])));
    }

    [Theory]
    [InlineData("name,value\nRow1,x\n")]
    [InlineData("name,value\r\nRow1,x")]
    public void Chart_texts_split_into_header_and_rows_and_short_ones_give_nothing(string text)
    {
        var output = CSVReader<BaseDef>.LoadCSV("Test", text, false)!;
        Assert.Equal(new[] { "name", "value" }, output.headerNames);
        // Row1 is stored as row1, and its value is what follows the first comma.
        Assert.Equal("x", output.defLines["row1"]);
        Assert.Single(output.defLines);
        // These 8 characters are too short to count as a chart, which gives null and not an empty
        // result.
        Assert.Null(CSVReader<BaseDef>.LoadCSV("Test", "a,b\n1,x\n", false));
    }

    [Fact]
    public void Quotes_keep_commas_and_line_feeds_and_ids_are_lower_cased()
    {
        var output = CSVReader<BaseDef>.LoadCSV("Test", "id,v\nAB,\"x,\ny\"\n2,\"end\"", false)!;
        // The quotes stay in the stored value; they only stop the comma and the line feed inside
        // them from splitting it.
        Assert.Equal("\"x,\ny\"", output.defLines["ab"]);
        Assert.Equal("\"end\"", output.defLines["2"]);
        var hidden = CSVReader<BaseDef>.LoadCSV("Test", CDNParser.EncryptedToken + CDNParser.Process("h\nK,v"), true)!;
        Assert.Equal("v", hidden.defLines["k"]);
        // The token with nothing after it is an empty chart, not a missing one.
        var empty = CSVReader<BaseDef>.LoadCSV("Test", CDNParser.EncryptedToken, true)!;
        Assert.Empty(empty.headerNames);
        Assert.Empty(empty.defLines);
    }

    /// <summary>
    /// A line without a comma or a repeated id fails the whole text, unlike database rows, where a
    /// bad line costs only itself.
    /// </summary>
    [Theory]
    [InlineData("header,value\nno comma here")]
    [InlineData("header,value\n1,a\n1,b")]
    public void Broken_chart_texts_fail_whole(string text)
        => Assert.Throws<FormatException>(() => CSVReader<BaseDef>.LoadCSV("Test", text, false));

    [Fact]
    public void A_plain_text_where_encryption_is_required_resets()
    {
        using var host = new HeadlessHost();
        ChartBoot.RecordResets();
        Assert.Null(CSVReader<BaseDef>.LoadCSV("Test", "name,value\nRow1,x\n", true));
        // Too short a text gives null without a reset, so the list below holds only the one from
        // the unencrypted text.
        Assert.Null(CSVReader<BaseDef>.LoadCSV("Test", "short", false));
        Assert.Equal(new[] { SplashError.UNENCRYPTED_CHART }, ChartBoot.Resets);

        // Columns are registered and checked without regard to case, so NAME meets the Rex already
        // seen under name. Colour was not registered and may repeat.
        CSVUniques.addUnique("Pets", "Name");
        Assert.True(CSVUniques.checkUnique("Pets", "name", "Rex"));
        Assert.False(CSVUniques.checkUnique("Pets", "NAME", "Rex"));
        Assert.True(CSVUniques.checkUnique("Pets", "Colour", "Rex"));
        Assert.True(CSVUniques.checkUnique("Pets", "Colour", "Rex"));
        CSVUniques.clearData("Pets");
        Assert.True(CSVUniques.checkUnique("Pets", "name", "Rex"));

        var item = new CSVReaderItemBase();
        // The dictionary maps a column to its cell position: Count reads "12", and Auto reads
        // "manual", which is no number and gives -1.
        item.Init(new Dictionary<string, int> { ["Count"] = 1, ["Auto"] = 0 }, new[] { "manual", "12" });
        Assert.Equal((12, -1), (item.LoadInt("Count"), item.LoadInt("Auto")));
    }
}
