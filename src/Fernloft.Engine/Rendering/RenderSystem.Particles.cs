using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Rendering;

public sealed partial class RenderSystem
{
    /// <summary>Maps real world positions under a transform to where this frame draws them.</summary>
    internal Matrix4x4 DrawnCorrection(Transform t) => CorrectionFor(t);
}
