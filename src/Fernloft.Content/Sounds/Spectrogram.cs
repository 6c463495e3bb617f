/*
 * Slides a 2048-sample window across the sound, one window per pixel column. The channels are
 * averaged to mono, Fft.Power turns the window into bin powers, and the rows of that column look
 * their bins up before Colour makes the pixel. The block and power arrays are reused, so a column
 * must be drawn before the next is analysed.
 */
using SkiaSharp;

namespace Fernloft.Content.Sounds;

/// <summary>Draws a sound's spectrum over time as a PNG: time to the right, pitch up on a log scale, loudness as colour.</summary>
public static class Spectrogram
{
    private const int Block = 2048;
    private const int Height = 320;
    private const float LowHz = 40;
    private const float FloorDb = -90;

    public static void WritePng(RenderedSound sound, string path, int width = 1200)
    {
        ArgumentNullException.ThrowIfNull(sound);
        // Allows at most one column per 256 frames, so 25,600 frames give 100 columns even at
        // width 1200; the floor of 1 keeps a very short sound drawable.
        var columns = Math.Max(1, Math.Min(width, sound.Frames / 256));
        using var bitmap = new SKBitmap(columns, Height);
        var block = new float[Block];
        var power = new double[Block / 2 + 1];
        var topHz = sound.SampleRate / 2f;
        for (var x = 0; x < columns; x++)
        {
            // Spreads the starts evenly so that the last of several columns begins at Frames -
            // 2048. The long product avoids int overflow, and a sound shorter than a block starts
            // at 0 and is padded with silence.
            var start = (int)((long)x * Math.Max(0, sound.Frames - Block) / Math.Max(1, columns - 1));
            for (var i = 0; i < Block; i++)
            {
                var frame = start + i;
                var sum = 0f;
                for (var c = 0; c < sound.Channels && frame < sound.Frames; c++)
                {
                    sum += sound.Samples[frame * sound.Channels + c];
                }
                block[i] = sum / sound.Channels;
            }
            Fft.Power(block, power);
            for (var y = 0; y < Height; y++)
            {
                var hz = LowHz * MathF.Pow(topHz / LowHz, (float)(Height - 1 - y) / (Height - 1));
                // Bin 0 holds the constant offset, so the lowest rows stop at bin 1.
                var bin = Math.Clamp((int)(hz * Block / sound.SampleRate), 1, power.Length - 1);
                // The 1e-12 floor (-120 dB) keeps silence away from the log of zero; -90 dB then
                // maps to 0 and -45 dB to 0.5.
                var db = 10 * Math.Log10(Math.Max(power[bin], 1e-12));
                bitmap.SetPixel(x, y, Colour((float)Math.Clamp((db - FloorDb) / -FloorDb, 0, 1)));
            }
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    // Night blue through violet and orange to pale yellow.
    private static SKColor Colour(float v)
    {
        var r = Math.Clamp(v * 2.2f - 0.4f, 0, 1);
        var g = Math.Clamp(v * 1.8f - 0.8f, 0, 1);
        var b = Math.Clamp(v < 0.5f ? 0.2f + v * 1.2f : 1.4f - v * 1.2f, 0, 1);
        return new SKColor((byte)(r * 255), (byte)(g * 255), (byte)(b * 255));
    }
}
