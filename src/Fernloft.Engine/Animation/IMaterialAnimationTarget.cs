namespace Fernloft.Engine.Animation;

/// <summary>
/// A component whose material clips may drive (a renderer). It answers the material that belongs to
/// this object alone, so an animated colour does not reach every object sharing the material.
/// </summary>
public interface IMaterialAnimationTarget
{
    Rendering.Material? AnimatedMaterial { get; }
}
