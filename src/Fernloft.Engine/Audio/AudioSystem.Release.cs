using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Audio;

public sealed partial class AudioSystem
{
    /// <summary>Real seconds that an encoded clip stays decoded after it was loaded or last played.</summary>
    public const double UnheardKeepSeconds = 30;

    private const double ReleaseSweepSeconds = 1;

    // Encoded clips loaded or played here, until they have let their samples go.
    private readonly List<AudioClip> _watched = new();
    private double _nextSweep;

    /// <summary>Notes that a voice starts on <paramref name="clip"/> or that it starts loading; main thread only.</summary>
    internal void NoteHeard(AudioClip clip)
    {
        clip.LastHeard = Runtime.Time.RealTime;
        if (!clip.Watched && clip.EncodedBytes is not null)
        {
            clip.Watched = true;
            _watched.Add(clip);
        }
    }

    /// <summary>
    /// Once a second: frees the samples of each encoded clip that no voice has played for the keep time.
    /// The game keeps every clip it has loaded, and a minute of decoded music is some 11 MB, so without this
    /// each piece and effect heard once would stay decoded for good. Under the lock, so the mix never reads
    /// a clip while it lets go; the next play decodes it again, which takes a few milliseconds for an effect.
    /// </summary>
    private void ReleaseUnheardClips(double now)
    {
        if (_watched.Count == 0 || now < _nextSweep)
        {
            return;
        }
        _nextSweep = now + ReleaseSweepSeconds;
        lock (Gate)
        {
            for (var i = 0; i < _sources.Count; i++)
            {
                _sources[i].NoteVoicesHeard(now);
            }
            for (var i = _watched.Count - 1; i >= 0; i--)
            {
                var clip = _watched[i];
                var state = clip.LoadState;
                var loaded = state == AudioLoadState.Loaded && clip.Exists();
                if (state == AudioLoadState.Loading || loaded && now - clip.LastHeard < UnheardKeepSeconds)
                {
                    continue;
                }
                if (loaded)
                {
                    clip.UnloadAudioData();
                }
                clip.Watched = false;
                _watched[i] = _watched[^1];
                _watched.RemoveAt(_watched.Count - 1);
            }
        }
    }
}
