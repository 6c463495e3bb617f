/*
 * Writes a sprite as five values in a fixed order that Read must follow: texture, region corner,
 * region size, border and density. Read checks them all before it builds the sprite.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Engine.Assets;

/// <summary>Stores a sprite as a reference to its texture in the same bundle, its region, borders and pixel density.</summary>
public sealed class UiSpriteSerializer : IAssetSerializer
{
    public string Name => "UiSprite";

    public Type AssetType => typeof(UiSprite);

    public void Write(EngineObject asset, AssetWriter writer)
    {
        var sprite = (UiSprite)asset;
        writer.WriteAssetReference(sprite.Texture);
        writer.WriteVector2(sprite.Region.Min);
        writer.WriteVector2(sprite.Region.Size);
        writer.WriteVector4(sprite.Border);
        writer.WriteFloat(sprite.PixelsPerUnit);
    }

    public EngineObject Read(AssetReader reader, string name)
    {
        // A null reference is refused at once, since the sprite is built around its texture.
        var texture = reader.ReadAssetReference<Texture2D>()
            ?? throw new BundleFormatException($"Sprite '{name}' has no texture.");
        var min = reader.ReadVector2();
        var size = reader.ReadVector2();
        var border = reader.ReadVector4();
        var pixelsPerUnit = reader.ReadFloat();
        // NaN and infinities are refused throughout. A region size of zero passes but a negative
        // one does not, borders need only be finite, and the density must be above zero. The
        // border is tested as two halves because Finite takes a Vector2.
        if (!Finite(min) || !Finite(size) || size.X < 0f || size.Y < 0f || !Finite(new Vector2(border.X, border.Y)) || !Finite(new Vector2(border.Z, border.W))
            || !float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0f)
        {
            throw new BundleFormatException($"Sprite '{name}' has an unusable region, border or density.");
        }
        return new UiSprite(texture, new UiRectangle(min, size), border, pixelsPerUnit, name);
    }

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
