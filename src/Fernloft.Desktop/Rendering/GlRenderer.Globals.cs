/*
 * Gives every pass of a frame its own slice of one uniform buffer. UploadGlobals fills the slices
 * in pass order and sends them together, and BindGlobals later points the shaders' globals binding
 * at the slice of one pass, so the upload must come first and use the same pass indices. FogOf and
 * LightDirection turn raw globals into forms the shaders can use directly.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

public sealed partial class GlRenderer
{
    private byte[] _globalsBytes = new byte[GlPassGlobals.Size * 4];
    /// <summary>
    /// Distance in bytes between two passes' blocks; GL accepts a bound range only at multiples of
    /// the driver's uniform offset alignment, so blocks cannot simply follow each other every 272
    /// bytes.
    /// </summary>
    private readonly int _globalsStride;

    /// <summary>
    /// Writes every pass's globals block into one buffer, sent once for the frame; scene passes draw into
    /// <paramref name="scene"/> and overlays into <paramref name="present"/>.
    /// </summary>
    private void UploadGlobals(IReadOnlyList<DrawPass> passes, ShaderGlobals globals, Surface scene, Surface present)
    {
        // With no passes the buffer still gets room for one block, never a zero size.
        var needed = Math.Max(1, passes.Count) * _globalsStride;
        if (_globalsBytes.Length < needed)
        {
            // Old contents need no copying, because each call rewrites the block of every pass.
            _globalsBytes = new byte[needed * 2];
        }
        var shared = new GlPassGlobals
        {
            FogColor = globals.GetVector(GlobalNames.FogColor),
            Fog = FogOf(globals),
            LightDir = LightDirection(globals),
            LightColor = globals.GetVector(GlobalNames.LightColor),
            AmbientColor = globals.GetVector(GlobalNames.AmbientColor),
            Curvature = globals.GetVector(GlobalNames.Curvature),
            BendOrigin = globals.GetVector(GlobalNames.BendOrigin),
        };
        for (var i = 0; i < passes.Count; i++)
        {
            var pass = passes[i];
            // A struct copy, so the per-pass fields set below do not leak into the next pass.
            var block = shared;
            block.ViewProj = pass.View * pass.Projection;
            // A failed inversion leaves NaN in the result, so a singular matrix gets the identity
            // instead.
            block.InvViewProj = Matrix4x4.Invert(block.ViewProj, out var inverse) ? inverse : Matrix4x4.Identity;
            block.CameraPos = new Vector4(pass.CameraPosition, 1f);
            var target = pass.IsOverlay ? present : scene;
            block.PixelOrigin = new Vector4(target.X, target.Y, 0f, 0f);
            MemoryMarshal.Write(_globalsBytes.AsSpan(i * _globalsStride, GlPassGlobals.Size), in block);
        }
        _gl.BindBuffer(BufferTargetARB.UniformBuffer, _globalsBuffer);
        _gl.BufferData<byte>(BufferTargetARB.UniformBuffer, _globalsBytes.AsSpan(0, needed), BufferUsageARB.StreamDraw);
    }

    private void BindGlobals(int passIndex)
        => _gl.BindBufferRange(BufferTargetARB.UniformBuffer, GlProgram.GlobalsBinding, _globalsBuffer, passIndex * _globalsStride, GlPassGlobals.Size);

    /// <summary>On, start, end, and the reciprocal of the fog's depth, so shaders multiply instead of divide.</summary>
    private static Vector4 FogOf(ShaderGlobals globals)
    {
        var start = globals.GetFloat(GlobalNames.FogStart);
        var end = globals.GetFloat(GlobalNames.FogEnd);
        // The floor keeps the reciprocal finite: start 10 and end 60 give 0.02, while an end at or
        // before the start gives about 10000.
        return new Vector4(globals.GetFloat(GlobalNames.FogOn), start, end, 1f / MathF.Max(end - start, 1e-4f));
    }

    private static Vector4 LightDirection(ShaderGlobals globals)
    {
        var v = globals.GetVector(GlobalNames.LightDir);
        var d = new Vector3(v.X, v.Y, v.Z);
        // A zero vector cannot be normalised and becomes straight up; (0, 3, 4) becomes (0, 0.6,
        // 0.8).
        return new Vector4(d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitY, 0f);
    }
}
