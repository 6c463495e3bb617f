using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Track;

/// <summary>The fog and sky of an art set or of a mood slot; slots hold sets by reference.</summary>
[Serializable]
public sealed class MoodSet
{
    public string name = "";
    public Color fogColor;
    public float fogDensity;
    public float fogLinearStart;
    public float fogLinearEnd;
    public Color skyColor;
}
