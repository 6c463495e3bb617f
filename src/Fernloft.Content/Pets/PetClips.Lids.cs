using Fernloft.Engine.Animation;

namespace Fernloft.Content.Pets;

public sealed partial class PetClips
{
    /// <summary>
    /// Drives both lids: their height follows <paramref name="height"/> while their width and depth follow
    /// <paramref name="spread"/>, which opens them out to full as the lid starts down and folds them away
    /// once it is back up, so an open lid leaves nothing over the eye.
    /// </summary>
    private static void Lids(AnimationClip clip, Curve height, Curve spread)
    {
        foreach (var left in new[] { true, false })
        {
            var path = PetRig.Eyelid(left);
            clip.AddCurve(path, AnimatedProperty.ScaleY, height);
            clip.AddCurve(path, AnimatedProperty.ScaleX, spread);
            clip.AddCurve(path, AnimatedProperty.ScaleZ, spread);
        }
    }
}
