namespace Fernloft.Content.Sounds;

/// <summary>
/// How one clip of the game is made: its clip path (without the quality suffix), its kind, whether it loops,
/// a level offset in dB against its kind's loudness, and the synthesis at a sample rate.
/// </summary>
public sealed record SoundRecipe(string Path, SoundKind Kind, bool Loops, Func<int, StereoBuffer> Synthesize, float LevelDb = 0)
{
    /// <summary>Renders and masters the variant; the same recipe and quality always give the same samples.</summary>
    public RenderedSound Render(SoundQuality quality)
    {
        var buffer = Synthesize(quality.SampleRate());
        return Mastering.Finish(Path + quality.Suffix(), buffer, Kind, Loops, LevelDb, quality);
    }

    /// <summary>Renders the variant and encodes it as the game ships it.</summary>
    public EncodedSound Encode(SoundQuality quality) => Render(quality).Encode();
}
