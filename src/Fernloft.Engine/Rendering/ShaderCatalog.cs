namespace Fernloft.Engine.Rendering;

/// <summary>
/// The shaders the renderers provide, by name, with their default render queues and properties.
/// Hosts implement each; the engine only needs to know their names and what they read.
/// </summary>
public static class ShaderCatalog
{
    /// <summary>Vertex-coloured, two-tone ramp lit with a rim, fogged and bent with the world.</summary>
    public const string Toon = "Fernloft/Toon";

    /// <summary>Flat colour and texture, fogged and bent; for glow, pickups and effects.</summary>
    public const string Unlit = "Fernloft/Unlit";

    /// <summary>Unlit, alpha blended, fogged and bent.</summary>
    public const string UnlitTransparent = "Fernloft/UnlitTransparent";

    /// <summary>Additive, unlit, for particles and sparkle.</summary>
    public const string Additive = "Fernloft/Additive";

    /// <summary>Soft round dark disc under characters.</summary>
    public const string BlobShadow = "Fernloft/BlobShadow";

    /// <summary>Vertical gradient sky that meets the fog colour at the horizon.</summary>
    public const string Sky = "Fernloft/Sky";

    /// <summary>Interface images: texture times vertex colour, alpha blended, no depth.</summary>
    public const string Interface = "Fernloft/Interface";

    /// <summary>Interface text from a distance field, with outline and gradient.</summary>
    public const string InterfaceText = "Fernloft/InterfaceText";

    public static int DefaultQueue(string shader) => shader switch
    {
        Sky => 1000,
        Toon or Unlit => 2000,
        BlobShadow => 2450,
        UnlitTransparent or Additive => 3000,
        Interface or InterfaceText => 4000,
        _ => 2000,
    };

    public static bool HasProperty(string shader, string property) => property switch
    {
        "_Color" or "_MainTex" => true,
        "_RimColor" or "_ShadeColor" => shader == Toon,
        "_TopColor" or "_BottomColor" => shader == Sky,
        "_OutlineColor" or "_OutlineWidth" or "_GradientTop" or "_GradientBottom" => shader == InterfaceText,
        _ => false,
    };
}
