using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// One material-facing uniform of a program. Samplers carry their texture unit; scale-offset vectors
/// (<c>_MainTex_ST</c>) carry the texture name they belong to, worked out once at link time.
/// </summary>
internal sealed class GlUniform(string name, UniformType type, int location, int unit)
{
    public string Name { get; } = name;

    public UniformType Type { get; } = type;

    public int Location { get; } = location;

    public int Unit { get; } = unit;

    /// <summary>For a scale-offset vector the texture it scales, else null.</summary>
    public string? ScaleOffsetOf { get; } = name.EndsWith("_ST", StringComparison.Ordinal) ? name[..^3] : null;
}
