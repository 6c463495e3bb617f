namespace Fernloft.Content.Sounds;

/// <summary>The sample rate, channels, codec quality and clip-path suffix of each <see cref="SoundQuality"/>.</summary>
public static class SoundQualities
{
    public static int SampleRate(this SoundQuality quality) => quality == SoundQuality.High ? 48_000 : 22_050;

    public static int Channels(this SoundQuality quality) => quality == SoundQuality.High ? 2 : 1;

    /// <summary>Vorbis variable-bit-rate quality, -0.1..1.</summary>
    public static float CodecQuality(this SoundQuality quality) => quality == SoundQuality.High ? 0.5f : 0.2f;

    /// <summary>The suffix of the clip path that the game asks for.</summary>
    public static string Suffix(this SoundQuality quality) => quality == SoundQuality.High ? "/HQ" : "/LQ";
}
