using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Stores an entity tree as a template. The root is read back at the origin, unrotated, so copies made
/// from it appear there unless placed.
/// </summary>
public sealed class TemplateSerializer : IAssetSerializer
{
    public string Name => "Entity";

    public Type AssetType => typeof(Entity);

    public void Write(EngineObject asset, AssetWriter writer) => EntityGraph.Write(writer, new[] { (Entity)asset });

    public EngineObject Read(AssetReader reader, string name)
    {
        var roots = EntityGraph.Read(reader);
        if (roots.Count != 1)
        {
            throw new BundleFormatException($"Template '{name}' does not hold exactly one root.");
        }
        var root = roots[0];
        root.Transform.SetRawLocal(Vector3.Zero, Quaternion.Identity, root.Transform.LocalScale);
        return root;
    }
}
