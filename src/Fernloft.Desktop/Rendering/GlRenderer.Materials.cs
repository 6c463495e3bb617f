using System.Numerics;
using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

public sealed partial class GlRenderer
{
    private void ApplyState(Material material)
    {
        var shader = material.Shader;
        var ui = shader is ShaderCatalog.Interface or ShaderCatalog.InterfaceText;
        var additive = shader == ShaderCatalog.Additive;
        var blended = ui || additive || shader is ShaderCatalog.UnlitTransparent or ShaderCatalog.BlobShadow || material.IsTransparent;
        var solid = shader is ShaderCatalog.Toon or ShaderCatalog.Unlit;
        if (ui)
        {
            _gl.Disable(EnableCap.DepthTest);
        }
        else
        {
            _gl.Enable(EnableCap.DepthTest);
            _gl.DepthFunc(DepthFunction.Lequal);
        }
        _gl.DepthMask(!blended && shader != ShaderCatalog.Sky);
        if (blended)
        {
            _gl.Enable(EnableCap.Blend);
            if (additive)
            {
                _gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
            }
            else
            {
                _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            }
        }
        else
        {
            _gl.Disable(EnableCap.Blend);
        }
        if (solid)
        {
            _gl.Enable(EnableCap.CullFace);
            _gl.CullFace(TriangleFace.Back);
        }
        else
        {
            _gl.Disable(EnableCap.CullFace);
        }
    }

    /// <summary>Each uniform takes the material's value, else the global of that name, else a neutral default.</summary>
    private void ApplyUniforms(GlProgram program, Material? material, ShaderGlobals globals)
    {
        foreach (var u in program.Uniforms)
        {
            switch (u.Type)
            {
                case UniformType.FloatVec4:
                    var v = VectorFor(u.Name, material, globals);
                    _gl.Uniform4(u.Location, v.X, v.Y, v.Z, v.W);
                    break;
                case UniformType.Float:
                    _gl.Uniform1(u.Location, FloatFor(u.Name, material, globals));
                    break;
                case UniformType.Sampler2D:
                    var texture = material?.GetTexture(u.Name);
                    var handle = _resources.TextureFor(texture is not null && !texture.IsDestroyed ? texture : Texture2D.White);
                    _gl.ActiveTexture(TextureUnit.Texture0 + u.Unit);
                    _gl.BindTexture(TextureTarget.Texture2D, handle);
                    _gl.Uniform1(u.Location, u.Unit);
                    break;
            }
        }
    }

    private static Vector4 VectorFor(string name, Material? material, ShaderGlobals globals)
    {
        if (name.EndsWith("_ST", StringComparison.Ordinal))
        {
            return material?.GetTextureScaleOffset(name[..^3]) ?? new Vector4(1, 1, 0, 0);
        }
        if (material is not null && material.Vectors.TryGetValue(name, out var mv))
        {
            return mv;
        }
        if (globals.Vectors.TryGetValue(name, out var gv))
        {
            return gv;
        }
        return name switch
        {
            "_Color" => Vector4.One,
            "_TopColor" => globals.GetVector(GlobalNames.SkyTopColor),
            "_BottomColor" => globals.GetVector(GlobalNames.SkyBottomColor),
            "_OutlineColor" => new Vector4(0, 0, 0, 1),
            _ => Vector4.Zero,
        };
    }

    private static float FloatFor(string name, Material? material, ShaderGlobals globals)
    {
        if (material is not null && material.Floats.TryGetValue(name, out var mf))
        {
            return mf;
        }
        if (globals.Floats.TryGetValue(name, out var gf))
        {
            return gf;
        }
        return name == "_Spread" ? 4f : 0f;
    }
}
