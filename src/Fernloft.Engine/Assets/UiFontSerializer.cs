using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Stores a font as its TrueType bytes with its atlas size and spread; the distance-field atlas is not
/// stored but fills again on demand after loading. The bytes are checked before the rasteriser sees them.
/// </summary>
public sealed class UiFontSerializer : IAssetSerializer
{
    private const float MaxAtlasSize = 512f;
    private const int MaxSpread = 64;

    public string Name => "UiFont";

    public Type AssetType => typeof(UiFont);

    public void Write(EngineObject asset, AssetWriter writer)
    {
        var font = (UiFont)asset;
        writer.WriteFloat(font.AtlasSize);
        writer.WriteVarInt(font.Spread);
        writer.WriteBytes(font.Data);
    }

    public EngineObject Read(AssetReader reader, string name)
    {
        var atlasSize = reader.ReadFloat();
        var spread = reader.ReadInt32();
        if (!(atlasSize is >= 1f and <= MaxAtlasSize) || spread is < 1 or > MaxSpread)
        {
            throw new BundleFormatException($"Font '{name}' has an unusable atlas size or spread.");
        }
        var data = reader.ReadBytes();
        TrueTypeCheck.Verify(data, name);
        try
        {
            return UiFont.FromBytes(data, name, atlasSize, spread);
        }
        catch (InvalidDataException e)
        {
            throw new BundleFormatException($"Font '{name}' could not be read: {e.Message}", e);
        }
    }
}
