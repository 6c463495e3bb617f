namespace Fernloft.Content.Sounds;

/// <summary>
/// An attack-decay-sustain-release shape over a note held for some seconds. Attack and release are never
/// shorter than a few milliseconds, so no note starts or ends with a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    private const float Shortest = 0.003f;

    /// <summary>A percussive shape: quick rise, then an exponential fall with the given time constant.</summary>
    public static Envelope Pluck(float decay, float release = 0.05f) => new(Shortest, decay, 0f, release);

    /// <summary>Seconds after the start until the note is silent.</summary>
    public float Length(float held) => Math.Max(held, 0) + Math.Max(Release, Shortest);

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0)
        {
            return 0;
        }
        var level = Holding(Math.Min(t, held));
        if (t <= held)
        {
            return level;
        }
        var release = Math.Max(Release, Shortest);
        var r = (t - held) / release;
        // A cosine release reaches zero with zero slope.
        return r >= 1 ? 0 : level * 0.5f * (1 + MathF.Cos(MathF.PI * r));
    }

    private float Holding(float t)
    {
        var attack = Math.Max(Attack, Shortest);
        if (t < attack)
        {
            var a = t / attack;
            return a * a * (3 - 2 * a);
        }
        // Exponential fall towards the sustain level: Decay is the time constant.
        var d = Decay > 0 ? MathF.Exp(-(t - attack) / Decay) : 0;
        return Sustain + (1 - Sustain) * d;
    }
}
