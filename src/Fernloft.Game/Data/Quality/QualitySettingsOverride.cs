using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Data;

/// <summary>
/// Holds the platform's shadow settings at its own values from its start to its destruction, then puts
/// back what it found at its start.
/// </summary>
public sealed partial class QualitySettingsOverride : Behaviour
{
    public OverrideValues overrides = new();

    [NotSaved]
    private OverrideValues? _savedValues;

    protected override void OnStarted()
    {
        var quality = Runtime.Current.Quality;
        _savedValues = new OverrideValues
        {
            shadowDistance = quality.ShadowDistance,
            enableShadows = (ShadowQuality)quality.ShadowQuality,
            shadowProjectionOverride = (ShadowProjection)quality.ShadowProjection,
        };
        Apply(overrides);
    }

    protected override void OnDestroyed()
    {
        if (_savedValues is { } saved)
        {
            Apply(saved);
        }
    }

    private static void Apply(OverrideValues values)
    {
        var quality = Runtime.Current.Quality;
        quality.ShadowDistance = values.shadowDistance;
        quality.ShadowQuality = (int)values.enableShadows;
        quality.ShadowProjection = (int)values.shadowProjectionOverride;
    }
}
