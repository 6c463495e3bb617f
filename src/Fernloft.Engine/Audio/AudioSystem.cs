using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Audio;

/// <summary>
/// Owns the voices and renders the mix. <see cref="Mix"/> may be called from a device's audio thread;
/// everything it reads is guarded by one lock and it allocates nothing, but when a long clip's worker has fallen
/// behind and the mix decodes what it needs itself (see <see cref="ClipStream"/>). Placement, routing gains and
/// snapshot blends are worked out once a frame on the main thread. With no device attached the system
/// keeps its own clock, mixing (and dropping or capturing) exactly the real time of each frame, so
/// sounds start and end on time in headless runs too.
/// </summary>
public sealed partial class AudioSystem : EngineSystem
{
    public const int DefaultSampleRate = 48_000;

    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioBoxShape> _shapes = new();
    private readonly List<AudioMixer> _transitions = new();
    private readonly Stack<Voice> _voicePool = new(64);
    private float _volume = 1f;
    private bool _paused;

    internal readonly object Gate = new();

    /// <summary>After the game's late updates, so the listener and sources have settled.</summary>
    public override int Order => 500;

    /// <summary>The listener heard from; with none, spatial sounds are heard from the origin facing +z.</summary>
    public AudioListener? Listener { get; internal set; }

    /// <summary>Linear gain over everything, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every sound where it is (silence is mixed meanwhile).</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            lock (Gate)
            {
                _paused = value;
            }
        }
    }

    /// <summary>When set, every clip a source starts is added, for hosts that check what the game played.</summary>
    public List<PlayedClip>? PlayLog { get; set; }

    /// <summary>Frames rendered by <see cref="Mix"/> since the start.</summary>
    public long MixedFrames { get; private set; }

    /// <summary>Renders the next block of interleaved stereo samples at <paramref name="sampleRate"/>.</summary>
    public void Mix(Span<float> interleavedStereo, int sampleRate)
    {
        interleavedStereo.Clear();
        var frames = interleavedStereo.Length / 2;
        if (frames == 0 || sampleRate <= 0)
        {
            return;
        }
        lock (Gate)
        {
            MixedFrames += frames;
            if (_paused)
            {
                return;
            }
            var master = _volume;
            for (var i = 0; i < _sources.Count; i++)
            {
                _sources[i].MixInto(interleavedStereo, frames, sampleRate, master);
            }
        }
        for (var i = 0; i < interleavedStereo.Length; i++)
        {
            interleavedStereo[i] = Math.Clamp(interleavedStereo[i], -1f, 1f);
        }
    }

    protected internal override void Layout()
    {
        var now = Runtime.Time.RealTime;
        for (var i = _transitions.Count - 1; i >= 0; i--)
        {
            if (!_transitions[i].AdvanceTransition(now))
            {
                _transitions.RemoveAt(i);
            }
        }
        var (position, right) = ListenerPose();
        for (var i = 0; i < _shapes.Count; i++)
        {
            _shapes[i].Place(position);
        }
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].RefreshMix(position, right);
        }
        ReleaseUnheardClips(now);
    }

    internal void NotePlayed(AudioSource source, AudioClip clip)
    {
        PlayLog?.Add(new PlayedClip(clip.RawName, source.OutputGroup?.Name, Runtime.Time.FrameCount));
    }

    internal void RefreshSource(AudioSource source)
    {
        var (position, right) = ListenerPose();
        source.RefreshMix(position, right);
    }

    internal void TrackTransition(AudioMixer mixer)
    {
        if (!_transitions.Contains(mixer))
        {
            _transitions.Add(mixer);
        }
    }

    internal void Register(AudioSource source)
    {
        lock (Gate)
        {
            if (!_sources.Contains(source))
            {
                _sources.Add(source);
            }
        }
    }

    internal void Unregister(AudioSource source)
    {
        lock (Gate)
        {
            _sources.Remove(source);
        }
    }

    internal void Register(AudioBoxShape shape)
    {
        if (!_shapes.Contains(shape))
        {
            _shapes.Add(shape);
        }
    }

    internal void Unregister(AudioBoxShape shape) => _shapes.Remove(shape);

    /// <summary>A pooled voice; call under the lock.</summary>
    internal Voice RentVoice() => _voicePool.Count > 0 ? _voicePool.Pop() : new Voice();

    internal void ReturnVoice(Voice voice)
    {
        voice.Halt();
        voice.Clip = null;
        _voicePool.Push(voice);
    }

    private (Vector3 Position, Vector3 Right) ListenerPose()
    {
        var listener = Listener.OrNull();
        if (listener is null || !listener.IsActiveAndEnabled)
        {
            return (Vector3.Zero, Vector3.UnitX);
        }
        var t = listener.Transform;
        return (t.Position, t.Right);
    }
}
