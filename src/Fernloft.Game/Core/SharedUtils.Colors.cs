using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

public static partial class SharedUtils
{
    /// <summary>An opaque colour from 0-255 channels.</summary>
    public static Color SetColor(float r, float g, float b) => new(r / 255f, g / 255f, b / 255f, 1f);

    public static Color SetColor(float r, float g, float b, float a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color colorIsSapphireLabel => SetColor(53, 83, 133);

    /// <summary>The colour after a round trip through hue, saturation and lightness.</summary>
    public static Color SetColorHSL(Color inColor) => HSLColor.FromRGBA(inColor).ToRGBA();

    /// <summary>Sets a colour property the material has, only when the value changes.</summary>
    public static void SetMatParam(Material? inMaterial, string inProperty, Color inColor)
    {
        if (!inMaterial.Exists() || !inMaterial.HasProperty(inProperty))
        {
            return;
        }
        if (inMaterial.GetColor(inProperty) != inColor)
        {
            inMaterial.SetColor(inProperty, inColor);
        }
    }

    /// <summary>Replaces a texture that is set; an empty texture property stays empty.</summary>
    public static void SetTexture(Material? inMaterial, string inProperty, Texture2D? inTexture)
    {
        if (!inMaterial.Exists() || !inMaterial.HasProperty(inProperty))
        {
            return;
        }
        var current = inMaterial.GetTexture(inProperty);
        if (current is not null && current != inTexture)
        {
            inMaterial.SetTexture(inProperty, inTexture);
        }
    }
}
