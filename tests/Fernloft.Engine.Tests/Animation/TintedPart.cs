using Fernloft.Engine.Animation;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Animation;

/// <summary>A stand-in renderer: its own material for clips to colour, and an enabled flag to switch.</summary>
public sealed class TintedPart : Behaviour, IMaterialAnimationTarget
{
    public Material Own { get; } = new("Lit", "Own");

    public Material? AnimatedMaterial => Own;
}
