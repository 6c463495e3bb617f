/*
 * Carries out the scene switch in two routines: LoadLevel stores the names and arms the watchdog,
 * and LoadNextLevel reads them back a frame later and loads the level. Frames pass between
 * loading, unloading and clearing, and LoadingFinish disarms the watchdog last.
 */
using System.Collections;

namespace Fernloft.Game.Core;

public partial class CoreLoadingManager
{
    /// <summary>The scene switch: arms the watchdog, loads "Loading" alone, then the level.</summary>
    public IEnumerator LoadLevel(string inLevelName, string? inLevelNameAdditive)
    {
        _level = inLevelName;
        _levelAdditive = inLevelNameAdditive ?? "";
        LoadingStart();
        CoreLevelManager.LoadLevelSingle(LoadingSceneName);
        var host = GCR.instance;
        if (host is null)
        {
            yield break;
        }
        yield return host.StartRoutine(LoadNextLevel());
    }

    public IEnumerator LoadNextLevel()
    {
        yield return null;
        CoreSharedUtils.ClearAssets(false, true);
        yield return null;
        if (_level.Length == 0)
        {
            // Never finishes: the watchdog resets the game.
            yield break;
        }
        CoreLevelManager.LoadLevelSingle(_level);
        // Has to follow the single load, which would remove a scene added before it.
        if (_levelAdditive.Length > 0)
        {
            CoreLevelManager.LoadLevelAdditive(_levelAdditive);
        }
        yield return null;
        // Level bundles are released once the scenes loaded from them have had a frame.
        Data.CoreBundleManager.UnloadAllAssetBundles(Data.BundleLoadType.Level, false);
        yield return null;
        CoreSharedUtils.ClearAssets(false, true);
        yield return null;
        LoadingFinish();
    }
}
