using System.Numerics;

namespace Fernloft.Game.Track;

public sealed partial class ShaderBendControl
{
    /// <summary>One named bend: its direction, radius and camera distance, each with the global it drives.</summary>
    [Serializable]
    public sealed class BendSettings
    {
        public string BendName = "";
        public SettingPairVector bendDirection = new();
        public SettingPairFloat bendRadius = new();
        public SettingPairFloat bendCameraDistance = new();
    }

    /// <summary>A 4-vector value and the global shader property it is written to.</summary>
    [Serializable]
    public sealed class SettingPairVector
    {
        public string shaderPropertyName = "";
        public Vector4 setting;
    }

    /// <summary>A float value and the global shader property it is written to.</summary>
    [Serializable]
    public sealed class SettingPairFloat
    {
        public string shaderPropertyName = "";
        public float setting;
    }
}
