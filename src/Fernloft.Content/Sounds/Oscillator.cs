namespace Fernloft.Content.Sounds;

/// <summary>
/// A periodic tone generator. Square and saw are band-limited with polynomial steps at their edges and the
/// triangle is the leaky integral of the band-limited square, so high notes stay clean at 22.05 kHz.
/// </summary>
public struct Oscillator
{
    private double _phase;
    private float _integrated;
    private bool _started;

    public Oscillator(Waveform wave, double phase = 0)
    {
        Wave = wave;
        _phase = phase - Math.Floor(phase);
        // The integrator starts on the triangle itself, so the wave is centred from its first cycle.
        _integrated = (float)(_phase < 0.5 ? -1 + 4 * _phase : 3 - 4 * _phase);
    }

    public Waveform Wave { get; }

    /// <summary>The next sample at <paramref name="frequency"/> Hz, advancing the phase by one frame.</summary>
    public float Next(double frequency, int sampleRate)
    {
        var step = Math.Clamp(frequency / sampleRate, 0, 0.5);
        var t = _phase;
        float value;
        switch (Wave)
        {
            case Waveform.Sine:
                value = (float)Math.Sin(2 * Math.PI * t);
                break;
            case Waveform.Saw:
                value = (float)(2 * t - 1 - PolyBlep(t, step));
                break;
            case Waveform.Square:
                value = Square(t, step);
                break;
            default:
                // The integral of a square wave is a triangle; the leak keeps drift from building up.
                if (!_started)
                {
                    // The smoothed edges take half a rise off each peak; starting that much higher centres the wave.
                    _integrated += (float)(2 * step);
                    _started = true;
                }
                _integrated = (float)(_integrated * 0.9995 + 4 * step * Square(t, step));
                value = _integrated;
                break;
        }
        _phase += step;
        if (_phase >= 1)
        {
            _phase -= 1;
        }
        return value;
    }

    private static float Square(double t, double step)
    {
        var half = t + 0.5;
        half -= Math.Floor(half);
        return (float)((t < 0.5 ? 1 : -1) + PolyBlep(t, step) - PolyBlep(half, step));
    }

    // Smooths the jump of a unit step at phase 0 over one sample each side.
    private static double PolyBlep(double t, double step)
    {
        if (step <= 0)
        {
            return 0;
        }
        if (t < step)
        {
            var x = t / step;
            return x + x - x * x - 1;
        }
        if (t > 1 - step)
        {
            var x = (t - 1) / step;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
