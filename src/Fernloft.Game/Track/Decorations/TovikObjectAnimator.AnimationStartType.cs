namespace Fernloft.Game.Track;

public sealed partial class TovikObjectAnimator
{
    /// <summary>How the start is decided: within a distance, within the draw distance, or within a time.</summary>
    public enum AnimationStartType
    {
        Distance = 0,
        AutoDistance = 1,
        Time = 2,
    }
}
