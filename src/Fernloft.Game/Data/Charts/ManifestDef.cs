using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// One bundle file of the manifest: its id (the file name without extension) and its current hash.
/// Says where its bytes are (shipped, cached, or to download) and writes a download into the cache.
/// Ids and hashes that would name a file outside the bundle folders count as neither shipped nor cached
/// and are never written.
/// </summary>
public sealed class ManifestDef : BaseDef
{
    public const string Extension = ".zelta3d";

    /// <summary>The bundle's current hash (column "Timestamp"); empty before the row is loaded.</summary>
    public string hash = "";

    /// <summary>The bundle's file name, equal to the row id.</summary>
    public string fileName = "";

    public override void LoadEntry()
    {
        base.LoadEntry();
        fileName = defID;
        defName = CoreBundleManager.GetBundleIDFromFileName(fileName);
        lowerDefName = defName.ToLowerInvariant();
        hash = LoadString("Timestamp", "Missing");
    }

    /// <summary>Row id, hash and extension: the name in the shipped list and the bundle cache.</summary>
    public string HashedFileName => fileName + "." + hash + Extension;

    /// <summary>Whether the id and the hash are plain file-name parts, so the hashed name stays in its folder.</summary>
    public bool HasSafeFileName => IsSafeNamePart(fileName) && IsSafeNamePart(hash);

    public string? BundleCacheFilePath
        => HasSafeFileName && ManifestChartData.BundleCacheFolderPath is { } folder ? folder + HashedFileName : null;

    /// <summary>The shipped file, when the shipped list names this row's current version.</summary>
    public string? BundleIncludedFilePath
        => HasSafeFileName && CoreBundleManager.streamingAssetsFileList.TryGetValue(HashedFileName, out var relative)
            ? ManifestChartData.BundleIncludedFolderPath + relative
            : null;

    /// <summary>The shipped list names this row's current version.</summary>
    public bool IsIncluded => HasSafeFileName && CoreBundleManager.streamingAssetsFileList.ContainsKey(HashedFileName);

    /// <summary>The cache holds this row's current version.</summary>
    public bool IsCached => BundleCacheFilePath is { } path && File.Exists(path);

    /// <summary>False when the bundle id starts with one of the unimportant prefixes of list row "38".</summary>
    public bool IsImportant
    {
        get
        {
            if (ListChartData.GetStringListWithDefID(ListDefDefines.BUNDLES_UNIMPORTANT) is not { } prefixes)
            {
                return true;
            }
            var id = lowerDefName;
            foreach (var prefix in prefixes)
            {
                if (prefix.Length > 0 && id.StartsWith(prefix.ToLowerInvariant(), StringComparison.Ordinal))
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The bundle base address of the current tier, primary or alternate as the shared flag says now.</summary>
    public static string BaseDownloadURL
        => CoreGlobalSettingsManager.coreInstance.OrNull()?.GetNetworkAssetBundleURL(CoreBundleManager.GetSimplePlatformFromRunTime()) ?? "";

    /// <summary>Built anew for each attempt, so a retry after the address switch goes to the alternate.</summary>
    public string DownloadURL
    {
        get
        {
            var hashed = CoreGlobalSettingsManager.coreInstance.OrNull()?.ChartsAndBundlesHashed ?? false;
            return BaseDownloadURL + (hashed ? HashedFileName : fileName + Extension);
        }
    }

    /// <summary>
    /// Writes a download into the cache through a temporary file, so a cut-off write never counts as cached.
    /// A failed write clears the cache and tries once more; a second failure resets with no space left.
    /// </summary>
    public bool WriteToCache(byte[] inBytes)
    {
        if (BundleCacheFilePath is not { } path)
        {
            Log.Error("Bundle " + fileName + " cannot be cached under the name " + HashedFileName + ".");
            return false;
        }
        if (PersistentDataPathUtil.WriteReplacing(path, inBytes))
        {
            return true;
        }
        ManifestChartData.ClearBundleCache();
        if (PersistentDataPathUtil.WriteReplacing(path, inBytes))
        {
            return true;
        }
        CoreSharedUtils.CoreReset(SplashError.OUT_OF_SPACE, "");
        return false;
    }

    public void DeleteFromCache()
    {
        if (BundleCacheFilePath is { } path && File.Exists(path))
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Exception(e, "Deleting cached bundle " + HashedFileName);
            }
        }
    }

    /// <summary>True for a non-empty name part without separators, "..", drive marks or control characters.</summary>
    public static bool IsSafeNamePart(string? part)
    {
        if (string.IsNullOrEmpty(part) || part.Contains("..", StringComparison.Ordinal))
        {
            return false;
        }
        foreach (var c in part)
        {
            if (c is '/' or '\\' or ':' || char.IsControl(c))
            {
                return false;
            }
        }
        return true;
    }
}
