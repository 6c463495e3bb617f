/*
 * Turns a material into GL state and uniform values, skipping calls whose effect is already in
 * place. Prepare calls ApplyState and ApplyUniforms when the program, material or material version
 * changes, while DrawSky sets its state directly and passes no material. The fields mirror what
 * the context holds, so GL state changed behind them must be followed by ForgetState, or a needed
 * call will be skipped. The value lookups are shared with the look numbering, which keeps merging
 * in line with what is drawn.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

public sealed partial class GlRenderer
{
    private const int DepthTestOff = 0;
    private const int DepthTestOn = 1;
    private const int BlendOff = 0;
    private const int BlendAlpha = 1;
    private const int BlendAdd = 2;

    /// <summary>
    /// Texture handle last bound on each unit, indexed by the unit a program gave its sampler; 0
    /// means unknown.
    /// </summary>
    private readonly uint[] _unitTextures = new uint[16];
    private int _depthTest;
    private int _depthWrite;
    private int _blend;
    private int _cull;

    /// <summary>Forgets every cached piece of GL state; the next draw sets what it needs.</summary>
    private void ForgetState()
    {
        // No setter is asked for -1 as a real state, so the next request differs from the cache
        // and reaches GL.
        _depthTest = -1;
        _depthWrite = -1;
        _blend = -1;
        _cull = -1;
        Array.Clear(_unitTextures);
        _shaders.ForgetSent();
        _boundProgram = null;
        _boundVao = uint.MaxValue;
        _constantsSet = 0;
        _instanceBufferBound = false;
        // Real scissors have no negative size, so the next SetScissor is sent.
        _scissor = new Rect(-1, -1, -1, -1);
    }

    private static bool IsInterface(string shader) => shader is ShaderCatalog.Interface or ShaderCatalog.InterfaceText;

    /// <summary>
    /// Some shaders blend whatever the material says; for the others the material's own
    /// transparency decides. Blended materials do not write depth.
    /// </summary>
    private static bool IsBlended(Material material)
    {
        var shader = material.Shader;
        return IsInterface(shader) || shader is ShaderCatalog.Additive or ShaderCatalog.UnlitTransparent or ShaderCatalog.BlobShadow || material.IsTransparent;
    }

    /// <summary>Opaque items that fill the depth buffer; the sky can wait until they are drawn.</summary>
    private static bool WritesDepth(Material material) => !IsBlended(material) && material.Shader != ShaderCatalog.Sky;

    private void ApplyState(Material material)
    {
        var shader = material.Shader;
        // Additive is tested first because IsBlended is true for it as well.
        var blend = shader == ShaderCatalog.Additive ? BlendAdd : IsBlended(material) ? BlendAlpha : BlendOff;
        SetDepth(IsInterface(shader) ? DepthTestOff : DepthTestOn, WritesDepth(material));
        SetBlend(blend);
        // Only these two shaders drop back faces; the others draw both sides.
        SetCull(shader is ShaderCatalog.Toon or ShaderCatalog.Unlit);
    }

    /// <summary>
    /// Test and write mask are cached apart. BeginPass passes the cached test back in to change the
    /// mask alone, since a depth clear has no effect while the mask is off.
    /// </summary>
    private void SetDepth(int test, bool write)
    {
        if (_depthTest != test)
        {
            _depthTest = test;
            if (test == DepthTestOff)
            {
                _gl.Disable(EnableCap.DepthTest);
            }
            else
            {
                _gl.Enable(EnableCap.DepthTest);
                // Equality has to pass, or the sky, drawn on the far plane, would fail against the
                // cleared depth.
                _gl.DepthFunc(DepthFunction.Lequal);
            }
        }
        var w = write ? 1 : 0;
        if (_depthWrite != w)
        {
            _depthWrite = w;
            _gl.DepthMask(write);
        }
    }

    private void SetBlend(int blend)
    {
        if (_blend == blend)
        {
            return;
        }
        _blend = blend;
        // The blend function may stay as it is while blending is off, because turning it on sets
        // the function again.
        if (blend == BlendOff)
        {
            _gl.Disable(EnableCap.Blend);
            return;
        }
        _gl.Enable(EnableCap.Blend);
        if (blend == BlendAdd)
        {
            _gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        }
        else
        {
            // Alpha uses a source factor of one so that coverage adds up: 0.5 over 0.5 gives 0.5 +
            // 0.5 × 0.5 = 0.75, where the colour factors would give only 0.5.
            _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
    }

    private void SetCull(bool cull)
    {
        var c = cull ? 1 : 0;
        if (_cull == c)
        {
            return;
        }
        _cull = c;
        if (cull)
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
        // The index serves both this array and the program's cache of sent values, so Set can drop
        // repeats. A type handled here must also be handled in LookHash and SameLook, or merged
        // draws would take the first item's value.
        var uniforms = program.Uniforms;
        for (var i = 0; i < uniforms.Length; i++)
        {
            var u = uniforms[i];
            if (u.Type == UniformType.Sampler2D)
            {
                BindTexture(u.Unit, TextureOf(material, u.Name));
            }
            else if (u.ScaleOffsetOf is { } texture)
            {
                // Without a material the texture is neither scaled (1, 1) nor shifted (0, 0).
                program.Set(i, material?.GetTextureScaleOffset(texture) ?? new Vector4(1, 1, 0, 0));
            }
            else if (u.Type == UniformType.Float)
            {
                // Set sends only X for a float uniform.
                program.Set(i, new Vector4(FloatFor(u.Name, material, globals), 0, 0, 0));
            }
            else if (u.Type == UniformType.FloatVec4)
            {
                program.Set(i, VectorFor(u.Name, material, globals));
            }
        }
    }

    /// <summary>
    /// A destroyed texture counts as missing, both here and where Order picks the textured shader
    /// variant.
    /// </summary>
    private static Texture2D? TextureOf(Material? material, string name)
        => material?.GetTexture(name) is { } t && !t.IsDestroyed ? t : null;

    private void BindTexture(int unit, Texture2D? texture)
    {
        if (_main is not null)
        {
            // The renderer's own thread uploaded every texture of the frame before handing out the share.
            BindHandle(unit, _resources.UploadedTexture(texture ?? Texture2D.White));
            return;
        }
        // Read before TextureFor, so an upload made inside that call shows as a changed count.
        var uploads = _resources.TextureUploads;
        var handle = _resources.TextureFor(texture ?? Texture2D.White);
        if (uploads != _resources.TextureUploads)
        {
            // An upload binds on whichever unit was active.
            Array.Clear(_unitTextures);
        }
        BindHandle(unit, handle);
    }

    private void BindHandle(int unit, uint handle)
    {
        if (_unitTextures[unit] == handle)
        {
            return;
        }
        _unitTextures[unit] = handle;
        // Binding acts on the active unit, so the unit has to be selected first.
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(TextureTarget.Texture2D, handle);
    }

    /// <summary>
    /// Looks in the material, then in the globals under the same name, then at the defaults below;
    /// a null material goes straight to the globals.
    /// </summary>
    private static Vector4 VectorFor(string name, Material? material, ShaderGlobals globals)
    {
        if (material is not null && material.Vectors.TryGetValue(name, out var mv))
        {
            return mv;
        }
        if (globals.Vectors.TryGetValue(name, out var gv))
        {
            return gv;
        }
        // The sky colours are stored as globals under other names, so they are mapped here, which
        // lets a draw without a material find them.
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
        // Reached only when neither the material nor the globals hold the name, so an explicit 0
        // for _Spread stays 0.
        return name == "_Spread" ? 4f : 0f;
    }
}
