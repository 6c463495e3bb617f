namespace Fernloft.Engine.Tweening;

public static partial class Tweens
{
    /// <summary>Every tween with this id, playing or not, in creation order; tweens inside sequences are not listed.</summary>
    public static List<Tween> FindById(object? id)
    {
        var list = new List<Tween>();
        System.Find(id, list);
        return list;
    }

    /// <summary>As <see cref="FindById(object?)"/>, into the caller's list; answers how many were added.</summary>
    public static int FindById(object? id, List<Tween> into) => System.Find(id, into);

    /// <summary>Kills every tween with this id; complete callbacks run only with <paramref name="complete"/>.</summary>
    public static int Kill(object? id, bool complete = false) => System.Apply(id, false, complete ? TweenOp.KillAndComplete : TweenOp.Kill);

    public static int KillTarget(object? target, bool complete = false) => System.Apply(target, true, complete ? TweenOp.KillAndComplete : TweenOp.Kill);

    public static int KillAll(bool complete = false) => System.ApplyAll(complete ? TweenOp.KillAndComplete : TweenOp.Kill);

    public static int Pause(object? id) => System.Apply(id, false, TweenOp.Pause);

    public static int PauseTarget(object? target) => System.Apply(target, true, TweenOp.Pause);

    public static int Play(object? id) => System.Apply(id, false, TweenOp.Play);

    public static int PlayTarget(object? target) => System.Apply(target, true, TweenOp.Play);

    public static int PlayForward(object? id) => System.Apply(id, false, TweenOp.Play);

    public static int PlayBackwards(object? id) => System.Apply(id, false, TweenOp.PlayBackwards);

    public static int Rewind(object? id, bool includeDelay = true) => System.Apply(id, false, includeDelay ? TweenOp.Rewind : TweenOp.RewindAfterDelay);

    public static int RewindTarget(object? target, bool includeDelay = true) => System.Apply(target, true, includeDelay ? TweenOp.Rewind : TweenOp.RewindAfterDelay);

    public static int Restart(object? id) => System.Apply(id, false, TweenOp.Restart);

    public static int Complete(object? id) => System.Apply(id, false, TweenOp.Complete);

    public static int CompleteTarget(object? target) => System.Apply(target, true, TweenOp.Complete);
}
