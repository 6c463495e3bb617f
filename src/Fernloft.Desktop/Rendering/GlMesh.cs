namespace Fernloft.Desktop.Rendering;

/// <summary>A mesh on the GPU: its vertex array, buffers and where each sub-mesh's indices start.</summary>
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
}
