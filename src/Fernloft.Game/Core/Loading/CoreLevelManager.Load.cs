/*
 * Takes a level from its chart id to a running scene behind the loading overlay. LoadLevel keeps
 * loads from overlapping and steps LoadLevelSteps, which opens the level's bundles, has the
 * loading manager switch scenes, then announces the level and fades out. The bundle steps run as
 * nested routines on the global host and answer through callbacks, because an iterator has no
 * return value of its own. A bundle that does not open ends the load through Fail, before
 * LevelLoaded is sent.
 */
using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.UI;

namespace Fernloft.Game.Core;

public partial class CoreLevelManager
{
    /// <summary>
    /// The level-loading routine; callers start it on the global routine host. A load asked while another
    /// is under way is dropped: both would claim the same bundles, and the level asked first wins.
    /// </summary>
    public IEnumerator LoadLevel(string inDefID, bool inFakeLoad)
    {
        if (_loadUnderway)
        {
            Fernloft.Engine.Log.Info("A load of level '" + inDefID + "' was asked while another level loads; it is dropped.");
            yield break;
        }
        _loadUnderway = true;
        // Steps the inner routine by hand, passing each wait on to the host, so that the finally
        // block clears the flag however the steps end: by finishing, by an early break or by an
        // exception.
        try
        {
            var steps = LoadLevelSteps(inDefID, inFakeLoad);
            while (steps.MoveNext())
            {
                yield return steps.Current;
            }
        }
        finally
        {
            _loadUnderway = false;
        }
    }

    private IEnumerator LoadLevelSteps(string inDefID, bool inFakeLoad)
    {
        IsLevelFinishedLoading = false;
        var next = LevelChartData.GetDefWithDefID(inDefID, true);
        CoreLoadingManager.FadeToLoadScreen(null);
        // Waits until the overlay has finished opening, so the old level is not seen going away;
        // without a loading window there is no wait.
        while (UI_GlobalWindow<UI_GlobalWindow_Loading>.instance is { IsOpening: true })
        {
            yield return null;
        }
        if (next is null)
        {
            // Nothing will ever load; leave the game usable instead of under the overlay.
            Fernloft.Engine.Log.Error("No level row '" + inDefID + "' to load.");
            CoreLoadingManager.FadeOutFromLoadScreen();
            if (_currentLevelDef is null)
            {
                // The first level is missing: there is no level to stay in, and the charts are at fault.
                CoreSharedUtils.CoreReset(SplashError.CHART_ERROR, "No level row '" + inDefID + "' for the first level.");
            }
            yield break;
        }
        // Leaving a level other than the main menu waits for a running scene switch to end.
        // IsLoading is also true without a loading manager, so the wait then lasts until there is
        // one.
        if (_currentLevelDef is not null && _currentLevelDef.levelType != ELevelType.MAIN_MENU)
        {
            CoreLoadingManager.FadeToLoadScreen(null);
            while (CoreLoadingManager.IsLoading)
            {
                yield return null;
            }
        }
        // The order matters: the old row must be remembered before the new one replaces it.
        PreviousLevelDef = _currentLevelDef;
        _currentLevelDef = next;
        var path = "/Levels/" + next.BundleID;
        if (!inFakeLoad)
        {
            if (CoreGlobalSettingsManager.coreInstance.OrNull()?.bundleMode == BundleManagerMode.DownloadBundles
                && CoreBundleManager.GetManifestDefForPathWithQualityLevel(path, AssetQualityLevel.Low) is { IsIncluded: false, IsCached: false } row)
            {
                _progressBarRoutine = StartRoutine(DownloadProgress(row));
            }
            var loaded = false;
            yield return LoadBundle(path, ok => loaded = ok);
            // DownloadProgress loops without end, so it has to be stopped here; the bar then goes
            // to 100 whether or not the bundle opened.
            if (_progressBarRoutine is not null)
            {
                StopRoutine(_progressBarRoutine);
                _progressBarRoutine = null;
                UI_GlobalWindow<UI_GlobalWindow_Loading>.instance?.SetProgress(100f);
            }
            if (!loaded)
            {
                yield return Fail(path);
                yield break;
            }
        }
        // This bundle is opened for a fake load too, which skips just the main bundle and the
        // scene switch.
        if (next.AdditiveBundleID is { Length: > 0 } additive)
        {
            var loaded = false;
            yield return LoadBundle("/Levels/" + additive, ok => loaded = ok);
            if (!loaded)
            {
                yield return Fail("/Levels/" + additive);
                yield break;
            }
        }
        if (!inFakeLoad)
        {
            var host = GCR.instance;
            var loading = LoadingManager.instance;
            if (host is null || loading is null)
            {
                yield break;
            }
            yield return host.StartRoutine(loading.LoadLevel(next.ZeltaLevelName, next.AdditiveZeltaLevelName));
        }
        // The level is initialised and the flag set before the message goes out, so listeners find
        // IsLevelFinishedLoading true.
        InitCurrentLevel();
        IsLevelFinishedLoading = true;
        CoreMessageManager.SendMessageOld(CoreEventID.LevelLoaded);
        // LevelManager overrides this to hold the overlay on the menu until the track generator
        // has a target.
        while (WaitBeforeFadeOut())
        {
            yield return null;
        }
        CoreLoadingManager.FadeOutFromLoadScreen();
        OnFinishLoading();
    }

    private static IEnumerator LoadBundle(string path, Action<bool> done)
    {
        var host = GCR.instance;
        if (host is null)
        {
            done(false);
            yield break;
        }
        yield return host.StartRoutine(OpenLevelBundle(path, done));
    }

    // A level whose bundle did not load has no scene to announce; the reset screen takes over.
    private static IEnumerator Fail(string path)
    {
        CoreSharedUtils.CoreReset(SplashError.BUNDLE_INCOMPATIBLE, "The level bundle '" + path + "' could not be loaded.");
        yield break;
    }
}
