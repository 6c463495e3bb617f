using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Game.UI;

/// <summary>
/// The developer switches of the menu level, read through <see cref="instance"/> without a test for
/// absence, so the object must be in the scene. Players run with the HUD shown and every other switch off;
/// the developer menu is there only in a build with the developer tools, and never on the production tier.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("DebugManager")]
public sealed class DebugManager : Behaviour
{
    public const string ForceTutorialKey = "Force_Tutorial";

    private static readonly RuntimeSlot<DebugManager?> _instanceSlot = new();
    private static DebugManager? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    /// <summary>
    /// Whether this build offers the developer tools at all (the overlay, its menu and its grants). Off
    /// unless the host turns them on: a build for players has none, on any server tier.
    /// </summary>
    private static readonly RuntimeSlot<bool> DeveloperToolsSlot = new();
    public static bool DeveloperTools
    {
        get => DeveloperToolsSlot.Value;
        set => DeveloperToolsSlot.Value = value;
    }

    public bool inited;
    public Entity? debugUI;
    public bool minimized;
    public bool showInfo;
    public bool showInputSettings;
    public bool showSpawnListSelector;
    public bool updateTimeScale;
    public bool resetHighScore;
    public bool noMusic;
    public bool noSFX;
    public bool showPoolData;
    public bool showPoolErrors;
    public bool showUnusedPrefabs;
    public bool showProgressionManagerLogs;
    public bool useMasterSpawnList;
    public bool loadStartArtSets;
    public bool resetTutorial;
    public bool skipTutorial;
    [MayBeEmpty("the shipped developer panel has no force-tutorial switch, and nothing else reads its saved state")]
    public UiToggle? forceTutorial;
    public float artSetLoadTime;
    public bool showHud = true;
    public bool blackoutHudBackground;
    [MayBeEmpty("taken from the run controller at start")]
    public VelkGameManager? game;
    public int settingsCount;

    /// <summary>The switches, found in the scene and kept when none was set.</summary>
    public static DebugManager? instance
    {
        get
        {
            if (!_instance.Exists() && Runtime.HasCurrent)
            {
                _instance = Runtime.Current.FindComponent<DebugManager>();
            }
            return _instance.OrNull();
        }
    }

    /// <summary>How many rows the run's global settings table has (0 before it has loaded); remembered in <see cref="settingsCount"/>.</summary>
    public int GetSettingsCount()
    {
        if (!game.Exists())
        {
            game = VelkGameManager.instance;
        }
        settingsCount = TrackDataManager.instance.OrNull()?.GlobalSettings?.settings.Count ?? 0;
        return settingsCount;
    }

    public VelkData.cSetting? GetSettingByIndex(int index)
    {
        var settings = TrackDataManager.instance.OrNull()?.GlobalSettings?.settings;
        return settings is not null && index >= 0 && index < settings.Count ? settings[index] : null;
    }

    public string GetLevelGeneratorListName() => "";

    public string GetLevelGeneratorSpawnListName() => "";

    public string GetLevelGeneratorDistances() => "";

    protected override void OnCreated() => _instance = this;

    protected override void OnStarted()
    {
        game = VelkGameManager.instance;
        var prod = CoreGlobalSettingsManager.coreInstance is { } settings && settings.IsProdMode;
        debugUI.OrNull()?.SetActive(DeveloperTools && !prod);
        if (resetTutorial)
        {
            ResetGameplayTutorial();
        }
        else if (forceTutorial.Exists())
        {
            forceTutorial.IsOn = CoreLocalSaveManager.instance.GetBool(ForceTutorialKey, false, false);
        }
        inited = true;
    }

    /// <summary>Marks the gameplay tutorial as not done in the player record, so the next run plays it again.</summary>
    public static void ResetGameplayTutorial()
    {
        if (UserInfoManager.instance.OrNull() is { } record)
        {
            record.GameplayTutorialCompleted = false;
        }
    }

    protected override void OnDestroyed()
    {
        game = null;
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    public void OnForceTutorialToggle()
    {
        if (inited && forceTutorial.Exists())
        {
            CoreLocalSaveManager.instance.SetBool(ForceTutorialKey, forceTutorial.IsOn, false, true);
        }
    }
}
