using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Writes and reads one kind of asset in bundles. Implementations with a parameterless constructor in the
/// engine are found by <see cref="TypeRegistry"/>; the game adds its own with <see cref="TypeRegistry.Register(IAssetSerializer)"/>.
/// Reading must use only the reader's checked operations, so damaged data fails rather than crashes.
/// </summary>
public interface IAssetSerializer
{
    /// <summary>The name stored in bundles for this kind of asset.</summary>
    string Name { get; }

    /// <summary>The type that <see cref="Read"/> creates.</summary>
    Type AssetType { get; }

    void Write(EngineObject asset, AssetWriter writer);

    EngineObject Read(AssetReader reader, string name);
}
