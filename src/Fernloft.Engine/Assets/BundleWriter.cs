using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Builds bundle files from assets, entity trees and scenes, at content-build time and in tests.
/// Assets keep the order they were added in. Everything written must be readable back: unregistered
/// types, references to assets that are neither in the bundle nor borrowed, and unsupported field types
/// throw here.
/// </summary>
public sealed class BundleWriter
{
    private readonly TypeRegistry _types;
    private readonly List<(string Name, EngineObject Asset, IAssetSerializer Serializer)> _assets = new();
    private readonly List<(string Name, Entity[] Roots)> _scenes = new();
    private readonly Dictionary<EngineObject, int> _index = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);
    private readonly List<BorrowedAsset> _borrowed = new();
    private readonly Dictionary<EngineObject, int> _borrowedIndex = new(ReferenceEqualityComparer.Instance);
    private string? _lendsAs;

    public BundleWriter(TypeRegistry? types = null)
    {
        _types = types ?? TypeRegistry.Shared;
    }

    /// <summary>Adds an asset, or an entity tree stored as a template, under a unique name.</summary>
    public BundleWriter Add(string name, EngineObject asset)
    {
        var serializer = _types.SerializerFor(asset.GetType())
            ?? throw new InvalidOperationException($"{asset.GetType().FullName} has no registered serializer.");
        if (!_names.Add(name))
        {
            throw new ArgumentException($"The bundle already holds an asset named '{name}'.", nameof(name));
        }
        if (_borrowedIndex.ContainsKey(asset) || !_index.TryAdd(asset, _assets.Count))
        {
            throw new ArgumentException($"'{asset.RawName}' is already in the bundle.", nameof(asset));
        }
        _assets.Add((name, asset, serializer));
        return this;
    }

    /// <summary>Names the bundle so that other bundles can borrow its assets by their names.</summary>
    public BundleWriter LendAs(string name)
    {
        _lendsAs = name;
        return this;
    }

    /// <summary>
    /// Lets the bundle refer to an asset that the bundle lending as <paramref name="bundle"/> carries under
    /// <paramref name="name"/>, instead of carrying a copy. That bundle must be open when such a reference is read.
    /// </summary>
    public BundleWriter Borrow(string bundle, string name, EngineObject asset)
    {
        if (_index.ContainsKey(asset))
        {
            throw new ArgumentException($"'{asset.RawName}' is already in the bundle.", nameof(asset));
        }
        if (_borrowedIndex.TryAdd(asset, _borrowed.Count))
        {
            _borrowed.Add(new BorrowedAsset(bundle, name));
        }
        return this;
    }

    /// <summary>Adds a scene: its roots, in order, are rebuilt as fresh templates each time it loads.</summary>
    public BundleWriter AddScene(string name, params Entity[] roots)
    {
        foreach (var scene in _scenes)
        {
            if (scene.Name == name)
            {
                throw new ArgumentException($"The bundle already holds a scene named '{name}'.", nameof(name));
            }
        }
        _scenes.Add((name, roots));
        return this;
    }

    public byte[] ToArray()
    {
        // Borrowed assets are numbered after the bundle's own.
        var data = new AssetWriter(_types, asset => _index.TryGetValue(asset, out var i) ? i
            : _borrowedIndex.TryGetValue(asset, out var b) ? _assets.Count + b : -1);
        var assets = new List<BundleEntry>();
        foreach (var (name, asset, serializer) in _assets)
        {
            var start = data.Length;
            serializer.Write(asset, data);
            assets.Add(new BundleEntry(name, serializer.Name, start, data.Length - start));
        }
        var scenes = new List<BundleEntry>();
        foreach (var (name, roots) in _scenes)
        {
            var start = data.Length;
            EntityGraph.Write(data, roots);
            scenes.Add(new BundleEntry(name, "Scene", start, data.Length - start));
        }
        var table = new DataWriter();
        table.WriteString(_lendsAs);
        WriteTable(table, assets);
        WriteTable(table, scenes);
        table.WriteCount(_borrowed.Count);
        foreach (var b in _borrowed)
        {
            table.WriteString(b.Bundle);
            table.WriteString(b.Name);
        }
        table.WriteRaw(data.ToArray());
        return BundleFile.Seal(table.ToArray());
    }

    /// <summary>Writes the bundle file through a temporary file, so a failed build leaves no half bundle.</summary>
    public void Save(string path)
    {
        var bytes = ToArray();
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    private static void WriteTable(DataWriter table, List<BundleEntry> entries)
    {
        table.WriteCount(entries.Count);
        foreach (var e in entries)
        {
            table.WriteString(e.Name);
            table.WriteString(e.TypeName);
            table.WriteCount(e.Offset);
            table.WriteCount(e.Length);
        }
    }
}
