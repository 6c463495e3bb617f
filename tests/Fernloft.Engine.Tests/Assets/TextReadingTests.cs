/*
 * Checks that short texts read twice come back as the same string object, and that longer, empty
 * and null ones still come back equal. ReadAll makes a new reader for each pass, so sameness
 * between passes must come from a pool that outlives the reader.
 */
using Fernloft.Engine.Assets;

namespace Fernloft.Engine.Tests.Assets;

public class TextReadingTests
{
    private static List<string?> ReadAll(byte[] bytes)
    {
        var reader = new DataReader(bytes, 0, bytes.Length);
        var texts = new List<string?>();
        while (!reader.AtEnd)
        {
            texts.Add(reader.ReadString());
        }
        return texts;
    }

    [Fact]
    public void Short_texts_read_again_are_the_same_string_and_every_text_reads_back_whole()
    {
        var longest = new string('a', TextPool.MaxChars);
        var tooLong = new string('b', TextPool.MaxChars + 1);
        // 32 Cyrillic letters are 64 bytes, the most that is pooled; 33 are one pair of bytes past it.
        var cyrillic = new string('ж', TextPool.MaxChars / 2);
        var cyrillicTooLong = new string('ж', TextPool.MaxChars / 2 + 1);
        string?[] written = ["Run", "Сова бежит", longest, tooLong, cyrillic, cyrillicTooLong, "", null];
        var writer = new DataWriter();
        foreach (var text in written)
        {
            writer.WriteString(text);
        }
        var bytes = writer.ToArray();

        var first = ReadAll(bytes);
        var second = ReadAll(bytes);

        Assert.Equal(written, first);
        Assert.Equal(written, second);
        // These indexes are the texts within the pooled size; the second is 9 two-byte letters and
        // a space, 19 bytes. Indexes 3 and 5 are just too long, so each pass makes its own string.
        foreach (var i in new[] { 0, 1, 2, 4 })
        {
            Assert.Same(first[i], second[i]);
        }
        Assert.NotSame(first[3], second[3]);
        Assert.NotSame(first[5], second[5]);
    }

    [Fact]
    public void A_short_text_that_is_not_utf8_still_fails_the_read()
    {
        var bytes = new byte[] { 3, 0xC3, 0x28 };
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 cannot continue one.
        Assert.Throws<BundleFormatException>(() => new DataReader(bytes, 0, bytes.Length).ReadString());
    }
}
