using System.Security.Cryptography;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

internal sealed partial class BundleSystem
{
    /// <summary>Entries smaller than this are cheaper to load again than to fingerprint.</summary>
    internal const int ShareFromBytes = 16 * 1024;

    // Kinds whose stored form refers to no other asset, so equal bytes make an equal asset.
    private static readonly HashSet<string> SharedKinds = new(StringComparer.Ordinal) { "Texture2D", "UiFont" };

    // Kinds shared at any size, once a read of them referred to no other asset: every pet's bundle carries
    // its species' clips, and equal bytes that name no other asset make an equal clip. A mixer is one live
    // mix, so a bundle that carries a copy of it (for references to its snapshots) must get the same one.
    private static readonly HashSet<string> SharedWhenPlain = new(StringComparer.Ordinal) { "AnimationClip", "AudioMixer" };

    private readonly Dictionary<string, WeakReference<EngineObject>> _shared = new(StringComparer.Ordinal);
    private readonly HashSet<int> _heldByMany = new();

    /// <summary>
    /// The key under which an entry's asset is shared between bundles: its kind, name and a hash of its
    /// stored bytes; null for kinds that may refer to other assets and for small entries. An asset read under
    /// a key is shared only when its read referred to no other asset.
    /// </summary>
    public static string? ShareKey(BundleEntry entry, ReadOnlySpan<byte> stored)
    {
        if (!SharedWhenPlain.Contains(entry.TypeName) && (stored.Length < ShareFromBytes || !SharedKinds.Contains(entry.TypeName)))
        {
            return null;
        }
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(stored, hash);
        return string.Concat(entry.TypeName, "\n", entry.Name, "\n", Convert.ToHexString(hash));
    }

    /// <summary>The live asset another bundle loaded under this key; from now on it is held by many.</summary>
    public bool TryTakeShared(string key, out EngineObject asset)
    {
        if (_shared.TryGetValue(key, out var weak) && weak.TryGetTarget(out var known) && known.Exists())
        {
            _heldByMany.Add(known.InstanceId);
            asset = known;
            return true;
        }
        _shared.Remove(key);
        asset = null!;
        return false;
    }

    public void Share(string key, EngineObject asset) => _shared[key] = new WeakReference<EngineObject>(asset);

    /// <summary>True for an asset that more than one bundle handed out: no one bundle's close may destroy it.</summary>
    public bool IsHeldByMany(EngineObject asset) => _heldByMany.Contains(asset.InstanceId);
}
