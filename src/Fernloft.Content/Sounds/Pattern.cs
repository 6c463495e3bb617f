using System.Globalization;

namespace Fernloft.Content.Sounds;

/// <summary>
/// A line of music in steps, written as text so it reads like a grid. Each token is one step: a scale
/// degree ("4", "-3"), a chord ("0+2+4"), a hit ("x", accented "X", soft "o"), "." to hold the note before
/// or "-" for silence; a trailing "!" accents a note and "?" softens it. "|" marks bars and is skipped.
/// </summary>
public sealed class Pattern
{
    private const float Normal = 0.8f;
    private const float Accent = 1f;
    private const float Softer = 0.5f;

    private Pattern(int steps, IReadOnlyList<SequenceNote> notes)
    {
        Steps = steps;
        Notes = notes;
    }

    public int Steps { get; }

    public IReadOnlyList<SequenceNote> Notes { get; }

    /// <summary>Reads a pattern; a bad token fails with its position, so a typo stops the content build.</summary>
    public static Pattern Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var notes = new List<SequenceNote>();
        var step = 0;
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }
            if (token == ".")
            {
                if (notes.Count == 0)
                {
                    throw new FormatException($"step {step}: '.' holds nothing");
                }
                var last = notes[^1];
                if (last.Step + last.Length == step)
                {
                    notes[^1] = last with { Length = last.Length + 1 };
                }
            }
            else if (token != "-")
            {
                notes.Add(Note(token, step));
            }
            step++;
        }
        if (step == 0)
        {
            throw new FormatException("a pattern needs at least one step");
        }
        return new Pattern(step, notes);
    }

    private static SequenceNote Note(string token, int step)
    {
        var velocity = Normal;
        var body = token;
        if (body.EndsWith('!'))
        {
            velocity = Accent;
            body = body[..^1];
        }
        else if (body.EndsWith('?'))
        {
            velocity = Softer;
            body = body[..^1];
        }
        switch (body)
        {
            case "x":
                return new SequenceNote(step, 1, [0], velocity);
            case "X":
                return new SequenceNote(step, 1, [0], Accent);
            case "o":
                return new SequenceNote(step, 1, [0], Softer);
        }
        var parts = body.Split('+');
        var degrees = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out degrees[i]))
            {
                throw new FormatException($"step {step}: '{token}' is not a note");
            }
        }
        return new SequenceNote(step, 1, degrees, velocity);
    }
}
