/*
 * Starts tweens by handing Tweens.To or Tweens.Rotate the transform as target, with a getter and a
 * setter that take that same object as an argument, so the static lambdas capture nothing.
 * Whole-value tweens replace the full property at each step. Single-axis position tweens write
 * through SetWorld or SetLocal, which replace one component and keep the other two as they stand
 * at that moment. No state is held here: playback is steered through the returned handle, or ended
 * by target with KillTweens.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Tweening;

/// <summary>Tweens of a transform's position, rotation and scale. The transform is the target; a null or destroyed one gives no tween.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Each step writes all three components, so an axis tween running on the same transform is
    /// overwritten, or overwrites this one on its axis, depending on which writes last. SetSnapping
    /// does nothing on a dead handle, so the chain also holds when no tween was made.
    /// </summary>
    public static Tween TweenMove(this Transform? transform, Vector3 to, float duration, bool snapping = false)
        => Tweens.To(transform, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, to, duration).SetSnapping(snapping);

    public static Tween TweenLocalMove(this Transform? transform, Vector3 to, float duration, bool snapping = false)
        => Tweens.To(transform, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, to, duration).SetSnapping(snapping);

    /// <summary>Moves along world x only, leaving y and z to whatever else moves the transform.</summary>
    public static Tween TweenMoveX(this Transform? transform, float to, float duration)
        => Tweens.To(transform, static o => ((Transform)o).Position.X, static (o, v) => SetWorld((Transform)o, 0, v), to, duration);

    public static Tween TweenMoveY(this Transform? transform, float to, float duration)
        => Tweens.To(transform, static o => ((Transform)o).Position.Y, static (o, v) => SetWorld((Transform)o, 1, v), to, duration);

    public static Tween TweenMoveZ(this Transform? transform, float to, float duration)
        => Tweens.To(transform, static o => ((Transform)o).Position.Z, static (o, v) => SetWorld((Transform)o, 2, v), to, duration);

    public static Tween TweenLocalMoveX(this Transform? transform, float to, float duration)
        => Tweens.To(transform, static o => ((Transform)o).LocalPosition.X, static (o, v) => SetLocal((Transform)o, 0, v), to, duration);

    public static Tween TweenLocalMoveY(this Transform? transform, float to, float duration)
        => Tweens.To(transform, static o => ((Transform)o).LocalPosition.Y, static (o, v) => SetLocal((Transform)o, 1, v), to, duration);

    public static Tween TweenLocalMoveZ(this Transform? transform, float to, float duration)
        => Tweens.To(transform, static o => ((Transform)o).LocalPosition.Z, static (o, v) => SetLocal((Transform)o, 2, v), to, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees.</summary>
    public static Tween TweenRotate(this Transform? transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest)
        => Tweens.Rotate(transform, static o => ((Transform)o).Rotation, static (o, q) => ((Transform)o).Rotation = q, euler, duration, mode);

    public static Tween TweenLocalRotate(this Transform? transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest)
        => Tweens.Rotate(transform, static o => ((Transform)o).LocalRotation, static (o, q) => ((Transform)o).LocalRotation = q, euler, duration, mode);

    public static Tween TweenScale(this Transform? transform, Vector3 to, float duration)
        => Tweens.To(transform, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, to, duration);

    /// <summary>
    /// Gives all three axes the same end value: with uniform 2, a scale of (1, 2, 4) ends at (2, 2,
    /// 2), so earlier proportions are not kept.
    /// </summary>
    public static Tween TweenScale(this Transform? transform, float uniform, float duration)
        => transform.TweenScale(new Vector3(uniform), duration);

    /// <summary>Kills the tweens whose target is this transform; complete callbacks run only with <paramref name="complete"/>.</summary>
    public static int KillTweens(this Transform? transform, bool complete = false) => Tweens.KillTarget(transform, complete);

    /// <summary>
    /// Axis is 0 for x, 1 for y and 2 for z; the Vector3 indexer throws for anything else. With
    /// position (1, 2, 3), axis 0 and v 5, the result is (5, 2, 3).
    /// </summary>
    private static void SetWorld(Transform t, int axis, float v)
    {
        // Read anew on every call, so that x and y tweens running together keep each other's
        // latest value.
        var p = t.Position;
        p[axis] = v;
        // Vector3 is a struct, so the changed copy reaches the transform only through this
        // assignment.
        t.Position = p;
    }

    /// <summary>
    /// Works as SetWorld does, with the same axis numbers, but reads and writes LocalPosition.
    /// </summary>
    private static void SetLocal(Transform t, int axis, float v)
    {
        var p = t.LocalPosition;
        p[axis] = v;
        t.LocalPosition = p;
    }
}
