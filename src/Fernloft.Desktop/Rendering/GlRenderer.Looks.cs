/*
 * Numbers the distinct appearances among a frame's draws, so that DrawRange can merge neighbouring
 * batches by comparing integers. LookOf first tries the exact material and program pair, then a
 * chain of looks with the same hash, and adds a new look when neither matches. LookHash and
 * SameLook must cover what ApplyState and ApplyUniforms send, because a merged draw is prepared
 * from its first item alone. PreparePasses calls ForgetLooks before any look is asked for, so
 * numbers hold for one frame only.
 */
using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

public sealed partial class GlRenderer
{
    private readonly Dictionary<(Material, GlProgram), int> _lookOf = new();
    /// <summary>
    /// Newest look for each hash; older ones with that hash follow through _lookNext until -1.
    /// </summary>
    private readonly Dictionary<int, int> _lookByHash = new();
    private Material[] _lookMaterial = new Material[64];
    private GlProgram[] _lookProgram = new GlProgram[64];
    private int[] _lookNext = new int[64];
    private int _lookCount;

    /// <summary>Forgets the frame's looks: materials change between frames.</summary>
    private void ForgetLooks()
    {
        _lookOf.Clear();
        _lookByHash.Clear();
        // Dropping the references lets materials and programs be collected; _lookNext needs no
        // clearing, as each new look writes its link before it is read.
        Array.Clear(_lookMaterial, 0, _lookCount);
        Array.Clear(_lookProgram, 0, _lookCount);
        _lookCount = 0;
    }

    /// <summary>
    /// A number shared by every material that draws exactly alike under the program: same render state
    /// and the same value for each uniform the program reads. Different material objects with equal
    /// values (each bundle brings its own copy) get one number, so their draws can merge. -1 for
    /// interface materials, which never merge.
    /// </summary>
    private int LookOf(GlProgram program, Material material, ShaderGlobals globals)
    {
        // An interface material brings its own scissor from its clip rectangle, and a merged draw
        // can have only one scissor.
        if (IsInterface(material.Shader))
        {
            return -1;
        }
        if (_lookOf.TryGetValue((material, program), out var known))
        {
            return known;
        }
        var hash = LookHash(program, material, globals);
        var head = _lookByHash.TryGetValue(hash, out var h) ? h : -1;
        for (var i = head; i >= 0; i = _lookNext[i])
        {
            // Equal hashes are only a hint, so the values themselves are compared before a number
            // is shared.
            if (ReferenceEquals(_lookProgram[i], program) && SameLook(program, _lookMaterial[i], material, globals))
            {
                _lookOf[(material, program)] = i;
                return i;
            }
        }
        if (_lookCount == _lookMaterial.Length)
        {
            Array.Resize(ref _lookMaterial, _lookCount * 2);
            Array.Resize(ref _lookProgram, _lookCount * 2);
            Array.Resize(ref _lookNext, _lookCount * 2);
            // The draw order is handed these numbers for sorting, so its room for looks grows
            // along with the arrays here.
            _drawOrder.ResizeLooks(_lookCount * 2);
        }
        var id = _lookCount++;
        _lookMaterial[id] = material;
        _lookProgram[id] = program;
        // The new look goes to the front of its chain: if look 2 has the hash and look 5 joins it,
        // the head becomes 5, its next is 2, and the next of 2 is -1.
        _lookNext[id] = head;
        _lookByHash[hash] = id;
        _lookOf[(material, program)] = id;
        return id;
    }

    /// <summary>
    /// Reads values through the same helpers as SameLook, so a missing value and an explicit one
    /// equal to its fallback hash alike. A uniform left out here only lengthens chains; one left
    /// out of SameLook would merge draws that differ.
    /// </summary>
    private static int LookHash(GlProgram program, Material material, ShaderGlobals globals)
    {
        var hash = new HashCode();
        hash.Add(program.Ordinal);
        // Bits 1, 2 and 4 stand for blended, depth writing and additive: a plain opaque material
        // gives 2, an additive one 5.
        hash.Add(StateOf(material));
        var uniforms = program.Uniforms;
        for (var i = 0; i < uniforms.Length; i++)
        {
            var u = uniforms[i];
            if (u.Type == UniformType.Sampler2D)
            {
                hash.Add(TextureOf(material, u.Name)?.InstanceId ?? 0);
            }
            else if (u.ScaleOffsetOf is { } texture)
            {
                hash.Add(material.GetTextureScaleOffset(texture));
            }
            else if (u.Type == UniformType.Float)
            {
                hash.Add(FloatFor(u.Name, material, globals));
            }
            else if (u.Type == UniformType.FloatVec4)
            {
                hash.Add(VectorFor(u.Name, material, globals));
            }
        }
        return hash.ToHashCode();
    }

    private static bool SameLook(GlProgram program, Material a, Material b, ShaderGlobals globals)
    {
        // The shader name matters beyond StateOf, since ApplyState also picks culling from it.
        if (!string.Equals(a.Shader, b.Shader, StringComparison.Ordinal) || StateOf(a) != StateOf(b))
        {
            return false;
        }
        var uniforms = program.Uniforms;
        for (var i = 0; i < uniforms.Length; i++)
        {
            var u = uniforms[i];
            // Two missing or destroyed textures count as equal, both being null here. Types that
            // ApplyUniforms does not send count as equal too.
            var same = u.Type == UniformType.Sampler2D ? ReferenceEquals(TextureOf(a, u.Name), TextureOf(b, u.Name))
                : u.ScaleOffsetOf is { } texture ? a.GetTextureScaleOffset(texture) == b.GetTextureScaleOffset(texture)
                : u.Type == UniformType.Float ? FloatFor(u.Name, a, globals) == FloatFor(u.Name, b, globals)
                : u.Type != UniformType.FloatVec4 || VectorFor(u.Name, a, globals) == VectorFor(u.Name, b, globals);
            if (!same)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The render state a material sets: blending and depth writing, as <see cref="ApplyState"/> chooses them.</summary>
    private static int StateOf(Material material)
        => (IsBlended(material) ? 1 : 0) | (WritesDepth(material) ? 2 : 0) | (material.Shader == ShaderCatalog.Additive ? 4 : 0);
}
