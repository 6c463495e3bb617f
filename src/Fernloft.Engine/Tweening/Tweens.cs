using System.Numerics;

namespace Fernloft.Engine.Tweening;

/// <summary>
/// Makes tweens in the current runtime. A tween plays at once unless paused, after its delay, and
/// reads its start value when it starts. Shortcuts in other folders build on the targeted form,
/// whose static accessors take the target so that nothing is captured.
/// </summary>
public static partial class Tweens
{
    internal static TweenSystem System => Runtime.Current.System<TweenSystem>();

    /// <summary>Tweens a float, int, 2-, 3- or 4-vector, rotation or colour through a getter and a setter.</summary>
    public static Tween To<T>(Func<T>? getter, Action<T>? setter, T end, float duration)
    {
        if (getter is null || setter is null)
        {
            return default;
        }
        var core = Make<T>(duration, end);
        core.Getter = getter;
        core.Setter = setter;
        return new Tween(core);
    }

    /// <summary>
    /// Tweens a value of <paramref name="target"/>, which becomes the tween's target. Pass static
    /// accessors; a destroyed engine object as target ends the tween quietly.
    /// </summary>
    public static Tween To<T>(object? target, Func<object, T>? getter, Action<object, T>? setter, T end, float duration)
    {
        if (target is null || getter is null || setter is null || target is Scenes.EngineObject { IsDestroyed: true })
        {
            return default;
        }
        var core = Make<T>(duration, end);
        core.Subject = target;
        core.Target = target;
        core.TargetGetter = getter;
        core.TargetSetter = setter;
        return new Tween(core);
    }

    /// <summary>Tweens a rotation of <paramref name="target"/> to Euler angles in degrees, travelling as <paramref name="mode"/> says.</summary>
    public static Tween Rotate(object? target, Func<object, Quaternion>? getter, Action<object, Quaternion>? setter, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest)
    {
        if (target is null || getter is null || setter is null || target is Scenes.EngineObject { IsDestroyed: true })
        {
            return default;
        }
        var core = System.Rent<RotationTween>(duration);
        core.Ops = ValueOps<Vector3>.Instance!;
        core.EndGiven = endEuler;
        core.Subject = target;
        core.Target = target;
        core.RotationGetter = getter;
        core.RotationSetter = setter;
        core.Mode = mode;
        return new Tween(core);
    }

    /// <summary>An empty sequence, playing unless paused; fill it before the next frame.</summary>
    public static Sequence Sequence()
    {
        var core = System.Rent<SequenceCore>(0f);
        return new Sequence(core);
    }

    private static ValueTween<T> Make<T>(float duration, T end)
    {
        var ops = ValueOps<T>.Instance ?? throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported.");
        var core = System.Rent<ValueTween<T>>(duration);
        core.Ops = ops;
        core.EndGiven = end;
        return core;
    }
}
