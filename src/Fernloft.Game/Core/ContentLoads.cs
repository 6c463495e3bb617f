using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>
/// The bundle calls of window and level loading, gathered in one place: an instantiated window template,
/// a level bundle, the download test for a level bundle and its progress, closing the level bundles, and
/// the fatal report. The bundle manager plugs itself in here; tests stand in for it.
/// </summary>
internal static class ContentLoads
{
    /// <summary>Instantiates the template at a bundle path and hands over the new object, or null.</summary>
    public static Func<string, Action<Entity?>, IEnumerator> InstantiateAsset = NoBundleManager;

    /// <summary>Opens the level bundle at a path for its scenes and answers whether it loaded.</summary>
    public static Func<string, Action<bool>, IEnumerator> LoadLevelBundle = NoLevelBundle;

    /// <summary>Whether the level bundle at a path must still be fetched (neither shipped nor cached).</summary>
    public static Func<string, bool> LevelBundleNeedsDownload = static _ => false;

    /// <summary>The download progress (0 to 1) of a level bundle being fetched, or a negative value.</summary>
    public static Func<string, float> LevelBundleProgress = static _ => -1f;

    /// <summary>Closes every open level bundle, keeping what was loaded from them.</summary>
    public static Action UnloadLevelBundles = static () => { };

    /// <summary>Requests the reset screen with a reset code ("NONE", "BUNDLE_INCOMPATIBLE") and a description.</summary>
    public static Action<string, string> CoreReset = static (code, text) => Log.Error("Reset " + code + ": " + text);

    /// <summary>Whether the run controller of the menu scene has its track set up.</summary>
    public static Func<bool> MenuTrackReady = static () => true;

    private static IEnumerator NoBundleManager(string path, Action<Entity?> done)
    {
        Log.Error("No bundle manager to load '" + path + "'.");
        done(null);
        yield break;
    }

    private static IEnumerator NoLevelBundle(string path, Action<bool> done)
    {
        Log.Error("No bundle manager to load the level bundle '" + path + "'.");
        done(false);
        yield break;
    }
}
