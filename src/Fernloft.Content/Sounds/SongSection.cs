namespace Fernloft.Content.Sounds;

/// <summary>A stretch of a song some bars long, with the pattern each track plays in it (repeated to fill it).</summary>
public sealed class SongSection
{
    private readonly List<(SongTrack Track, Pattern Pattern)> _lines = [];

    public SongSection(string name, int bars)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        Name = name;
        Bars = bars;
    }

    public string Name { get; }

    public int Bars { get; }

    public IReadOnlyList<(SongTrack Track, Pattern Pattern)> Lines => _lines;

    /// <summary>Adds a track's line to this section.</summary>
    public SongSection Play(SongTrack track, string pattern)
    {
        _lines.Add((track, Pattern.Parse(pattern)));
        return this;
    }
}
