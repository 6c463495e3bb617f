using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

/// <summary>How a control shows its state: tint and scale for normal, hover, pressed and disabled.</summary>
[Serializable]
public sealed class UiTransition
{
    public Color Normal = Color.White;

    public Color Hover = new(0.96f, 0.96f, 0.96f);

    public Color Pressed = new(0.78f, 0.78f, 0.78f);

    public Color Disabled = new(0.78f, 0.78f, 0.78f, 0.5f);

    public float NormalScale = 1f;

    public float HoverScale = 1f;

    public float PressedScale = 1f;

    public float DisabledScale = 1f;
}
