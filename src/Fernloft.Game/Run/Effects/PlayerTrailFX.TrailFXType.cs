namespace Fernloft.Game.Run;

public sealed partial class PlayerTrailFX
{
    /// <summary>The ground kind a trail belongs to.</summary>
    public enum TrailFXType
    {
        None = 0,
        Dirt = 1,
        Water = 2,
        Sludge = 3,
    }
}
