using Fernloft.Engine.Rendering;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// A text style of the kit: font, size in canvas units, colour and outline. Labels made with it shrink
/// down to <see cref="MinScale"/> of the size before they would overflow.
/// </summary>
public sealed class KitText
{
    public KitText(UiFont font, float size, Color color, UiTextStyle style, float minScale = 0.6f)
    {
        Font = font;
        Size = size;
        Color = color;
        Style = style;
        MinScale = minScale;
    }

    public UiFont Font { get; }

    public float Size { get; }

    public Color Color { get; }

    public UiTextStyle Style { get; }

    public float MinScale { get; }

    /// <summary>The same face and size with another colour and outline, for text on a differently coloured ground.</summary>
    public KitText With(Color color, Color outline, float outlineWidth)
        => new(Font, Size, color, new UiTextStyle { Name = Style.Name, OutlineColor = outline, OutlineWidth = outlineWidth }, MinScale);

    /// <summary>Puts the style on a label: auto-sized from the style's size down, never past its rectangle.</summary>
    public void ApplyTo(UiLabel label)
    {
        label.Font = Font;
        label.Color = Color;
        label.Style = Style;
        label.AutoSize = true;
        label.MaxFontSize = Size;
        label.MinFontSize = MathF.Round(Size * MinScale);
        label.FontSize = Size;
        label.Overflow = UiTextOverflow.Overflow;
    }
}
