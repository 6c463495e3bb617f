using Fernloft.Engine;

namespace Fernloft.Game.Data;

/// <summary>One row of the device table: frame rate, graphics preset, loading priority, resolution cap and asset qualities of a level.</summary>
public sealed class CoreDeviceQualitySettingsEntry
{
    public int _targetFrameRate = 30;
    public bool _useLowPowerMode;
    public bool _useFrameRateControl;

    /// <summary>Background loading priority: 0 low .. 3 high; 2 is normal.</summary>
    public int _zeltaBackgroundLoadingPriority = 2;
    public bool _useConstantCollection;
    private List<string>? _qualityLevelNames;
    public string _zeltaQualityLevel = "High";
    public Dictionary<AssetQualityLevel, AssetQualityLevel> _assetQualityMapping = new();
    public AudioQualityLevel _audioQuality = AudioQualityLevel.High;
    public int _maxResolution = -1;

    public int TargetFrameRate => _targetFrameRate;

    public int TargetVSyncCount => _targetFrameRate == 60 ? 1 : 2;

    public bool UseLowPowerMode => _useLowPowerMode;

    public bool UseFrameRateControl => _useFrameRateControl;

    public int ZeltaBackgroundLoadingPriority => _zeltaBackgroundLoadingPriority;

    public bool UseConstantCollection => _useConstantCollection;

    /// <summary>The position of the row's preset among the platform's presets; -1 when absent.</summary>
    public int ZeltaQualityLevel
    {
        get
        {
            _qualityLevelNames ??= new List<string>(Runtime.Current.Quality.Names);
            return _qualityLevelNames.IndexOf(_zeltaQualityLevel);
        }
    }

    public AudioQualityLevel AudioQualityLevel => _audioQuality;

    public string AudioQualityPostfix => _audioQuality == AudioQualityLevel.Low ? "/LQ" : "/HQ";

    /// <summary>Cap on the shorter screen side in pixels; 0 or less means none.</summary>
    public int MaxResolution => _maxResolution;

    public AssetQualityLevel GetAdjustedAssetQualityLevel(AssetQualityLevel inQualityLevel)
        => _assetQualityMapping.TryGetValue(inQualityLevel, out var mapped) ? mapped : inQualityLevel;

    /// <summary>A row built from its values; the mapping is for wanted High, Medium and Low.</summary>
    public static CoreDeviceQualitySettingsEntry Of(
        int frameRate, string preset, bool lowPower, bool frameRateControl, int loadingPriority, bool collect,
        AssetQualityLevel high, AssetQualityLevel medium, AssetQualityLevel low, AudioQualityLevel audio, int maxResolution)
        => new()
        {
            _targetFrameRate = frameRate,
            _zeltaQualityLevel = preset,
            _useLowPowerMode = lowPower,
            _useFrameRateControl = frameRateControl,
            _zeltaBackgroundLoadingPriority = loadingPriority,
            _useConstantCollection = collect,
            _assetQualityMapping = new()
            {
                [AssetQualityLevel.High] = high,
                [AssetQualityLevel.Medium] = medium,
                [AssetQualityLevel.Low] = low,
            },
            _audioQuality = audio,
            _maxResolution = maxResolution,
        };
}
