using System.Numerics;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>A linked shader program and its active uniforms, read once at link time.</summary>
internal sealed class GlProgram : IDisposable
{
    private readonly GL _gl;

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
        gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms, out var count);
        var uniforms = new List<GlUniform>();
        var unit = 0;
        for (uint i = 0; i < count; i++)
        {
            var uname = gl.GetActiveUniform(Handle, i, out _, out UniformType type);
            var location = gl.GetUniformLocation(Handle, uname);
            if (location < 0)
            {
                continue;
            }
            uniforms.Add(new GlUniform(uname, type, location, type == UniformType.Sampler2D ? unit++ : -1));
        }
        Uniforms = uniforms.ToArray();
        ViewProj = gl.GetUniformLocation(Handle, "_ViewProj");
        InvViewProj = gl.GetUniformLocation(Handle, "_InvViewProj");
        CameraPos = gl.GetUniformLocation(Handle, "_CameraPos");
    }

    public string Name { get; }

    public uint Handle { get; }

    public GlUniform[] Uniforms { get; }

    public int ViewProj { get; }

    public int InvViewProj { get; }

    public int CameraPos { get; }

    public unsafe void SetMatrix(int location, Matrix4x4 m)
    {
        if (location >= 0)
        {
            _gl.UniformMatrix4(location, 1, false, (float*)&m);
        }
    }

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
