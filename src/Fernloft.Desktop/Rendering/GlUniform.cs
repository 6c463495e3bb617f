using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>One active uniform of a program; samplers carry the texture unit they read.</summary>
internal readonly record struct GlUniform(string Name, UniformType Type, int Location, int Unit);
