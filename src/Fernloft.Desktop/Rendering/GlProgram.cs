using System.Numerics;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// A linked shader program and its material uniforms, read once at link time. Pass values come from
/// the shared globals block; material values are sent only when they differ from what the program holds.
/// </summary>
internal sealed class GlProgram : IDisposable
{
    public const uint GlobalsBinding = 0;

    private readonly GL _gl;
    private readonly Vector4[] _sent;

    public GlProgram(GL gl, string name, string vertex, string fragment)
    {
        _gl = gl;
        Name = name;
        var vs = Compile(ShaderType.VertexShader, vertex);
        var fs = Compile(ShaderType.FragmentShader, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.DetachShader(Handle, vs);
        gl.DetachShader(Handle, fs);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
        {
            throw new InvalidOperationException($"Shader {name} failed to link: {gl.GetProgramInfoLog(Handle)}");
        }
        var block = gl.GetUniformBlockIndex(Handle, "FrameGlobals");
        if (block != uint.MaxValue)
        {
            gl.UniformBlockBinding(Handle, block, GlobalsBinding);
        }
        gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms, out var count);
        var uniforms = new List<GlUniform>();
        var unit = 0;
        gl.UseProgram(Handle);
        for (uint i = 0; i < count; i++)
        {
            var uname = gl.GetActiveUniform(Handle, i, out _, out UniformType type);
            var location = gl.GetUniformLocation(Handle, uname);
            if (location < 0)
            {
                continue;
            }
            var sampler = type == UniformType.Sampler2D;
            uniforms.Add(new GlUniform(uname, type, location, sampler ? unit : -1));
            if (sampler)
            {
                // Each sampler keeps its own unit for the program's life.
                gl.Uniform1(location, unit++);
            }
        }
        gl.UseProgram(0);
        Uniforms = uniforms.ToArray();
        _sent = new Vector4[Uniforms.Length];
        Forget();
    }

    public string Name { get; }

    /// <summary>Rank among the library's programs, for grouping draws by program.</summary>
    public int Ordinal { get; init; }

    public uint Handle { get; }

    public GlUniform[] Uniforms { get; }

    /// <summary>Sends a vector (or float in x) unless the program already holds it.</summary>
    public void Set(int index, Vector4 value)
    {
        if (_sent[index] == value)
        {
            return;
        }
        _sent[index] = value;
        var u = Uniforms[index];
        if (u.Type == UniformType.Float)
        {
            _gl.Uniform1(u.Location, value.X);
        }
        else
        {
            _gl.Uniform4(u.Location, value.X, value.Y, value.Z, value.W);
        }
    }

    /// <summary>Forgets the cached values, so the next material sends everything.</summary>
    public void Forget() => Array.Fill(_sent, new Vector4(float.NaN));

    public void Dispose() => _gl.DeleteProgram(Handle);

    private uint Compile(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.GetShader(shader, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
        {
            var log = _gl.GetShaderInfoLog(shader);
            _gl.DeleteShader(shader);
            throw new InvalidOperationException($"Shader {Name} ({type}) failed to compile: {log}");
        }
        return shader;
    }
}
