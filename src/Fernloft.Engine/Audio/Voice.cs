/*
 * Mixes one clip into interleaved stereo blocks by adding to what the buffer already holds. Start
 * arms the voice, then each Render call uses up any delay, checks the clip's load state and passes
 * the block to the ClipStream or to Mix, which reads 16-bit or float samples through one generic
 * loop. The fractional Position carries over between blocks, so playback resumes where the last
 * block stopped. A false result means the voice has ended or cannot play.
 */
namespace Fernloft.Engine.Audio;

/// <summary>
/// One playing sound inside the mix: a clip, a read position in clip frames and a start delay.
/// Owned by its source and touched only under the audio system's lock.
/// </summary>
internal sealed class Voice
{
    public AudioClip? Clip;
    public double Position;
    public double DelaySeconds;
    public bool DelayPending;
    public long DelayFrames;
    public bool Active;
    public float VolumeScale = 1f;

    /// <summary>Decodes a long clip as this voice plays it; made at the first such clip and kept for the next.</summary>
    public ClipStream? Stream;

    public void Start(AudioClip clip, double position, double delaySeconds, float volumeScale)
    {
        if (clip.MayStream)
        {
            Stream ??= new ClipStream();
        }
        // Runs for short clips too, since a stream kept from an earlier clip may still exist.
        Stream?.Invalidate();
        Clip = clip;
        Position = position;
        DelaySeconds = delaySeconds;
        DelayPending = delaySeconds > 0;
        DelayFrames = 0;
        VolumeScale = volumeScale;
        Active = true;
    }

    public void Halt()
    {
        Stream?.Release();
        Active = false;
        Position = 0;
        DelayPending = false;
        DelayFrames = 0;
    }

    /// <summary>Adds this voice into a stereo block; false once it has ended.</summary>
    public bool Render(Span<float> output, int frames, int outputRate, float gainLeft, float gainRight, float rate, bool loop)
    {
        var clip = Clip;
        if (clip is null)
        {
            return false;
        }
        // The delay becomes frames only here, where the output rate is known. At 48000 Hz, 0.5 s
        // is 24000 frames: with 1024-frame blocks, 23 pass untouched and the sound enters at frame
        // 448 of the next.
        if (DelayPending)
        {
            DelayFrames = (long)Math.Round(DelaySeconds * outputRate);
            DelayPending = false;
        }
        var start = 0;
        if (DelayFrames > 0)
        {
            var wait = (int)Math.Min(DelayFrames, frames);
            DelayFrames -= wait;
            start = wait;
            if (start >= frames)
            {
                return true;
            }
        }
        switch (clip.LoadState)
        {
            case AudioLoadState.Loading:
                // Stays alive and silent with Position unmoved, so the clip begins from its
                // intended place once loaded.
                return true;
            case AudioLoadState.Loaded:
                break;
            default:
                return false;
        }
        if (clip.Streamed)
        {
            Stream ??= new ClipStream();
            return Stream.Mix(this, clip, output, start, frames, outputRate, gainLeft * AudioClip.PcmGain, gainRight * AudioClip.PcmGain, rate, loop);
        }
        // Bounded by the array read, in case the clip let its samples go on another system's thread.
        var pcm = clip.Pcm;
        if (pcm.Length > 0)
        {
            return Mix(new PcmSamples(pcm), pcm.Length, clip, output, start, frames, outputRate, gainLeft * AudioClip.PcmGain, gainRight * AudioClip.PcmGain, rate, loop);
        }
        var floats = clip.Samples;
        return Mix(new FloatSamples(floats), floats.Length, clip, output, start, frames, outputRate, gainLeft, gainRight, rate, loop);
    }

    /// <summary>
    /// The struct constraint lets the JIT build a separate loop per sample type, without interface
    /// dispatch for each sample.
    /// </summary>
    private bool Mix<T>(T samples, int length, AudioClip clip, Span<float> output, int start, int frames, int outputRate, float gainLeft, float gainRight, float rate, bool loop)
        where T : struct, ISamples
    {
        var channels = clip.Channels;
        // Counts only whole frames present in the array: 1001 stereo samples give at most 500.
        var total = Math.Min(clip.Frames, length / Math.Max(1, channels));
        var loopEnd = Math.Min(clip.LoopFrames, total);
        if (total == 0)
        {
            return false;
        }
        // Clip frames per output frame: a 44100 Hz clip at 48000 Hz and rate 1 advances 0.91875.
        var step = rate * (double)clip.SampleRate / outputRate;
        var end = loop ? loopEnd : total;
        var pos = Position;
        // Position may lie past the loop end if looping was off before; 2500 with a loop of 1000
        // becomes 500.
        if (loop && pos >= loopEnd)
        {
            pos %= loopEnd;
        }
        for (var i = start; i < frames; i++)
        {
            if (pos >= end)
            {
                if (!loop)
                {
                    Position = 0;
                    return false;
                }
                pos -= loopEnd;
            }
            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            var i1 = i0 + 1;
            // The last frame blends towards frame 0 when looping, otherwise with itself, which
            // keeps the read in range.
            if (i1 >= end)
            {
                i1 = loop ? 0 : i0;
            }
            float left;
            float right;
            if (channels == 1)
            {
                var a = samples[i0];
                left = right = a + (samples[i1] - a) * frac;
            }
            else
            {
                var al = samples[i0 * 2];
                var ar = samples[i0 * 2 + 1];
                left = al + (samples[i1 * 2] - al) * frac;
                right = ar + (samples[i1 * 2 + 1] - ar) * frac;
            }
            output[i * 2] += left * gainLeft;
            output[i * 2 + 1] += right * gainRight;
            pos += step;
        }
        Position = pos;
        // Reports an end reached exactly at the block's edge now rather than one block later.
        if (!loop && pos >= total)
        {
            Position = 0;
            return false;
        }
        return true;
    }

    private interface ISamples
    {
        float this[int index] { get; }
    }

    private readonly struct FloatSamples(float[] samples) : ISamples
    {
        public float this[int index] => samples[index];
    }

    private readonly struct PcmSamples(short[] samples) : ISamples
    {
        /// <summary>
        /// Left at 16-bit scale, because Render folds PcmGain into both gains.
        /// </summary>
        public float this[int index] => samples[index];
    }
}
