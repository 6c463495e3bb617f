namespace Fernloft.Content.Sounds;

/// <summary>An exponential pitch glide from one frequency to another over some seconds, then held.</summary>
public readonly record struct Sweep(float From, float To, float Seconds)
{
    public static Sweep Fixed(float frequency) => new(frequency, frequency, 0);

    public float At(float t)
    {
        if (Seconds <= 0)
        {
            return To;
        }
        var x = Math.Clamp(t / Seconds, 0f, 1f);
        return From * MathF.Pow(To / From, x);
    }
}
