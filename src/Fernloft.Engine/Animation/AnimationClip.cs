using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

/// <summary>
/// Named curves that move parts of a model, found by path under the animated root, and events that
/// call methods by name at moments of the clip. Shared by every player and state machine that uses it.
/// </summary>
public sealed class AnimationClip : Assets.Asset
{
    [Saved]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Written by bundle loading.")]
    private List<CurveBinding> _curves = new();
    [Saved]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Written by bundle loading.")]
    private List<ClipEvent> _events = new();
    [Saved]
    private float _length = -1f;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds; the latest key or event unless set explicitly.</summary>
    public float Length
    {
        get
        {
            if (_length >= 0f)
            {
                return _length;
            }
            var length = 0f;
            foreach (var binding in _curves)
            {
                length = MathF.Max(length, binding.Curve.EndTime);
            }
            foreach (var e in _events)
            {
                length = MathF.Max(length, e.Time);
            }
            return length;
        }
        set => _length = MathF.Max(0f, value);
    }

    /// <summary>Whether the length was set rather than taken from the keys and events.</summary>
    internal bool HasExplicitLength => _length >= 0f;

    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    public IReadOnlyList<CurveBinding> Curves => _curves;

    /// <summary>In time order; events at one time keep the order they were added in.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Grows when curves are added, so players bound to this clip bind again.</summary>
    internal int Version { get; private set; }

    public AnimationClip AddCurve(string path, AnimatedProperty property, Curve curve, string name = "")
    {
        _curves.Add(new CurveBinding(path, property, curve, name));
        Version++;
        return this;
    }

    public AnimationClip AddEvent(ClipEvent clipEvent)
    {
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > clipEvent.Time)
        {
            index--;
        }
        _events.Insert(index, clipEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string methodName) => AddEvent(new ClipEvent(time, methodName));

    /// <summary>The clip time shown at a time that may run past the end, by the wrap mode.</summary>
    public float WrapTime(double time) => WrapTime(time, Length, WrapMode);

    /// <summary>The local time shown at an unwrapped time; the very end of a loop's pass shows its last frame.</summary>
    public static float WrapTime(double time, float length, WrapMode wrap)
    {
        if (length <= 0f || time <= 0)
        {
            return 0f;
        }
        switch (wrap)
        {
            case WrapMode.Loop:
                {
                    var local = time % length;
                    return (float)(local == 0 ? length : local);
                }
            case WrapMode.PingPong:
                {
                    var cycle = Math.Ceiling(time / length) - 1;
                    var local = time - (cycle * length);
                    return (float)(cycle % 2 == 0 ? local : length - local);
                }
            default:
                return (float)Math.Min(time, length);
        }
    }
}
