using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// A second GL context sharing objects with the renderer's own, for drawing on another thread: buffers,
/// textures and programs are visible to both, while vertex arrays and framebuffers belong to each context.
/// Disposed on the thread that created it, once no thread has it current.
/// </summary>
public interface ISharedGlContext : IDisposable
{
    /// <summary>Makes the context current on the calling thread and answers its entry points.</summary>
    GL MakeCurrent();

    /// <summary>Leaves the calling thread with no context current.</summary>
    void Release();
}
