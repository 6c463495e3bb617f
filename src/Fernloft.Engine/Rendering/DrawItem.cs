using System.Numerics;

namespace Fernloft.Engine.Rendering;

/// <summary>One mesh (or one of its sub-meshes) drawn with one material at one world placement.</summary>
public struct DrawItem
{
    public Mesh Mesh;
    public int SubMesh;
    public Material Material;
    public Matrix4x4 World;

    /// <summary>Distance from the camera, used to sort transparent items back to front.</summary>
    public float Depth;

    /// <summary>Order within the render queue; higher draws later.</summary>
    public int SortOrder;
}
