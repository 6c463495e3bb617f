using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Stores a texture's size, sampling settings and RGBA pixels, then, for a texture that need not stay
/// readable, a final flag; a texture stored without it stays readable, as every texture did before.
/// </summary>
public sealed class TextureSerializer : IAssetSerializer
{
    public string Name => "Texture2D";

    public Type AssetType => typeof(Texture2D);

    public void Write(EngineObject asset, AssetWriter writer)
    {
        var texture = (Texture2D)asset;
        writer.WriteCount(texture.Width);
        writer.WriteCount(texture.Height);
        writer.WriteVarInt((int)texture.Filter);
        writer.WriteVarInt((int)texture.Wrap);
        writer.WriteBool(texture.MipMaps);
        writer.WriteBool(texture.IsDistanceField);
        writer.WriteBytes(texture.Pixels);
        if (!texture.IsReadable)
        {
            writer.WriteBool(false);
        }
    }

    public EngineObject Read(AssetReader reader, string name)
    {
        var width = reader.ReadCount(0);
        var height = reader.ReadCount(0);
        var filter = reader.ReadInt32();
        var wrap = reader.ReadInt32();
        var mipMaps = reader.ReadBool();
        var distanceField = reader.ReadBool();
        if (width < 1 || height < 1 || (long)width * height * 4 > reader.Remaining)
        {
            throw new BundleFormatException($"Texture '{name}' has a size that its pixels cannot fill.");
        }
        if (!Enum.IsDefined(typeof(TextureFilter), filter) || !Enum.IsDefined(typeof(TextureWrap), wrap))
        {
            throw new BundleFormatException($"Texture '{name}' has unknown sampling settings.");
        }
        var pixels = reader.ReadBytes();
        if (pixels.Length != width * height * 4)
        {
            throw new BundleFormatException($"Texture '{name}' has the wrong number of pixels.");
        }
        var readable = reader.Remaining == 0 || reader.ReadBool();
        // Made over the pixels read: a texture made at its size first would allocate them twice.
        return new Texture2D(width, height, pixels, name)
        {
            Filter = (TextureFilter)filter,
            Wrap = (TextureWrap)wrap,
            MipMaps = mipMaps,
            IsDistanceField = distanceField,
            IsReadable = readable,
        };
    }
}
