using Fernloft.Engine.Audio;

namespace Fernloft.Content.Sounds;

/// <summary>
/// A finished sound: interleaved samples ready to encode or play. A loop has <see cref="LoopFrames"/> equal
/// to its length and joins its end to its start; a one-shot has 0.
/// </summary>
public sealed record RenderedSound(string Path, float[] Samples, int Channels, int SampleRate, int LoopFrames)
{
    public int Frames => Samples.Length / Channels;

    public float Seconds => (float)Frames / SampleRate;

    public bool Loops => LoopFrames > 0;

    /// <summary>Ogg Vorbis bytes at the codec quality of the variant this was rendered for.</summary>
    public EncodedSound Encode() => OggEncoding.Encode(this, (SampleRate == SoundQuality.High.SampleRate() ? SoundQuality.High : SoundQuality.Low).CodecQuality());

    /// <summary>A loaded engine clip over these samples, as the game would play it.</summary>
    public AudioClip ToClip() => AudioClip.FromSamples(Path, Samples, Channels, SampleRate, LoopFrames);
}
