/*
 * Stores what a shader needs for drawing, in dictionaries keyed by property name, and counts
 * changes so that a holder can compare Version with the value it last saw. Setters write one entry
 * and raise Version; getters return a default when the name is unset. The render queue, set here
 * or taken from the shader's catalogue entry, places the material in the opaque or transparent
 * part of the draw order. Colours are stored as vectors, so SetColor and SetVector with the same
 * name write the same entry.
 */
using System.Numerics;

namespace Fernloft.Engine.Rendering;

/// <summary>
/// A shader by name with property values and keywords. Shared by every renderer that holds it;
/// copying one gives an independent instance. <see cref="Version"/> grows on each change.
/// </summary>
public sealed class Material : Assets.Asset
{
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _textureScaleOffsets = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private string _shader;
    /// <summary>
    /// Any negative value means unset, and the shader's default queue applies.
    /// </summary>
    private int _renderQueue = -1;

    public Material(string shader, string name = "Material")
    {
        _shader = shader;
        Name = name;
    }

    /// <summary>An independent copy: same shader, values and keywords.</summary>
    public Material(Material source)
    {
        // The fields are written directly, so a copy starts at Version 0 whatever the source had
        // reached. Versions are comparable only within one instance.
        _shader = source._shader;
        Name = source.RawName;
        _renderQueue = source._renderQueue;
        foreach (var (k, v) in source._vectors)
        {
            _vectors[k] = v;
        }
        foreach (var (k, v) in source._floats)
        {
            _floats[k] = v;
        }
        foreach (var (k, v) in source._textures)
        {
            // Copies the reference: both materials use the same texture object.
            _textures[k] = v;
        }
        foreach (var (k, v) in source._textureScaleOffsets)
        {
            _textureScaleOffsets[k] = v;
        }
        _keywords.UnionWith(source._keywords);
    }

    public string Shader
    {
        get => _shader;
        set
        {
            _shader = value;
            Version++;
        }
    }

    public int Version { get; private set; }

    /// <summary>
    /// The first render queue of transparent materials, which draw after every opaque one and sort back to
    /// front; below it a material is opaque and sorts front to back.
    /// </summary>
    public const int TransparentQueue = 2500;

    /// <summary>Draw order class: below <see cref="TransparentQueue"/> opaque, from it transparent. -1 takes the shader's.</summary>
    public int RenderQueue
    {
        // Looked up on each read, so while no queue is set, changing Shader can also move the
        // material between opaque and transparent.
        get => _renderQueue >= 0 ? _renderQueue : ShaderCatalog.DefaultQueue(_shader);
        set
        {
            _renderQueue = value;
            Version++;
        }
    }

    public bool IsTransparent => RenderQueue >= TransparentQueue;

    public Color Color
    {
        get => GetColor("_Color", Color.White);
        set => SetColor("_Color", value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    /// <summary>
    /// A texture entry set to null still counts as present, because only the key is checked. The
    /// shader's own declared properties count even when nothing has been stored.
    /// </summary>
    public bool HasProperty(string name)
        => _vectors.ContainsKey(name) || _floats.ContainsKey(name) || _textures.ContainsKey(name) || ShaderCatalog.HasProperty(_shader, name);

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());

    public Color GetColor(string name, Color fallback = default)
    {
        if (!_vectors.TryGetValue(name, out var v))
        {
            // An omitted fallback arrives as all zeros and is read as white. An explicit
            // transparent black is the same value, so it gives white too.
            return fallback == default ? Color.White : fallback;
        }
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        // Raised even when the value equals the old one, unlike the keyword methods, which count
        // only real changes.
        Version++;
    }

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : default;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    public void SetTexture(string name, Texture2D? texture)
    {
        _textures[name] = texture;
        Version++;
    }

    public Texture2D? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t : null;

    /// <summary>Texture offset, for scrolling materials.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        // Scale and offset share one vector, so the current one is read first to keep the scale.
        // Offset (0.5, 0) on an unset name stores (1, 1, 0.5, 0).
        var so = GetTextureScaleOffset(name);
        _textureScaleOffsets[name] = new Vector4(so.X, so.Y, offset.X, offset.Y);
        Version++;
    }

    public Vector2 GetTextureOffset(string name)
    {
        var so = GetTextureScaleOffset(name);
        return new Vector2(so.Z, so.W);
    }

    public void SetTextureScale(string name, Vector2 scale)
    {
        var so = GetTextureScaleOffset(name);
        _textureScaleOffsets[name] = new Vector4(scale.X, scale.Y, so.Z, so.W);
        Version++;
    }

    /// <summary>Scale in x, y and offset in z, w; (1, 1, 0, 0) when unset.</summary>
    public Vector4 GetTextureScaleOffset(string name)
        => _textureScaleOffsets.TryGetValue(name, out var v) ? v : new Vector4(1, 1, 0, 0);

    public void EnableKeyword(string keyword)
    {
        // Add returns false for a keyword already enabled, so enabling it every frame does not
        // raise Version.
        if (_keywords.Add(keyword))
        {
            Version++;
        }
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword))
        {
            Version++;
        }
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>
    /// A live view of the dictionary, not a snapshot: later changes show through, and setting a new
    /// name while enumerating breaks the enumeration.
    /// </summary>
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public IReadOnlyDictionary<string, Texture2D?> Textures => _textures;

    public IReadOnlyCollection<string> Keywords => _keywords;
}
