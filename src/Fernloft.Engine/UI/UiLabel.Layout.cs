/*
 * Turns a label's text into placed lines: Measure settles the font size, Parse fills _chars for
 * that size, and LayOut splits _chars into _lines and sets _splitWord. The size, line count and
 * overflow properties and the mesh building go through Measure, which leaves these shared lists
 * matching the size it returns. PreferredSize lays out into the same lists at a width of its own,
 * so call Measure again before reading _lines. LastShownLine and TrimForEllipsis then cut the
 * lines to the rectangle.
 */
namespace Fernloft.Engine.UI;

public sealed partial class UiLabel
{
    private const int Ellipsis = '…';

    /// <summary>Resolves the drawn size (auto-size searches downward) and lays the text out at it.</summary>
    private void Measure(out float size, out float width, out float height)
    {
        width = 0;
        height = 0;
        size = AutoSize ? MaxFontSize : FontSize;
        if (Font is null)
        {
            // Without a font there are no lines, so LineCount reads 0 instead of the count of an
            // earlier layout.
            _lines.Clear();
            return;
        }
        var rect = Rect.Size;
        var maxWidth = Wrap ? rect.X : float.PositiveInfinity;
        if (!AutoSize)
        {
            Parse(size);
            LayOut(size, maxWidth, out width, out height);
            return;
        }
        var lo = MathF.Min(MinFontSize, MaxFontSize);
        var hi = MathF.Max(MinFontSize, MaxFontSize);
        // A size that keeps every word whole comes first; splitting a word is the last resort of a text
        // that fits no other way, as "Fre" over "e" reads as clipped. Then the largest size that fits at all.
        float? fitsSplit = null;
        // Steps down from the upper bound by whole units: bounds 10 and 12.5 try 12.5, 11.5 and
        // 10.5, and 10 is reached only as the fallback below.
        for (size = hi; size >= lo; size -= 1f)
        {
            Parse(size);
            LayOut(size, maxWidth, out width, out height);
            if (width <= rect.X + 0.5f && height <= rect.Y + 0.5f)
            {
                if (!_splitWord)
                {
                    return;
                }
                // Sizes only fall, so the first one kept is the largest that fits with a split
                // word.
                fitsSplit ??= size;
            }
        }
        // The lists still hold the last size tried, so the chosen one is laid out again. When
        // nothing fitted, the result at the lower bound may still exceed the rectangle.
        size = fitsSplit ?? lo;
        Parse(size);
        LayOut(size, maxWidth, out width, out height);
    }

    /// <summary>
    /// Refills _chars only when an input changed. Text is compared by reference, so an equal but
    /// new string is parsed again; size is part of the key because each character carries its own
    /// size.
    /// </summary>
    private void Parse(float size)
    {
        if (ReferenceEquals(_parsedText, Text) && _parsedRich == RichText && _parsedSize == size && _parsedColor == Color)
        {
            return;
        }
        UiRichText.Parse(Text, RichText, size, Rendering.Color.White, _chars);
        _parsedText = Text;
        _parsedRich = RichText;
        _parsedSize = size;
        _parsedColor = Color;
    }

    /// <summary>Breaks the parsed text into lines no wider than maxWidth, at spaces where it can.</summary>
    private void LayOut(float size, float maxWidth, out float width, out float height)
    {
        _lines.Clear();
        _splitWord = false;
        width = 0;
        height = 0;
        var font = Font!;
        var start = 0;
        // The bound includes Count, so empty text still gives one empty line with the height of
        // the base size.
        while (start <= _chars.Count)
        {
            var x = 0f;
            var lineEnd = start;
            var breakAt = -1;
            var widthAtBreak = 0f;
            var i = start;
            var forced = false;
            for (; i < _chars.Count; i++)
            {
                var c = _chars[i];
                if (c.Codepoint == '\n')
                {
                    forced = true;
                    break;
                }
                var advance = Advance(c, i + 1 < _chars.Count ? _chars[i + 1].Codepoint : 0, c.Size / font.AtlasSize, Glyph(c.Codepoint));
                if (c.Codepoint == ' ')
                {
                    // A space never ends a line by its own width. The width before it is kept, so
                    // a line broken here does not count the space.
                    breakAt = i;
                    widthAtBreak = x;
                }
                else if (x + advance > maxWidth + 0.01f && i > start)
                {
                    // Needing i > start keeps at least one character on each line, so the loop
                    // advances even when a single glyph is wider than maxWidth.
                    break;
                }
                x += advance;
            }
            int next;
            float lineWidth;
            if (i >= _chars.Count || forced)
            {
                lineEnd = i;
                lineWidth = x;
                next = i + 1;
            }
            else if (breakAt > start)
            {
                // With advances of 10 and maxWidth 35, "ab cd" stops at 'c' (30 + 10), goes back
                // to the space and gives "ab" and "cd", each 20 wide.
                lineEnd = breakAt;
                lineWidth = widthAtBreak;
                next = breakAt + 1;
            }
            else
            {
                lineEnd = i;
                lineWidth = x;
                next = i;
                _splitWord = true;
            }
            // Larger rich text makes its line taller, while smaller text never takes it below the
            // base size.
            var lineSize = size;
            for (var k = start; k < lineEnd; k++)
            {
                lineSize = MathF.Max(lineSize, _chars[k].Size);
            }
            var scale = lineSize / font.AtlasSize;
            var line = new UiTextLine(start, lineEnd, lineWidth, font.LineHeight * scale * LineSpacing, font.Ascent * scale);
            _lines.Add(line);
            width = MathF.Max(width, lineWidth);
            height += line.Height;
            // A newline as the last character does not stop here: one more pass adds the empty
            // line after it.
            if (next > _chars.Count || (next == _chars.Count && !forced))
            {
                break;
            }
            start = next;
        }
    }

    private UiGlyph Glyph(int codepoint)
    {
        var font = Font!;
        if (font.TryGetGlyph(codepoint, out var g) || font.TryGetGlyph('?', out g))
        {
            return g;
        }
        return default;
    }

    private float Advance(UiTextChar c, int next, float scale, UiGlyph g)
    {
        var kern = next != 0 ? Font!.Kerning(c.Codepoint, next) : 0f;
        return (g.Advance + kern) * scale;
    }

    /// <summary>The last line that fits the rectangle when overflow is not allowed.</summary>
    private int LastShownLine(UiRectangle rect, float top)
    {
        if (Overflow == UiTextOverflow.Overflow)
        {
            return _lines.Count - 1;
        }
        var y = top;
        for (var i = 0; i < _lines.Count; i++)
        {
            y -= _lines[i].Height;
            if (y < rect.Y - 0.5f)
            {
                // Gives -1 when even the first line does not fit, and the mesh loop then draws
                // nothing.
                return i - 1;
            }
        }
        return _lines.Count - 1;
    }

    /// <summary>How many of the line's characters fit with an ellipsis after them.</summary>
    private int TrimForEllipsis(UiTextLine line, float maxWidth)
    {
        var font = Font!;
        // An empty last line can start at _chars.Count, where there is no character to take a size
        // from.
        var scale = _chars.Count > line.Start ? _chars[line.Start].Size / font.AtlasSize : 1f;
        var room = maxWidth - (Glyph(Ellipsis).Advance * scale);
        var x = 0f;
        for (var i = line.Start; i < line.End; i++)
        {
            var c = _chars[i];
            x += Advance(c, 0, c.Size / font.AtlasSize, Glyph(c.Codepoint));
            if (x > room)
            {
                // The index is an exclusive end: with room 40 and advances of 15, the third
                // character reaches 45, so two are kept.
                return i;
            }
        }
        return line.End;
    }
}
