namespace Fernloft.Engine.Assets;

/// <summary>
/// An open bundle file: named assets in order, and scenes that are loadable by name while it is open.
/// A file can be open once at a time; opening it again, or while it opens, answers nothing. Damaged or
/// foreign files fail to open or to load and never crash. An asset loaded again while still alive is the
/// same object, so references between assets stay shared; so is a large texture or font stored with the
/// same bytes in another bundle. Entity trees come back as inert templates.
/// </summary>
public sealed partial class Bundle
{
    private byte[]? _data;
    private readonly int _dataStart;
    private readonly int _payloadLength;
    private readonly BundleEntry[] _assets;
    private readonly BundleEntry[] _scenes;
    private readonly string[] _assetNames;
    private readonly BorrowedAsset[] _borrowed;
    private readonly TypeRegistry _types;
    private readonly BundleSystem _system;
    private readonly Runtime _runtime;

    private Bundle(byte[] data, int dataStart, BundleEntry[] assets, BundleEntry[] scenes, BorrowedAsset[] borrowed, string? name, string path, TypeRegistry types, BundleSystem system)
    {
        _data = data;
        _payloadLength = data.Length;
        _borrowed = borrowed;
        Name = name;
        var dependencies = new List<string>();
        foreach (var b in borrowed)
        {
            if (!dependencies.Contains(b.Bundle))
            {
                dependencies.Add(b.Bundle);
            }
        }
        Dependencies = dependencies;
        _dataStart = dataStart;
        _assets = assets;
        _scenes = scenes;
        _types = types;
        _system = system;
        _runtime = system.Runtime;
        Path = path;
        _assetNames = new string[assets.Length];
        for (var i = 0; i < assets.Length; i++)
        {
            _assetNames[i] = assets[i].Name;
        }
        var sceneNames = new string[scenes.Length];
        for (var i = 0; i < scenes.Length; i++)
        {
            sceneNames[i] = scenes[i].Name;
        }
        SceneNames = sceneNames;
    }

    /// <summary>The full path the bundle was opened from.</summary>
    public string Path { get; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Asset names in the order they were written.</summary>
    public IReadOnlyList<string> AllAssetNames => _assetNames;

    public IReadOnlyList<string> SceneNames { get; }

    /// <summary>The name other bundles borrow this one's assets by; null for a bundle that lends nothing.</summary>
    public string? Name { get; }

    /// <summary>
    /// The names of the bundles whose assets this one borrows. They must be open, under those names,
    /// before an asset that refers to theirs is loaded; otherwise that load answers nothing.
    /// </summary>
    public IReadOnlyList<string> Dependencies { get; }

    /// <summary>Whether a bundle lending under this name is open now.</summary>
    public static bool IsLending(string name) => Runtime.Current.System<BundleSystem>().Lender(name) is not null;

    /// <summary>True after a full close: loads still in flight then answer nothing.</summary>
    internal bool AssetsDestroyed { get; private set; }

    /// <summary>Opens a bundle file now; null (and a log line) when it is already open or opening, missing or damaged.</summary>
    public static Bundle? Open(string path, TypeRegistry? types = null)
    {
        var system = Runtime.Current.System<BundleSystem>();
        var full = System.IO.Path.GetFullPath(path);
        if (!system.TryClaim(full))
        {
            Log.Warning($"Bundle '{full}' is already open or being opened.");
            return null;
        }
        try
        {
            var payload = BundleFile.Unseal(File.ReadAllBytes(full));
            return FromPayload(payload, full, types ?? TypeRegistry.Shared, system);
        }
        catch (Exception e) when (e is BundleFormatException or IOException or UnauthorizedAccessException)
        {
            system.Release(full);
            Log.Error($"Bundle '{full}' could not be opened: {e.Message}");
            return null;
        }
    }

    // Reads started before any runtime existed, by full path, each taken by the first OpenAll of its path.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Task<byte[]>> ReadsAhead = new();

    /// <summary>
    /// Starts reading and checking bundle files on workers, before a runtime exists: the desktop reads its
    /// scene bundles while its window opens. The next <see cref="OpenAll"/> of a path takes what was read
    /// (or the read's failure) instead of reading the file again. Answers the reads, done when all are.
    /// </summary>
    public static Task ReadAhead(IEnumerable<string> paths)
    {
        var reads = new List<Task>();
        foreach (var path in paths)
        {
            var full = System.IO.Path.GetFullPath(path);
            var read = ReadsAhead.GetOrAdd(full, static f => Task.Run(() => BundleFile.Unseal(File.ReadAllBytes(f))));
            // A read that fails is reported by the open that takes it, as a read there would be.
            reads.Add(read.ContinueWith(static _ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default));
        }
        return Task.WhenAll(reads);
    }

    /// <summary>
    /// Opens several bundle files now, reading and checking them side by side; each answer is what
    /// <see cref="Open"/> would give for that path. Start-up opens its scene bundles this way.
    /// </summary>
    public static Bundle?[] OpenAll(IReadOnlyList<string> paths, TypeRegistry? types = null)
    {
        var system = Runtime.Current.System<BundleSystem>();
        types ??= TypeRegistry.Shared;
        var opened = new Bundle?[paths.Count];
        var reads = new Task<byte[]>?[paths.Count];
        var fulls = new string[paths.Count];
        for (var i = 0; i < paths.Count; i++)
        {
            var full = fulls[i] = System.IO.Path.GetFullPath(paths[i]);
            if (!system.TryClaim(full))
            {
                Log.Warning($"Bundle '{full}' is already open or being opened.");
                continue;
            }
            reads[i] = ReadsAhead.TryRemove(full, out var ahead) ? ahead : Task.Run(() => BundleFile.Unseal(File.ReadAllBytes(full)));
        }
        for (var i = 0; i < paths.Count; i++)
        {
            if (reads[i] is not { } read)
            {
                continue;
            }
            try
            {
                opened[i] = FromPayload(read.GetAwaiter().GetResult(), fulls[i], types, system);
            }
            catch (Exception e) when (e is BundleFormatException or IOException or UnauthorizedAccessException)
            {
                system.Release(fulls[i]);
                Log.Error($"Bundle '{fulls[i]}' could not be opened: {e.Message}");
            }
        }
        return opened;
    }

    /// <summary>Opens a bundle file in the background; the request answers nothing when <see cref="Open"/> would.</summary>
    public static BundleRequest OpenAsync(string path, TypeRegistry? types = null)
    {
        var system = Runtime.Current.System<BundleSystem>();
        var full = System.IO.Path.GetFullPath(path);
        types ??= TypeRegistry.Shared;
        if (!system.TryClaim(full))
        {
            Log.Warning($"Bundle '{full}' is already open or being opened.");
            return new BundleRequest(full, types, null, null);
        }
        var read = Task.Run(() => BundleFile.Unseal(File.ReadAllBytes(full)));
        var request = new BundleRequest(full, types, system, read);
        system.Track(request);
        return request;
    }

    /// <summary>Builds an open bundle from a decoded payload and makes its scenes loadable.</summary>
    internal static Bundle FromPayload(byte[] payload, string path, TypeRegistry types, BundleSystem system)
    {
        var reader = new DataReader(payload, 0, payload.Length);
        var name = reader.ReadString();
        var assets = ReadTable(reader);
        var scenes = ReadTable(reader);
        var borrowed = ReadBorrowed(reader);
        var dataLength = reader.Remaining;
        CheckEntries(assets, dataLength);
        CheckEntries(scenes, dataLength);
        var bundle = new Bundle(payload, payload.Length - dataLength, assets, scenes, borrowed, name, path, types, system);
        system.Opened(bundle);
        for (var i = 0; i < scenes.Length; i++)
        {
            var index = i;
            bundle._runtime.Scenes.Register(scenes[i].Name, () => bundle.SceneSource(index));
        }
        return bundle;
    }

    private static BundleEntry[] ReadTable(DataReader reader)
    {
        var entries = new BundleEntry[reader.ReadCount(4)];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = new BundleEntry(reader.ReadName(), reader.ReadName(), reader.ReadCount(0), reader.ReadCount(0));
        }
        return entries;
    }

    private static BorrowedAsset[] ReadBorrowed(DataReader reader)
    {
        var borrowed = new BorrowedAsset[reader.ReadCount(2)];
        for (var i = 0; i < borrowed.Length; i++)
        {
            borrowed[i] = new BorrowedAsset(reader.ReadName(), reader.ReadName());
        }
        return borrowed;
    }

    private static void CheckEntries(BundleEntry[] entries, int dataLength)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in entries)
        {
            if (e.Offset > dataLength - e.Length)
            {
                throw new BundleFormatException($"Entry '{e.Name}' lies outside the bundle.");
            }
            if (!names.Add(e.Name))
            {
                throw new BundleFormatException($"The name '{e.Name}' appears twice.");
            }
        }
    }

    /// <summary>
    /// Closes the bundle and frees its path. A plain close leaves loaded assets alive and lets loads in
    /// flight finish; a full close destroys every asset loaded from it, but for one that another bundle
    /// also handed out, and answers those loads with nothing.
    /// </summary>
    public void Unload(bool destroyLoadedAssets)
    {
        if (!IsOpen)
        {
            // Closing twice does nothing: after a plain close the assets belong to whoever holds them.
            return;
        }
        IsOpen = false;
        _system.Release(Path);
        _system.Closed(this);
        foreach (var scene in _scenes)
        {
            _runtime.Scenes.Unregister(scene.Name);
        }
        if (destroyLoadedAssets)
        {
            DestroyLoaded();
        }
        ReleaseIfIdle();
    }

    public override string ToString() => Path;
}
