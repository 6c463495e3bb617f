using System.Collections;
using Fernloft.Engine;

namespace Fernloft.Game.Data;

public partial class CoreBundleManager
{
    /// <summary>Shipped bundles: hashed file name to its path relative to the shipped-bundle folder.</summary>
    private static readonly RuntimeSlot<Dictionary<string, string>> streamingAssetsFileListSlot = RuntimeSlot.Each<Dictionary<string, string>>(static () => new(StringComparer.Ordinal));
    public static Dictionary<string, string> streamingAssetsFileList
    {
        get => streamingAssetsFileListSlot.Value;
        set => streamingAssetsFileListSlot.Value = value;
    }

    private static readonly string[] _nonePostfixes = { "", "_LQ", "_MQ", "_HQ" };
    private static readonly string[] _lqPostfixes = { "_LQ", "", "_MQ", "_HQ" };
    private static readonly string[] _mqPostfixes = { "_MQ", "", "_LQ", "_HQ" };
    private static readonly string[] _hqPostfixes = { "_HQ", "", "_MQ", "_LQ" };
    private static readonly RuntimeSlot<string[]?> _platformNamesSlot = new();
    private static string[]? _platformNames
    {
        get => _platformNamesSlot.Value;
        set => _platformNamesSlot.Value = value;
    }
    private static readonly RuntimeSlot<Dictionary<string, string>> _getBundleFileNameCacheSlot = RuntimeSlot.Each<Dictionary<string, string>>(static () => new(StringComparer.Ordinal));
    private static Dictionary<string, string> _getBundleFileNameCache => _getBundleFileNameCacheSlot.Value;

    /// <summary>The marker before an enciphered shipped list.</summary>
    public const string StreamingManifestTag = "%%Xk9MH3JKPqD0%%";

    /// <summary>Every platform's lower-case name, in ascending order of value.</summary>
    public static string[] PlatformNames => _platformNames ??= BuildPlatformNames();

    private static string[] BuildPlatformNames()
    {
        var values = (SimplePlatform[])Enum.GetValues(typeof(SimplePlatform));
        Array.Sort(values);
        var names = new string[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            names[i] = values[i].ToString().ToLowerInvariant();
        }
        return names;
    }

    /// <summary>The running platform as content file names spell it: "win32", "osx", "android", "ios", else "unknown".</summary>
    public static string RuntimePlatformName => Fernloft.Engine.Runtime.Current.Host.PlatformName.ToLowerInvariant() switch
    {
        "windows" or "win32" => "win32",
        "macos" or "osx" => "osx",
        "android" => "android",
        "ios" => "ios",
        _ => "unknown",
    };

    /// <summary>The running platform; desktop systems other than Windows and macOS are <see cref="SimplePlatform.Unknown"/>.</summary>
    public static SimplePlatform GetSimplePlatformFromRunTime() => RuntimePlatformName switch
    {
        "win32" => SimplePlatform.WIN32,
        "osx" => SimplePlatform.OSX,
        "ios" => SimplePlatform.iOS,
        "android" => SimplePlatform.Android,
        "webgl" => SimplePlatform.WEBGL,
        _ => SimplePlatform.Unknown,
    };

    /// <summary>The quality variants to try for a wanted quality, first to last.</summary>
    public static string[] GetPostFixes(AssetQualityLevel inAssetQualityLevel) => inAssetQualityLevel switch
    {
        AssetQualityLevel.None => _nonePostfixes,
        AssetQualityLevel.Low => _lqPostfixes,
        AssetQualityLevel.High => _hqPostfixes,
        _ => _mqPostfixes,
    };

    /// <summary>The bundle file name of an asset path: platform first, "/" as "_", lower case; a trailing "/" drops the extension.</summary>
    public static string GetBundleFileName(string inBundlePath)
    {
        if (_getBundleFileNameCache.TryGetValue(inBundlePath, out var cached))
        {
            return cached;
        }
        var path = inBundlePath.Replace('\\', '/').Replace("//", "/", StringComparison.Ordinal);
        var appData = ApplicationDataFolder;
        path = path.Replace(appData + "/BundledAssets/Resources/", "", StringComparison.Ordinal)
            .Replace(appData + "/BundledAssets/", "", StringComparison.Ordinal)
            .Replace('/', '_');
        var name = (RuntimePlatformName + "_" + path + ManifestDef.Extension)
            .Replace("__", "_", StringComparison.Ordinal)
            .Replace("_" + ManifestDef.Extension, "", StringComparison.Ordinal)
            .ToLowerInvariant();
        _getBundleFileNameCache[inBundlePath] = name;
        return name;
    }

    /// <summary>The app's own data folder with "/" separators and no trailing one; authoring paths under it name bundles relative to it.</summary>
    private static string ApplicationDataFolder
        => Fernloft.Engine.Runtime.Current.Host.ShippedFolder.Replace('\\', '/').TrimEnd('/');

    /// <summary>The manifest row of an asset path at a quality: the first variant of the quality's search order that has a row.</summary>
    public static ManifestDef? GetManifestDefForPathWithQualityLevel(string inPath, AssetQualityLevel inQualityLevel)
    {
        var path = inPath.Replace("//", "/", StringComparison.Ordinal);
        if (path.EndsWith('/'))
        {
            path = path[..^1];
        }
        foreach (var postfix in GetPostFixes(inQualityLevel))
        {
            // Each quality variant is tried in turn; most bundles have none.
            if (ManifestChartData.GetDefWithDefID(GetBundleFileName(path + postfix + "/"), MissingRow.Expected) is { } row)
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>The bundle id of a file name: platform prefix and extension removed, in canonical form.</summary>
    public static string GetBundleIDFromFileName(string inBundleFileName)
    {
        var name = inBundleFileName.ToLowerInvariant();
        foreach (var platform in PlatformNames)
        {
            var prefix = platform + "_";
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                name = name[prefix.Length..];
                break;
            }
        }
        return RepairBundleIDString(name.Replace(ManifestDef.Extension, "", StringComparison.Ordinal)) ?? "";
    }

    /// <summary>Lower case, "_" as "/", one leading and one trailing "/"; empty text, none and "-1" stay as they are.</summary>
    public static string? RepairBundleIDString(string? inString)
    {
        if (string.IsNullOrEmpty(inString) || inString == "-1")
        {
            return inString;
        }
        var id = inString.ToLowerInvariant().Replace("//", "/", StringComparison.Ordinal).Replace('_', '/');
        if (id[0] != '/')
        {
            id = "/" + id;
        }
        if (id[^1] != '/')
        {
            id += "/";
        }
        return id;
    }

    /// <summary>
    /// Reads the shipped list into <see cref="streamingAssetsFileList"/>. An unreadable list is logged and
    /// leaves it empty; a malformed line, or one whose path leaves the shipped folder, is logged and skipped.
    /// </summary>
    public static IEnumerator LoadStreamingAssetsManifest()
    {
        streamingAssetsFileList = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = ManifestChartData.StreamingAssetsManifestPath;
        string? text = null;
        try
        {
            if (File.Exists(path))
            {
                text = File.ReadAllText(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Exception(e, "Reading the shipped bundle list");
        }
        if (string.IsNullOrEmpty(text))
        {
            yield break;
        }
        if (text.StartsWith(StreamingManifestTag, StringComparison.Ordinal))
        {
            text = text[StreamingManifestTag.Length..];
        }
        string plain;
        try
        {
            plain = CDNParser.DeProcess(text);
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
            Engine.Log.Exception(e, "Decoding the shipped bundle list; no bundle counts as shipped");
            yield break;
        }
        AddShippedLines(plain);
    }

    private static void AddShippedLines(string plain)
    {
        var folder = Path.GetFullPath(ManifestChartData.BundleIncludedFolderPath);
        foreach (var line in plain.Split('\n'))
        {
            var parts = line.Split(',');
            if (parts.Length != 2)
            {
                Engine.Log.Error("Malformed streaming manifest line: " + line);
                continue;
            }
            if (!StaysInside(folder, parts[1]))
            {
                Engine.Log.Error("Streaming manifest line leaves the bundle folder: " + line);
                continue;
            }
            streamingAssetsFileList[parts[0]] = parts[1];
        }
    }

    private static bool StaysInside(string folder, string relative)
    {
        if (relative.Length == 0 || Path.IsPathRooted(relative))
        {
            return false;
        }
        foreach (var c in relative)
        {
            if (char.IsControl(c))
            {
                return false;
            }
        }
        try
        {
            return Path.GetFullPath(Path.Combine(folder, relative)).StartsWith(folder, StringComparison.Ordinal);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }
}
