namespace Fernloft.Desktop.Rendering;

/// <summary>
/// A mesh on the GPU: its vertex array, buffers and where each sub-mesh's indices start. A static mesh
/// lives in the shared arena instead, from <see cref="BaseVertex"/> and <see cref="FirstIndex"/>.
/// </summary>
internal sealed class GlMesh
{
    public uint Vao;
    public uint Positions;
    public uint Normals;
    public uint Colors;
    public uint Uvs;
    public uint Indices;
    public int Version = -1;
    public bool HasNormals;
    public bool HasColors;
    public bool HasUvs;
    public int[] SubMeshStart = Array.Empty<int>();
    public int[] SubMeshCount = Array.Empty<int>();
    public bool InArena;
    public int BaseVertex;
    public int FirstIndex;
    public int VertexCount;
    public int IndexTotal;
}
