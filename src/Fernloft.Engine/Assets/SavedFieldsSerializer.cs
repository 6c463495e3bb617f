using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Stores a simple data asset as its saved fields. Registering an asset type without a serializer of
/// its own gives it one of these; the type needs a parameterless constructor.
/// </summary>
public sealed class SavedFieldsSerializer : IAssetSerializer
{
    public SavedFieldsSerializer(Type assetType, string name)
    {
        if (!typeof(Asset).IsAssignableFrom(assetType) || assetType.IsAbstract)
        {
            throw new ArgumentException($"{assetType.Name} is not a concrete asset type.", nameof(assetType));
        }
        AssetType = assetType;
        Name = name;
    }

    public string Name { get; }

    public Type AssetType { get; }

    public void Write(EngineObject asset, AssetWriter writer) => writer.WriteFields(asset);

    public EngineObject Read(AssetReader reader, string name)
    {
        Asset asset;
        try
        {
            asset = (Asset)Activator.CreateInstance(AssetType, nonPublic: true)!;
        }
        catch (MissingMethodException e)
        {
            throw new BundleFormatException($"{AssetType.Name} has no parameterless constructor.", e);
        }
        asset.Name = name;
        reader.ReadFieldsInto(asset);
        return asset;
    }
}
