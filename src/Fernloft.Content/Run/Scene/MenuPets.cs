using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;
using static Fernloft.Content.Pets.ClipKit;

namespace Fernloft.Content.Run.Scene;

/// <summary>
/// Wild pets that wander past while the menu waits: each spot shows a random pet now and then, which
/// bounds in from the roadside, stops to look at the runner and bounds off again.
/// </summary>
public static class MenuPets
{
    public const string RigName = "IntroPet";

    /// <summary>How long one visit lasts, from popping in to leaving.</summary>
    public const float Length = 6f;

    private const float ArriveAt = 1.4f;
    private const float LeaveAt = 4.2f;

    /// <summary>A visit: where the pet comes from, where it stops to look, and where it goes.</summary>
    private sealed record Visit(string Name, Vector2 From, Vector2 Stop, Vector2 To);

    // Where the menu's buttons, Tozzle and the runner leave the view open: up the road over the runner's head,
    // clear of the right-hand buttons (beside the runner a tall or long pet reaches up under them), and far up
    // the road on the left, over Tozzle's head.
    private static readonly Visit[] Visits =
    [
        new("Right", new Vector2(7.5f, 23f), new Vector2(-0.3f, 19f), new Vector2(8f, 21f)),
        new("Left", new Vector2(-7.5f, 20f), new Vector2(-2.6f, 14f), new Vector2(-8.5f, 18f)),
    ];

    /// <summary>Builds the spots under <paramref name="parent"/>; the scene's assets take their clips.</summary>
    public static IReadOnlyList<IntroPet> Build(Transform parent)
    {
        var pets = new List<IntroPet>();
        foreach (var visit in Visits)
        {
            var rig = Entity.Create(RigName + "_" + visit.Name, parent);
            rig.Transform.LocalPosition = new Vector3(visit.From.X, 0f, visit.From.Y);
            rig.Transform.LocalScale = Vector3.Zero;
            var player = rig.AddComponent<ClipPlayer>();
            var clip = Clip("IntroPet_" + visit.Name, visit);
            player.AddClip(clip);
            player.DefaultClip = clip;
            var pet = rig.AddComponent<IntroPet>();
            pet.Reset();
            // A soft shadow under the visitor, only while one is there.
            var shadow = Entity.Create("Shadow", rig.Transform);
            shadow.AddComponent<BlobShadow>().Radius = 0.8f;
            shadow.SetActive(false);
            rig.AddComponent<ShadowControl>().shadow = shadow;
            pets.Add(pet);
        }
        return pets;
    }

    private static AnimationClip Clip(string name, Visit v)
    {
        var inYaw = Yaw(v.Stop - v.From);
        var outYaw = Yaw(v.To - v.Stop);
        // Faces the camera in front of the runner while it stops.
        var lookYaw = Yaw(new Vector2(0.6f, -10f) - v.Stop);
        var clip = new AnimationClip(name, WrapMode.Once);
        clip.AddCurve("", AnimatedProperty.PositionX, Keys(0f, v.From.X, ArriveAt, v.Stop.X, LeaveAt, v.Stop.X, Length, v.To.X));
        clip.AddCurve("", AnimatedProperty.PositionZ, Keys(0f, v.From.Y, ArriveAt, v.Stop.Y, LeaveAt, v.Stop.Y, Length, v.To.Y));
        clip.AddCurve("", AnimatedProperty.EulerY, Keys(0f, inYaw, ArriveAt, inYaw, ArriveAt + 0.35f, lookYaw, LeaveAt, lookYaw, LeaveAt + 0.3f, outYaw, Length, outYaw));
        // A pop in and out, so the pet neither appears nor vanishes at full size.
        foreach (var axis in new[] { AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, AnimatedProperty.ScaleZ })
        {
            clip.AddCurve("", axis, Keys(0f, 0f, 0.3f, 1f, Length - 0.3f, 1f, Length, 0f));
        }
        clip.AddEvent(new ClipEvent(0f, nameof(ShadowControl.InitShadow)) { IntArgument = 0 });
        clip.AddEvent(0f, nameof(IntroPet.PlayRunAnimation));
        clip.AddEvent(ArriveAt, nameof(IntroPet.PlayIdleAnimation));
        clip.AddEvent(LeaveAt, nameof(IntroPet.PlayRunAnimation));
        clip.AddEvent(new ClipEvent(Length, nameof(ShadowControl.InitShadow)) { IntArgument = 1 });
        clip.AddEvent(Length, nameof(IntroPet.OnAnimationEnded));
        return clip;
    }

    private static float Yaw(Vector2 d) => MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
}
