using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Content.Run.Player;

/// <summary>
/// The runner's intro clip: the pet looks about (sequence A), turns to the track (sequence B), breaks into
/// a run, kicking up the road's dust, swings round to face ahead while it trots onto its spot, and ends the
/// intro, which starts the run.
/// The camera's swing begins 2.4 s in, so the run starts while the camera settles behind the pet.
/// </summary>
internal static class PlayerIntro
{
    public const string ClipName = "Player_Intro";
    public const float TurnStart = 2.2f;
    public const float Length = 3f;

    public static ClipPlayer Add(Entity root, BundleWriter bundle)
    {
        var start = PlayerTemplate.IntroStartPosition;
        var clip = new AnimationClip(ClipName)
            .AddCurve("", AnimatedProperty.PositionX, Curve.Constant(start.X))
            .AddCurve("", AnimatedProperty.PositionY, Curve.Constant(start.Y))
            .AddCurve("", AnimatedProperty.PositionZ, Hold(start.Z, 0f))
            .AddCurve("", AnimatedProperty.EulerY, Hold(PlayerTemplate.IntroStartRotation.Y, 0f))
            .AddEvent(0f, nameof(PlayerTrailFX.StopTrailFX))
            .AddEvent(0.15f, "PlayIntroSequenceAAnimation")
            .AddEvent(1.2f, "PlayIntroSequenceBAnimation")
            .AddEvent(TurnStart, "PlayRunAnimation")
            .AddEvent(new ClipEvent(TurnStart, nameof(PlayerTrailFX.DoTrailFX)) { IntArgument = (int)PlayerTrailFX.TrailFXType.Dirt })
            .AddEvent(Length, "OnRunIntroEnded");
        bundle.Add(clip.Name, clip);
        var player = root.AddComponent<ClipPlayer>();
        player.DefaultClip = clip;
        player.Clips.Add(clip);
        player.PlayAutomatically = false;
        return player;
    }

    // Still until the turn, then an eased move to the running value.
    private static Curve Hold(float from, float to)
        => new(new Keyframe(0f, from), new Keyframe(TurnStart, from), new Keyframe(Length, to));
}
