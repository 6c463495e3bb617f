namespace Fernloft.Engine.Tweening;

/// <summary>One item of a sequence: a child tween or a callback, at a time from the sequence's start.</summary>
internal struct SequenceEntry
{
    public float At;
    public TweenCore? Child;
    public Action? Callback;
}
