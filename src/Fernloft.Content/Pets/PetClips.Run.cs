/*
 * Builds the looping run from the pet's Gait, with one loop lasting one stride. Hop and Slither
 * add their own curves and return early, so changes to the shared leg, ear and tail curves at the
 * end do not reach them. The other styles share those curves and differ in leg phases, bounce
 * count, pitch and roll. MakeLean builds on this clip and relies on its length.
 */
using Fernloft.Engine.Animation;

namespace Fernloft.Content.Pets;

public sealed partial class PetClips
{
    private AnimationClip MakeRun()
    {
        var g = Gait;
        var clip = new AnimationClip(Run, WrapMode.Loop);
        var length = g.Stride;
        // Trot and waddle bounce once for each pair of legs: a stride of 0.6 gives a period of
        // 0.3, where the other styles keep 0.6.
        var bounces = g.Style is GaitStyle.Trot or GaitStyle.Waddle ? 2f : 1f;
        var period = length / bounces;
        if (g.Style == GaitStyle.Hop)
        {
            // One leap per stride: up fast from the hind legs, a hang, and a squash on landing.
            clip.AddCurve(PetRig.BodyPath, AnimatedProperty.PositionY, ClipKit.Keys(0f, BodyY - 0.03f, length * 0.15f, BodyY + (g.Bounce * 0.7f), length * 0.45f, BodyY + g.Bounce, length * 0.8f, BodyY + 0.01f, length, BodyY - 0.03f));
            // The landing squash is also the crouch for the next leap, so the first and last keys
            // must match.
            clip.AddCurve(PetRig.BodyPath, AnimatedProperty.ScaleY, ClipKit.Keys(0f, 0.88f, length * 0.2f, 1.08f, length * 0.7f, 1f, length, 0.88f));
            clip.AddCurve(PetRig.BodyPath, AnimatedProperty.EulerX, ClipKit.Keys(0f, 0f, length * 0.2f, -14f, length * 0.6f, 6f, length, 0f));
            foreach (var leg in new[] { PetRig.BackLeftLeg, PetRig.BackRightLeg })
            {
                clip.AddCurve(PetRig.Leg(leg), AnimatedProperty.EulerX, ClipKit.Keys(0f, 0f, length * 0.2f, g.LegSwing, length * 0.6f, g.LegSwing * 0.4f, length, 0f));
            }
            foreach (var leg in new[] { PetRig.FrontLeftLeg, PetRig.FrontRightLeg })
            {
                // The front legs swing against the hind legs and reach their peak later, at 0.3 of
                // the stride instead of 0.2.
                clip.AddCurve(PetRig.Leg(leg), AnimatedProperty.EulerX, ClipKit.Keys(0f, 0f, length * 0.3f, -g.LegSwing * 0.8f, length * 0.75f, -g.LegSwing * 0.6f, length, 0f));
            }
            return clip;
        }
        if (g.Style == GaitStyle.Slither)
        {
            clip.AddCurve(PetRig.BodyPath, AnimatedProperty.PositionX, ClipKit.Wave(0f, 0.04f, length, 0f, length));
            clip.AddCurve(PetRig.BodyPath, AnimatedProperty.PositionY, ClipKit.Wave(BodyY + 0.01f, 0.01f, length / 2f, 0f, length));
            clip.AddCurve(PetRig.HeadPath, AnimatedProperty.EulerY, ClipKit.Wave(0f, -6f, length, 0.1f, length));
            for (var i = 1; i <= Recipes.SnakeRecipe.TailLinks; i++)
            {
                // Each link trails the one before by 0.18 of a cycle, link 3 by 0.54 in all, so
                // the bend travels down the tail.
                clip.AddCurve(PetRig.TailLink(i), AnimatedProperty.EulerY, ClipKit.Wave(0f, g.LegSwing, length, -0.18f * i, length));
            }
            return clip;
        }
        // Centring the wave half a bounce up keeps its lowest point at BodyY: a Bounce of 0.1
        // moves the body from 0 to 0.1 above it.
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.PositionY, ClipKit.Wave(BodyY + (g.Bounce / 2f), g.Bounce / 2f, period, 0f, length));
        clip.AddCurve(PetRig.HeadPath, AnimatedProperty.EulerX, ClipKit.Wave(0f, 4f, period, 0.35f, length));
        // The first four values are leg phases in strides. Bound and gallop move the front pair,
        // then the back pair about half a stride later; the rest pair diagonal legs and get no
        // pitch.
        var (fl, fr, bl, br, pitch) = g.Style switch
        {
            GaitStyle.Bound => (0f, 0.05f, 0.5f, 0.55f, 9f),
            GaitStyle.Gallop => (0f, 0.1f, 0.45f, 0.55f, 6f),
            _ => (0f, 0.5f, 0.5f, 0f, 0f),
        };
        if (pitch > 0f)
        {
            clip.AddCurve(PetRig.BodyPath, AnimatedProperty.EulerX, ClipKit.Wave(0f, pitch, length, 0.25f, length));
        }
        if (g.Style == GaitStyle.Waddle)
        {
            // Rolls once per stride against two bounces, so the body leans to a different side on
            // each step.
            clip.AddCurve(PetRig.BodyPath, AnimatedProperty.EulerZ, ClipKit.Wave(0f, 6f, length, 0f, length));
        }
        clip.AddCurve(PetRig.Leg(PetRig.FrontLeftLeg), AnimatedProperty.EulerX, ClipKit.Wave(0f, g.LegSwing, length, fl, length));
        clip.AddCurve(PetRig.Leg(PetRig.FrontRightLeg), AnimatedProperty.EulerX, ClipKit.Wave(0f, g.LegSwing, length, fr, length));
        clip.AddCurve(PetRig.Leg(PetRig.BackLeftLeg), AnimatedProperty.EulerX, ClipKit.Wave(0f, g.LegSwing, length, bl, length));
        clip.AddCurve(PetRig.Leg(PetRig.BackRightLeg), AnimatedProperty.EulerX, ClipKit.Wave(0f, g.LegSwing, length, br, length));
        foreach (var (path, _) in Ears())
        {
            Add(clip, this, path, AnimatedProperty.EulerX, ClipKit.Wave(RestEuler(path).X, g.EarFlop, period, 0.6f, length));
        }
        Add(clip, this, PetRig.TailPath, AnimatedProperty.EulerY, ClipKit.Wave(RestEuler(PetRig.TailPath).Y, g.TailWag, length, 0f, length));
        return clip;
    }
}
