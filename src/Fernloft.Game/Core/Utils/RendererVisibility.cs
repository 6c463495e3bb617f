/*
 * Tests a renderer's world-space bounds against each suitable camera's view volume and stops at
 * the first hit. Only the box is tested, so something hidden behind other geometry still counts as
 * seen. The answer is worked out afresh on each call from the current transforms, cameras and bend
 * globals.
 */
using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>Whether a renderer falls inside the view of an enabled camera that draws its layer, bend included.</summary>
internal static class RendererVisibility
{
    public static bool IsSeen(MeshRenderer? renderer)
    {
        // An inactive renderer or one without vertices has nothing to show, so it is refused
        // before any bounds are computed.
        if (!renderer.Exists() || !renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh || !mesh.Exists()
            || mesh.Positions.Length == 0)
        {
            return false;
        }
        var system = Runtime.Current.FindSystem<RenderSystem>();
        if (system is null)
        {
            return false;
        }
        var curvature = system.Globals.GetVector(GlobalNames.Curvature);
        var origin = system.Globals.GetVector(GlobalNames.BendOrigin);
        // The box must be in world space before it is expanded, and expanded before the cameras
        // test it; otherwise the bend would be left out of the answer.
        var bounds = WorldBend.Expand(
            mesh.Bounds.Transformed(renderer.Transform.LocalToWorldMatrix),
            new System.Numerics.Vector2(curvature.X, curvature.Y),
            new System.Numerics.Vector3(origin.X, origin.Y, origin.Z));
        var layer = renderer.Entity.Layer;
        foreach (var camera in system.Cameras)
        {
            if (!camera.IsActiveAndEnabled || !camera.SeesLayer(layer))
            {
                continue;
            }
            if (Frustum.FromViewProjection(camera.ViewMatrix * camera.ProjectionMatrix).Intersects(bounds))
            {
                return true;
            }
        }
        return false;
    }
}
