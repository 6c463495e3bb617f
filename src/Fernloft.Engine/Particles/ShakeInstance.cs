namespace Fernloft.Engine.Particles;

/// <summary>
/// One shake on a <see cref="CameraShake"/>: its strength rises over the fade-in, then falls to nothing
/// over the fade-out. Roughness is how fast the motion changes, in noise cycles per second.
/// </summary>
public sealed class ShakeInstance
{
    internal ShakeInstance(float magnitude, float roughness, float fadeIn, float fadeOut, uint seed)
    {
        Magnitude = magnitude;
        Roughness = roughness;
        FadeIn = Math.Max(0f, fadeIn);
        FadeOut = Math.Max(0f, fadeOut);
        Seed = seed;
    }

    public float Magnitude { get; }

    public float Roughness { get; }

    public float FadeIn { get; }

    public float FadeOut { get; }

    /// <summary>Seconds since the shake began, in the shaker's time.</summary>
    public float Age { get; private set; }

    internal uint Seed { get; }

    internal float Tick { get; private set; }

    public bool IsFinished => Age >= FadeIn + FadeOut;

    /// <summary>Strength now: 0..1 times the magnitude.</summary>
    public float Strength
    {
        get
        {
            if (Age < FadeIn)
            {
                return Magnitude * (Age / FadeIn);
            }
            var outAge = Age - FadeIn;
            return outAge >= FadeOut ? 0f : Magnitude * (1f - (outAge / FadeOut));
        }
    }

    internal void Advance(float delta)
    {
        Age += delta;
        Tick += delta * Roughness;
    }
}
