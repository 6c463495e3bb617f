using System.Reflection;
using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// Builds a program for every catalogue shader from the embedded GLSL sources, plus the sky's
/// full-view variant. An unknown shader name falls back to the toon program.
/// </summary>
internal sealed class GlShaderLibrary : IDisposable
{
    private readonly Dictionary<string, GlProgram> _programs = new(StringComparer.Ordinal);

    public GlShaderLibrary(GL gl)
    {
        var common = Load("Common.glsl");
        var world = Load("World.vert.glsl");
        var ui = Load("Interface.vert.glsl");
        Add(gl, ShaderCatalog.Toon, world, common + Load("Toon.frag.glsl"));
        var unlit = common + Load("Unlit.frag.glsl");
        Add(gl, ShaderCatalog.Unlit, world, unlit);
        Add(gl, ShaderCatalog.UnlitTransparent, world, unlit);
        Add(gl, ShaderCatalog.Additive, world, common + Load("Additive.frag.glsl"));
        Add(gl, ShaderCatalog.BlobShadow, world, common + Load("BlobShadow.frag.glsl"));
        var sky = common + Load("Sky.frag.glsl");
        Add(gl, ShaderCatalog.Sky, world, sky);
        SkyClear = new GlProgram(gl, "SkyClear", Load("SkyClear.vert.glsl"), sky);
        Add(gl, ShaderCatalog.Interface, ui, "#version 330 core\n" + Load("Interface.frag.glsl"));
        Add(gl, ShaderCatalog.InterfaceText, ui, "#version 330 core\n" + Load("InterfaceText.frag.glsl"));
    }

    public GlProgram SkyClear { get; }

    public GlProgram Get(string shader) => _programs.TryGetValue(shader, out var p) ? p : _programs[ShaderCatalog.Toon];

    public void Dispose()
    {
        foreach (var p in _programs.Values)
        {
            p.Dispose();
        }
        SkyClear.Dispose();
    }

    private void Add(GL gl, string name, string vertex, string fragment) => _programs[name] = new GlProgram(gl, name, vertex, fragment);

    private static string Load(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Fernloft.Shaders." + file)
            ?? throw new InvalidOperationException($"Missing shader source {file}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
