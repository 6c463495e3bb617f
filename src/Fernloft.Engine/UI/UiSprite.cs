using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

/// <summary>
/// A region of a texture (pixels, y up) with nine-slice borders (left, bottom, right, top) and its
/// pixel density. Images compare sprites by reference.
/// </summary>
public sealed class UiSprite : Assets.Asset
{
    public UiSprite(Texture2D texture, UiRectangle? region = null, Vector4 border = default, float pixelsPerUnit = 100f, string name = "Sprite")
    {
        Texture = texture;
        Region = region ?? new UiRectangle(0, 0, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    public Texture2D Texture { get; }

    public UiRectangle Region { get; }

    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>A point of the region (0..1 across it) as a texture coordinate.</summary>
    public Vector2 Uv(Vector2 fraction)
        => new((Region.X + (fraction.X * Region.Width)) / Texture.Width, (Region.Y + (fraction.Y * Region.Height)) / Texture.Height);
}
