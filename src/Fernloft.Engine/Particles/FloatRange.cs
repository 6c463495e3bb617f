using Fernloft.Engine.Platform;

namespace Fernloft.Engine.Particles;

/// <summary>A value picked between two bounds, both included; equal bounds give a constant.</summary>
public struct FloatRange
{
    public float Min;
    public float Max;

    public FloatRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public readonly float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
