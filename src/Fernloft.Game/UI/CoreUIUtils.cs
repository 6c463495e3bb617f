using Fernloft.Engine.Tweening;

namespace Fernloft.Game.UI;

/// <summary>Plays a window's group of tweens, found by their shared id.</summary>
public static class CoreUIUtils
{
    /// <summary>With <paramref name="startOver"/> rewinds the group, delays included, then plays it forward or backwards.</summary>
    public static void PlayTweenGroup(string groupID, bool forward, bool startOver)
    {
        if (startOver)
        {
            Tweens.Rewind(groupID, includeDelay: true);
        }
        if (forward)
        {
            Tweens.PlayForward(groupID);
        }
        else
        {
            Tweens.PlayBackwards(groupID);
        }
    }
}
