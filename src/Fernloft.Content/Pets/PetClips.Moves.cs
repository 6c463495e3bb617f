/*
 * Builds the clips a run needs beyond the basics and puts them in the shared dictionary through
 * AddMoves. Most makers start an empty clip, but the leans start from MakeRun and add to it.
 * Curves on GameNode carry leans, knocks and tumbles, while those on BodyPath carry squash and
 * height from BodyY. Deaths clamp on their last pose, and some clips also carry a bus event whose
 * time is matched by hand to the keys around it.
 */
using Fernloft.Engine.Animation;
using Fernloft.Game.Core;

namespace Fernloft.Content.Pets;

public sealed partial class PetClips
{
    /// <summary>
    /// Each name is both the key in the dictionary and the clip's own name, so the two stay equal
    /// as long as the makers use these constants.
    /// </summary>
    public const string LeanLeft = "Lean_Left";
    public const string LeanRight = "Lean_Right";
    public const string Fly = "Fly";
    public const string SideHitLeft = "SideHit_Left";
    public const string SideHitRight = "SideHit_Right";
    public const string DieSplat = "Die_Splat";
    public const string DieFall = "Die_Fall";
    public const string DieCameraSplat = "Die_CameraSplat";
    public const string DieCaught = "Die_Caught";
    public const string Pounce = "Pounce";
    public const string Caught = "Caught";
    public const string Saved = "Saved";
    public const string IntroA = "Intro_A";
    public const string IntroB = "Intro_B";
    public const string VehicleIdle = "Vehicle_Idle";

    /// <summary>The method of the event sender that turns a clip event into a bus message.</summary>
    public const string SendEventMethod = nameof(AnimationEventSender.SendEvent);

    /// <summary>Adds the moves of a run beyond the basics: leans, flight, hits, deaths, pounce, rescue, intros, riding.</summary>
    private void AddMoves(Dictionary<string, AnimationClip> all)
    {
        // Assigning by key replaces a clip already stored under that name instead of throwing.
        all[LeanLeft] = MakeLean(true);
        all[LeanRight] = MakeLean(false);
        all[Fly] = MakeFly();
        all[SideHitLeft] = MakeSideHit(true);
        all[SideHitRight] = MakeSideHit(false);
        all[DieSplat] = MakeDieSplat();
        all[DieFall] = MakeDieFall();
        all[DieCameraSplat] = MakeDieCameraSplat();
        all[DieCaught] = MakeDieCaught();
        all[Pounce] = MakePounce();
        all[Caught] = MakeCaught();
        all[Saved] = MakeSaved();
        all[IntroA] = MakeIntroA();
        all[IntroB] = MakeIntroB();
        all[VehicleIdle] = MakeVehicleIdle();
    }

    /// <summary>A clip event that sends a bus message under the id when the clip reaches the time.</summary>
    private static void AddBusEvent(AnimationClip clip, float time, string eventId)
        => clip.AddEvent(new ClipEvent(time, SendEventMethod) { ObjectArgument = new AnimationEventData(eventId) });

    /// <summary>
    /// MakeRun returns a new clip on each call, so renaming this one and adding to it leaves the
    /// plain run untouched. The roll goes on GameNode because a waddling run already rolls
    /// BodyPath. Left gives a roll of 14 with the head at -12, right gives -14 and 12, both held
    /// for one stride.
    /// </summary>
    private AnimationClip MakeLean(bool left)
    {
        var clip = MakeRun();
        clip.Name = left ? LeanLeft : LeanRight;
        var s = left ? 1f : -1f;
        var length = clip.Length;
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.EulerZ, ClipKit.Hold(14f * s, length));
        clip.AddCurve(PetRig.HeadPath, AnimatedProperty.EulerY, ClipKit.Hold(-12f * s, length));
        return clip;
    }

    /// <summary>
    /// The body bobs between 0.03 and 0.13 above BodyY once per loop while the wings beat twice.
    /// The wing amplitudes have opposite signs but the same phase, so the wings mirror each other;
    /// the ears are half a cycle apart.
    /// </summary>
    private AnimationClip MakeFly()
    {
        var clip = new AnimationClip(Fly, WrapMode.Loop);
        const float l = 0.6f;
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.PositionY, ClipKit.Wave(BodyY + 0.08f, 0.05f, l, 0f, l));
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.EulerX, ClipKit.Hold(-10f, l));
        Add(clip, this, PetRig.Wing(true), AnimatedProperty.EulerZ, ClipKit.Wave(0f, 35f, l / 2f, 0f, l));
        Add(clip, this, PetRig.Wing(false), AnimatedProperty.EulerZ, ClipKit.Wave(0f, -35f, l / 2f, 0f, l));
        foreach (var (path, left) in Ears())
        {
            Add(clip, this, path, AnimatedProperty.EulerX, ClipKit.Wave(RestEuler(path).X - 30f, 8f, l / 2f, left ? 0f : 0.5f, l));
        }
        LegsTucked(clip, 0f, l);
        return clip;
    }

    /// <summary>
    /// A hit from the left makes s -1: the pet rolls to -25 and shifts 0.12 along X by 0.08, swings
    /// back through 6 at 0.3 and is level at 0.5. From the right the signs turn round. Each curve
    /// ends at 0, so the clip leaves no offset behind.
    /// </summary>
    private AnimationClip MakeSideHit(bool fromLeft)
    {
        var clip = new AnimationClip(fromLeft ? SideHitLeft : SideHitRight, WrapMode.Once);
        var s = fromLeft ? -1f : 1f;
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.EulerZ, ClipKit.Keys(0f, 0f, 0.08f, 25f * s, 0.3f, -6f * s, 0.5f, 0f));
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.PositionX, ClipKit.Keys(0f, 0f, 0.08f, 0.12f * -s, 0.5f, 0f));
        clip.AddCurve(PetRig.HeadPath, AnimatedProperty.EulerY, ClipKit.Keys(0f, 0f, 0.1f, 30f * s, 0.5f, 0f));
        return clip;
    }

    private AnimationClip MakeDieSplat()
    {
        // Smacks flat into what it hit and stays squashed.
        var clip = new AnimationClip(DieSplat, WrapMode.ClampForever);
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.ScaleY, ClipKit.Keys(0f, 1f, 0.08f, 0.45f, 0.3f, 0.6f, 0.6f, 0.55f));
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.ScaleX, ClipKit.Keys(0f, 1f, 0.08f, 1.4f, 0.6f, 1.3f));
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.EulerX, ClipKit.Keys(0f, 0f, 0.08f, -20f, 0.6f, -12f));
        // Starts just after the impact at 0.08 and has the eyes fully shut at 0.2.
        Eyelids(clip, 0.1f, 1f);
        return clip;
    }

    /// <summary>
    /// Goes up 0.3 before dropping to -3, turning past half a circle on the way. The event fires at
    /// 0.9, a little ahead of the last key at 1, so retiming the drop means moving it too.
    /// </summary>
    private AnimationClip MakeDieFall()
    {
        // Tumbles down out of sight; the splash or thud comes as it lands.
        var clip = new AnimationClip(DieFall, WrapMode.ClampForever);
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.PositionY, ClipKit.Keys(0f, 0f, 0.25f, 0.3f, 1f, -3f));
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.EulerX, ClipKit.Keys(0f, 0f, 1f, 200f));
        LegsTucked(clip, 0f, 1f);
        AddBusEvent(clip, 0.9f, "OnAnim_FallingSplat");
        return clip;
    }

    /// <summary>
    /// The flight and half turn end at 0.5, which is also when the squash starts and the event
    /// fires; change these times together. The scale keys of 1 at 0.5 keep the body from squashing
    /// while it is still in flight.
    /// </summary>
    private AnimationClip MakeDieCameraSplat()
    {
        // Flies back at the camera and sticks to the lens.
        var clip = new AnimationClip(DieCameraSplat, WrapMode.ClampForever);
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.PositionY, ClipKit.Keys(0f, 0f, 0.3f, 1.6f, 0.5f, 2.2f));
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.EulerY, ClipKit.Keys(0f, 0f, 0.5f, 180f));
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.ScaleY, ClipKit.Keys(0f, 1f, 0.5f, 1f, 0.58f, 0.5f, 0.8f, 0.6f));
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.ScaleX, ClipKit.Keys(0f, 1f, 0.5f, 1f, 0.58f, 1.45f, 0.8f, 1.35f));
        AddBusEvent(clip, 0.5f, "OnAnim_CameraSplat");
        return clip;
    }

    /// <summary>
    /// The head stays level until the body lands at 0.4, then droops as the body sinks to 0.8 of
    /// BodyY. The lids stop at 0.6 of shut, for a sulk and not a sleep.
    /// </summary>
    private AnimationClip MakeDieCaught()
    {
        // Caught by the wild pet's keeper: a startled jump, then a sulk.
        var clip = new AnimationClip(DieCaught, WrapMode.ClampForever);
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.PositionY, ClipKit.Keys(0f, BodyY, 0.15f, BodyY + 0.25f, 0.4f, BodyY, 1f, BodyY * 0.8f));
        clip.AddCurve(PetRig.HeadPath, AnimatedProperty.EulerX, ClipKit.Keys(0f, 0f, 0.4f, 0f, 1f, 22f));
        Eyelids(clip, 0.5f, 0.6f);
        return clip;
    }

    /// <summary>
    /// GameNode stays at height 0 until 0.2, so the crouch at 0.15 plays on the ground. The leap
    /// peaks at 0.5, and everything is back to neutral at 0.8.
    /// </summary>
    private AnimationClip MakePounce()
    {
        var clip = new AnimationClip(Pounce, WrapMode.Once);
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.ScaleY, ClipKit.Keys(0f, 1f, 0.15f, 0.8f, 0.35f, 1.15f, 0.8f, 1f));
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.PositionY, ClipKit.Keys(0f, 0f, 0.2f, 0f, 0.5f, 0.6f, 0.8f, 0f));
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.EulerX, ClipKit.Keys(0f, 0f, 0.15f, 10f, 0.45f, -20f, 0.8f, 0f));
        foreach (var leg in new[] { PetRig.FrontLeftLeg, PetRig.FrontRightLeg })
        {
            Add(clip, this, PetRig.Leg(leg), AnimatedProperty.EulerX, ClipKit.Keys(0f, 0f, 0.45f, -80f, 0.8f, 0f));
        }
        return clip;
    }

    private AnimationClip MakeCaught()
    {
        // The wild pet dangles and kicks while it is carried off.
        var clip = new AnimationClip(Caught, WrapMode.Loop);
        const float l = 0.8f;
        clip.AddCurve(PetRig.GameNode, AnimatedProperty.EulerZ, ClipKit.Wave(0f, 10f, l, 0f, l));
        // Phases a quarter cycle apart keep any two legs from kicking together. Each swings
        // between -10 and 50, twice per loop.
        foreach (var (leg, phase) in new[] { (PetRig.FrontLeftLeg, 0f), (PetRig.FrontRightLeg, 0.5f), (PetRig.BackLeftLeg, 0.25f), (PetRig.BackRightLeg, 0.75f) })
        {
            Add(clip, this, PetRig.Leg(leg), AnimatedProperty.EulerX, ClipKit.Wave(20f, 30f, l / 2f, phase, l));
        }
        Add(clip, this, PetRig.TailPath, AnimatedProperty.EulerY, ClipKit.Wave(RestEuler(PetRig.TailPath).Y, Gait.TailWag * 1.5f, l / 2f, 0f, l));
        return clip;
    }

    private AnimationClip MakeSaved()
    {
        // Back on its feet: a shake from nose to tail and a happy hop.
        var clip = new AnimationClip(Saved, WrapMode.Once);
        // Three whole shakes of 0.2 fill the 0.6 before the hop begins.
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.EulerZ, ClipKit.Wave(0f, 12f, 0.2f, 0f, 0.6f));
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.PositionY, ClipKit.Keys(0f, BodyY, 0.6f, BodyY, 0.8f, BodyY + 0.2f, 1f, BodyY));
        return clip;
    }

    /// <summary>
    /// The head starts and ends at 0, so the look round loops without a jerk.
    /// </summary>
    private AnimationClip MakeIntroA()
    {
        // Sits and looks round at the world, unaware.
        var clip = new AnimationClip(IntroA, WrapMode.Loop);
        const float l = 2f;
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.PositionY, ClipKit.Hold(BodyY * 0.85f, l));
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.EulerX, ClipKit.Hold(-12f, l));
        clip.AddCurve(PetRig.HeadPath, AnimatedProperty.EulerY, ClipKit.Keys(0f, 0f, 0.6f, 30f, 1.2f, -30f, 2f, 0f));
        return clip;
    }

    /// <summary>
    /// Starts at 0.85 of BodyY, the height IntroA holds, so the body does not jump in height
    /// between the two. Ears and stretch peak with the leap at 0.15, just after the event at 0.1.
    /// </summary>
    private AnimationClip MakeIntroB()
    {
        // Startled: jumps up, ears high, and sets off; the vehicle's engine starts with it.
        var clip = new AnimationClip(IntroB, WrapMode.Once);
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.PositionY, ClipKit.Keys(0f, BodyY * 0.85f, 0.15f, BodyY + 0.3f, 0.4f, BodyY, 0.7f, BodyY));
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.ScaleY, ClipKit.Keys(0f, 1f, 0.15f, 1.15f, 0.4f, 0.9f, 0.7f, 1f));
        foreach (var (path, _) in Ears())
        {
            Add(clip, this, path, AnimatedProperty.EulerX, ClipKit.Keys(0f, RestEuler(path).X, 0.15f, RestEuler(path).X - 25f, 0.7f, RestEuler(path).X));
        }
        AddBusEvent(clip, 0.1f, "OnAnim_Startled");
        return clip;
    }

    /// <summary>
    /// Bobs 0.015 either side of 0.8 of BodyY, twice for each sway of the head.
    /// </summary>
    private AnimationClip MakeVehicleIdle()
    {
        // Seated in a vehicle, legs tucked, bobbing with the ride.
        var clip = new AnimationClip(VehicleIdle, WrapMode.Loop);
        const float l = 1f;
        clip.AddCurve(PetRig.BodyPath, AnimatedProperty.PositionY, ClipKit.Wave(BodyY * 0.8f, 0.015f, l / 2f, 0f, l));
        clip.AddCurve(PetRig.HeadPath, AnimatedProperty.EulerZ, ClipKit.Wave(0f, 4f, l, 0f, l));
        LegsTucked(clip, 0f, l);
        return clip;
    }

    /// <summary>Closes the lids to a share of full (1 shut) from a time on.</summary>
    private static void Eyelids(AnimationClip clip, float from, float closed)
    {
        const float open = PetParts.OpenLid;
        // The spread is full by from + 0.03, ahead of the height at from + 0.1. No key reopens the
        // lids, so the last value stands. from must be above 0 to keep the first two keys apart.
        Lids(clip, ClipKit.Keys(0f, open, from, open, from + 0.1f, closed), ClipKit.Keys(0f, open, from, open, from + 0.03f, 1f));
    }
}
