/*
 * Holds fixed colours as red, green and blue parts between 0 and 1, each created once and shared
 * by whatever reads it, so changing a value here changes it for every reader.
 */
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Daycare;

/// <summary>The daycare's colours: honey wood, peach and cream walls, mint trim and warm accents.</summary>
public static class DaycarePalette
{
    public static readonly Color Floor = new(0.86f, 0.64f, 0.4f);
    /// <summary>
    /// Lower than Floor in all three parts, which keeps it the darker of the pair.
    /// </summary>
    public static readonly Color FloorDark = new(0.78f, 0.55f, 0.33f);
    public static readonly Color Wall = new(1f, 0.86f, 0.74f);
    /// <summary>
    /// Shares Wall's full red and raises only green and blue, so it reads as a paler tint of the
    /// same colour.
    /// </summary>
    public static readonly Color WallStripe = new(1f, 0.92f, 0.83f);
    public static readonly Color Wainscot = new(0.62f, 0.84f, 0.74f);
    public static readonly Color Trim = new(1f, 0.97f, 0.9f);
    public static readonly Color Wood = new(0.7f, 0.47f, 0.3f);
    public static readonly Color WoodLight = new(0.9f, 0.7f, 0.48f);
    public static readonly Color Sky = new(0.62f, 0.84f, 1f);
    /// <summary>
    /// Keeps Sky's full blue and raises red and green, which moves it towards white.
    /// </summary>
    public static readonly Color SkyLow = new(0.9f, 0.96f, 1f);
    public static readonly Color Hill = new(0.55f, 0.8f, 0.45f);
    public static readonly Color Curtain = new(0.96f, 0.5f, 0.5f);
    public static readonly Color CurtainLight = new(1f, 0.72f, 0.7f);
    public static readonly Color Rug = new(0.45f, 0.62f, 0.9f);
    public static readonly Color RugEdge = new(1f, 0.95f, 0.8f);
    public static readonly Color Cushion = new(1f, 0.78f, 0.35f);
    public static readonly Color CushionEdge = new(0.95f, 0.55f, 0.3f);
    public static readonly Color Road = new(0.42f, 0.45f, 0.52f);
    /// <summary>
    /// Differs from RugEdge only in blue, 0.75 against 0.8.
    /// </summary>
    public static readonly Color RoadLine = new(1f, 0.95f, 0.75f);
    public static readonly Color Leaf = new(0.36f, 0.7f, 0.36f);
    public static readonly Color Pot = new(0.86f, 0.45f, 0.32f);
    public static readonly Color Red = new(0.93f, 0.35f, 0.33f);
    public static readonly Color Yellow = new(1f, 0.82f, 0.25f);
    public static readonly Color Blue = new(0.38f, 0.62f, 0.95f);
    public static readonly Color Green = new(0.48f, 0.8f, 0.42f);
    public static readonly Color Purple = new(0.72f, 0.55f, 0.92f);
    /// <summary>
    /// Almost the same as Trim: only blue differs, 0.88 against 0.9.
    /// </summary>
    public static readonly Color Cream = new(1f, 0.97f, 0.88f);
    public static readonly Color Lamp = new(1f, 0.93f, 0.66f);
    public static readonly Color Blanket = new(0.6f, 0.78f, 0.98f);
}
