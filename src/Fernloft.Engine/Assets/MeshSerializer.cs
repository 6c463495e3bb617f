/*
 * Saves a mesh as its positions, then the optional normals, colours and texture coordinates, then
 * one index list per sub-mesh. The position count read first governs the rest: each optional
 * stream must have the same length, and each index must lie below it. The mesh is created only
 * after all the vertex streams have been read and checked, and the index lists are then set on it
 * one by one.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>Stores a mesh's vertex streams and sub-mesh indices; indices are checked against the vertex count on reading.</summary>
public sealed class MeshSerializer : IAssetSerializer
{
    public string Name => "Mesh";

    public Type AssetType => typeof(Mesh);

    public void Write(EngineObject asset, AssetWriter writer)
    {
        var mesh = (Mesh)asset;
        writer.WriteBool(mesh.IsDynamic);
        var positions = mesh.Positions;
        writer.WriteCount(positions.Length);
        foreach (var p in positions)
        {
            writer.WriteVector3(p);
        }
        WriteOptional(writer, mesh.Normals, static (w, v) => w.WriteVector3(v));
        WriteOptional(writer, mesh.Colors, static (w, v) => w.WriteColor(v));
        WriteOptional(writer, mesh.Uvs, static (w, v) => w.WriteVector2(v));
        writer.WriteCount(mesh.SubMeshCount);
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var indices = mesh.GetIndices(s);
            writer.WriteCount(indices.Length);
            foreach (var i in indices)
            {
                writer.WriteVarUInt((uint)i);
            }
        }
    }

    public EngineObject Read(AssetReader reader, string name)
    {
        var isDynamic = reader.ReadBool();
        // A position is three 4-byte floats, so the array is allocated only if 12 bytes per vertex
        // are left.
        var count = reader.ReadCount(12);
        var positions = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            positions[i] = reader.ReadVector3();
        }
        // The item sizes are the stored floats times four: 12 for a normal, 16 for a colour and 8
        // for a texture coordinate.
        var normals = ReadOptional(reader, count, 12, static r => r.ReadVector3());
        var colors = ReadOptional(reader, count, 16, static r => r.ReadColor());
        var uvs = ReadOptional(reader, count, 8, static r => r.ReadVector2());
        var subMeshes = reader.ReadCount();
        var mesh = new Mesh(name) { IsDynamic = isDynamic, Positions = positions, Normals = normals, Colors = colors, Uvs = uvs };
        // The mesh gets at least one sub-mesh even when 0 was stored; the loop below still follows
        // the stored count, so no indices are set in that case.
        mesh.SubMeshCount = Math.Max(1, subMeshes);
        for (var s = 0; s < subMeshes; s++)
        {
            // An index takes at least one byte, which is ReadCount's default, so the array cannot
            // be longer than the bytes left.
            var indices = new int[reader.ReadCount()];
            for (var i = 0; i < indices.Length; i++)
            {
                var index = reader.ReadVarUInt();
                // Compared as ulong before the cast, so a huge value cannot wrap into range. With
                // 4 vertices, 3 passes and 4 is refused; with none, any index is refused.
                if (index >= (ulong)count)
                {
                    throw new BundleFormatException($"Mesh '{name}' has an index past its vertices.");
                }
                indices[i] = (int)index;
            }
            mesh.SetIndices(indices, s);
        }
        return mesh;
    }

    /// <summary>
    /// A null stream is just a false flag; an empty one is a true flag and the count 0, so the two
    /// stay distinct.
    /// </summary>
    private static void WriteOptional<T>(AssetWriter writer, T[]? values, Action<AssetWriter, T> write)
    {
        writer.WriteBool(values is not null);
        if (values is null)
        {
            return;
        }
        writer.WriteCount(values.Length);
        foreach (var v in values)
        {
            write(writer, v);
        }
    }

    private static T[]? ReadOptional<T>(AssetReader reader, int vertexCount, int itemBytes, Func<AssetReader, T> read)
    {
        if (!reader.ReadBool())
        {
            return null;
        }
        var count = reader.ReadCount(itemBytes);
        // The count repeats the vertex count, and a difference is refused before the array is
        // allocated.
        if (count != vertexCount)
        {
            throw new BundleFormatException("A vertex stream does not match the vertex count.");
        }
        var values = new T[count];
        for (var i = 0; i < count; i++)
        {
            values[i] = read(reader);
        }
        return values;
    }
}
