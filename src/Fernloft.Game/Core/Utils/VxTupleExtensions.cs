using Fernloft.Engine.Platform;

namespace Fernloft.Game.Core;

/// <summary>Weighted picks over (value, weight) lists.</summary>
public static class VxTupleExtensions
{
    public static float Sum<T>(this IList<(T Value, float Weight)> list)
    {
        var total = 0f;
        foreach (var pair in list)
        {
            total += pair.Weight;
        }
        return total;
    }

    /// <summary>
    /// A value picked with probability proportional to its weight. Zero weights are never picked unless
    /// every weight is zero (then the first is); rounding at the top end falls back to the last positive weight.
    /// </summary>
    public static T? WeightedRandom<T>(this IList<(T Value, float Weight)> list)
    {
        if (list.Count == 0)
        {
            return default;
        }
        var total = list.Sum();
        if (total <= 0f)
        {
            return list[0].Value;
        }
        var r = total * Rng.Value;
        var lastPositive = -1;
        for (var i = 0; i < list.Count; i++)
        {
            var weight = list[i].Weight;
            if (weight <= 0f)
            {
                continue;
            }
            lastPositive = i;
            if (r > weight)
            {
                r -= weight;
                continue;
            }
            return list[i].Value;
        }
        return list[lastPositive].Value;
    }
}
