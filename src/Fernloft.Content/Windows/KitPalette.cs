using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Windows;

/// <summary>The kit's colours for text and tints; the sprites carry the same palette in their sources.</summary>
public static class KitPalette
{
    public static readonly Color Ink = Hex(0x6B4426);

    public static readonly Color InkSoft = Hex(0x9A7453);

    public static readonly Color White = Color.White;

    public static readonly Color RibbonEdge = Hex(0x8E2F45);

    public static readonly Color MainEdge = Hex(0xB0500A);

    public static readonly Color SecondaryEdge = Hex(0x1C6595);

    public static readonly Color DisabledEdge = Hex(0x8A8276);

    public static readonly Color BadgeEdge = Hex(0xA82A22);

    public static readonly Color Scrim = new(0.16f, 0.10f, 0.05f, 0.55f);

    public static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);
}
