namespace Fernloft.Engine.Tweening;

/// <summary>The arithmetic a value tween needs of its value type. Lerp does not clamp, so eases may overshoot.</summary>
internal interface IValueOps<T>
{
    T Lerp(T a, T b, float t);

    T Add(T a, T b);

    /// <summary>Rounds to whole numbers where that means something.</summary>
    T Snap(T value);
}
