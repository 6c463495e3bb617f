using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// Resolves a wanted asset quality into the one the current device row allows, or keeps it as it is when
/// forced. The answer is kept until the next <c>Set</c>, whatever the device level does meanwhile.
/// Nothing in the game asks it: every asset load takes the quality its caller passes.
/// </summary>
public sealed class DynamicAssetQualityLevel
{
    private static readonly RuntimeSlot<DynamicAssetQualityLevel> _tempDynamicSlot = RuntimeSlot.Each<DynamicAssetQualityLevel>(static () => new());
    private static DynamicAssetQualityLevel _tempDynamic => _tempDynamicSlot.Value;

    private AssetQualityLevel _targetQualityLevel = AssetQualityLevel.High;
    private bool _forced;
    private AssetQualityLevel? _qualityLevel;

    public void Set(AssetQualityLevel inTargetQualityLevel, bool inForced)
    {
        _targetQualityLevel = inTargetQualityLevel;
        _forced = inForced;
        _qualityLevel = null;
    }

    /// <summary>Device-relative kinds follow the device row; the fixed kinds are forced.</summary>
    public void Set(SharedUtils.EImageQuality inImageQualityLevel)
    {
        switch (inImageQualityLevel)
        {
            case SharedUtils.EImageQuality.DeviceHigh:
                (_targetQualityLevel, _forced) = (AssetQualityLevel.High, false);
                break;
            case SharedUtils.EImageQuality.DeviceLow:
                (_targetQualityLevel, _forced) = (AssetQualityLevel.Low, false);
                break;
            case SharedUtils.EImageQuality.DeviceMedium:
                (_targetQualityLevel, _forced) = (AssetQualityLevel.Medium, false);
                break;
            case SharedUtils.EImageQuality.High:
                (_targetQualityLevel, _forced) = (AssetQualityLevel.High, true);
                break;
            case SharedUtils.EImageQuality.Medium:
                (_targetQualityLevel, _forced) = (AssetQualityLevel.Medium, true);
                break;
            case SharedUtils.EImageQuality.Low:
                (_targetQualityLevel, _forced) = (AssetQualityLevel.Low, true);
                break;
        }
        _qualityLevel = null;
    }

    public AssetQualityLevel QualityLevel
        => _qualityLevel ??= _forced ? _targetQualityLevel : Resolve(_targetQualityLevel);

    public static AssetQualityLevel GetImageQualityLevel(SharedUtils.EImageQuality inImageQualityLevel)
    {
        _tempDynamic.Set(inImageQualityLevel);
        return _tempDynamic.QualityLevel;
    }

    private static AssetQualityLevel Resolve(AssetQualityLevel target)
        => CoreManagerBase<CorePlatformManager>.coreInstance.OrNull()?.CurrentDeviceQualitySettings is { } row
            ? row.GetAdjustedAssetQualityLevel(target)
            : target;
}
