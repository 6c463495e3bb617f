using System.Numerics;
using Fernloft.Content.Pets;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Content.Run.WorldKit;

/// <summary>
/// The run's camera rig: the camera with its shaker, swing animator and speed lines; the pounce rig with
/// its animator, second camera and fading vignette; and the follower that stands on the ground under its
/// anchor. The camera goes under the run controller's object, since a pounce hands it back there.
/// The bundle gets what the scene's asset walk does not find (the speed lines' material); walk the
/// returned parts like every other root for their meshes, materials, machines and clips.
/// </summary>
public static class CameraRig
{
    public const string CameraName = "GameCamera";
    public const string IdleState = "Intro_Camera_Idle";
    public const string SwingState = "Camera_Swing";
    public const string PounceState = "Pounce";

    /// <summary>The layer only the pounce camera sees: its vignette.</summary>
    public const int FaderLayer = 30;

    public const float SwingLength = 2f;

    /// <summary>
    /// Where the menu holds the camera: a little off the track's middle in front of the pet, which faces back
    /// down the track, so the menu shows its face with the menu scenery and the road ahead behind it.
    /// </summary>
    public static readonly Vector3 MenuPosition = new(0.6f, 2.5f, -10f);
    public static readonly Vector3 MenuEuler = new(8f, -4.5f, 0f);

    // Half-way through the swing the camera has risen over the turning pet's shoulder.
    private static readonly Vector3 SwingSide = new(1.2f, 5.2f, -11f);
    private const float SwingSideYaw = -3f;

    /// <summary>Where the swing ends, which is where following starts: the run settings' ground offset.</summary>
    public static readonly Vector3 FollowPosition = new(0f, 7f, -11f);
    public static readonly Vector3 FollowEuler = new(16f, 0f, 0f);

    public static Rig Build(BundleWriter bundle, Transform? parent = null)
    {
        var root = parent is null ? Entity.CreateTemplate(CameraName) : Entity.Create(CameraName, parent);
        root.Transform.LocalPosition = MenuPosition;
        root.Transform.LocalEulerAngles = MenuEuler;
        // The camera moves in physics steps; drawing it between them keeps it even at any frame rate.
        root.AddComponent<SmoothMotion>();
        var camera = root.AddComponent<VelkCamera>();
        camera.animator = root.AddComponent<Animator>();
        camera.animator.Machine = SwingMachine();
        var menuShown = root.AddComponent<TriggerReceiver_Basic>();
        camera.cameraMenuPosition = MenuPosition;
        camera.cameraGroundOffset = FollowPosition;

        var lens = Entity.Create("MainCamera", root.Transform);
        camera._mainCamera = lens.AddComponent<Camera>();
        camera._mainCamera.FieldOfView = 45f;
        camera._mainCamera.FarClip = 400f;
        camera._mainCamera.CullingMask = ~(1 << FaderLayer);
        camera._camShaker = lens.AddComponent<CameraShake>();
        camera._speedFx = SpeedLines(bundle, lens.Transform);

        var pounceRig = Entity.Create("PounceRig", parent ?? root.Transform);
        if (parent is null)
        {
            pounceRig.Transform.SetParent(null, keepWorldPose: false);
        }
        var pounceAnimatorEntity = Entity.Create("PounceAnimator", pounceRig.Transform);
        pounceAnimatorEntity.Transform.LocalPosition = PounceStart;
        pounceAnimatorEntity.Transform.LocalEulerAngles = FollowEuler;
        camera._pounceCameraAnimator = pounceAnimatorEntity.AddComponent<Animator>();
        camera._pounceCameraAnimator.Machine = PounceMachine();
        // Off between pounces, so an idle rig costs nothing in a frame.
        camera._pounceCameraAnimator.Enabled = false;
        var pounceLens = Entity.Create("PounceCamera", pounceAnimatorEntity.Transform);
        camera._pounceCamera = pounceLens.AddComponent<Camera>();
        camera._pounceCamera.FieldOfView = 45f;
        camera._pounceCamera.Depth = 1f;
        camera._pounceCamera.ClearMode = ClearMode.DepthOnly;
        camera._pounceCamera.BackgroundColor = new Color(1f, 0.9f, 0.8f);
        camera._pounceCamera.Enabled = false;
        camera._pounceFader = Fader(pounceLens.Transform);

        var anchor = Entity.Create("CameraAnchor", root.Transform);
        // Under the rig at the runner's place when the camera holds its following offset.
        anchor.Transform.LocalPosition = new Vector3(0f, -FollowPosition.Y, -FollowPosition.Z);
        var followerEntity = Entity.Create("CameraFollower", parent ?? root.Transform);
        var follower = followerEntity.AddComponent<VelkFollower>();
        follower.cameraAnchor = anchor;
        follower.localOffset = new Vector3(0f, 0f, follower.preRunOffsetZ);
        var catcher = Entity.Create("EndRunCollider", followerEntity.Transform);
        var box = catcher.AddComponent<Engine.Physics.BoxCollider>();
        box.Size = new Vector3(9f, 2f, 1f);
        box.Center = new Vector3(0f, 1f, 0f);
        box.IsTrigger = true;
        catcher.SetActive(false);
        follower.colliderObj = catcher;
        return new Rig(camera, pounceRig, follower, menuShown);
    }

    private static readonly Vector3 PounceStart = new(0f, 3.4f, -6.5f);
    private static readonly Vector3 PounceEnd = new(0.6f, 2.2f, -4.4f);

    /// <summary>
    /// The three parts the scene places: the camera, the pounce rig and the follower; and the receiver that
    /// the menu view's clip calls each time the menu shows, for the scene to bind.
    /// </summary>
    public sealed record Rig(VelkCamera Camera, Entity PounceRig, VelkFollower Follower, TriggerReceiver_Basic MenuShown);

    private static StateMachine SwingMachine()
    {
        var idle = new AnimationClip(IdleState, WrapMode.Loop);
        Pose(idle, MenuPosition, MenuEuler, 1f);
        // A gentle drift, so the menu view breathes.
        idle.AddCurve("", AnimatedProperty.PositionY, ClipKit.Keys(0f, MenuPosition.Y, 2f, MenuPosition.Y + 0.12f, 4f, MenuPosition.Y));
        // The menu view comes back after every run; its receiver settles the runner for the menu.
        idle.AddEvent(0f, nameof(TriggerReceiver_Basic.DoTriggerEvent));
        var swing = new AnimationClip(SwingState, WrapMode.Once);
        var side = SwingSide;
        var l = SwingLength;
        swing.AddCurve("", AnimatedProperty.PositionX, ClipKit.Keys(0f, MenuPosition.X, l * 0.45f, side.X, l, FollowPosition.X));
        swing.AddCurve("", AnimatedProperty.PositionY, ClipKit.Keys(0f, MenuPosition.Y, l * 0.45f, side.Y, l, FollowPosition.Y));
        swing.AddCurve("", AnimatedProperty.PositionZ, ClipKit.Keys(0f, MenuPosition.Z, l * 0.45f, side.Z, l, FollowPosition.Z));
        swing.AddCurve("", AnimatedProperty.EulerX, ClipKit.Keys(0f, MenuEuler.X, l, FollowEuler.X));
        swing.AddCurve("", AnimatedProperty.EulerY, ClipKit.Keys(0f, MenuEuler.Y, l * 0.45f, SwingSideYaw, l, FollowEuler.Y));
        swing.AddCurve("", AnimatedProperty.EulerZ, ClipKit.Hold(0f, l));
        swing.AddEvent(l, nameof(VelkCamera.IntroAnimationComplete));
        var machine = new StateMachine("AC_GameCamera");
        machine.AddTrigger(SwingState);
        var idleState = machine.AddState(IdleState, idle);
        idleState.Loop = true;
        var swingState = machine.AddState(SwingState, swing);
        idleState.AddTransition(swingState).When(SwingState).Over(0f);
        machine.DefaultState = idleState;
        return machine;
    }

    private static StateMachine PounceMachine()
    {
        // The close-up creeps in and round while the companion grabs the pet.
        var pounce = new AnimationClip(PounceState, WrapMode.Once);
        pounce.AddCurve("", AnimatedProperty.PositionX, Curve.EaseInOut(0f, PounceStart.X, 2.5f, PounceEnd.X));
        pounce.AddCurve("", AnimatedProperty.PositionY, Curve.EaseInOut(0f, PounceStart.Y, 2.5f, PounceEnd.Y));
        pounce.AddCurve("", AnimatedProperty.PositionZ, Curve.EaseInOut(0f, PounceStart.Z, 2.5f, PounceEnd.Z));
        pounce.AddCurve("", AnimatedProperty.EulerY, Curve.EaseInOut(0f, 0f, 2.5f, -8f));
        var machine = new StateMachine("AC_PounceCamera");
        machine.AddTrigger(PounceState);
        // At rest the rig holds still and costs nothing; each pounce starts from the clip's first pose.
        var restState = machine.AddState("Pounce_Rest");
        var pounceState = machine.AddState(PounceState, pounce);
        machine.AddAnyStateTransition(pounceState).When(PounceState).Over(0f);
        pounceState.AddTransition(restState).AfterExitTime(1f).Over(0.5f);
        machine.DefaultState = restState;
        return machine;
    }

    private static void Pose(AnimationClip clip, Vector3 position, Vector3 euler, float length)
    {
        clip.AddCurve("", AnimatedProperty.PositionX, ClipKit.Hold(position.X, length));
        clip.AddCurve("", AnimatedProperty.PositionZ, ClipKit.Hold(position.Z, length));
        clip.AddCurve("", AnimatedProperty.EulerX, ClipKit.Hold(euler.X, length));
        clip.AddCurve("", AnimatedProperty.EulerY, ClipKit.Hold(euler.Y, length));
        clip.AddCurve("", AnimatedProperty.EulerZ, ClipKit.Hold(euler.Z, length));
    }

    private static MeshRenderer Fader(Transform lens)
    {
        var entity = Entity.Create("PounceFader", lens);
        entity.Layer = FaderLayer;
        entity.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        var renderer = entity.AddComponent<MeshRenderer>();
        var mesh = new Mesh("Fader quad")
        {
            Positions = [new(-0.3f, -0.3f, 0f), new(0.3f, -0.3f, 0f), new(0.3f, 0.3f, 0f), new(-0.3f, 0.3f, 0f)],
            Uvs = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Colors = [Color.White, Color.White, Color.White, Color.White],
        };
        mesh.SetIndices([0, 2, 1, 0, 3, 2]);
        var vignette = RunTextures.Vignette();
        var material = new Material(ShaderCatalog.UnlitTransparent, "Pounce fader") { MainTexture = vignette, RenderQueue = 3900 };
        material.Color = Color.White.WithAlpha(0f);
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Enabled = false;
        return renderer;
    }

    private static Entity SpeedLines(BundleWriter bundle, Transform lens)
    {
        var entity = Entity.Create("SpeedLines", lens);
        entity.Transform.LocalPosition = new Vector3(0f, 0f, 9f);
        // Facing back at the lens, so the streaks rush past it.
        entity.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var system = entity.AddComponent<ParticleSystem>();
        system.SimulationSpace = SimulationSpace.Local;
        system.EmissionRate = 45f;
        system.ConeAngle = 38f;
        system.StartSpeed = new FloatRange(22f, 30f);
        system.StartLifetime = new FloatRange(0.25f, 0.35f);
        system.StartSize = new FloatRange(0.25f, 0.5f);
        system.StartRotationMin = Vector3.Zero;
        system.StartRotationMax = new Vector3(0f, 0f, 360f);
        system.ColorAtBirth = Color.White.WithAlpha(0.85f);
        system.ColorAtDeath = Color.White.WithAlpha(0f);
        system.SizeAtDeath = 1.6f;
        var streak = RunTextures.Streak();
        system.Material = new Material(ShaderCatalog.Additive, "Speed lines") { MainTexture = streak };
        bundle.Add(streak.Name, streak);
        bundle.Add(system.Material.Name, system.Material);
        entity.SetActive(false);
        return entity;
    }
}
