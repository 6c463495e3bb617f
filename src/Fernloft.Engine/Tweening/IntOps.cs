namespace Fernloft.Engine.Tweening;

/// <summary>Integers move through the reals and round to the nearest, so a count shows every number it passes.</summary>
internal sealed class IntOps : IValueOps<int>
{
    public int Lerp(int a, int b, float t) => (int)Math.Round(a + (((double)b - a) * t), MidpointRounding.AwayFromZero);

    public int Add(int a, int b) => a + b;

    public int Snap(int value) => value;
}
