/*
 * Runs the developer menu on two levels: OnFrame shows and hides the whole overlay with the key,
 * while Show and Close do the same for the menu and pause or resume the run. The first Show finds
 * the layout and builds the rows from the debug manager's settings. Rows are built in table order,
 * because each one takes the group of the last header before it. Header toggles come back through
 * SetCurrentSettingList, which switches the rows of that group.
 */
using System.Globalization;
using Fernloft.Engine.Input;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Track;

namespace Fernloft.Game.UI;

/// <summary>
/// The developer menu: one editable row per run setting, grouped under their headers, a debug date, a
/// pause switch, currency and pet grants and two "play" shortcuts. It lives only off the production tier
/// (the debug switches deactivate it there) and only in a build with the developer tools; it stays out of
/// sight until the developer key (F9) is pressed.
/// The run is paused while the menu shows and picks the edited settings up when it closes.
/// </summary>
public sealed partial class DebugUI : Behaviour
{
    public const Key DeveloperKey = Key.F9;

    public Entity? debugObjectPrefab;
    public Entity? debugWindowMinimized;
    public Entity? debugUI;
    [MayBeEmpty("the shipped developer panel has no progression page to show")]
    public Entity? debugUIProgressionManager;
    public Entity? debugInfo;
    public UiInputField? _debugDateInputField;
    /// <summary>
    /// Carries the latest header's name from one CreateDebugObject call to the next; rows created
    /// before any header get the starting value.
    /// </summary>
    public string currentSettingGroup = "";

    [NotSaved]
    public List<DebugObject> debugObjects = new();

    public UiVerticalLayout? layoutGroup;
    public DebugManager? debugManager;
    /// <summary>
    /// Turns true after a pass over the settings, so later calls to Show reuse the existing rows.
    /// </summary>
    public bool initilized;
    [MayBeEmpty("nothing reads it: the panel has no time-scale control")]
    public UiLabel? timeScaleValue;
    [MayBeEmpty("nothing reads it: the panel has no time-scale control")]
    public UiSlider? timeScaleSlider;

    /// <summary>The developer overlay the key shows and hides: the info read-outs and the menu.</summary>
    public Entity? overlay;

    public bool IsShown => debugUI.Exists() && debugUI.ActiveSelf;

    protected override void OnStarted()
    {
        // The list and the debug manager are set here, before Show can build rows:
        // CreateDebugObjects gives up without the manager.
        debugObjects = new List<DebugObject>();
        debugManager = DebugManager.instance;
        OpenInfo();
        _debugDateInputField.OrNull()?.ValueChanged.AddListener(InputValueChanged_DebugDate);
    }

    protected override void OnFrame()
    {
        if (!DebugManager.DeveloperTools || !Keyboard.WasPressed(DeveloperKey) || !overlay.Exists())
        {
            return;
        }
        if (overlay.ActiveSelf)
        {
            // The menu must close before the overlay goes, or the run would stay paused with
            // nothing on screen to resume it. Showing the overlay again does not reopen the menu.
            if (IsShown)
            {
                Close();
            }
            overlay.SetActive(false);
        }
        else
        {
            overlay.SetActive(true);
        }
    }

    public void Show()
    {
        if (!initilized)
        {
            // Must be found before the rows are built, since each row is parented to it. The menu
            // may still be inactive here, as it is activated only at the end of this method.
            layoutGroup = debugUI.OrNull()?.GetComponentInChildren<UiVerticalLayout>(true);
            CreateDebugObjects();
        }
        if (Core.CoreBase<Core.Core>.instance is { } core)
        {
            // Today's date is filled in only when no text is stored, so a date typed earlier
            // survives reopening the menu.
            if (core.debugDateString.Length == 0)
            {
                core.debugDateString = ShortDate(Core.CoreDateUtils.Now);
            }
            _debugDateInputField.OrNull()?.SetTextWithoutNotify(core.debugDateString);
        }
        Fernloft.Game.Run.VelkGameManager.instance.OrNull()?.Pause();
        debugUI.OrNull()?.SetActive(true);
    }

    public void Close()
    {
        debugUI.OrNull()?.SetActive(false);
        var game = Fernloft.Game.Run.VelkGameManager.instance;
        if (game.Exists())
        {
            // The settings are applied before UnPause so that the run resumes with the edited
            // values.
            game.UpdateVelkDataSetting(true, true);
            if (game.moodChanger.Exists())
            {
                game.moodChanger.manualOverride = true;
            }
            game.UnPause(0.5f);
        }
        Fernloft.Game.Progress.UserInfoManager.instance.OrNull()?.VerifyLoadedMissions();
    }

    public void OpenInfo() => debugInfo.OrNull()?.SetActive(true);

    public void CloseInfo() => debugInfo.OrNull()?.SetActive(false);

    public void CreateDebugObjects()
    {
        // Returning here leaves initilized false, so the next Show tries again.
        if (!debugManager.Exists())
        {
            return;
        }
        var count = debugManager.GetSettingsCount();
        for (var i = 0; i < count; i++)
        {
            if (debugManager.GetSettingByIndex(i) is { } setting)
            {
                CreateDebugObject(setting);
            }
        }
        initilized = true;
    }

    /// <summary>
    /// Builds one row for a setting, with none for POPUP or SPACE. For a header "A" followed by a
    /// number "B", row A is active, row B gets group "A" and stays inactive until A's toggle is
    /// switched on.
    /// </summary>
    public void CreateDebugObject(VelkData.cSetting setting)
    {
        if (setting.type is VelkData.eSettingType.POPUP or VelkData.eSettingType.SPACE || !debugObjectPrefab.Exists())
        {
            return;
        }
        var row = Entity.Clone(debugObjectPrefab, null);
        if (setting.type == VelkData.eSettingType.HEADER)
        {
            row.SetActive(true);
            currentSettingGroup = setting.settingName;
        }
        else
        {
            row.SetActive(false);
        }
        if (!layoutGroup.Exists())
        {
            return;
        }
        // Parenting comes before the scale and position are set, so those values are relative to
        // the layout.
        row.Transform.SetParent(layoutGroup.Transform, keepWorldPose: false);
        row.Name = setting.settingName;
        row.Transform.LocalScale = System.Numerics.Vector3.One;
        row.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (row.GetComponent<DebugObject>() is { } debugObject)
        {
            debugObject.Init(this, setting, currentSettingGroup);
            debugObjects.Add(debugObject);
        }
    }

    /// <summary>Shows or hides every row of a header's group (the header rows themselves stay).</summary>
    public void SetCurrentSettingList(string headerName, bool on)
    {
        foreach (var row in debugObjects)
        {
            // A header's group is its own name, so without the kind test switching a group off
            // would also hide the toggle that brings it back.
            if (row.Exists() && row.group == headerName && row.setting?.type != VelkData.eSettingType.HEADER)
            {
                row.Entity.SetActive(on);
            }
        }
    }

    public void DeleteDebugObjects()
    {
        if (!layoutGroup.Exists())
        {
            return;
        }
        // Destroys everything under the layout, not just the listed rows; the list is then cleared
        // so that no later walk meets destroyed rows.
        foreach (var child in layoutGroup.Transform.GetChildren())
        {
            Destroy(child.Entity);
        }
        debugObjects.Clear();
    }

    /// <summary>
    /// Stores the text unchecked on each edit, so it may be half a date; MoveDate parses it later
    /// and ignores what it cannot read.
    /// </summary>
    public void InputValueChanged_DebugDate(string typed)
    {
        if (Core.CoreBase<Core.Core>.instance is { } core)
        {
            core.debugDateString = typed;
        }
    }

    public void ShowProgressionManagerUI()
    {
        if (debugUIProgressionManager.Exists())
        {
            // Flips what is really visible: a page hidden by an inactive parent counts as hidden,
            // so its own flag is set to true.
            debugUIProgressionManager.SetActive(!debugUIProgressionManager.ActiveInHierarchy);
        }
    }

    /// <summary>The invariant short date, month/day/year.</summary>
    public static string ShortDate(DateTime date) => date.ToString("d", CultureInfo.InvariantCulture);
}
