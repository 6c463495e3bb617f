namespace Fernloft.Content.Sounds;

/// <summary>
/// A piece of music: a tempo, tracks, named sections and the order they play in. Rendering is a pure
/// function of the song and the sample rate. A looping render folds the tails of the last notes and of the
/// room back onto the start, so the loop joins as if it had played before.
/// </summary>
public sealed class Song
{
    private const int StepsPerBeat = 4;
    private const int BeatsPerBar = 4;
    private const float TailSeconds = 4f;
    private const float NoteTailSeconds = 2.5f;
    private readonly List<SongTrack> _tracks = [];
    private readonly Dictionary<string, SongSection> _sections = [];
    private readonly List<SongSection> _order = [];

    public Song(float tempo)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tempo);
        Tempo = tempo;
    }

    /// <summary>Beats per minute; a beat is a quarter note of four steps.</summary>
    public float Tempo { get; }

    /// <summary>Off-beat steps are pushed late by this fraction of a step, for a lilt.</summary>
    public float Swing { get; init; }

    public Reverb Room { get; init; } = new(0.5f, 1f);

    public float StepSeconds => 60f / Tempo / StepsPerBeat;

    public int Bars
    {
        get
        {
            var bars = 0;
            foreach (var section in _order)
            {
                bars += section.Bars;
            }
            return bars;
        }
    }

    public float Seconds => Bars * BeatsPerBar * StepsPerBeat * StepSeconds;

    public SongTrack Track(string name, Instrument instrument, float gain, float pan = 0, int transpose = 0, float send = 0.2f)
    {
        var track = new SongTrack(name, instrument, gain, pan, transpose, send);
        _tracks.Add(track);
        return track;
    }

    public SongSection Section(string name, int bars)
    {
        var section = new SongSection(name, bars);
        _sections.Add(name, section);
        return section;
    }

    /// <summary>Sets the order of the sections by name; a section may come back.</summary>
    public void Arrange(params string[] names)
    {
        _order.Clear();
        foreach (var name in names)
        {
            if (!_sections.TryGetValue(name, out var section))
            {
                throw new ArgumentException($"no section '{name}'", nameof(names));
            }
            _order.Add(section);
        }
    }

    public StereoBuffer Render(int sampleRate, bool loop)
    {
        if (_order.Count == 0)
        {
            throw new InvalidOperationException("the song has no arrangement");
        }
        var length = (int)Math.Round(Seconds * (double)sampleRate);
        var frames = length + (int)(TailSeconds * sampleRate);
        var dry = new StereoBuffer(frames, sampleRate);
        var wet = new StereoBuffer(frames, sampleRate);
        var stepsPerBar = BeatsPerBar * StepsPerBeat;
        var barStart = 0;
        foreach (var section in _order)
        {
            var steps = section.Bars * stepsPerBar;
            foreach (var (track, pattern) in section.Lines)
            {
                for (var offset = 0; offset < steps; offset += pattern.Steps)
                {
                    foreach (var note in pattern.Notes)
                    {
                        var step = offset + note.Step;
                        if (step >= steps)
                        {
                            break;
                        }
                        var span = Math.Min(note.Length, steps - step);
                        PlayNote(dry, wet, track, (barStart * stepsPerBar) + step, span, note);
                    }
                }
            }
            barStart += section.Bars;
        }
        Room.Apply(wet);
        dry.Add(wet, 0);
        if (loop)
        {
            dry.WrapTail(length);
        }
        return dry;
    }

    private void PlayNote(StereoBuffer dry, StereoBuffer wet, SongTrack track, int step, int length, SequenceNote note)
    {
        var at = step * StepSeconds;
        if (step % 2 == 1)
        {
            at += Swing * StepSeconds;
        }
        // A little gap before the next note keeps repeated notes distinct.
        var held = (length - 0.15f) * StepSeconds;
        var start = dry.FrameAt(at);
        foreach (var degree in note.Degrees)
        {
            var frequency = Key.Frequency(degree + track.Transpose);
            // Each note rings into its own buffer once, then feeds the dry mix and the room send.
            var voice = new StereoBuffer(dry.FrameAt(held + NoteTailSeconds), dry.SampleRate);
            track.Instrument(voice, 0, frequency, held, note.Velocity * track.Gain, track.Pan);
            dry.Add(voice, start);
            if (track.Send > 0)
            {
                wet.Add(voice, start, track.Send);
            }
        }
    }
}
