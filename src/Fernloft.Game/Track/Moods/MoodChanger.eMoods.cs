namespace Fernloft.Game.Track;

public sealed partial class MoodChanger
{
    /// <summary>The mood slots, by index into <see cref="moods"/>.</summary>
    public enum eMoods
    {
        GOOD_MOOD = 0,
        BAD_MOOD = 1,
        ARTSET_TRANSITION = 2,
    }
}
