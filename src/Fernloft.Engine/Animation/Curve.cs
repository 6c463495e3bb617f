namespace Fernloft.Engine.Animation;

/// <summary>
/// A value over time through keyframes, cubic Hermite between neighbours and held flat beyond the
/// first and last key. Keys are kept sorted by time. An empty curve reads 0 everywhere.
/// </summary>
[Serializable]
public sealed class Curve
{
    [Scenes.Saved]
    private Keyframe[] _keys;

    public Curve(params Keyframe[] keys)
    {
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    private Curve()
    {
        _keys = [];
    }

    public int Length => _keys.Length;

    public Keyframe this[int index] => _keys[index];

    /// <summary>Straight from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new Curve(new Keyframe(timeStart, valueEnd));
        }
        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new Curve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>From (t0, v0) to (t1, v1), leaving and arriving flat.</summary>
    public static Curve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new Curve(new Keyframe(timeStart, valueEnd));
        }
        return new Curve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    public static Curve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>Adds a key, keeping the keys in time order; answers its index.</summary>
    public int AddKey(Keyframe key)
    {
        var index = 0;
        while (index < _keys.Length && _keys[index].Time <= key.Time)
        {
            index++;
        }
        var grown = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, grown, index);
        grown[index] = key;
        Array.Copy(_keys, index, grown, index + 1, _keys.Length - index);
        _keys = grown;
        return index;
    }

    /// <summary>Time of the last key, or 0 for an empty curve.</summary>
    public float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return 0f;
        }
        if (time <= keys[0].Time || keys.Length == 1)
        {
            return keys[0].Value;
        }
        var last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }
        // Binary search for the first key after the time.
        var left = 1;
        var right = last;
        while (left < right)
        {
            var mid = (left + right) >> 1;
            if (keys[mid].Time <= time)
            {
                left = mid + 1;
            }
            else
            {
                right = mid;
            }
        }
        ref readonly var a = ref keys[left - 1];
        ref readonly var b = ref keys[left];
        var span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            // An infinite tangent is a step: hold the earlier value up to the next key.
            return a.Value;
        }
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2f * t3) - (3f * t2) + 1f;
        var h10 = t3 - (2f * t2) + t;
        var h01 = (-2f * t3) + (3f * t2);
        var h11 = t3 - t2;
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }
}
