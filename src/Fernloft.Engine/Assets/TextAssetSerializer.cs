/*
 * Stores the raw bytes rather than the decoded text, so content that is not valid UTF-8 is not
 * altered by a decoder.
 */
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>Stores a text asset as its bytes.</summary>
public sealed class TextAssetSerializer : IAssetSerializer
{
    public string Name => "Text";

    public Type AssetType => typeof(TextAsset);

    public void Write(EngineObject asset, AssetWriter writer) => writer.WriteBytes(((TextAsset)asset).Bytes);

    public EngineObject Read(AssetReader reader, string name) => new TextAsset(reader.ReadBytes(), name);
}
