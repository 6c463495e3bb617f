using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Track;

/// <summary>A named tool colour kept with the global track settings; the run never reads it.</summary>
[Serializable]
public sealed class ColorType
{
    public string name = "";
    public Color color;

    public ColorType()
    {
    }

    public ColorType(string inName, Color inColor)
    {
        name = inName;
        color = inColor;
    }
}
