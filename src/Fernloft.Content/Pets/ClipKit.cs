using Fernloft.Engine.Animation;

namespace Fernloft.Content.Pets;

/// <summary>Curve shapes the pet clips are made of: looping waves, key lists and holds.</summary>
public static class ClipKit
{
    /// <summary>
    /// A sine wave round <paramref name="centre"/> that repeats every <paramref name="period"/> seconds
    /// over <paramref name="length"/>, with exact slopes so the loop has no seam. Phase is in turns.
    /// </summary>
    public static Curve Wave(float centre, float amplitude, float period, float phase, float length, int keysPerPeriod = 8)
    {
        var count = Math.Max(2, (int)MathF.Round(length / period * keysPerPeriod));
        var keys = new Keyframe[count + 1];
        for (var k = 0; k <= count; k++)
        {
            var t = length * k / count;
            var a = 2f * MathF.PI * ((t / period) + phase);
            var slope = amplitude * 2f * MathF.PI / period * MathF.Cos(a);
            keys[k] = new Keyframe(t, centre + (amplitude * MathF.Sin(a)), slope, slope);
        }
        return new Curve(keys);
    }

    /// <summary>Smooth keys through (time, value) pairs, flat at each key.</summary>
    public static Curve Keys(params float[] timeValue)
    {
        var keys = new Keyframe[timeValue.Length / 2];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = new Keyframe(timeValue[2 * i], timeValue[(2 * i) + 1]);
        }
        return new Curve(keys);
    }

    /// <summary>A value held for the whole clip.</summary>
    public static Curve Hold(float value, float length) => new(new Keyframe(0f, value), new Keyframe(length, value));
}
