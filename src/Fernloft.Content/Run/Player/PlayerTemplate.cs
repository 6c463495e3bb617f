using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Content.Run.Player;

/// <summary>
/// The player's runner: its body and capsule, the blob shadow, the intro pose and clip whose events start
/// the run, the coin, speed, splat, water, falling and startled effects, the dizzy and collision effect,
/// the three ground trails, and the templates of the magnet, multiplier, shield and spring-shoes effects.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";

    /// <summary>The pet stands a little behind its running spot, facing the camera, until the intro.</summary>
    public static readonly Vector3 IntroStartPosition = new(0f, 0f, -2.5f);
    public static readonly Vector3 IntroStartRotation = new(0f, 180f, 0f);

    /// <summary>Jump height and ground distance: the coin arches are laid for these at speed 30.</summary>
    public const float JumpHeight = 3.3f;
    public const float JumpDistance = 18f;

    /// <summary>The pets are large and clear on screen.</summary>
    public const float AvatarScale = 2f;

    public static Runner_Player Build(BundleWriter bundle)
    {
        var root = Entity.CreateTemplate(Name);
        var body = root.AddComponent<Body>();
        body.UseGravity = false;
        body.Mass = 1f;
        root.AddComponent<CapsuleCollider>().SetShape(Fernloft.Game.Run.Runner.RunningCenter, Fernloft.Game.Run.Runner.CapsuleRadius, Fernloft.Game.Run.Runner.RunningHeight);
        root.AddComponent<SmoothMotion>();
        var player = root.AddComponent<Runner_Player>();
        Sounds.SceneSounds.Ears(root);
        player.jumpHeight = JumpHeight;
        player.jumpDistance = JumpDistance;
        player.AvatarScale = AvatarScale;
        player.IntroStartPosition = IntroStartPosition;
        player.IntroStartRotation = IntroStartRotation;
        player.ShadowProjector = Shadow(root.Transform);
        player._introAnimation = PlayerIntro.Add(root, bundle);
        PlayerEffects.Attach(player, bundle);
        PlayerPowerUpArt.Attach(player, bundle);
        return player;
    }

    private static BlobShadow Shadow(Transform parent)
    {
        var entity = Entity.Create("Shadow", parent);
        var shadow = entity.AddComponent<BlobShadow>();
        shadow.Radius = 0.9f;
        return shadow;
    }
}
