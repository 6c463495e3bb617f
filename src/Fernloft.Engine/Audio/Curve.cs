namespace Fernloft.Engine.Audio;

/// <summary>
/// A value over time through keys joined by cubic Hermite segments. Before the first key it holds
/// the first value and after the last key the last value. Keys stay sorted by time.
/// </summary>
public sealed class Curve
{
    private readonly List<CurveKey> _keys = new();

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys)
    {
        foreach (var key in keys)
        {
            AddKey(key);
        }
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1), flat outside.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>Inserts a key in time order; a key at the time of an existing one replaces it.</summary>
    public void AddKey(CurveKey key)
    {
        var index = 0;
        while (index < _keys.Count && _keys[index].Time < key.Time)
        {
            index++;
        }
        if (index < _keys.Count && _keys[index].Time == key.Time)
        {
            _keys[index] = key;
            return;
        }
        _keys.Insert(index, key);
    }

    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0)
        {
            return 0f;
        }
        if (float.IsNaN(time) || time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        if (time >= _keys[count - 1].Time)
        {
            return _keys[count - 1].Value;
        }
        var i = 1;
        while (_keys[i].Time < time)
        {
            i++;
        }
        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
