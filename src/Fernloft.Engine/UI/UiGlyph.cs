namespace Fernloft.Engine.UI;

/// <summary>A glyph in a font's atlas, in atlas pixels at the atlas size; offsets from the pen, y up.</summary>
public readonly record struct UiGlyph(float Advance, int AtlasX, int AtlasY, int Width, int Height, float OffsetX, float OffsetY);
