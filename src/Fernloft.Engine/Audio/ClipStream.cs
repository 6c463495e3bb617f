using NVorbis;

namespace Fernloft.Engine.Audio;

/// <summary>
/// Plays a long encoded clip for one voice without holding it decoded whole: a worker decodes a little
/// ahead of the voice into a ring of 16-bit frames, in the order the voice reads them, so a loop's next lap
/// is decoded before the voice gets there. Frames are counted in that order from where the voice started
/// (its play index), and the first frames of a start come from the clip's decoded head, so a voice sounds
/// at once. The samples are the decoder's, rounded as a whole decode rounds them, so the voice hears what it
/// would from the whole clip. When the worker falls behind, the mixing thread decodes what it needs itself.
/// </summary>
internal sealed class ClipStream : IThreadPoolWorkItem
{
    /// <summary>Frames the ring holds, some 1.4 s at 48 kHz: 256 KB for stereo.</summary>
    public const int RingFrames = 1 << 16;

    private const int Mask = RingFrames - 1;
    private const int ChunkFrames = 4096;

    private readonly short[] _ring = new short[RingFrames * 2];
    private readonly float[] _scratch = new float[ChunkFrames * 2];

    // Held while decoding a chunk, by the worker or the mixing thread, and while starting over.
    private readonly object _decoding = new();

    // Where the voice plays and what it plays; set by the mixing side under the audio system's lock.
    private AudioClip? _clip;
    private bool _loop;
    private int _end;
    private int _channels;
    private int _headEnd;
    private double _expected = double.NaN;
    private long _lapStart;
    private Runtime? _runtime;

    // The ring holds play indices [_readFrom, _produced); the decoder stands at the clip frame of _produced.
    private long _readFrom;
    private long _produced;
    private VorbisReader? _reader;
    private int _readerFrame;
    private bool _failed;
    private int _queued;

    /// <summary>The next render starts over from the voice's position: a new start or a new clip. Called on the game's thread.</summary>
    public void Invalidate()
    {
        _expected = double.NaN;
        // The game whose log hears of a decode that fails, from whichever thread it runs on.
        _runtime = Runtime.CurrentOrNull ?? _runtime;
    }

    /// <summary>Lets go of the decoder once the voice has stopped; the ring stays for the voice's next sound.</summary>
    public void Release()
    {
        _expected = double.NaN;
        lock (_decoding)
        {
            _clip = null;
            _reader?.Dispose();
            _reader = null;
        }
    }

    /// <summary>
    /// Adds one stretch of the voice's clip into a stereo block, as <see cref="Voice"/> does for a clip held
    /// whole; false once a sound that does not loop has ended. Called under the audio system's lock.
    /// </summary>
    public bool Mix(Voice voice, AudioClip clip, Span<float> output, int start, int frames, int outputRate, float gainLeft, float gainRight, float rate, bool loop)
    {
        var channels = clip.Channels;
        var total = clip.Frames;
        var loopEnd = Math.Min(clip.LoopFrames, total);
        if (total == 0)
        {
            return false;
        }
        var step = rate * (double)clip.SampleRate / outputRate;
        var end = loop ? loopEnd : total;
        var pos = voice.Position;
        var resume = pos == _expected && ReferenceEquals(clip, _clip) && loop == _loop;
        if (loop && pos >= loopEnd)
        {
            pos %= loopEnd;
        }
        if (!resume)
        {
            StartOver(clip, (int)Math.Min(pos, end - 1), loop, end, channels);
        }
        var head = clip.Pcm;
        // Each stretch reads at most half the ring, so what it needs fits beside what the worker decodes ahead.
        var stretch = (int)Math.Clamp((RingFrames / 2 - 4) / Math.Max(1.0, Math.Ceiling(Math.Abs(step))), 1, frames);
        for (var from = start; from < frames; from += stretch)
        {
            var to = Math.Min(frames, from + stretch);
            var first = _lapStart + (long)pos;
            Volatile.Write(ref _readFrom, first);
            var last = first + (long)Math.Ceiling(Math.Abs(step) * (to - from)) + 2;
            Need(loop ? last : Math.Min(last, total - 1));
            for (var i = from; i < to; i++)
            {
                if (pos >= end)
                {
                    if (!loop)
                    {
                        Finish(0);
                        return false;
                    }
                    pos -= loopEnd;
                    _lapStart += loopEnd;
                }
                var i0 = (int)pos;
                var frac = (float)(pos - i0);
                var q0 = _lapStart + i0;
                // The frame after the last of a lap is the next lap's first; a sound that ends repeats its last.
                var q1 = i0 + 1 < end ? q0 + 1 : loop ? _lapStart + loopEnd : q0;
                float left;
                float right;
                if (channels == 1)
                {
                    float a = Sample(head, q0, 0, 1);
                    left = right = a + (Sample(head, q1, 0, 1) - a) * frac;
                }
                else
                {
                    float al = Sample(head, q0, 0, 2);
                    float ar = Sample(head, q0, 1, 2);
                    left = al + (Sample(head, q1, 0, 2) - al) * frac;
                    right = ar + (Sample(head, q1, 1, 2) - ar) * frac;
                }
                output[i * 2] += left * gainLeft;
                output[i * 2 + 1] += right * gainRight;
                pos += step;
            }
        }
        if (!loop && pos >= total)
        {
            Finish(0);
            return false;
        }
        Finish(pos);
        voice.Position = pos;
        if (Volatile.Read(ref _produced) - Volatile.Read(ref _readFrom) < RingFrames / 2 && Interlocked.Exchange(ref _queued, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
        return true;

        void Finish(double at)
        {
            voice.Position = at;
            _expected = at;
        }
    }

    private short Sample(short[] head, long q, int channel, int channels)
        => q < _headEnd ? head[(int)q * channels + channel] : _ring[(int)(q & Mask) * channels + channel];

    private void StartOver(AudioClip clip, int frame, bool loop, int end, int channels)
    {
        lock (_decoding)
        {
            _reader?.Dispose();
            _reader = null;
            _failed = false;
            _clip = clip;
            _loop = loop;
            _end = end;
            _channels = channels;
            _headEnd = Math.Min(clip.Pcm.Length / channels, end);
            // Play indices count from the clip's first frame, so the head serves a start within it.
            _lapStart = 0;
            _readFrom = frame;
            _produced = Math.Max(frame, _headEnd);
        }
    }

    /// <summary>Makes sure the ring holds play indices up to <paramref name="last"/>, decoding here if the worker has not.</summary>
    private void Need(long last)
    {
        while (Volatile.Read(ref _produced) <= last)
        {
            if (!DecodeChunk(last + 1))
            {
                return;
            }
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        Volatile.Write(ref _queued, 0);
        while (DecodeChunk(long.MaxValue))
        {
        }
    }

    /// <summary>Decodes one chunk toward <paramref name="until"/> into free ring space; false when there is nothing to do.</summary>
    private bool DecodeChunk(long until)
    {
        lock (_decoding)
        {
            var clip = _clip;
            var produced = _produced;
            var room = Volatile.Read(ref _readFrom) + RingFrames - produced;
            var want = Math.Min(Math.Min(room, until - produced), ChunkFrames);
            if (clip is null || want <= 0 || !_loop && produced >= _end)
            {
                return false;
            }
            var frame = (int)(_loop ? produced % _end : produced);
            // A lap's decoding stops at its end: the next lap starts over from the clip's first frame.
            var count = (int)Math.Min(want, _end - frame);
            Decode(clip, frame, _ring.AsSpan(), produced, count);
            Volatile.Write(ref _produced, produced + count);
            return true;
        }
    }

    private void Decode(AudioClip clip, int frame, Span<short> ring, long at, int count)
    {
        var channels = _channels;
        var done = 0;
        try
        {
            if (!_failed && (_reader is null || _readerFrame != frame))
            {
                Open(clip, frame);
            }
            while (!_failed && done < count)
            {
                var read = _reader!.ReadSamples(_scratch, 0, Math.Min(count - done, ChunkFrames) * channels) / channels;
                if (read <= 0)
                {
                    break;
                }
                Store(_scratch.AsSpan(0, read * channels), ring, at + done, channels);
                done += read;
                _readerFrame += read;
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
        // What a damaged stream lacks plays as silence, as long as the clip claims.
        for (; done < count; done++)
        {
            var slot = (int)((at + done) & Mask) * channels;
            ring.Slice(slot, channels).Clear();
        }
    }

    private void Open(AudioClip clip, int frame)
    {
        _reader?.Dispose();
        _reader = new VorbisReader(new MemoryStream(clip.EncodedBytes!, writable: false), closeOnDispose: true);
        _readerFrame = 0;
        // Decoded from the start rather than sought, so every frame is the one a whole decode gives.
        while (_readerFrame < frame)
        {
            var read = _reader.ReadSamples(_scratch, 0, Math.Min(frame - _readerFrame, ChunkFrames) * _channels) / _channels;
            if (read <= 0)
            {
                break;
            }
            _readerFrame += read;
        }
    }

    private static void Store(ReadOnlySpan<float> from, Span<short> ring, long at, int channels)
    {
        for (var f = 0; f < from.Length / channels; f++)
        {
            var slot = (int)((at + f) & Mask) * channels;
            for (var c = 0; c < channels; c++)
            {
                ring[slot + c] = AudioClip.Quantize(from[f * channels + c]);
            }
        }
    }

    private void Fail(Exception e)
    {
        _failed = true;
        _reader?.Dispose();
        _reader = null;
        using var entered = Runtime.HasCurrent ? default : _runtime?.Enter() ?? default;
        Log.Exception(e, $"decoding sound '{_clip?.RawName}' as it plays");
    }
}
