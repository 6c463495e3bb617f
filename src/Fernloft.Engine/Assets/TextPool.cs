using System.Collections.Concurrent;

namespace Fernloft.Engine.Assets;

/// <summary>
/// One string for each short text that bundles hold again and again: entry, object, state, curve and
/// parameter names. A track reads the same few thousand names each time a piece or a pet is loaded, so
/// reading them through here allocates a name once rather than at every load. Bundles are read side by
/// side at the start, so finding a name takes no lock.
/// </summary>
internal static class TextPool
{
    /// <summary>Longer texts are rarely repeated names; they are made afresh.</summary>
    public const int MaxChars = 64;

    /// <summary>Past this many names the pool stops growing and hands out fresh strings.</summary>
    public const int MaxTexts = 16_384;

    private static readonly ConcurrentDictionary<string, string> Texts = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> ByChars = Texts.GetAlternateLookup<ReadOnlySpan<char>>();
    private static int _count;

    /// <summary>The pooled string of these characters, made and kept when first seen.</summary>
    public static string Get(ReadOnlySpan<char> chars)
    {
        if (chars.IsEmpty)
        {
            return "";
        }
        if (ByChars.TryGetValue(chars, out var known))
        {
            return known;
        }
        var made = chars.ToString();
        if (Volatile.Read(ref _count) >= MaxTexts)
        {
            return made;
        }
        // Two readers meeting a new name at once agree on the string that went in first.
        var kept = Texts.GetOrAdd(made, made);
        if (ReferenceEquals(kept, made))
        {
            Interlocked.Increment(ref _count);
        }
        return kept;
    }
}
