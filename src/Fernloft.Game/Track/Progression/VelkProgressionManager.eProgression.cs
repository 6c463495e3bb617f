namespace Fernloft.Game.Track;

public sealed partial class VelkProgressionManager
{
    /// <summary>The level of a progress request.</summary>
    public enum eProgression
    {
        ARTSET = 0,
        DLORDER = 1,
        DLIST = 2,
        SLIST = 3,
    }
}
