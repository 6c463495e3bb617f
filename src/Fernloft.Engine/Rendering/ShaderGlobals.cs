/*
 * Stores shader values by name, matched case-sensitively, in one table for floats and one for
 * vectors. Colours are converted and share the vector table, so a colour and a vector set under
 * the same name overwrite each other. Looking up an unset name gives a fallback or zeros and adds
 * no entry.
 */
using System.Numerics;

namespace Fernloft.Engine.Rendering;

/// <summary>Values every shader can read: fog, lighting, the world bend. Set by name, like material properties.</summary>
public sealed partial class ShaderGlobals
{
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public void SetColor(string name, Color value) => _vectors[name] = value.ToVector4();

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : default;

    /// <summary>
    /// An unset name gives zero in all four channels, alpha included.
    /// </summary>
    public Color GetColor(string name)
    {
        var v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }
}
