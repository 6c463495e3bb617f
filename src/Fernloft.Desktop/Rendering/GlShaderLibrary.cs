using System.Reflection;
using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// Builds the programs for every catalogue shader from the embedded GLSL sources, plus the sky's
/// full-view variant. World shaders come in variants that leave out the texture when a material has
/// none, and lit ones in a flat-lit variant for meshes without normals: on a software rasteriser each
/// skipped texture fetch and varying is time saved on every pixel. An unknown shader falls back to toon.
/// </summary>
internal sealed class GlShaderLibrary : IDisposable
{
    public const int Textured = 1;
    public const int Flat = 2;

    private const string Version = "#version 330 core\n";

    private readonly Dictionary<string, GlProgram[]> _programs = new(StringComparer.Ordinal);
    private readonly List<GlProgram> _all = new();

    public GlShaderLibrary(GL gl)
    {
        var globals = Load("Globals.glsl");
        var common = globals + Load("Common.glsl");
        var world = Load("World.vert.glsl");
        var ui = globals + Load("Interface.vert.glsl");
        AddWorld(gl, ShaderCatalog.Toon, world, globals, common + Load("Toon.frag.glsl"), "#define WORLD_POS\n", lit: true);
        var unlit = common + Load("Unlit.frag.glsl");
        AddWorld(gl, ShaderCatalog.Unlit, world, globals, unlit, "", lit: false);
        AddWorld(gl, ShaderCatalog.UnlitTransparent, world, globals, unlit, "", lit: false);
        AddWorld(gl, ShaderCatalog.Additive, world, globals, common + Load("Additive.frag.glsl"), "", lit: false);
        var shadow = Build(gl, ShaderCatalog.BlobShadow, "#define TEXTURED\n", world, globals, common + Load("BlobShadow.frag.glsl"));
        _programs[ShaderCatalog.BlobShadow] = new[] { shadow, shadow, shadow, shadow };
        var sky = common + Load("Sky.frag.glsl");
        var skyMesh = Build(gl, ShaderCatalog.Sky, "#define WORLD_POS\n", world, globals, sky);
        _programs[ShaderCatalog.Sky] = new[] { skyMesh, skyMesh, skyMesh, skyMesh };
        SkyClear = Build(gl, "SkyClear", "", Load("SkyClear.vert.glsl"), globals, sky);
        Single(gl, ShaderCatalog.Interface, ui, globals + Load("Interface.frag.glsl"));
        Single(gl, ShaderCatalog.InterfaceText, ui, globals + Load("InterfaceText.frag.glsl"));
    }

    public GlProgram SkyClear { get; }

    /// <summary>
    /// The program at <paramref name="ordinal"/>: every library builds its programs in one order, so a
    /// program of one context's library names its counterpart in another's.
    /// </summary>
    public GlProgram ByOrdinal(int ordinal) => _all[ordinal];

    /// <summary>The program for a shader and a mix of <see cref="Textured"/> and <see cref="Flat"/>.</summary>
    public GlProgram Get(string shader, int variant)
        => (_programs.TryGetValue(shader, out var p) ? p : _programs[ShaderCatalog.Toon])[variant & 3];

    /// <summary>Makes every program send its values afresh.</summary>
    public void ForgetSent()
    {
        foreach (var p in _all)
        {
            p.Forget();
        }
    }

    public void Dispose()
    {
        foreach (var p in _all)
        {
            p.Dispose();
        }
    }

    private void AddWorld(GL gl, string name, string vertex, string globals, string fragment, string defines, bool lit)
    {
        var set = new GlProgram[4];
        for (var v = 0; v < 4; v++)
        {
            var textured = (v & Textured) != 0;
            var flat = (v & Flat) != 0;
            if (flat && !lit)
            {
                set[v] = set[v & Textured];
                continue;
            }
            var d = defines + (textured ? "#define TEXTURED\n" : "") + (lit && !flat ? "#define NORMALS\n" : "");
            set[v] = Build(gl, $"{name}:{v}", d, vertex, globals, fragment);
        }
        _programs[name] = set;
    }

    private void Single(GL gl, string name, string vertex, string fragment)
    {
        var p = new GlProgram(gl, name, Version + vertex, Version + fragment) { Ordinal = _all.Count };
        _all.Add(p);
        _programs[name] = new[] { p, p, p, p };
    }

    private GlProgram Build(GL gl, string name, string defines, string vertex, string globals, string fragment)
    {
        var p = new GlProgram(gl, name, Version + defines + globals + vertex, Version + defines + fragment) { Ordinal = _all.Count };
        _all.Add(p);
        return p;
    }

    private static string Load(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Fernloft.Shaders." + file)
            ?? throw new InvalidOperationException($"Missing shader source {file}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
