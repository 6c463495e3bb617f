namespace Fernloft.Engine.Tweening;

/// <summary>The controls that can be applied to every tween with an id or a target.</summary>
internal enum TweenOp
{
    Kill,
    KillAndComplete,
    Pause,
    Play,
    PlayBackwards,
    Rewind,
    RewindAfterDelay,
    Restart,
    Complete,
}
