using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

/// <summary>
/// Text drawn from a font's distance-field atlas: plain or rich, aligned, wrapped at the rectangle's width,
/// optionally auto-sized between a minimum and maximum, with line spacing, an outline style and a vertical
/// gradient. <see cref="IsOverflowing"/> tells whether the text needs more room than the rectangle gives.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiLabel")]
public sealed partial class UiLabel : UiGraphic, IUiLayoutSource
{
    public UiFont? Font;

    public string Text = "";

    public float FontSize = 36f;

    public UiAlignment Alignment = UiAlignment.UpperLeft;

    public bool Wrap = true;

    public UiTextOverflow Overflow = UiTextOverflow.Overflow;

    public bool AutoSize;

    public float MinFontSize = 10f;

    public float MaxFontSize = 72f;

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing = 1f;

    public bool RichText = true;

    public UiTextStyle? Style;

    /// <summary>Multiplies glyph colours from the style's bottom colour to its top colour.</summary>
    public bool UseGradient;

    private readonly List<UiTextChar> _chars = new();
    private readonly List<UiTextLine> _lines = new();
    private string? _parsedText;
    private bool _parsedRich;
    private float _parsedSize;
    private Color _parsedColor;
    private bool _splitWord;

    public override Texture2D Texture => Font?.Atlas ?? Texture2D.White;

    public override string Shader => ShaderCatalog.InterfaceText;

    internal override object? BatchKey => Style ?? UiTextStyle.Plain;

    public override bool DrawsNothing => Font is null || Text.Length == 0;

    /// <summary>The size the text is drawn at after auto-sizing.</summary>
    public float ResolvedFontSize
    {
        get
        {
            Measure(out var size, out _, out _);
            return size;
        }
    }

    /// <summary>True when the text, at its resolved size, is wider or taller than the rectangle, or has a word split across lines.</summary>
    public bool IsOverflowing
    {
        get
        {
            Measure(out _, out var w, out var h);
            var r = Rect.Size;
            return w > r.X + 0.5f || h > r.Y + 0.5f || _splitWord;
        }
    }

    /// <summary>Lines at the resolved size, after wrapping.</summary>
    public int LineCount
    {
        get
        {
            Measure(out _, out _, out _);
            return _lines.Count;
        }
    }

    public float MinSize(int axis) => 0;

    public float PreferredSize(int axis)
    {
        if (Font is null)
        {
            return 0;
        }
        var size = AutoSize ? MaxFontSize : FontSize;
        Parse(size);
        LayOut(size, axis == 0 || !Wrap ? float.PositiveInfinity : Rect.Size.X, out var w, out var h);
        return axis == 0 ? w : h;
    }

    public float FlexibleSize(int axis) => 0;

    public override void PopulateMesh(UiMeshBuilder builder, Color tint)
    {
        if (Font is null)
        {
            return;
        }
        Measure(out var size, out _, out var height);
        var rect = Rect.Rect;
        var style = Style ?? UiTextStyle.Plain;
        var top = rect.YMax - ((rect.Height - height) * Alignment.Down());
        var atlas = Font.Atlas;
        var invW = 1f / atlas.Width;
        var invH = 1f / atlas.Height;
        var y = top;
        var lastLine = LastShownLine(rect, top);
        for (var li = 0; li <= lastLine; li++)
        {
            var line = _lines[li];
            var baseline = y - line.Ascent;
            var ellipsis = li == lastLine && lastLine < _lines.Count - 1 && Overflow == UiTextOverflow.Ellipsis;
            var end = ellipsis ? TrimForEllipsis(line, rect.Width) : line.End;
            var width = ellipsis ? rect.Width : line.Width;
            var x = rect.X + ((rect.Width - MathF.Min(width, line.Width)) * Alignment.Across());
            for (var i = line.Start; i < end; i++)
            {
                x = AddGlyph(builder, _chars[i], i + 1 < end ? _chars[i + 1].Codepoint : 0, x, baseline, tint, style, invW, invH);
            }
            if (ellipsis && _chars.Count > 0)
            {
                var last = _chars[Math.Max(line.Start, end - 1)];
                AddGlyph(builder, last with { Codepoint = Ellipsis }, 0, x, baseline, tint, style, invW, invH);
            }
            y -= line.Height;
        }
    }

    private float AddGlyph(UiMeshBuilder builder, UiTextChar c, int next, float x, float baseline, Color tint, UiTextStyle style, float invW, float invH)
    {
        var font = Font!;
        if (!font.TryGetGlyph(c.Codepoint, out var g) && !font.TryGetGlyph('?', out g))
        {
            return x;
        }
        var scale = c.Size / font.AtlasSize;
        if (g.Width > 0)
        {
            var min = new Vector2(x + (g.OffsetX * scale), baseline + (g.OffsetY * scale));
            var max = min + new Vector2(g.Width * scale, g.Height * scale);
            var uvMin = new Vector2(g.AtlasX * invW, g.AtlasY * invH);
            var uvMax = new Vector2((g.AtlasX + g.Width) * invW, (g.AtlasY + g.Height) * invH);
            var color = tint * c.Color;
            var bottom = UseGradient ? color * style.GradientBottom : color;
            var topColor = UseGradient ? color * style.GradientTop : color;
            builder.AddQuad(min, max, uvMin, uvMax, bottom, topColor);
            if (c.Bold)
            {
                // Faux bold: the same glyph again, nudged right, thickens every stem.
                var nudge = new Vector2(c.Size * 0.035f, 0);
                builder.AddQuad(min + nudge, max + nudge, uvMin, uvMax, bottom, topColor);
            }
        }
        return x + Advance(c, next, scale, g);
    }
}
