/*
 * Turns a label's string into one entry per character, each carrying its code point, colour, size
 * and boldness. Parse walks the text once and hands each possible tag to TryTag, which either
 * changes the running style by reference or refuses the tag so that it stays as text. Opening
 * colour and size tags push the previous value and their end tags pop it, while bold is only a
 * depth count.
 */
using System.Globalization;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

/// <summary>
/// Parses label text into styled characters. With rich text on it reads &lt;b&gt;, &lt;color=#RRGGBB[AA]&gt; and
/// &lt;size=N&gt; or &lt;size=N%&gt;, each closed by its end tag; anything else stays literal text.
/// </summary>
internal static class UiRichText
{
    // A label's text changes often (a counter each frame), so the tag stacks are reused.
    [ThreadStatic] private static Stack<Color>? _colors;
    [ThreadStatic] private static Stack<float>? _sizes;

    public static void Parse(string text, bool rich, float baseSize, Color baseColor, List<UiTextChar> output)
    {
        output.Clear();
        var colors = _colors ??= new Stack<Color>();
        var sizes = _sizes ??= new Stack<float>();
        // A tag left open in the previous text leaves its value on these shared stacks, so they
        // are emptied before use.
        colors.Clear();
        sizes.Clear();
        var bold = 0;
        var color = baseColor;
        var size = baseSize;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (rich && ch == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // A refused tag falls through, so just its opening bracket is emitted and scanning
                // resumes at the next character; a stray bracket cannot swallow a real tag that
                // follows it.
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), baseSize, ref bold, ref color, ref size, colors, sizes, baseColor))
                {
                    i = close;
                    continue;
                }
            }
            var cp = (int)ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                // A surrogate pair becomes one entry, so output can be shorter than text even
                // without tags.
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            output.Add(new UiTextChar(cp, color, size, bold > 0));
        }
    }

    private static bool TryTag(ReadOnlySpan<char> tag, float baseSize, ref int bold, ref Color color, ref float size, Stack<Color> colors, Stack<float> sizes, Color baseColor)
    {
        if (tag.SequenceEqual("b"))
        {
            bold++;
            return true;
        }
        if (tag.SequenceEqual("/b"))
        {
            bold = Math.Max(0, bold - 1);
            return true;
        }
        if (tag.StartsWith("color="))
        {
            var parsed = Color.FromHex(tag[6..].Trim('"').ToString());
            if (parsed is null)
            {
                return false;
            }
            colors.Push(color);
            // The tag's alpha is multiplied by the base colour's, so a label at alpha 0.5 halves
            // its coloured runs too.
            color = parsed.Value with { A = parsed.Value.A * baseColor.A };
            return true;
        }
        if (tag.SequenceEqual("/color"))
        {
            color = colors.Count > 0 ? colors.Pop() : baseColor;
            return true;
        }
        if (tag.StartsWith("size="))
        {
            var value = tag[5..];
            var percent = value.EndsWith("%");
            if (percent)
            {
                value = value[..^1];
            }
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n <= 0)
            {
                return false;
            }
            sizes.Push(size);
            // Percentages are of baseSize, not of the enclosing size: with a base of 20, 150%
            // gives 30 even inside a size of 40.
            size = percent ? baseSize * n / 100f : n;
            return true;
        }
        if (tag.SequenceEqual("/size"))
        {
            size = sizes.Count > 0 ? sizes.Pop() : baseSize;
            return true;
        }
        return false;
    }
}
