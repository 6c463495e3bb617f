/*
 * Builds the cameras, renderers and cube mesh that the rendering tests place in a scene. The
 * entities are created in the current host, so a test must have its HeadlessHost open first.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Rendering;

/// <summary>Small scene builders for the rendering tests.</summary>
internal static class RenderScene
{
    public static Mesh Cube()
    {
        var mesh = new Mesh("Cube");
        var p = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of the index choose the sign of x, y and z, so corner 5 is (0.5,
            // -0.5, 0.5).
            p[i] = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
        }
        mesh.Positions = p;
        mesh.SetIndices(new[] { 0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6, 0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5, 2, 6, 7, 2, 7, 3, 0, 1, 5, 0, 5, 4 });
        return mesh;
    }

    public static Camera Camera(Vector3 position, float depth = 0)
    {
        var e = new Entity("Camera");
        e.Transform.Position = position;
        var c = e.AddComponent<Camera>();
        c.Depth = depth;
        return c;
    }

    public static MeshRenderer Renderer(Vector3 position, Material? material, Mesh? mesh = null, string name = "Thing")
    {
        var e = new Entity(name);
        e.Transform.Position = position;
        var r = e.AddComponent<MeshRenderer>();
        // Without a given mesh each renderer gets a new cube, so a test can tell renderers apart
        // by mesh reference.
        r.Mesh = mesh ?? Cube();
        r.SharedMaterial = material;
        return r;
    }
}
