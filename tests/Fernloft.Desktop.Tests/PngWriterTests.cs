/*
 * Checks the PNG encoder and the numbered frame captures. Encoded images are read back with
 * PngImage, which recomputes checksums with the writer's own Crc32, so that function is held
 * against known values here first.
 */
using Fernloft.Desktop.Capture;

namespace Fernloft.Desktop.Tests;

public class PngWriterTests
{
    [Theory]
    [InlineData("123456789", 0xCBF43926u)] // the standard check value
    [InlineData("IEND", 0xAE426082u)] // the trailer every PNG ends with
    public void Checksum_matches_known_values(string text, uint crc)
        => Assert.Equal(crc, PngWriter.Crc32(System.Text.Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void Rows_read_back_bottom_first_are_stored_top_first()
    {
        // 2x2: bottom row red, green; top row blue, half-transparent white.
        byte[] bottomFirst = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 128];
        // The input's second row must come out as row 0. The four pixels all differ, so a flip or
        // a swap of channels would show.
        var image = PngImage.Read(PngWriter.Encode(bottomFirst, 2, 2));
        Assert.Equal((2, 2), (image.Width, image.Height));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), image.At(0, 0));
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)128), image.At(1, 0));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), image.At(0, 1));
    }

    /// <summary>
    /// A 2 by 2 image needs 16 bytes, so 15 is the closest size that must fail.
    /// </summary>
    [Fact]
    public void Too_few_pixels_are_refused()
        => Assert.Throws<ArgumentException>(() => PngWriter.Encode(new byte[15], 2, 2));

    [Fact]
    public void Captures_are_numbered_and_off_without_a_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fernloft-capture-" + Guid.NewGuid().ToString("N"));
        try
        {
            var capture = new FrameCapture(folder);
            capture.Request();
            Assert.True(capture.Pending);
            // One request is followed by two saves: numbering goes by saves, and the request is no
            // longer pending afterwards.
            var first = capture.Save(new byte[4], 1, 1);
            var second = capture.Save(new byte[4], 1, 1);
            Assert.False(capture.Pending);
            Assert.Equal(("frame-1.png", "frame-2.png"), (Path.GetFileName(first), Path.GetFileName(second)));
            // No partly written file may remain beside the finished ones.
            Assert.Empty(Directory.GetFiles(folder, "*.part"));

            var off = new FrameCapture(null);
            off.Request();
            Assert.False(off.Pending);
        }
        finally
        {
            // The test never creates this folder, so the deletion relies on FrameCapture having
            // made it.
            Directory.Delete(folder, recursive: true);
        }
    }
}
