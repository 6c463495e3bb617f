/*
 * Measures how strong each frequency is in a block of samples: Power checks and windows the block
 * into working arrays, Transform turns these into a spectrum in place, and Power squares the
 * result. The input block is left unchanged.
 */
namespace Fernloft.Content.Sounds;

/// <summary>An in-place radix-2 fast Fourier transform, for the spectrum checks and pictures.</summary>
public static class Fft
{
    /// <summary>Power of each bin, up to half the rate, of a Hann-windowed block whose length is a power of two.</summary>
    public static void Power(ReadOnlySpan<float> block, Span<double> power)
    {
        var n = block.Length;
        // A power of two has a single bit set: 8 & 7 is 0, but 6 & 5 is 4 and throws, as does an
        // empty block.
        if (n < 2 || (n & (n - 1)) != 0)
        {
            throw new ArgumentException("The block length must be a power of two.", nameof(block));
        }
        var re = new double[n];
        var im = new double[n];
        for (var i = 0; i < n; i++)
        {
            re[i] = block[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n));
        }
        Transform(re, im);
        // There are n / 2 + 1 bins; a shorter span gets only the first ones, and a longer one
        // keeps its old values beyond them.
        for (var k = 0; k <= n / 2 && k < power.Length; k++)
        {
            power[k] = (re[k] * re[k] + im[k] * im[k]) / n;
        }
    }

    private static void Transform(double[] re, double[] im)
    {
        var n = re.Length;
        // Reorders by reversed index bits, which the passes below rely on. With n = 8, index 1
        // (001) trades with 4 (100); the i < j test stops a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        // Merges neighbouring transforms of half the size into one, doubling until a single one
        // covers the block.
        for (var size = 2; size <= n; size <<= 1)
        {
            var angle = -2 * Math.PI / size;
            for (var start = 0; start < n; start += size)
            {
                for (var k = 0; k < size / 2; k++)
                {
                    var wr = Math.Cos(angle * k);
                    var wi = Math.Sin(angle * k);
                    var a = start + k;
                    var b = a + size / 2;
                    var tr = re[b] * wr - im[b] * wi;
                    var ti = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                }
            }
        }
    }
}
