/*
 * Builds the idle, jump, fall, slide and blink clips of a pet. Each maker starts a new clip, adds
 * curves against PetRig paths and returns it. Body heights are worked out from BodyY, and ear and
 * tail angles from RestEuler, because a curve holds the whole value and not an offset from the
 * rest pose. Jump and fall share LegsTucked with other moves such as flight, while the idles get
 * their eyes from LookAbout and BlinkAt.
 */
using Fernloft.Engine.Animation;

namespace Fernloft.Content.Pets;

public sealed partial class PetClips
{
    /// <summary>
    /// The index picks the one gesture that sets this idle apart; breath, ears, tail, glance and
    /// blink are added whatever the index. Any index outside 0 to 3 gets the wiggle. Wave periods
    /// are l or l / 2, so whole cycles fit and the loop joins without a jump.
    /// </summary>
    private AnimationClip MakeIdle(int index)
    {
        var clip = new AnimationClip(Idle(index), WrapMode.Loop);
        var l = IdleLength;
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.ScaleY, ClipKit.Wave(1f, 0.02f, l / 2f, 0f, l));
        switch (index)
        {
            case 0:
                // Breathing and a slow look round.
                clip.AddCurve(PetRig.HeadPath, AnimatedProperty.EulerY, ClipKit.Wave(0f, 12f, l, 0f, l));
                break;
            case 1:
                // A curious head tilt.
                clip.AddCurve(PetRig.HeadPath, AnimatedProperty.EulerZ, ClipKit.Keys(0f, 0f, l * 0.3f, 16f, l * 0.7f, 16f, l, 0f));
                break;
            // With l = 2 the hop leaves the ground at 0.6, peaks 0.1 up at 0.9 and lands at 1.2.
            case 2:
                // A happy little hop on the spot.
                clip.AddCurve(PetRig.BodyPath, AnimatedProperty.PositionY, ClipKit.Keys(0f, BodyY, l * 0.3f, BodyY, l * 0.45f, BodyY + 0.1f, l * 0.6f, BodyY, l, BodyY));
                break;
            case 3:
                // A look up at the sky and back.
                clip.AddCurve(PetRig.HeadPath, AnimatedProperty.EulerX, ClipKit.Keys(0f, 0f, l * 0.35f, -18f, l * 0.75f, -18f, l, 0f));
                break;
            default:
                // A wiggle from nose to tail.
                clip.AddCurve(PetRig.BodyPath, AnimatedProperty.EulerY, ClipKit.Wave(0f, 8f, l / 2f, 0f, l));
                break;
        }
        foreach (var (path, left) in Ears())
        {
            Add(clip, this, path, AnimatedProperty.EulerX, ClipKit.Wave(RestEuler(path).X, Gait.EarFlop * 0.4f, l, left ? 0f : 0.25f, l));
        }
        Add(clip, this, PetRig.TailPath, AnimatedProperty.EulerY, ClipKit.Wave(RestEuler(PetRig.TailPath).Y, Gait.TailWag, l / 2f, 0f, l));
        // The irises are back ahead by 0.54 of the length, so a blink moved earlier than that
        // would shut the lids in mid-glance.
        LookAbout(clip, l);
        // Every idle blinks at the same moment, so the idle blend never half-shuts the lids.
        BlinkAt(clip, l * IdleBlinkAt, l);
        return clip;
    }

    /// <summary>
    /// The lids spread by t + 0.02, before they are down at t + 0.06, and stay spread until t +
    /// 0.16 as they rise. Key times must keep rising, so t has to be above 0 and t + 0.18 below the
    /// length.
    /// </summary>
    private static void BlinkAt(AnimationClip clip, float t, float length)
    {
        const float open = PetParts.OpenLid;
        Lids(
            clip,
            ClipKit.Keys(0f, open, t, open, t + 0.06f, 1f, t + 0.1f, 1f, t + 0.18f, open, length, open),
            ClipKit.Keys(0f, open, t, open, t + 0.02f, 1f, t + 0.16f, 1f, t + 0.18f, open, length, open));
    }

    /// <summary>
    /// Springs from a squash to a stretch with the nose up, then holds the last pose, tilted and
    /// tucked, for as long as the pet stays in the air.
    /// </summary>
    private AnimationClip MakeJump()
    {
        var clip = new AnimationClip(Jump, WrapMode.ClampForever);
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.ScaleY, ClipKit.Keys(0f, 0.85f, 0.1f, 1.12f, 0.3f, 1f));
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.EulerX, ClipKit.Keys(0f, 0f, 0.12f, -14f, 0.4f, -6f));
        LegsTucked(clip, 0.15f, 0.4f);
        return clip;
    }

    private AnimationClip MakeFall()
    {
        var clip = new AnimationClip(Fall, WrapMode.Loop);
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.EulerX, ClipKit.Wave(8f, 2f, 0.5f, 0f, 0.5f));
        foreach (var (path, left) in Ears())
        {
            Add(clip, this, path, AnimatedProperty.EulerX, ClipKit.Wave(RestEuler(path).X - 20f, 6f, 0.25f, left ? 0f : 0.5f, 0.5f));
        }
        LegsTucked(clip, 0f, 0.5f);
        return clip;
    }

    /// <summary>
    /// Every curve is a hold, so l sets only the loop's length and the pose stays still.
    /// </summary>
    private AnimationClip MakeSlide()
    {
        var clip = new AnimationClip(Slide, WrapMode.Loop);
        var l = 0.5f;
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.PositionY, ClipKit.Hold(BodyY * 0.62f, l));
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.ScaleY, ClipKit.Hold(0.75f, l));
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.ScaleX, ClipKit.Hold(1.12f, l));
        clip.AddCurve(PetRig.HeadPath, AnimatedProperty.PositionY, ClipKit.Hold(_recipe.Plan.HeadOffset.Y * 0.8f, l));
        foreach (var (path, _) in Ears())
        {
            Add(clip, this, path, AnimatedProperty.EulerX, ClipKit.Hold(RestEuler(path).X - 45f, l));
        }
        foreach (var leg in new[] { PetRig.FrontLeftLeg, PetRig.FrontRightLeg })
        {
            Add(clip, this, PetRig.Leg(leg), AnimatedProperty.EulerX, ClipKit.Hold(-70f, l));
        }
        foreach (var leg in new[] { PetRig.BackLeftLeg, PetRig.BackRightLeg })
        {
            Add(clip, this, PetRig.Leg(leg), AnimatedProperty.EulerX, ClipKit.Hold(70f, l));
        }
        return clip;
    }

    /// <summary>
    /// The same timing as BlinkAt with t at 0, written out because there the first two keys would
    /// fall on the same moment.
    /// </summary>
    private AnimationClip MakeBlink()
    {
        var clip = new AnimationClip(Blink, WrapMode.Once);
        const float open = PetParts.OpenLid;
        Lids(clip, ClipKit.Keys(0f, open, 0.06f, 1f, 0.1f, 1f, 0.18f, open), ClipKit.Keys(0f, open, 0.02f, 1f, 0.16f, 1f, 0.18f, open));
        return clip;
    }

    /// <summary>
    /// Front and back legs fold in opposite directions, at fixed angles that take no account of the
    /// rest pose.
    /// </summary>
    private void LegsTucked(AnimationClip clip, float start, float end)
    {
        Add(clip, this, PetRig.Leg(PetRig.FrontLeftLeg), AnimatedProperty.EulerX, ClipKit.Keys(start, -20f, end, -45f));
        Add(clip, this, PetRig.Leg(PetRig.FrontRightLeg), AnimatedProperty.EulerX, ClipKit.Keys(start, -20f, end, -45f));
        Add(clip, this, PetRig.Leg(PetRig.BackLeftLeg), AnimatedProperty.EulerX, ClipKit.Keys(start, 25f, end, 50f));
        Add(clip, this, PetRig.Leg(PetRig.BackRightLeg), AnimatedProperty.EulerX, ClipKit.Keys(start, 25f, end, 50f));
    }
}
