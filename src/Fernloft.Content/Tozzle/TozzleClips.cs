/*
 * Builds the companion's animation clips by laying keyframe curves on named joints of the model.
 * Make is the way in: it runs the clip methods and returns the results keyed by name, and
 * TozzleMachine.Build turns that dictionary into states. Curves hold absolute local values, so
 * body heights are written as offsets from Y and many arm angles as offsets from Reach, the same
 * figures TozzleModel poses the model with. Arms, Blink and Lids add curves that several clips
 * share. No clip is kept between calls, so each call of Make gives a fresh set.
 */
using Fernloft.Content.Pets;
using Fernloft.Engine.Animation;
using static Fernloft.Content.Pets.ClipKit;

namespace Fernloft.Content.Tozzle;

/// <summary>
/// Tozzle's clips, shared by every outfit: pushing the stroller at a trot, leaning into lane changes,
/// hopping, an idle with a look round and a blink, sleep, the grab of a pounce, a tumble, a happy
/// bounce when the runner is saved, a wave and a start for the intro, and sitting in a ride.
/// </summary>
public static class TozzleClips
{
    /// <summary>
    /// These strings serve as clip names, as keys of the dictionary from Make and, in
    /// TozzleMachine, as names of many states, so changing one renames the state as well.
    /// </summary>
    public const string Run = "Run";
    public const string LeanLeft = "Lean_Left";
    public const string LeanRight = "Lean_Right";
    public const string Jump = "Jump";
    public const string Fall = "Fall";
    public const string Idle = "Idle";
    public const string Sleep = "Idle_Sleep";
    public const string Pounce = "Pounce";
    public const string Tumble = "Die_Caught";
    public const string Fright = "Die_Fall";
    public const string Saved = "Saved";
    public const string SideHitLeft = "SideHit_Left";
    public const string SideHitRight = "SideHit_Right";
    public const string IntroA = "Intro_A";
    public const string IntroB = "Intro_B";
    public const string Sitting = "Vehicle_Idle";

    /// <summary>
    /// A PositionY curve on the body replaces the height the model was built with, so a clip that
    /// left out Y would drop the body to the ground.
    /// </summary>
    private const float Y = TozzleRig.BodyHeight;
    private const float Reach = TozzleRig.ArmReach;
    private const float OpenLid = TozzleModel.OpenLid;

    /// <summary>
    /// Each key must equal the name of the clip stored under it. The methods used for two or more
    /// clips take that name as an argument, so it is written twice on those rows.
    /// </summary>
    public static Dictionary<string, AnimationClip> Make()
    {
        var all = new Dictionary<string, AnimationClip>(StringComparer.Ordinal)
        {
            [Run] = MakeRun(Run, 0f),
            [LeanLeft] = MakeRun(LeanLeft, 12f),
            [LeanRight] = MakeRun(LeanRight, -12f),
            [Jump] = MakeJump(),
            [Fall] = MakeFall(),
            [Idle] = MakeIdle(),
            [Sleep] = MakeSleep(),
            [Pounce] = MakePounce(),
            [Tumble] = MakeTumble(),
            [Fright] = MakeFright(),
            [Saved] = MakeSaved(),
            [SideHitLeft] = MakeSideHit(SideHitLeft, 1f),
            [SideHitRight] = MakeSideHit(SideHitRight, -1f),
            [IntroA] = MakeWave(),
            [IntroB] = MakeStart(),
            [Sitting] = MakeSitting(),
        };
        return all;
    }

    /// <summary>
    /// Adds a pitch curve to each arm. An arm hangs straight down at 0, points ahead at -90 and
    /// overhead at -180, so a more negative angle lifts it: Reach - 30 is higher than Reach.
    /// </summary>
    private static void Arms(AnimationClip clip, Curve left, Curve right)
    {
        clip.AddCurve(TozzleRig.Arm(true), AnimatedProperty.EulerX, left);
        clip.AddCurve(TozzleRig.Arm(false), AnimatedProperty.EulerX, right);
    }

    // Open lids fold away whole, so they are animated in all three sizes.
    private static readonly AnimatedProperty[] LidScales = { AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, AnimatedProperty.ScaleZ };

    /// <summary>
    /// Shuts both lids 0.06 s after the given time and has them open again at 0.14 s. The last key
    /// uses the clip's length, so call this after the curves that set that length, and keep the
    /// blink inside it: in Run, 0.5 gives keys at 0, 0.5, 0.56, 0.64 and 0.8.
    /// </summary>
    private static void Blink(AnimationClip clip, float at)
    {
        foreach (var left in new[] { true, false })
        {
            foreach (var scale in LidScales)
            {
                clip.AddCurve(PetRig.Eyelid(left), scale, Keys(0f, OpenLid, at, OpenLid, at + 0.06f, 1f, at + 0.14f, OpenLid, clip.Length, OpenLid));
            }
        }
    }

    /// <summary>
    /// Keeps both lids at one size for the whole clip: 1 is fully shut, as at the bottom of a
    /// blink, and OpenLid is folded away.
    /// </summary>
    private static void Lids(AnimationClip clip, float value, float length)
    {
        foreach (var left in new[] { true, false })
        {
            foreach (var scale in LidScales)
            {
                clip.AddCurve(PetRig.Eyelid(left), scale, Hold(value, length));
            }
        }
    }

    /// <summary>
    /// Makes the straight run and both leans, which differ only in tilt and blink. Equal length and
    /// phases keep the feet in step while the blend tree mixes the three clips.
    /// </summary>
    private static AnimationClip MakeRun(string name, float lean)
    {
        // A trot behind the stroller: the body bobs twice a stride, the feet swing, the hands keep hold.
        var clip = new AnimationClip(name, WrapMode.Loop);
        const float l = 0.8f;
        // Centre and swing are both 0.025, so the bob runs from Y to Y + 0.05 and never sinks
        // below the standing height.
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Wave(Y + 0.025f, 0.025f, l / 2f, 0f, l));
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.EulerX, Hold(10f, l));
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.ScaleY, Wave(1f, 0.03f, l / 2f, 0.25f, l));
        clip.AddCurve(TozzleRig.HeadPath, AnimatedProperty.EulerZ, Wave(0f, 3f, l, 0f, l));
        // The tilt sits on the game node, above both body and feet, so the whole figure leans and
        // not just the trunk.
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.EulerZ, Hold(lean, l));
        clip.AddCurve(TozzleRig.TuftPath, AnimatedProperty.EulerX, Wave(0f, 12f, l / 2f, 0.1f, l));
        foreach (var left in new[] { true, false })
        {
            // The feet swing half a cycle apart. Each foot's lift is a quarter cycle off its
            // swing, so it travels round a loop instead of sliding back and forth along one line.
            clip.AddCurve(TozzleRig.Foot(left), AnimatedProperty.PositionZ, Wave(0.03f, 0.09f, l, left ? 0f : 0.5f, l));
            clip.AddCurve(TozzleRig.Foot(left), AnimatedProperty.PositionY, Wave(0.08f, 0.03f, l, left ? 0.25f : 0.75f, l));
        }
        Arms(clip, Wave(Reach - 18f, 3f, l / 2f, 0f, l), Wave(Reach - 18f, 3f, l / 2f, 0f, l));
        // Only the upright run blinks; the leaning clips carry no lid curves.
        if (lean == 0f)
        {
            Blink(clip, 0.5f);
        }
        return clip;
    }

    /// <summary>
    /// A squash to 0.85, a stretch to 1.15 and a return to 1. Body height is held at Y, so the leap
    /// itself is not in this clip. The arms end at Reach - 25, close to the Reach - 28 that Fall
    /// swings round.
    /// </summary>
    private static AnimationClip MakeJump()
    {
        var clip = new AnimationClip(Jump, WrapMode.Once);
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.ScaleY, Keys(0f, 0.85f, 0.12f, 1.15f, 0.4f, 1f));
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Hold(Y, 0.4f));
        Arms(clip, Keys(0f, Reach, 0.2f, Reach - 30f, 0.4f, Reach - 25f), Keys(0f, Reach, 0.2f, Reach - 30f, 0.4f, Reach - 25f));
        clip.AddCurve(TozzleRig.TuftPath, AnimatedProperty.EulerX, Keys(0f, 0f, 0.15f, -25f, 0.4f, -10f));
        return clip;
    }

    /// <summary>
    /// Loops because the machine stays in this state until the companion is no longer in the air.
    /// The arms flap half a cycle apart.
    /// </summary>
    private static AnimationClip MakeFall()
    {
        var clip = new AnimationClip(Fall, WrapMode.Loop);
        const float l = 0.5f;
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.ScaleY, Hold(1.06f, l));
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Hold(Y, l));
        clip.AddCurve(TozzleRig.TuftPath, AnimatedProperty.EulerX, Wave(20f, 8f, l, 0f, l));
        Arms(clip, Wave(Reach - 28f, 10f, l, 0f, l), Wave(Reach - 28f, 10f, l, 0.5f, l));
        return clip;
    }

    private static AnimationClip MakeIdle()
    {
        // Breathing, a look round, a blink.
        var clip = new AnimationClip(Idle, WrapMode.Loop);
        const float l = 3f;
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.ScaleY, Wave(1f, 0.025f, l / 2f, 0f, l));
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Hold(Y, l));
        // Turn and tilt share their key times, so the head cocks towards the side it looks to.
        // Both begin and end at 0, which keeps the loop free of a jump, and the blink at 2 s falls
        // while the head swings across.
        clip.AddCurve(TozzleRig.HeadPath, AnimatedProperty.EulerY, Keys(0f, 0f, 0.8f, 18f, 1.6f, 18f, 2.3f, -10f, l, 0f));
        clip.AddCurve(TozzleRig.HeadPath, AnimatedProperty.EulerZ, Keys(0f, 0f, 0.8f, 6f, 1.6f, 6f, 2.3f, -4f, l, 0f));
        Arms(clip, Wave(Reach, 3f, l, 0f, l), Wave(Reach, 3f, l, 0.3f, l));
        Blink(clip, 2f);
        return clip;
    }

    /// <summary>
    /// One slow breath every 4 s, with the body 0.04 lower than standing, the head nodding a
    /// quarter cycle off the breath and the arms almost hanging.
    /// </summary>
    private static AnimationClip MakeSleep()
    {
        var clip = new AnimationClip(Sleep, WrapMode.Loop);
        const float l = 4f;
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.ScaleY, Wave(0.97f, 0.04f, l, 0f, l));
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Hold(Y - 0.04f, l));
        clip.AddCurve(TozzleRig.HeadPath, AnimatedProperty.EulerX, Wave(16f, 3f, l, 0.25f, l));
        clip.AddCurve(TozzleRig.HeadPath, AnimatedProperty.EulerZ, Hold(10f, l));
        Arms(clip, Hold(-10f, l), Hold(-10f, l));
        Lids(clip, 1f, l);
        return clip;
    }

    private static AnimationClip MakePounce()
    {
        // Both arms shoot forward for the pet, then the right pulls it home and holds it up.
        var clip = new AnimationClip(Pounce, WrapMode.Once);
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.EulerX, Keys(0f, 10f, 0.4f, 25f, 1.3f, 25f, 3.5f, 5f, 5.5f, 10f));
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Hold(Y, 5.5f));
        // The left arm is back on the handle at 3.5 s, while the right rises to -130, stays there
        // until 4.5 s and returns at 5.5 s. Ending both at Reach lets the run take over smoothly.
        Arms(clip,
            Keys(0f, Reach, 0.4f, -95f, 1.3f, -95f, 3.5f, Reach, 5.5f, Reach),
            Keys(0f, Reach, 0.4f, -100f, 1.3f, -100f, 3.5f, -130f, 4.5f, -130f, 5.5f, Reach));
        return clip;
    }

    private static AnimationClip MakeTumble()
    {
        // Bumps into the crash and sits down dazed, eyes shut.
        var clip = new AnimationClip(Tumble, WrapMode.Once);
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.EulerX, Keys(0f, 0f, 0.2f, -25f, 0.6f, -12f));
        // The feet hang from the game node and not from the body, so lowering the body brings it
        // down towards them.
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Keys(0f, Y, 0.3f, Y - 0.1f, 0.6f, Y - 0.08f));
        clip.AddCurve(TozzleRig.HeadPath, AnimatedProperty.EulerZ, Keys(0f, 0f, 0.4f, 14f, 0.8f, 10f));
        Arms(clip, Keys(0f, Reach, 0.3f, -150f, 0.8f, -20f), Keys(0f, Reach, 0.3f, -150f, 0.8f, -20f));
        // The lids stay at 0.7 from the first frame, short of the 1 used for sleep.
        Lids(clip, 0.7f, 0.8f);
        return clip;
    }

    /// <summary>
    /// A startled stretch with both arms thrown up to -170. Three states in TozzleMachine play it,
    /// so a change here shows in all of them.
    /// </summary>
    private static AnimationClip MakeFright()
    {
        var clip = new AnimationClip(Fright, WrapMode.Once);
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.ScaleY, Keys(0f, 1f, 0.15f, 1.15f, 0.5f, 1f));
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Hold(Y, 0.5f));
        Arms(clip, Keys(0f, Reach, 0.2f, -170f, 0.5f, -160f), Keys(0f, Reach, 0.2f, -170f, 0.5f, -160f));
        return clip;
    }

    /// <summary>
    /// Two hops, the second half as high: Y + 0.2 at 0.2 s, then Y + 0.1 at 0.6 s. The body is
    /// stretched at the first peak and squashed at the landing between them.
    /// </summary>
    private static AnimationClip MakeSaved()
    {
        var clip = new AnimationClip(Saved, WrapMode.Once);
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Keys(0f, Y, 0.2f, Y + 0.2f, 0.4f, Y, 0.6f, Y + 0.1f, 0.8f, Y));
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.ScaleY, Keys(0f, 0.9f, 0.2f, 1.1f, 0.4f, 0.92f, 0.8f, 1f));
        Arms(clip, Keys(0f, Reach, 0.2f, -165f, 0.6f, -165f, 0.8f, Reach), Keys(0f, Reach, 0.2f, -165f, 0.6f, -165f, 0.8f, Reach));
        return clip;
    }

    /// <summary>
    /// A side of 1 tilts the figure the same way as the left lean, and -1 the same way as the
    /// right. The knock peaks at 20 degrees after 0.1 s and is gone by 0.45 s.
    /// </summary>
    private static AnimationClip MakeSideHit(string name, float side)
    {
        var clip = new AnimationClip(name, WrapMode.Once);
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.EulerZ, Keys(0f, 0f, 0.1f, 20f * side, 0.45f, 0f));
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Hold(Y, 0.45f));
        Arms(clip, Hold(Reach, 0.45f), Hold(Reach, 0.45f));
        return clip;
    }

    private static AnimationClip MakeWave()
    {
        // The intro's greeting: the right arm waves high while the body sways.
        var clip = new AnimationClip(IntroA, WrapMode.Loop);
        const float l = 1.2f;
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Hold(Y, l));
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.EulerZ, Wave(0f, 5f, l, 0f, l));
        clip.AddCurve(TozzleRig.Arm(false), AnimatedProperty.EulerX, Hold(-160f, l));
        // The arm's period is half the clip, so it waves twice for each sway of the body.
        clip.AddCurve(TozzleRig.Arm(false), AnimatedProperty.EulerZ, Wave(-20f, 25f, l / 2f, 0f, l));
        clip.AddCurve(TozzleRig.Arm(true), AnimatedProperty.EulerX, Hold(-15f, l));
        Blink(clip, 0.9f);
        return clip;
    }

    private static AnimationClip MakeStart()
    {
        // Sets off: a little hop with both hands back on the handle.
        var clip = new AnimationClip(IntroB, WrapMode.Once);
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Keys(0f, Y, 0.15f, Y + 0.15f, 0.35f, Y));
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.ScaleY, Keys(0f, 0.9f, 0.15f, 1.12f, 0.35f, 1f));
        // The first keys repeat the arm angles of the greeting, -15 and -160, and the last match
        // the middle of the run's arm swing. Change either neighbour and these should follow.
        Arms(clip, Keys(0f, -15f, 0.35f, Reach - 18f), Keys(0f, -160f, 0.35f, Reach - 18f));
        return clip;
    }

    /// <summary>
    /// The body sits at four fifths of its height and the feet are held forward at 0.15, against
    /// 0.03 in the built model.
    /// </summary>
    private static AnimationClip MakeSitting()
    {
        var clip = new AnimationClip(Sitting, WrapMode.Loop);
        const float l = 1f;
        clip.AddCurve(TozzleRig.BodyPath, AnimatedProperty.PositionY, Wave(Y * 0.8f, 0.015f, l / 2f, 0f, l));
        foreach (var left in new[] { true, false })
        {
            clip.AddCurve(TozzleRig.Foot(left), AnimatedProperty.PositionZ, Hold(0.15f, l));
        }
        Arms(clip, Hold(-30f, l), Hold(-30f, l));
        return clip;
    }
}
