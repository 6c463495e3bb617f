namespace Fernloft.Engine.Animation;

/// <summary>A clip of a blend tree and the parameter value at which it plays alone.</summary>
[Serializable]
public sealed class BlendChild
{
    public float Threshold;
    public AnimationClip? Clip;
}
