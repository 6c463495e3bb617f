/*
 * Chooses the operations object for T by comparing it with the supported types. The static field
 * runs this once per T, so tweens of one type share one object. Unsupported types give null, on
 * which Tweens.Make throws before renting.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tweening;

/// <summary>The operations for one tweenable value type, resolved once per type.</summary>
internal static class ValueOps<T>
{
    public static readonly IValueOps<T>? Instance = Resolve();

    private static IValueOps<T>? Resolve()
    {
        object? ops = typeof(T) == typeof(float) ? new FloatOps()
            : typeof(T) == typeof(int) ? new IntOps()
            : typeof(T) == typeof(Vector2) ? new Vector2Ops()
            : typeof(T) == typeof(Vector3) ? new Vector3Ops()
            : typeof(T) == typeof(Vector4) ? new Vector4Ops()
            : typeof(T) == typeof(Quaternion) ? new QuaternionOps()
            : typeof(T) == typeof(Color) ? new ColorOps()
            : null;
        return ops as IValueOps<T>;
    }
}
