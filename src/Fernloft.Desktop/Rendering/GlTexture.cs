namespace Fernloft.Desktop.Rendering;

/// <summary>A texture on the GPU and the asset version it holds.</summary>
internal sealed class GlTexture
{
    public uint Handle;
    public int Version = -1;
}
