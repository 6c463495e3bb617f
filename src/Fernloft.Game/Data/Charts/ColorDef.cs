using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Data;

/// <summary>A colour set of a pet: primary, body secondary and eye secondary.</summary>
public sealed class ColorDef : BaseDef
{
    public Color primaryColor = new(1, 1, 1, 1);
    public Color bodySecondaryColor = new(1, 1, 1, 1);
    public Color eyeSecondaryColor = new(1, 1, 1, 1);

    public override void LoadEntry()
    {
        base.LoadEntry();
        primaryColor = LoadColor("PrimaryRGB");
        bodySecondaryColor = LoadColor("BodySecondaryRGB");
        eyeSecondaryColor = LoadColor("EyeSecondaryRGB");
    }
}
