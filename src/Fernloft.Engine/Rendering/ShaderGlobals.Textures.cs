namespace Fernloft.Engine.Rendering;

public sealed partial class ShaderGlobals
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    /// <summary>Lookup textures every shader may sample, set by name like the values.</summary>
    public IReadOnlyDictionary<string, Texture2D?> Textures => _textures;

    public void SetTexture(string name, Texture2D? texture) => _textures[name] = texture;

    public Texture2D? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t : null;
}
