using System.Collections;
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// Owns the device quality level: applies the level's row of the device table (frame rate, vertical
/// sync, graphics preset, loading priority, resolution cap), announces changes, measures the frame rate
/// and may drop to 30 frames per second on a low battery. Drives managed components that name no manager.
/// </summary>
[NothingPlaces("a framework base: the cores hold the game's PlatformManager")]
public partial class CorePlatformManager : CoreManagerBase<CorePlatformManager>
{
    private static readonly RuntimeSlot<Vector2?> _deviceResolutionSlot = new();
    private static Vector2? _deviceResolution
    {
        get => _deviceResolutionSlot.Value;
        set => _deviceResolutionSlot.Value = value;
    }
    private static readonly RuntimeSlot<bool> _resolutionCappedSlot = new();
    private static bool _resolutionCapped
    {
        get => _resolutionCappedSlot.Value;
        set => _resolutionCappedSlot.Value = value;
    }
    private bool? _frameRateControlEnabled;
    private bool? _allowZeltaLiveTune;
    private CoreDeviceQualitySettingsEntry? _currentDeviceQualitySettings;
    private Dictionary<DeviceQualityLevel, CoreDeviceQualitySettingsEntry>? _deviceQualitySettingsMap;

    /// <summary>The current level: the global settings' quality. Writing it applies nothing.</summary>
    public static DeviceQualityLevel DeviceQuality
    {
        get => CoreGlobalSettingsManager.coreInstance.OrNull()?.quality ?? DeviceQualityLevel.High;
        set
        {
            if (CoreGlobalSettingsManager.coreInstance.OrNull() is { } settings)
            {
                settings.quality = value;
            }
        }
    }

    /// <summary>The screen size taken at the first start, before any cap.</summary>
    public static Vector2? DeviceResolution => _deviceResolution;

    public bool FrameRateControlEnabled => _frameRateControlEnabled ??= GlobalChartData.GetBoolWithDefID(GlobalDefDefines.ENABLEFRAMERATECONTROL, false);

    public bool AllowZeltaLiveTune => _allowZeltaLiveTune ??= GlobalChartData.GetBoolWithDefID(GlobalDefDefines.ALLOWZELTALIVETUNE, false);

    public virtual bool UseZeltaLiveTune => false;

    /// <summary>Whether the requested frame-rate drop may engage; never in this game.</summary>
    public virtual bool AllowFrameRateControlMode() => false;

    public Dictionary<DeviceQualityLevel, CoreDeviceQualitySettingsEntry> DeviceQualitySettingsMap
        => _deviceQualitySettingsMap ??= SetDeviceQualitySettingsMap();

    /// <summary>The row of the current level, or null for a level without one.</summary>
    public CoreDeviceQualitySettingsEntry? CurrentDeviceQualitySettings
        => _currentDeviceQualitySettings ??= DeviceQualitySettingsMap.TryGetValue(DeviceQuality, out var row) ? row : null;

    public void ResetDeviceQualitySettings()
    {
        _currentDeviceQualitySettings = null;
        _deviceQualitySettingsMap = null;
    }

    /// <summary>The framework's table: the game's rows, but every cap 1440 and Low at 30 frames per second.</summary>
    public virtual Dictionary<DeviceQualityLevel, CoreDeviceQualitySettingsEntry> SetDeviceQualitySettingsMap()
    {
        const AssetQualityLevel H = AssetQualityLevel.High, M = AssetQualityLevel.Medium, L = AssetQualityLevel.Low;
        return new Dictionary<DeviceQualityLevel, CoreDeviceQualitySettingsEntry>
        {
            [DeviceQualityLevel.Highest] = CoreDeviceQualitySettingsEntry.Of(60, "High", false, true, 2, false, H, H, L, AudioQualityLevel.High, 1440),
            [DeviceQualityLevel.High] = CoreDeviceQualitySettingsEntry.Of(60, "High", true, true, 2, false, H, M, L, AudioQualityLevel.High, 1440),
            [DeviceQualityLevel.Medium] = CoreDeviceQualitySettingsEntry.Of(30, "High", true, true, 2, false, M, M, L, AudioQualityLevel.Low, 1440),
            [DeviceQualityLevel.Low] = CoreDeviceQualitySettingsEntry.Of(30, "Low", false, false, 0, false, M, L, L, AudioQualityLevel.Low, 1440),
            [DeviceQualityLevel.Lowest] = CoreDeviceQualitySettingsEntry.Of(30, "Low", false, false, 0, true, L, L, L, AudioQualityLevel.Low, 1440),
        };
    }

    public override void Init()
    {
        base.Init();
        var screen = Runtime.Current.Screen;
        _deviceResolution ??= new Vector2(screen.Width, screen.Height);
        InitQualityLevel();
        fpsTimeleft = fpsUpdateInterval;
        screen.RunInBackground = true;
    }

    /// <summary>The framework's choice: the global settings' level as it stands.</summary>
    public virtual void InitQualityLevel()
    {
        SetDeviceQuality(DeviceQuality);
        StartRoutine(GetAndroidQualityLevelCoroutine());
    }

    public virtual IEnumerator GetAndroidQualityLevelCoroutine()
    {
        yield break;
    }

    /// <summary>Sets and applies a level; a change is announced under "OnDeviceQualityChanged".</summary>
    public void SetDeviceQuality(DeviceQualityLevel inQuality)
    {
        var previous = DeviceQuality;
        DeviceQuality = inQuality;
        var changed = previous != inQuality;
        if (changed)
        {
            ResetDeviceQualitySettings();
        }
        if (CurrentDeviceQualitySettings is { } row)
        {
            Apply(row);
        }
        else
        {
            Engine.Log.Warning("Device quality " + inQuality + " has no settings row; nothing applied.");
        }
        if (changed)
        {
            CoreMessageManager.SendMessage(CoreEventID.OnDeviceQualityChanged, new DeviceQualityChangedMessage(inQuality));
        }
    }

    private static void Apply(CoreDeviceQualitySettingsEntry row)
    {
        var runtime = Runtime.Current;
        runtime.Quality.LoadingPriority = row.ZeltaBackgroundLoadingPriority;
        runtime.Screen.TargetFrameRate = row.TargetFrameRate;
        var preset = row.ZeltaQualityLevel;
        if (preset >= 0)
        {
            runtime.Quality.Level = preset;
        }
        runtime.Screen.VSyncCount = row.TargetVSyncCount;
        ApplyResolutionCap(row.MaxResolution);
    }

    /// <summary>Caps the render size's shorter side; a cap that no longer binds gives back the stored size.</summary>
    private static void ApplyResolutionCap(int cap)
    {
        if (_deviceResolution is not { } stored || stored.X == 0 || stored.Y == 0)
        {
            return;
        }
        var w = (int)stored.X;
        var h = (int)stored.Y;
        var shorter = Math.Min(w, h);
        var screen = Runtime.Current.Screen;
        if (cap > 0 && shorter > cap)
        {
            if (w < h)
            {
                screen.SetResolution(cap, (int)((float)h / w * cap));
            }
            else
            {
                screen.SetResolution((int)((float)w / h * cap), cap);
            }
            _resolutionCapped = true;
        }
        else if (_resolutionCapped)
        {
            screen.SetResolution(w, h);
            _resolutionCapped = false;
        }
    }

    /// <summary>A phone has an interface root height below 1500.</summary>
    public static bool IsPhone() => SharedUtils.rootResolution < 1500;

    /// <summary>Shows the reset screen for an unsupported device, straight away and without a text.</summary>
    public static void UnsupportedReset(string? inState = null)
    {
        _ = inState;
        UI.UI_Reset.instance.OrNull()?.Reset(SplashError.UNSUPPORTED_DEVICE, "");
    }

    public void ClearDeviceCaching()
    {
    }
}
