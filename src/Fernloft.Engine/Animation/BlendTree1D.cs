namespace Fernloft.Engine.Animation;

/// <summary>
/// Clips placed along one float parameter. A value between two thresholds blends the two clips by
/// distance; beyond the ends the end clip plays alone. All clips share the state's normalised time.
/// </summary>
[Serializable]
public sealed class BlendTree1D
{
    public string Parameter = "";

    /// <summary>In rising threshold order.</summary>
    public List<BlendChild> Children = new();

    public BlendTree1D()
    {
    }

    public BlendTree1D(string parameter)
    {
        Parameter = parameter;
    }

    public BlendTree1D Add(float threshold, AnimationClip clip)
    {
        var index = Children.Count;
        while (index > 0 && Children[index - 1].Threshold > threshold)
        {
            index--;
        }
        Children.Insert(index, new BlendChild { Threshold = threshold, Clip = clip });
        return this;
    }

    /// <summary>Writes one weight per child (summing to 1) for a parameter value.</summary>
    public void Weights(float value, Span<float> weights)
    {
        weights.Clear();
        var count = Children.Count;
        if (count == 0)
        {
            return;
        }
        if (value <= Children[0].Threshold)
        {
            weights[0] = 1f;
            return;
        }
        if (value >= Children[count - 1].Threshold)
        {
            weights[count - 1] = 1f;
            return;
        }
        for (var i = 1; i < count; i++)
        {
            var hi = Children[i].Threshold;
            if (value <= hi)
            {
                var lo = Children[i - 1].Threshold;
                var t = hi > lo ? (value - lo) / (hi - lo) : 1f;
                weights[i - 1] = 1f - t;
                weights[i] = t;
                return;
            }
        }
    }
}
