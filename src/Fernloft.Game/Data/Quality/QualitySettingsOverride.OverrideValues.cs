namespace Fernloft.Game.Data;

public sealed partial class QualitySettingsOverride
{
    /// <summary>The shadow settings an override puts in force.</summary>
    [Serializable]
    public sealed class OverrideValues
    {
        public ShadowQuality enableShadows;

        public float shadowDistance = 20f;

        public ShadowProjection shadowProjectionOverride = ShadowProjection.StableFit;
    }
}
