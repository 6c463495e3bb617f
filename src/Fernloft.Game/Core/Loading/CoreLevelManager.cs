using System.Collections;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.UI;

namespace Fernloft.Game.Core;

/// <summary>
/// Loads levels by their chart row, always behind the loading overlay: fade in, make sure the level's
/// bundles are there (showing download progress), switch scenes, announce "LevelLoaded", hold while the
/// level asks, fade out. Loads level "54" once the main core has started.
/// </summary>
[NothingPlaces("a framework base: the main core holds the game's LevelManager")]
public partial class CoreLevelManager : CoreManagerBase<CoreLevelManager>
{
    public const string MainMenuLevelID = "54";

    [NotSaved]
    private Routine? _progressBarRoutine;

    [NotSaved]
    private LevelDef? _currentLevelDef;

    [NotSaved]
    private bool _loadUnderway;

    public bool IsLevelFinishedLoading { get; set; }

    public LevelDef? CurrentLevelDef
    {
        get => _currentLevelDef;
        set => _currentLevelDef = value;
    }

    public string PreviousLevelID { get; set; } = "";

    public string CurrentLevelID
    {
        get => _currentLevelDef?.defID ?? "";
        set => _currentLevelDef = LevelChartData.GetDefWithDefID(value, true);
    }

    public LevelDef? PreviousLevelDef
    {
        get => BaseDef.isValidDefID(PreviousLevelID) ? LevelChartData.GetDefWithDefID(PreviousLevelID, true) : null;
        set => PreviousLevelID = value?.defID ?? "";
    }

    /// <summary>Loads the named scene alone; objects kept across scenes survive.</summary>
    public static void LoadLevelSingle(string inLevelName) => Fernloft.Engine.Runtime.Current.Scenes.Load(inLevelName, LoadSceneMode.Single);

    /// <summary>Loads the named scene on top of the loaded ones.</summary>
    public static void LoadLevelAdditive(string inLevelName) => Fernloft.Engine.Runtime.Current.Scenes.Load(inLevelName, LoadSceneMode.Additive);

    public virtual void InitCurrentLevel()
    {
    }

    public virtual bool WaitBeforeFadeOut() => false;

    public virtual void OnFinishLoading()
    {
    }

    public override void MStart()
    {
        base.MStart();
        GCR.instance?.StartRoutine(LoadLevel(MainMenuLevelID, false));
    }

    public IEnumerator FakeLoadCurrentLevel()
    {
        while (!CoreBase<Fernloft.Game.Core.Core>.Loaded)
        {
            yield return Fernloft.Engine.Routines.Wait.EndOfFrame;
        }
        Fernloft.Engine.Log.Error("Fakeload");
        GCR.instance?.StartRoutine(LoadLevel("", true));
    }

    /// <summary>Mirrors a level bundle's download on the loading overlay until the load stops it.</summary>
    public IEnumerator DownloadProgress(ManifestDef inManifestDef)
    {
        while (UI_GlobalWindow<UI_GlobalWindow_Loading>.instance is null || BundleManager.instance is null)
        {
            yield return null;
        }
        UI_GlobalWindow<UI_GlobalWindow_Loading>.instance?.SetProgress(0f);
        while (BundleManager.instance.OrNull()?.GetDownloadProgressForDownloadingBundle(BundleQueue.Level, inManifestDef) is null)
        {
            yield return null;
        }
        while (true)
        {
            if (BundleManager.instance.OrNull()?.GetDownloadProgressForDownloadingBundle(BundleQueue.Level, inManifestDef) is { } progress)
            {
                UI_GlobalWindow<UI_GlobalWindow_Loading>.instance?.SetProgress(progress);
            }
            yield return null;
        }
    }
}
