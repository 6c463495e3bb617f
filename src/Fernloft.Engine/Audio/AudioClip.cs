using Fernloft.Engine.Assets;

namespace Fernloft.Engine.Audio;

/// <summary>
/// A sound: interleaved frames at a sample rate. A clip made from samples is loaded at once and keeps its
/// floats; one made from Ogg Vorbis bytes starts unloaded and decodes on request, on a worker thread or in
/// the call, into 16-bit samples: half the memory of floats, and a rounding some 96 dB below full scale.
/// A long one (music, ambience) decodes only its head so: each voice decodes the rest as it plays.
/// Looping wraps at <see cref="LoopFrames"/>, which may be shorter than the decoded data, because the
/// codec round trip pads or trims the end of a loop.
/// </summary>
public sealed partial class AudioClip : Asset, IThreadPoolWorkItem
{
    private volatile AudioLoadState _state;
    private float[] _samples = Array.Empty<float>();
    private short[] _pcm = Array.Empty<short>();
    private byte[]? _encoded;
    private bool _streamed;

    // The game that asked for a background decode: the work item does not carry it on its own.
    private Runtime? _decodingFor;
    private int _frames;
    private int _loopFrames;
    private readonly int _storedLoopFrames;

    private AudioClip(string name, int channels, int sampleRate, int storedLoopFrames)
    {
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        _storedLoopFrames = storedLoopFrames;
    }

    public int Channels { get; private set; }

    public int SampleRate { get; private set; }

    /// <summary>Frames of sample data; 0 until loaded.</summary>
    public int Frames => _frames;

    /// <summary>Where a looping play wraps back to the start.</summary>
    public int LoopFrames => _loopFrames;

    public float Length => SampleRate > 0 ? (float)_frames / SampleRate : 0f;

    public AudioLoadState LoadState => _state;

    /// <summary>The samples of a clip made from samples; empty for a decoded one, which holds <see cref="Pcm"/>.</summary>
    internal float[] Samples => _samples;

    /// <summary>The decoded samples of an encoded clip (of a streamed one, its head); each times <see cref="PcmGain"/> is the sound.</summary>
    internal short[] Pcm => _pcm;

    /// <summary>Whether voices play this clip from its encoded bytes, a little at a time, beyond the decoded head.</summary>
    internal bool Streamed => _streamed;

    /// <summary>Whether this clip streams once loaded: its encoded bytes are long enough.</summary>
    internal bool MayStream => _encoded is { Length: >= StreamFromBytes };

    /// <summary>Interleaved sample <paramref name="index"/> as heard, from either form.</summary>
    internal float SampleAt(int index) => _pcm.Length > 0 ? _pcm[index] * PcmGain : _samples[index];

    /// <summary>The Ogg Vorbis bytes the clip decodes from; null for a clip made from samples.</summary>
    internal byte[]? EncodedBytes => _encoded;

    /// <summary>The loop length it was made with (0: all), before it is fitted to the decoded data.</summary>
    internal int StoredLoopFrames => _storedLoopFrames;

    /// <summary>Real time at which a voice last played this clip; kept by the audio system on the main thread.</summary>
    internal double LastHeard;

    /// <summary>True while the audio system watches this clip to let its decoded samples go when unheard.</summary>
    internal bool Watched;

    /// <summary>A loaded clip over the given interleaved samples (kept, not copied).</summary>
    public static AudioClip FromSamples(string name, float[] interleaved, int channels, int sampleRate, int loopFrames = 0)
    {
        ArgumentNullException.ThrowIfNull(interleaved);
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        }
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        }
        var clip = new AudioClip(name, channels, sampleRate, loopFrames);
        clip.SetData(interleaved, channels, sampleRate);
        return clip;
    }

    /// <summary>An unloaded clip over Ogg Vorbis bytes; <paramref name="loopFrames"/> is the stored loop length (0: all).</summary>
    public static AudioClip FromOgg(string name, byte[] oggBytes, int loopFrames = 0)
    {
        ArgumentNullException.ThrowIfNull(oggBytes);
        return new AudioClip(name, 0, 0, loopFrames) { _encoded = oggBytes };
    }

    /// <summary>
    /// Starts loading the sample data. Answers false when it cannot load (no data, or a failed decode).
    /// With <paramref name="background"/> the decode runs on a worker and <see cref="LoadState"/> reads Loading meanwhile.
    /// Call on the main thread: the audio system lets a long clip's samples go again once no voice has played it for a while.
    /// </summary>
    public bool LoadAudioData(bool background = true)
    {
        switch (_state)
        {
            case AudioLoadState.Loaded:
            case AudioLoadState.Loading:
                return true;
            case AudioLoadState.Failed:
                return false;
        }
        if (IsDestroyed || _encoded is null)
        {
            return false;
        }
        _state = AudioLoadState.Loading;
        // Watched from the start, so a clip loaded ahead and never played lets its samples go too.
        if (Runtime.HasCurrent)
        {
            Runtime.Current.FindSystem<AudioSystem>()?.NoteHeard(this);
        }
        var bytes = _encoded;
        if (background)
        {
            // The clip is its own work item, so queueing a decode allocates nothing on the game's thread.
            _decodingFor = Runtime.CurrentOrNull;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            return true;
        }
        Decode(bytes);
        return _state == AudioLoadState.Loaded;
    }

    /// <summary>Frees the decoded samples of an encoded clip; it can load again later.</summary>
    public void UnloadAudioData()
    {
        if (_encoded is null || _state != AudioLoadState.Loaded)
        {
            return;
        }
        _state = AudioLoadState.Unloaded;
        _samples = Array.Empty<float>();
        _pcm = Array.Empty<short>();
        _streamed = false;
        _frames = 0;
        _loopFrames = 0;
    }

    void IThreadPoolWorkItem.Execute()
    {
        using var entered = _decodingFor?.Enter() ?? default;
        _decodingFor = null;
        Decode(_encoded!);
    }

    private void SetData(float[] interleaved, int channels, int sampleRate)
    {
        _samples = interleaved;
        Publish(interleaved.Length, channels, sampleRate);
    }

    private void SetData(short[] pcm, int channels, int sampleRate, int frames = -1)
    {
        _pcm = pcm;
        Publish(frames >= 0 ? frames * channels : pcm.Length, channels, sampleRate);
    }

    private void Publish(int samples, int channels, int sampleRate)
    {
        Channels = channels;
        SampleRate = sampleRate;
        _frames = samples / channels;
        _loopFrames = _storedLoopFrames > 0 && _storedLoopFrames < _frames ? _storedLoopFrames : _frames;
        // Published last, so a mixing thread that sees Loaded also sees the data.
        _state = AudioLoadState.Loaded;
    }

    protected override void OnReleased()
    {
        _samples = Array.Empty<float>();
        _pcm = Array.Empty<short>();
        _streamed = false;
        _frames = 0;
        _loopFrames = 0;
        _state = AudioLoadState.Unloaded;
    }
}
