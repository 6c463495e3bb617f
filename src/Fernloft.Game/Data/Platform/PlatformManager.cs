/*
 * Supplies the game's device table and picks the starting quality level. InitQualityLevel takes
 * the benchmark score first, then either applies the level already set or starts
 * ChooseQualityLevel, which may wait several frames for the global chart. Each path ends in
 * SetDeviceQuality, which applies the row and announces a change.
 */
using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// The game's platform manager: the game's device table, and the level chosen by the player's saved
/// power-saving choice or, without one, by the device benchmark against global row "2426".
/// </summary>
public sealed class PlatformManager : CorePlatformManager
{
    public const string PowerSavingKey = "PowerSaving";

    private static readonly RuntimeSlot<PlatformManager?> instanceSlot = new();
    [SetInstance]
    public static PlatformManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    private float _benchmarkScore;

    /// <summary>
    /// Low runs at 60 here, so its vertical sync count is 1. A 1920 by 1080 screen on Low exceeds
    /// the 720 cap on its shorter side and renders at 1280 by 720.
    /// </summary>
    public override Dictionary<DeviceQualityLevel, CoreDeviceQualitySettingsEntry> SetDeviceQualitySettingsMap()
    {
        const AssetQualityLevel H = AssetQualityLevel.High, M = AssetQualityLevel.Medium, L = AssetQualityLevel.Low;
        return new Dictionary<DeviceQualityLevel, CoreDeviceQualitySettingsEntry>
        {
            [DeviceQualityLevel.Highest] = CoreDeviceQualitySettingsEntry.Of(60, "High", false, true, 2, false, H, H, L, AudioQualityLevel.High, 1080),
            [DeviceQualityLevel.High] = CoreDeviceQualitySettingsEntry.Of(60, "High", true, true, 2, false, H, M, L, AudioQualityLevel.High, 1080),
            [DeviceQualityLevel.Medium] = CoreDeviceQualitySettingsEntry.Of(30, "High", true, true, 2, false, M, M, L, AudioQualityLevel.Low, 720),
            [DeviceQualityLevel.Low] = CoreDeviceQualitySettingsEntry.Of(60, "Low", false, false, 0, false, M, L, L, AudioQualityLevel.Low, 720),
            [DeviceQualityLevel.Lowest] = CoreDeviceQualitySettingsEntry.Of(30, "Low", false, false, 0, true, L, L, L, AudioQualityLevel.Low, 720),
        };
    }

    public override void InitQualityLevel()
    {
        // Kept in a field because the routine may compare it only some frames later.
        _benchmarkScore = DeviceBenchmark.Score();
        var settings = CoreGlobalSettingsManager.coreInstance.OrNull();
        // Without settings DeviceQuality reads as High, so the High row is applied.
        if (settings is null || !settings.qualityAutoSetOnDevice)
        {
            SetDeviceQuality(DeviceQuality);
            return;
        }
        StartRoutine(ChooseQualityLevel());
    }

    private IEnumerator ChooseQualityLevel()
    {
        var save = CoreLocalSaveManager.instance;
        if (save.HasKey(PowerSavingKey, false))
        {
            // A saved choice wins over the benchmark, and a saved false means High rather than no
            // choice.
            SetDeviceQuality(save.GetBool(PowerSavingKey, false) ? DeviceQualityLevel.Low : DeviceQualityLevel.High);
            yield break;
        }
        // The threshold is a chart row, so reading it must wait until the chart exists.
        while (GlobalChartData.instance is null)
        {
            yield return null;
        }
        // The float.MaxValue default keeps a device on Low when no threshold is found; a score
        // equal to the threshold gets High.
        var threshold = GlobalChartData.GetFloatWithDefID(GlobalDefDefines.QUALITY_MINSCOREFORHQ, float.MaxValue);
        SetDeviceQuality(_benchmarkScore >= threshold ? DeviceQualityLevel.High : DeviceQualityLevel.Low);
    }
}
