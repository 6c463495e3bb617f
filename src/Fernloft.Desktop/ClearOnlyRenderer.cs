using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop;

/// <summary>
/// A stand-in renderer that only clears the viewport to the first pass's clear colour, with the same
/// calls as the full renderer, so the window, input and frame capture work before scenes are drawn.
/// </summary>
internal sealed class ClearOnlyRenderer : IDisposable
{
    private readonly GL _gl;

    public ClearOnlyRenderer(GL gl)
    {
        _gl = gl;
    }

    public void Render(DrawList list, int viewportX, int viewportY, int viewportWidth, int viewportHeight, ScreenState screen)
    {
        var color = list.Passes.Count > 0 ? list.Passes[0].ClearColor : Color.Black;
        _gl.Viewport(viewportX, viewportY, (uint)viewportWidth, (uint)viewportHeight);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(viewportX, viewportY, (uint)viewportWidth, (uint)viewportHeight);
        _gl.ClearColor(color.R, color.G, color.B, 1f);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        _gl.Disable(EnableCap.ScissorTest);
    }

    public unsafe byte[] ReadPixels(int x, int y, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = pixels)
        {
            _gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        return pixels;
    }

    public void Dispose()
    {
    }
}
