/*
 * Decides at start-up whether the game may run and then replaces the splash core with scene
 * "Main". Init refuses an unsupported device or starts MStartCoroutine, which waits for the core,
 * destroys the registered entities, calls RunChecks and hands over. A failed check there calls
 * Refuse and answers false through the callback, so the sequence stops with the splash core still
 * in place.
 */
using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.UI;

namespace Fernloft.Game.Core;

/// <summary>
/// The start-up checks of the splash core: a supported device, the internet unless offline charts are
/// allowed, content for this version and not being updated; then the hand-over to scene "Main". Every
/// refusal goes straight to the reset screen and ends the sequence.
/// </summary>
[NothingPlaces("a framework base: the splash core holds the game's SplashManager")]
public partial class CoreSplashManager : CoreManagerBase<CoreSplashManager>
{
    public const string MainSceneName = "Main";

    private static readonly RuntimeSlot<List<Entity>> _doNotDestroyOnLoadListSlot = RuntimeSlot.Each<List<Entity>>(static () => new());
    private static List<Entity> _doNotDestroyOnLoadList => _doNotDestroyOnLoadListSlot.Value;

    private string _currentVersion = "";
    private string _storeVersion = "";

    public string currentVersion => _currentVersion;

    public string storeVersion => _storeVersion;

    public bool internetConnected { get; set; }

    public bool IsSupported => CurrentDeviceQuality() != DeviceQualityLevel.Unsupported;

    public override void Init()
    {
        if (!IsSupported)
        {
            UI_Reset.instance.OrNull()?.Reset(SplashError.UNSUPPORTED_DEVICE, "");
            return;
        }
        Listeners.Listen(CoreEventID.OnAndroidQuit, CoreSharedUtils.OnAndroidQuit);
        // The sequence runs on the global host rather than on this object, since it goes on
        // through the shutdown of the managers and destroys the splash core itself.
        GCR.instance?.StartRoutine(MStartCoroutine());
    }

    public virtual IEnumerator MStartCoroutine()
    {
        yield return WaitForSplashCore();
        Listeners.Listen(CoreEventID.CoreLoaded, CoreLoaded);
        yield return DestroySceneObjects();
        CoreSharedUtils.ClearAssets(true, true);
        var passed = false;
        yield return RunChecks(ok => passed = ok);
        if (!passed)
        {
            yield break;
        }
        // The managers are shut down and a frame passes before "Main" is loaded; as that load is
        // additive, the splash core stays until it is destroyed explicitly.
        CoreBase<SplashCore>.instance?.DeinitManagers();
        yield return null;
        LoadMainAdditive();
        DestroySplashCore();
    }

    public IEnumerator DestroySceneObjects()
    {
        foreach (var entity in _doNotDestroyOnLoadList)
        {
            // An entity may have been destroyed since it was registered; such entries are skipped,
            // and the list is emptied for the next run.
            if (entity.Exists())
            {
                EngineObject.Destroy(entity);
            }
        }
        _doNotDestroyOnLoadList.Clear();
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
    }

    public static void RegisterDoNotDestroyOnLoadObject(Entity obj)
    {
        if (!_doNotDestroyOnLoadList.Contains(obj))
        {
            _doNotDestroyOnLoadList.Add(obj);
        }
    }

    public static void UnregisterDoNotDestroyOnLoadObject(Entity obj) => _doNotDestroyOnLoadList.Remove(obj);

    public void CoreLoaded(Message inMessage)
    {
    }

    public override void MOnDestroy()
    {
        // Clears the static reference, so coreInstance does not go on naming a destroyed manager.
        coreInstance = null;
    }

    protected static IEnumerator WaitForSplashCore()
    {
        while (!CoreBase<SplashCore>.Loaded || CoreGlobalSettingsManager.coreInstance.OrNull() is null)
        {
            yield return null;
        }
    }

    /// <summary>The internet, version and updating checks; answers false after handing a refusal to the reset screen.</summary>
    protected IEnumerator RunChecks(Action<bool> passed)
    {
        // Not null here, because WaitForSplashCore has waited for the settings manager; call
        // RunChecks only after it.
        var settings = CoreGlobalSettingsManager.coreInstance!;
        if (!settings.chartAllowOfflineMode)
        {
            // Without a global host no check runs and internetConnected keeps its value, false
            // unless set before, which is refused below.
            if (GCR.instance?.StartRoutine(CoreSharedUtils.InternetConnected(answer => internetConnected = answer)) is { } check)
            {
                yield return check;
            }
            if (!internetConnected)
            {
                Refuse(SplashError.NO_INTERNET);
                passed(false);
                yield break;
            }
        }
        _currentVersion = settings.version;
        if (GlobalChartData.GetDefWithDefID(GlobalDefDefines.REQUIREDVERSION, true) is not { } required)
        {
            Refuse(SplashError.NO_CHARTS);
            passed(false);
            yield break;
        }
        _storeVersion = required.stringValue ?? "";
        // An exact, case-sensitive match is required: "1.2" against "1.2.0" is refused, and a row
        // without a string counts as empty.
        if (!string.Equals(_currentVersion, _storeVersion, StringComparison.Ordinal))
        {
            Refuse(SplashError.WRONG_VERSION);
            passed(false);
            yield break;
        }
        // A missing row means no update is under way, unlike the version row, whose absence is
        // refused.
        var updating = GlobalChartData.GetDefWithDefID(GlobalDefDefines.BUILDUPDATING_ANDROID, true) is { } row && row.boolValue;
        if (updating)
        {
            Refuse(SplashError.UPDATING);
            passed(false);
            yield break;
        }
        passed(true);
    }

    /// <summary>
    /// With no reset screen present this does nothing, but RunChecks still answers false and the
    /// start-up ends.
    /// </summary>
    protected static void Refuse(SplashError error) => UI_Reset.instance.OrNull()?.Reset(error, "");

    protected static void DestroySplashCore()
    {
        if (CoreBase<SplashCore>.instance is { } core)
        {
            EngineObject.Destroy(core.Entity);
        }
    }
}
