/*
 * Draws random numbers and list items through Rng, shuffles arrays in place and converts enum
 * values to positions and back. The Randomize forms widen the range and clamp the draw, so the
 * ends gain weight. The two enum methods share the order of Enum.GetValues, which makes one undo
 * the other.
 */
using Fernloft.Engine.Platform;

namespace Fernloft.Game.Core;

public static partial class SharedUtils
{
    /// <summary>A float in [min, max] that lands on each end far more often than inside.</summary>
    public static float Randomize(float min, float max) => Math.Clamp(Rng.Range(min - 1f, max + 1f), min, max);

    public static float Randomize(float max) => Randomize(0f, max);

    /// <summary>An integer in [min, max], the minimum twice as likely as the others.</summary>
    public static int Randomize(int min, int max) => Math.Clamp(Rng.Range(min - 1, max + 1), min, max);

    /// <summary>
    /// With a maximum of 3 the draw is one of -1, 0, 1, 2, 3, and -1 is clamped to 0.
    /// </summary>
    public static int Randomize(int max) => Randomize(0, max);

    /// <summary>
    /// An empty list has no valid index, so callers must pass at least one item.
    /// </summary>
    public static T Random<T>(IList<T> list) => list[Rng.Range(0, list.Count)];

    public static void ShuffleArray<T>(T[] array)
    {
        for (var i = array.Length - 1; i >= 1; i--)
        {
            // The upper bound is exclusive, so i + 1 lets an element stay where it is; without
            // that, some orders could never come up.
            var j = Rng.Range(0, i + 1);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }

    public static int EnumValueToIndex<T>(T value) where T : struct
    {
        if (!typeof(T).IsEnum)
        {
            return -1;
        }
        // Compares by name, so a value with no defined name prints as a number, matches nothing
        // and gives -1.
        var name = value.ToString();
        var values = Enum.GetValues(typeof(T));
        for (var i = 0; i < values.Length; i++)
        {
            if (values.GetValue(i)!.ToString() == name)
            {
                return i;
            }
        }
        return -1;
    }

    public static T EnumIndexToValue<T>(int index, T fallback) where T : struct
    {
        if (!typeof(T).IsEnum)
        {
            return fallback;
        }
        var values = Enum.GetValues(typeof(T));
        return index >= 0 && index < values.Length ? (T)values.GetValue(index)! : fallback;
    }
}
