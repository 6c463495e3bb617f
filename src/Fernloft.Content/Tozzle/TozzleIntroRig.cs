using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;
using static Fernloft.Content.Pets.ClipKit;

namespace Fernloft.Content.Tozzle;

/// <summary>
/// The companion as a run scene places it: Tozzle ("PetFollower", trailing the runner given) held
/// by its intro rig, whose clip has Tozzle wave beside the start, set off as the run begins and
/// drop back behind the runner, where the rig hands it over to the run.
/// </summary>
public static class TozzleIntroRig
{
    public const string RigName = "IntroTozzle";
    public const string CompanionName = "Tozzle";
    public const float Length = 3f;

    /// <summary>Builds the rig with the companion inside it, under <paramref name="parent"/>.</summary>
    public static IntroTozzle Build(Transform? parent, Transform? runner)
    {
        var rig = Entity.Create(RigName, parent);
        rig.SetActive(false);
        rig.Transform.LocalPosition = new Vector3(-1.6f, 0f, 1.2f);
        var player = rig.AddComponent<ClipPlayer>();
        var clip = Clip();
        player.AddClip(clip);
        player.DefaultClip = clip;
        var intro = rig.AddComponent<IntroTozzle>();
        intro.Reset();
        var companion = Entity.Create(CompanionName, rig.Transform);
        var follower = companion.AddComponent<PetFollower>();
        follower._followTarget = runner;
        intro._tozzle = follower;
        rig.SetActive(true);
        return intro;
    }

    /// <summary>The intro: a wave beside the start, a hop away as the runner sets off, then back behind it.</summary>
    public static AnimationClip Clip()
    {
        var clip = new AnimationClip("TozzleIntro", WrapMode.Once);
        clip.AddCurve("", AnimatedProperty.PositionX, Keys(0f, -1.6f, 1.6f, -1.6f, Length, 0f));
        clip.AddCurve("", AnimatedProperty.PositionZ, Keys(0f, 1.2f, 1.6f, 1.2f, Length, -8.5f));
        clip.AddCurve("", AnimatedProperty.EulerY, Keys(0f, 150f, 1.6f, 150f, 2.2f, 0f, Length, 0f));
        clip.AddEvent(0.2f, nameof(IntroTozzle.PlayIntroSequenceA));
        clip.AddEvent(1.6f, nameof(IntroTozzle.PlayIntroSequenceB));
        clip.AddEvent(Length, nameof(IntroTozzle.OnAnimationEnded));
        return clip;
    }
}
