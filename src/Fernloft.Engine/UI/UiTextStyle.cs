using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

/// <summary>
/// A text material preset: outline and vertex gradient. Labels sharing a style batch together; the
/// distance-field shader reads <c>_Spread</c> (atlas pixels), <c>_OutlineWidth</c> (a share of the field, 0 to 0.5) and <c>_OutlineColor</c>.
/// </summary>
[Serializable]
public sealed class UiTextStyle
{
    public string Name = "Text";

    public Color OutlineColor = Color.Black;

    /// <summary>Outline thickness in distance units, 0 to 0.5.</summary>
    public float OutlineWidth;

    public Color GradientTop = Color.White;

    public Color GradientBottom = Color.White;

    /// <summary>The style used by labels that name none.</summary>
    public static readonly UiTextStyle Plain = new() { Name = "Plain" };

    internal void WriteTo(Material material, Texture2D atlas)
    {
        var spread = UiFont.SpreadOf(atlas);
        if (material.GetFloat("_Spread", -1) != spread)
        {
            material.SetFloat("_Spread", spread);
        }
        // The outline goes to the shader as a share of the field; the shader turns it into atlas pixels.
        var width = Math.Clamp(OutlineWidth, 0f, 0.5f);
        if (material.GetFloat("_OutlineWidth", -1) != width)
        {
            material.SetFloat("_OutlineWidth", width);
        }
        if (material.GetVector("_OutlineColor") != OutlineColor.ToVector4())
        {
            material.SetColor("_OutlineColor", OutlineColor);
        }
    }
}
