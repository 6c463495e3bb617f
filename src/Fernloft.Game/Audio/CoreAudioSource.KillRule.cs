namespace Fernloft.Game.Audio;

public sealed partial class CoreAudioSource
{
    /// <summary>What a play does when the voice next in turn is busy.</summary>
    public enum KillRule
    {
        KillOldest = 0,
        KillNewest = 1,
        DontPlay = 2,
    }

    /// <summary>State of one voice.</summary>
    public enum AudioSourceState
    {
        PlayPending = 0,
        Playing = 1,
        Paused = 2,
        Stopped = 3,
    }
}
