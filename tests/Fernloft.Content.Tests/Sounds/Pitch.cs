/*
 * Runs a power spectrum over the first 8192 frames of one channel, zero-padded if the sound is
 * shorter, and scales the strongest bin to hertz.
 */
using Fernloft.Content.Sounds;

namespace Fernloft.Content.Tests.Sounds;

/// <summary>Finds the strongest frequency of a sound's first moments, for checks on pitch.</summary>
internal static class Pitch
{
    public static float Dominant(RenderedSound sound)
    {
        const int n = 8192;
        var block = new float[n];
        for (var i = 0; i < n && i < sound.Frames; i++)
        {
            block[i] = sound.Samples[i * sound.Channels];
        }
        var power = new double[n / 2 + 1];
        Fft.Power(block, power);
        var best = 1;
        for (var k = 2; k < power.Length; k++)
        {
            if (power[k] > power[best])
            {
                best = k;
            }
        }
        // Bins lie SampleRate / n apart: at 48000 Hz, bin 75 gives about 439 Hz.
        return (float)best * sound.SampleRate / n;
    }
}
