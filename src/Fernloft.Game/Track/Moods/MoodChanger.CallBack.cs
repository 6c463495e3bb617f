namespace Fernloft.Game.Track;

public sealed partial class MoodChanger
{
    /// <summary>What the changer calls when a blend completes.</summary>
    public delegate void CallBack();
}
