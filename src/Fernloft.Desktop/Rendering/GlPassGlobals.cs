using System.Numerics;
using System.Runtime.InteropServices;

namespace Fernloft.Desktop.Rendering;

/// <summary>The globals block of one pass, laid out as the shaders' std140 <c>FrameGlobals</c>.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct GlPassGlobals
{
    public const int Size = 272;

    public Matrix4x4 ViewProj;
    public Matrix4x4 InvViewProj;
    public Vector4 CameraPos;
    public Vector4 FogColor;
    public Vector4 Fog;
    public Vector4 LightDir;
    public Vector4 LightColor;
    public Vector4 AmbientColor;
    public Vector4 Curvature;
    public Vector4 BendOrigin;

    /// <summary>Where the picture's bottom-left pixel lies in the framebuffer drawn into (x, y).</summary>
    public Vector4 PixelOrigin;
}
