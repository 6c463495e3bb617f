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

    /// <summary>Tints every material of the hierarchy with the colour row's primary colour; an unknown id changes nothing.</summary>
    public static void ChangeColor(Entity? inObject, string inColorID)
    {
        if (!inObject.Exists() || Data.ColorChartData.GetDefWithDefID(inColorID, false) is not { } row)
        {
            return;
        }
        foreach (var renderer in inObject.Transform.GetAllChildRenderers())
        {
            foreach (var material in renderer.Materials)
            {
                SetMatParam(material, "_Color", row.primaryColor);
            }
        }
    }

    /// <summary>Sets the red, green and blue channel colours of every material of the hierarchy; the fourth id is not read.</summary>
    public static void ChangeColor(Entity? inObject, string inRedID, string inGreenID, string inBlueID, string inFourthID)
    {
        _ = inFourthID;
        if (!inObject.Exists())
        {
            return;
        }
        var red = Data.ColorChartData.GetDefWithDefID(inRedID, false);
        var green = Data.ColorChartData.GetDefWithDefID(inGreenID, false);
        var blue = Data.ColorChartData.GetDefWithDefID(inBlueID, false);
        foreach (var renderer in inObject.Transform.GetAllChildRenderers())
        {
            foreach (var material in renderer.Materials)
            {
                if (red is not null)
                {
                    SetMatParam(material, "_RedColor", red.primaryColor);
                }
                if (green is not null)
                {
                    SetMatParam(material, "_GreenColor", green.primaryColor);
                }
                if (blue is not null)
                {
                    SetMatParam(material, "_BlueColor", blue.primaryColor);
                }
            }
        }
    }
}
