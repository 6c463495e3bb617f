using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

public sealed partial class ClipPlayer
{
    Entity IClipEventHost.EventReceiver => RawEntity;

    List<Behaviour> IClipEventHost.EventScratch => _eventScratch;

    bool IClipEventHost.EventsMayContinue(int token) => token == _generation && IsActiveAndEnabled;

    /// <summary>
    /// One frame of play: the new pose first, then the events passed, then the end of a clip that
    /// plays once. A handler that replays, rewinds, stops or disables the player has the last word.
    /// </summary>
    internal void Advance(float delta)
    {
        var state = _current;
        if (state is not { IsPlaying: true })
        {
            return;
        }
        var clip = state.Clip;
        var from = state.Time;
        var fromStart = state.FromStart;
        var to = Math.Max(0, from + (delta * (double)Speed * state.Speed));
        state.Advance(to);
        var token = _generation;
        ApplyPose(state);
        if (token != _generation || !IsActiveAndEnabled)
        {
            return;
        }
        if (!ClipEventDispatcher.Fire(clip, clip.WrapMode, from, to, fromStart, this, token))
        {
            return;
        }
        if (clip.WrapMode == WrapMode.Once && to >= clip.Length)
        {
            state.IsPlaying = false;
            state.Time = 0;
        }
    }

    private void ApplyPose(ClipState state)
    {
        _pose ??= new PoseBinding(Transform);
        _pose.Begin();
        _pose.Add(state.Clip, state.Clip.WrapTime(state.Time), 1f);
        _pose.Apply();
    }
}
