/*
 * Saves a material as its shader and render queue followed by four counted groups: keywords,
 * vectors, floats and textures. Reading creates the material from the shader name and then replays
 * each group through the material's own setters, in the same group order. Entries are stored with
 * their names, so their order within a group follows the collection being enumerated.
 */
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Stores a material's shader, render queue, keywords and named values; its textures are references
/// to textures of the same bundle, each with its scale and offset.
/// </summary>
public sealed class MaterialSerializer : IAssetSerializer
{
    public string Name => "Material";

    public Type AssetType => typeof(Material);

    public void Write(EngineObject asset, AssetWriter writer)
    {
        var material = (Material)asset;
        writer.WriteString(material.Shader);
        writer.WriteVarInt(material.RenderQueue);
        writer.WriteCount(material.Keywords.Count);
        foreach (var keyword in material.Keywords)
        {
            writer.WriteString(keyword);
        }
        writer.WriteCount(material.Vectors.Count);
        foreach (var (name, value) in material.Vectors)
        {
            writer.WriteString(name);
            writer.WriteVector4(value);
        }
        writer.WriteCount(material.Floats.Count);
        foreach (var (name, value) in material.Floats)
        {
            writer.WriteString(name);
            writer.WriteFloat(value);
        }
        writer.WriteCount(material.Textures.Count);
        foreach (var (name, texture) in material.Textures)
        {
            writer.WriteString(name);
            writer.WriteAssetReference(texture);
            // Scale and offset travel together as one vector, which Read splits again.
            writer.WriteVector4(material.GetTextureScaleOffset(name));
        }
    }

    public EngineObject Read(AssetReader reader, string name)
    {
        // Constructor arguments are evaluated before the initializer, so the shader is read ahead
        // of the render queue, as written.
        var material = new Material(reader.ReadName(), name) { RenderQueue = reader.ReadInt32() };
        var keywords = reader.ReadCount(1);
        for (var i = 0; i < keywords; i++)
        {
            material.EnableKeyword(reader.ReadName());
        }
        // The smallest entry is 17 bytes: one for the name's length and 16 for four floats.
        var vectors = reader.ReadCount(17);
        for (var i = 0; i < vectors; i++)
        {
            material.SetVector(reader.ReadName(), reader.ReadVector4());
        }
        // One byte for the name's length and four for the float.
        var floats = reader.ReadCount(5);
        for (var i = 0; i < floats; i++)
        {
            material.SetFloat(reader.ReadName(), reader.ReadFloat());
        }
        // One byte for the name's length and 16 for the vector leave one for the texture
        // reference.
        var textures = reader.ReadCount(18);
        for (var i = 0; i < textures; i++)
        {
            var property = reader.ReadName();
            material.SetTexture(property, reader.ReadAssetReference<Texture2D>());
            var so = reader.ReadVector4();
            // X and Y are the scale, Z and W the offset: (2, 2, 0.5, 0) gives scale (2, 2) and
            // offset (0.5, 0).
            material.SetTextureScale(property, new System.Numerics.Vector2(so.X, so.Y));
            material.SetTextureOffset(property, new System.Numerics.Vector2(so.Z, so.W));
        }
        return material;
    }
}
