namespace Fernloft.Engine.Tweening;

/// <summary>A tween or a sequence, so that options and controls chain on either and hand back the same kind.</summary>
public interface ITweenHandle
{
    /// <summary>The tween itself (for a sequence, the sequence as a tween).</summary>
    Tween AsTween { get; }
}
