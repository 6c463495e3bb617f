using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

public sealed partial class Bundle
{
    // Assets loading assets they refer to recurse; a hostile chain must not exhaust the stack.
    private const int MaxReferenceChain = 64;
    // Held weakly, like the asset registry: an open bundle must not keep alive what nothing uses.
    private readonly Dictionary<int, WeakReference<EngineObject>> _loaded = new();
    private readonly HashSet<int> _loading = new();
    private int _loadsInFlight;
    // What a lender read for its borrowers, held for as long as it is open.
    private EngineObject[]? _lent;
    // A lender's scenes, once it has let go of the rest of its bytes.
    private byte[]? _sceneData;
    // Set once a lender has let go of its bytes; while it is open, a held asset destroyed since is read again from the file.
    private bool _letGo;
    private bool _reloaded;

    /// <summary>Loads the named asset as T: nothing when the bundle is closed, the name is missing, the type differs or the data is damaged.</summary>
    public T? LoadAsset<T>(string name) where T : EngineObject
    {
        if (!IsOpen)
        {
            Log.Warning($"Bundle '{Path}' is closed; '{name}' was not loaded.");
            return null;
        }
        return LoadQuietly<T>(name);
    }

    /// <summary>Loads the named asset as T at the start of a later frame; answers nothing when <see cref="LoadAsset{T}"/> would.</summary>
    public AssetRequest<T> LoadAssetAsync<T>(string name) where T : EngineObject
    {
        if (!IsOpen)
        {
            Log.Warning($"Bundle '{Path}' is closed; '{name}' was not loaded.");
            return new AssetRequest<T>(null, name);
        }
        var request = new AssetRequest<T>(this, name);
        _loadsInFlight++;
        _system.Track(request);
        return request;
    }

    /// <summary>Answers a load in flight; the last one to finish after a close lets go of the file's bytes.</summary>
    internal T? FinishLoad<T>(string name) where T : EngineObject
    {
        _loadsInFlight--;
        var asset = AssetsDestroyed ? null : LoadQuietly<T>(name);
        ReleaseIfIdle();
        return asset;
    }

    /// <summary>A closed bundle with nothing in flight holds neither its bytes nor its assets, so they can be released.</summary>
    private void ReleaseIfIdle()
    {
        if (!IsOpen && _loadsInFlight == 0)
        {
            _data = null;
            _sceneData = null;
            _lent = null;
            _loaded.Clear();
        }
    }

    /// <summary>The load itself, which also serves loads still in flight after a plain close.</summary>
    internal T? LoadQuietly<T>(string name) where T : EngineObject
    {
        var index = Array.IndexOf(_assetNames, name);
        if (index < 0)
        {
            return null;
        }
        var serializer = _types.Serializer(_assets[index].TypeName);
        if (serializer is not null && !typeof(T).IsAssignableFrom(serializer.AssetType))
        {
            return null;
        }
        try
        {
            return LoadEntry(index) as T;
        }
        catch (BundleFormatException e)
        {
            Log.Error($"Bundle '{Path}': '{name}' could not be loaded: {e.Message}");
            return null;
        }
        finally
        {
            LetGoAgain();
        }
    }

    /// <summary>Loads one entry, once; throws <see cref="BundleFormatException"/> on damaged data.</summary>
    internal EngineObject LoadEntry(int index)
    {
        if (_loaded.TryGetValue(index, out var weak) && weak.TryGetTarget(out var known) && known.Exists())
        {
            return known;
        }
        var entry = _assets[index];
        var data = _data ?? ReadAgain() ?? throw new BundleFormatException("The bundle is closed.");
        var serializer = _types.Serializer(entry.TypeName)
            ?? throw new BundleFormatException($"'{entry.TypeName}' is not a registered asset type.");
        if (_loading.Count >= MaxReferenceChain)
        {
            throw new BundleFormatException($"'{entry.Name}' lies at the end of too long a chain of references.");
        }
        if (!_loading.Add(index))
        {
            throw new BundleFormatException($"'{entry.Name}' refers back to itself.");
        }
        try
        {
            // A texture, font or clip that another open bundle already loaded from the same bytes is that one:
            // every window carries the interface kit and every pet its species' clips, and a copy each costs.
            var shareKey = BundleSystem.ShareKey(entry, data.AsSpan(_dataStart + entry.Offset, entry.Length));
            if (shareKey is not null && _system.TryTakeShared(shareKey, out var shared))
            {
                _loaded[index] = new WeakReference<EngineObject>(shared);
                return shared;
            }
            var reader = new AssetReader(data, _dataStart + entry.Offset, entry.Length, _types, LoadReference);
            var asset = serializer.Read(reader, entry.Name);
            if (!reader.AtEnd)
            {
                throw new BundleFormatException($"'{entry.Name}' has data left over.");
            }
            _loaded[index] = new WeakReference<EngineObject>(asset);
            if (_lent is not null)
            {
                _lent[index] = asset;
            }
            if (shareKey is not null && reader.ReferencesRead == 0)
            {
                _system.Share(shareKey, asset);
            }
            return asset;
        }
        finally
        {
            _loading.Remove(index);
        }
    }

    private EngineObject? LoadReference(int index)
    {
        if (index < _assets.Length)
        {
            return LoadEntry(index);
        }
        if (index - _assets.Length >= _borrowed.Length)
        {
            throw new BundleFormatException($"Asset {index} does not exist.");
        }
        // A borrowed asset belongs to its lender: this bundle neither keeps nor destroys it.
        var borrowed = _borrowed[index - _assets.Length];
        var lender = _system.Lender(borrowed.Bundle)
            ?? throw new BundleFormatException($"'{borrowed.Name}' lives in the bundle '{borrowed.Bundle}', which is not open.");
        return lender.LoadLent(borrowed.Name);
    }

    /// <summary>An asset another bundle borrows by name; throws when this bundle has none by that name.</summary>
    private EngineObject LoadLent(string name)
    {
        var index = Array.IndexOf(_assetNames, name);
        if (index < 0)
        {
            throw new BundleFormatException($"The bundle '{Name}' lends no asset '{name}'.");
        }
        if (_data is not null && !_letGo)
        {
            LendEverything();
        }
        try
        {
            return LoadEntry(index);
        }
        finally
        {
            LetGoAgain();
        }
    }

    /// <summary>
    /// A lender stays open as long as its borrowers come and go, and they borrow most of what it holds, so at
    /// its first loan it reads every asset and keeps them, and lets go of the file's bytes, which would
    /// otherwise stay in memory beside the assets read from them. A lender that also holds scenes keeps a
    /// copy of just their bytes, for every later load of them: the splash's bundle lends the interface kit,
    /// some 9 MB of bytes beside 25 KB of scene.
    /// </summary>
    private void LendEverything()
    {
        var held = new EngineObject[_assets.Length];
        for (var i = 0; i < held.Length; i++)
        {
            held[i] = LoadEntry(i);
        }
        _lent = held;
        if (_scenes.Length > 0)
        {
            KeepSceneBytesOnly();
        }
        _data = null;
        _letGo = true;
    }

    /// <summary>
    /// The payload again, from the file, for an asset of an open lender that was destroyed after it let go of
    /// its bytes (a scene read after a reset finds the materials of the last one gone); let go once more when
    /// the load that needed it is over.
    /// </summary>
    private byte[]? ReadAgain()
    {
        if (!_letGo || !IsOpen)
        {
            return null;
        }
        byte[] payload;
        try
        {
            payload = BundleFile.Unseal(File.ReadAllBytes(Path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BundleFormatException($"The bundle could not be read again: {e.Message}");
        }
        if (payload.Length != _payloadLength)
        {
            throw new BundleFormatException("The bundle's file changed after it was opened.");
        }
        _data = payload;
        _reloaded = true;
        return payload;
    }

    private void LetGoAgain()
    {
        if (_reloaded && _loading.Count == 0)
        {
            _data = null;
            _reloaded = false;
        }
    }

    private void KeepSceneBytesOnly()
    {
        var data = _data!;
        var length = 0;
        foreach (var scene in _scenes)
        {
            length += scene.Length;
        }
        var kept = new byte[length];
        var at = 0;
        for (var i = 0; i < _scenes.Length; i++)
        {
            var scene = _scenes[i];
            data.AsSpan(_dataStart + scene.Offset, scene.Length).CopyTo(kept.AsSpan(at));
            _scenes[i] = scene with { Offset = at };
            at += scene.Length;
        }
        _sceneData = kept;
    }

    /// <summary>Whether the bundle still holds its decoded bytes (a lender lets them go once it has lent).</summary>
    internal bool HoldsBytes => _data is not null;

    /// <summary>Reads a scene's roots as fresh templates; throws on damaged data.</summary>
    internal List<Entity> ReadScene(int index)
    {
        var entry = _scenes[index];
        // A lender keeps only its scenes' bytes once it has lent, from the start of their own array.
        var kept = _sceneData;
        var data = kept ?? _data ?? throw new BundleFormatException("The bundle is closed.");
        var start = kept is null ? _dataStart : 0;
        try
        {
            var reader = new AssetReader(data, start + entry.Offset, entry.Length, _types, LoadReference);
            var roots = EntityGraph.Read(reader);
            if (!reader.AtEnd)
            {
                throw new BundleFormatException($"Scene '{entry.Name}' has data left over.");
            }
            return roots;
        }
        finally
        {
            LetGoAgain();
        }
    }

    private BundleScene? SceneSource(int index)
    {
        if (!IsOpen)
        {
            return null;
        }
        try
        {
            return new BundleScene(ReadScene(index));
        }
        catch (BundleFormatException e)
        {
            Log.Error($"Bundle '{Path}': scene '{_scenes[index].Name}' could not be read: {e.Message}");
            return null;
        }
    }

    private void DestroyLoaded()
    {
        AssetsDestroyed = true;
        foreach (var weak in _loaded.Values)
        {
            // What other bundles' windows share lives on while they use it, as their own copy would.
            if (weak.TryGetTarget(out var asset) && !_system.IsHeldByMany(asset))
            {
                EngineObject.DestroyNow(asset);
            }
        }
        _loaded.Clear();
    }
}
